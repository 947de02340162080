/*
 * Checks that the shipped build settings load with distinct ad identifiers, and that Parse refuses
 * incomplete settings with a ContentException that names the field by its dotted path.
 */
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Config;

public class BuildSettingsTests
{
    private const string Ids = """{ "app": "a", "banner": "b", "rectangle": "r", "interstitial": "i", "rewarded": "v" }""";

    [Fact]
    public void The_shipped_settings_give_both_platforms_their_own_identifiers()
    {
        var settings = BuildSettings.Load();

        Assert.NotEqual(settings.AndroidAds, settings.IosAds);
        Assert.NotEqual(settings.AndroidAds.Banner, settings.AndroidAds.Rectangle);
    }

    [Theory]
    [InlineData("""{ "ads": { "android": IDS } }""", "ads.ios", "missing")]
    [InlineData("""{ "ads": { "android": { "app": "a" }, "ios": IDS } }""", "ads.android.banner", "missing")]
    [InlineData("""{ "ads": { "android": { "app": "a", "banner": "", "rectangle": "r", "interstitial": "i", "rewarded": "v" }, "ios": IDS } }""", "ads.android.banner", "empty")]
    [InlineData("""{ "advertising": { } }""", "ads", "missing")]
    public void Broken_settings_are_refused_with_the_field_named(string json, string field, string problem)
    {
        // IDS becomes a complete block, so a case breaks only what it spells out. Replace is
        // case-sensitive and leaves the ads key alone.
        var error = Assert.Throws<ContentException>(() => BuildSettings.Parse(json.Replace("IDS", Ids)));

        // When the whole ads object is missing, the path stops at ads and does not name a platform
        // below it.
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Message);
        Assert.StartsWith(BuildSettings.FileName + ": " + field, error.Message);
    }
}

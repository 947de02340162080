using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Config;

public class BuildSettingsTests
{
    private const string Ids = """{ "app": "a", "banner": "b", "rectangle": "r", "interstitial": "i", "rewarded": "v" }""";

    [Fact]
    public void The_shipped_settings_give_both_platforms_their_own_identifiers_and_web_pages()
    {
        var settings = BuildSettings.Load();

        Assert.All([settings.StorePage, settings.PrivacyPage, settings.SharePage], page => Assert.StartsWith("https://", page));
        Assert.NotEqual(settings.AndroidAds, settings.IosAds);
        Assert.NotEqual(settings.AndroidAds.Banner, settings.AndroidAds.Rectangle);
    }

    [Theory]
    [InlineData("""{ "pages": { "store": "https://x.example/s", "privacy": "javascript:alert(1)", "share": "https://x.example/h" }, "ads": { "android": IDS, "ios": IDS } }""", "pages.privacy", "not an http or https address")]
    [InlineData("""{ "pages": { "store": "https://x.example/s", "privacy": "https://x.example/p", "share": "https://x.example/h" }, "ads": { "android": IDS } }""", "ads.ios", "missing")]
    [InlineData("""{ "pages": { "store": "https://x.example/s", "privacy": "https://x.example/p", "share": "https://x.example/h" }, "ads": { "android": { "app": "a" }, "ios": IDS } }""", "ads.android.banner", "missing")]
    [InlineData("""{ "ads": { "android": IDS, "ios": IDS } }""", "pages", "missing")]
    [InlineData("""{ "pages": { "privacy": "https://x.example/p", "share": "https://x.example/h" }, "ads": { "android": IDS, "ios": IDS } }""", "pages.store", "missing")]
    [InlineData("""{ "pages": { "store": "https://x.example/s", "privacy": "https://x.example/p", "share": "ftp://x.example/h" }, "ads": { "android": IDS, "ios": IDS } }""", "pages.share", "not an http or https address")]
    public void Broken_settings_are_refused_with_the_field_named(string json, string field, string problem)
    {
        var error = Assert.Throws<ContentException>(() => BuildSettings.Parse(json.Replace("IDS", Ids)));

        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Message);
        Assert.StartsWith(BuildSettings.FileName + ": " + field, error.Message);
    }
}

/*
 * Loads the advertising identifiers and checks them as it goes: Load reads the embedded file,
 * Parse walks it, and Ads builds one platform's set. Both platforms must be complete, since a
 * missing, mistyped or blank field raises a ContentException, so an instance exists only with all
 * ten identifiers filled.
 */
using System.Text.Json;
using Propwash.Game;

namespace Propwash.Scenes;

/// <summary>Settings of the build, from build-settings.json: the advertising identifiers of each platform.</summary>
public sealed class BuildSettings
{
    public const string FileName = "build-settings.json";

    private BuildSettings(AdIdentifiers androidAds, AdIdentifiers iosAds)
    {
        AndroidAds = androidAds;
        IosAds = iosAds;
    }

    public AdIdentifiers AndroidAds { get; }

    public AdIdentifiers IosAds { get; }

    public static BuildSettings Load() => Parse(ContentFile.Read(FileName));

    public static BuildSettings Parse(string json, string file = FileName)
    {
        // Disposed on return; the identifiers outlive it because they have been read out as
        // strings.
        using var document = ContentFile.Parse(file, json);
        var root = document.RootElement;
        // Property lookups on a non-object element throw InvalidOperationException, so the root is
        // checked first to give an error naming the file.
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(file, "(top)", "not an object");
        }
        var ads = ContentFile.Object(file, root, "ads", "ads");
        return new BuildSettings(Ads(file, ads, "android"), Ads(file, ads, "ios"));
    }

    private static AdIdentifiers Ads(string file, JsonElement ads, string platform)
    {
        var set = ContentFile.Object(file, ads, platform, "ads." + platform);
        string Id(string name) => ContentFile.Text(file, set, name, $"ads.{platform}.{name}");
        return new AdIdentifiers(Id("app"), Id("banner"), Id("rectangle"), Id("interstitial"), Id("rewarded"));
    }
}

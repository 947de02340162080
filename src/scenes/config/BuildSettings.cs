using System.Text.Json;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Settings of the build, from build-settings.json: the web pages the game opens and the ad identifiers.</summary>
public sealed class BuildSettings
{
    public const string FileName = "build-settings.json";

    private BuildSettings(string storePage, string privacyPage, string sharePage, AdIdentifiers androidAds, AdIdentifiers iosAds)
    {
        StorePage = storePage;
        PrivacyPage = privacyPage;
        SharePage = sharePage;
        AndroidAds = androidAds;
        IosAds = iosAds;
    }

    /// <summary>The game's page in the app store, opened by the rate prompt.</summary>
    public string StorePage { get; }

    public string PrivacyPage { get; }

    /// <summary>A social network's page that shares the store page.</summary>
    public string SharePage { get; }

    public AdIdentifiers AndroidAds { get; }

    public AdIdentifiers IosAds { get; }

    public static BuildSettings Load() => Parse(ContentFile.Read(FileName));

    public static BuildSettings Parse(string json, string file = FileName)
    {
        using var document = ContentFile.Parse(file, json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(file, "(top)", "not an object");
        }
        var pages = ContentFile.Object(file, root, "pages", "pages");
        var ads = ContentFile.Object(file, root, "ads", "ads");
        return new BuildSettings(Page(file, pages, "store"), Page(file, pages, "privacy"), Page(file, pages, "share"), Ads(file, ads, "android"), Ads(file, ads, "ios"));
    }

    private static string Page(string file, JsonElement pages, string name)
    {
        var address = ContentFile.Text(file, pages, name, "pages." + name);
        if (!Device.IsWebAddress(address, out _))
        {
            throw new ContentException(file, "pages." + name, $"'{address}' is not an http or https address");
        }
        return address;
    }

    private static AdIdentifiers Ads(string file, JsonElement ads, string platform)
    {
        var set = ContentFile.Object(file, ads, platform, "ads." + platform);
        string Id(string name) => ContentFile.Text(file, set, name, $"ads.{platform}.{name}");
        return new AdIdentifiers(Id("app"), Id("banner"), Id("rectangle"), Id("interstitial"), Id("rewarded"));
    }
}

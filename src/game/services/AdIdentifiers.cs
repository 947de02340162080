using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The advertising app identifier and the ad unit identifiers of one platform's build.</summary>
public sealed record AdIdentifiers(string App, string Banner, string Rectangle, string Interstitial, string Rewarded)
{
    /// <summary>The set of the running platform: Android's or iOS's, and none on any other.</summary>
    public static AdIdentifiers? For(DevicePlatform platform, AdIdentifiers? android, AdIdentifiers? ios) => platform switch
    {
        DevicePlatform.Android => android,
        DevicePlatform.IPhone => ios,
        _ => null,
    };
}

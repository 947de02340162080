/*
 * Builds the request that accompanies the banner, interstitial and rewarded video loads, so a
 * change to these constants reaches them all.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The fixed targeting sent with every ad load.</summary>
public static class AdRequests
{
    public static readonly IReadOnlyList<string> TestDevices = ["SIMULATOR", "0123456789ABCDEF0123456789ABCDEF"];
    public const string Keyword = "game";
    public static readonly DateOnly Birthday = new(1985, 1, 1);
    public const string BackgroundExtra = "color_bg";
    public const string BackgroundColour = "9B30FF";

    /// <summary>A fresh request for one load.</summary>
    public static AdRequest CreateAdRequest()
    {
        // A new builder for each call keeps one load's settings out of the next; test devices are
        // added in a loop, since AddTestDevice takes a single identifier.
        var builder = new AdRequestBuilder();
        foreach (var device in TestDevices)
        {
            builder.AddTestDevice(device);
        }
        return builder
            .AddKeyword(Keyword)
            .SetGender(AdGender.Male)
            .SetBirthday(Birthday)
            .TagForChildDirectedTreatment(false)
            .AddExtra(BackgroundExtra, BackgroundColour)
            .Build();
    }
}

namespace Propwash.Platform;

/// <summary>One of the game's own promotions, shown where a bought ad would go.</summary>
public sealed record HouseAd(string Headline, string Body, string Action, Colour Background, Colour Accent)
{
    /// <summary>Until the game gives its own promotions, a plain one.</summary>
    public static readonly IReadOnlyList<HouseAd> Placeholder =
    [
        new("Your game here", "House ads fill the ad spaces while no other ads are served.", "CONTINUE", Colour.FromHex(0x14213D), Colour.FromHex(0xFCA311)),
    ];
}

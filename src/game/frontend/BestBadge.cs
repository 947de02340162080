using Propwash.Platform;

namespace Propwash.Game;

/// <summary>A level button's record: its best stars lit and its best time, empty until the level is completed.</summary>
public sealed class BestBadge
{
    public required int LevelKeyNumber { get; init; }
    public required Image[] Stars { get; init; }
    public required Label Time { get; init; }

    public void Show(PersonalBests bests, Colour lit, Colour unlit)
    {
        var stars = bests.Stars(LevelKeyNumber);
        for (var i = 0; i < Stars.Length; i++)
        {
            Stars[i].Colour = i < stars ? lit : unlit;
        }
        Time.Text = bests.Seconds(LevelKeyNumber) is { } seconds ? StarRules.Clock(seconds) : "";
    }
}

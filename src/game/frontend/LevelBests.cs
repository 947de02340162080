using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Fills the level selection's records from the store whenever it comes on show: each button's best, each group's total.</summary>
public sealed class LevelBests : Script
{
    public BestBadge[] Badges { get; init; } = [];
    public StarTotal[] Totals { get; init; } = [];
    public Colour Lit { get; init; } = Colour.White;
    public Colour Unlit { get; init; } = Colour.White.WithAlpha(0.2f);

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        var bests = new PersonalBests(Runtime.Settings);
        foreach (var badge in Badges)
        {
            badge.Show(bests, Lit, Unlit);
        }
        foreach (var total in Totals)
        {
            total.Show(bests);
        }
    }
}

using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The completion panel's part for stars: the stars lit for the run, why any is missing, the time and the best time.</summary>
public sealed class CompletionStars
{
    public required Image[] Stars { get; init; }
    public required Label Reasons { get; init; }
    public required Label Time { get; init; }
    public required Label Best { get; init; }
    public required SceneObject NewBest { get; init; }
    public required Colour Lit { get; init; }
    public required Colour Unlit { get; init; }

    public void Show(StarRating rating, float seconds, float best, bool newBest)
    {
        for (var i = 0; i < Stars.Length; i++)
        {
            Stars[i].Colour = i < rating.Stars ? Lit : Unlit;
        }
        Reasons.Text = rating.Reasons.Count == 0 ? "A perfect run!" : string.Join("\n", rating.Reasons);
        Time.Text = "TIME " + StarRules.Clock(seconds);
        Best.Text = "BEST " + StarRules.Clock(best);
        NewBest.SetShown(newBest);
    }
}

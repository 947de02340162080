using System.Globalization;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>A group card's count of the best stars over its levels, out of all it can give.</summary>
public sealed class StarTotal
{
    public required int FirstKeyNumber { get; init; }
    public required int Count { get; init; }
    public required Label Text { get; init; }

    public void Show(PersonalBests bests) =>
        Text.Text = string.Create(CultureInfo.InvariantCulture, $"{bests.TotalStars(FirstKeyNumber, Count)} / {Count * StarRules.Most}");
}

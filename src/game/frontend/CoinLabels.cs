using System.Globalization;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The coin balance at the top of each of <see cref="MainMenu"/>'s windows.</summary>
public sealed class CoinLabels : MenuPart
{
    private readonly List<Label> labels = [];
    private int shownBalance = int.MinValue;

    internal CoinLabels(MainMenu menu)
        : base(menu)
    {
    }

    public IReadOnlyList<Label> Labels => labels;

    /// <summary>A window's coin label, from now on kept at the balance.</summary>
    public void Add(Label label) => labels.Add(label);

    /// <summary>Writes the balance into every coin label when it changed, or always when forced.</summary>
    internal void ShowBalance(bool force)
    {
        var balance = Store.GetInt(StoreKeys.TotalScore);
        if (!force && balance == shownBalance)
        {
            return;
        }
        var text = balance.ToString(CultureInfo.InvariantCulture);
        foreach (var label in labels)
        {
            label.Text = text;
        }
        shownBalance = balance;
    }
}

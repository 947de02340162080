using System.Globalization;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The coin balance at the top of each of <see cref="MainMenu"/>'s windows.</summary>
public sealed class CoinLabels
{
    private readonly MainMenu menu;
    private int shownBalance = int.MinValue;

    public Label? MainText;
    public Label? LevelText;
    public Label? Garagetext;
    public Label? SettingText;
    public Label? customizationText;
    public Label? stickerscustomizationText;

    internal CoinLabels(MainMenu menu) => this.menu = menu;

    /// <summary>Writes the balance into every coin label when it changed, or always when forced.</summary>
    internal void ShowBalance(bool force)
    {
        var balance = menu.Store.GetInt(StoreKeys.TotalScore);
        if (!force && balance == shownBalance)
        {
            return;
        }
        var text = balance.ToString(CultureInfo.InvariantCulture);
        foreach (var label in (Label?[])[MainText, LevelText, Garagetext, SettingText, customizationText, stickerscustomizationText])
        {
            if (label is not null)
            {
                label.Text = text;
            }
        }
        shownBalance = balance;
    }
}

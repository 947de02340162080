/*
 * Lays out the controls page and connects its buttons to a ControlsPage script, which receives the
 * labels for captions, key cells and the message line. Build goes in a fixed order: the labels
 * come first because the script is created with them, and the listeners come last because they
 * call the script. The window hides itself and shows the settings again when its back button is
 * pressed.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The controls page: one row per flight action with a cell for its key, its second key and its gamepad
/// input, the line that says what a change did, and the button that puts the defaults back. Its back
/// button returns to the settings.
/// </summary>
public static class ControlsWindow
{
    public const string Name = "ControlsWindow";
    public const float RowHeight = 37f;

    /// <summary>
    /// Matched by index with ControlScheme.Actions, so both must keep the same order. An action
    /// beyond the end of this list would throw while the rows are built.
    /// </summary>
    private static readonly string[] ActionCaptions =
    [
        "STICK LEFT", "STICK RIGHT", "STICK FORWARD", "STICK BACK", "RUDDER LEFT", "RUDDER RIGHT",
        "THROTTLE UP", "THROTTLE DOWN", "AIR BRAKE", "CAMERA", "GEAR", "DROP", "WHEEL BRAKE",
    ];

    /// <summary>
    /// Left edges of the three input columns. With the widths below they end at 610, 810 and 1080,
    /// which leaves gaps of 20 and stays inside the card's width of 1130.
    /// </summary>
    private static readonly float[] ColumnX = [430f, 630f, 830f];
    private static readonly float[] ColumnWidth = [180f, 180f, 250f];

    public static SceneObject Build(MenuBuild b, SceneObject settings)
    {
        var window = MenuKit.Window(b.Canvas, Name);
        MenuKit.Fill(window, "Dim", Colour.FromHex(0x060A12).WithAlpha(0.55f)).BlocksPointer = false;
        var balance = MenuKit.TopBar(window, b.Art, "CONTROLS", () =>
        {
            b.Menu.PlayClick();
            window.Hide();
            settings.Show();
        });
        // The balance has nothing to do with the controls, and no one keeps this one up to date.
        balance.SceneObject.Parent!.Hide();
        // One row more than there are actions, for the header: thirteen actions give 14 * 37 + 24
        // = 542.
        var card = MenuKit.Card(window, "Panel", MenuKit.TopCentre, new Vector2(0f, MenuStyle.BarHeight + 8f), new Vector2(1130f, (ControlScheme.Actions.Count + 1) * RowHeight + 24f)).SceneObject;
        Header(card, "ACTION", 24f, 380f, TextAlign.Start);
        string[] headers = ["KEY", "ALT KEY", "GAMEPAD"];
        for (var c = 0; c < headers.Length; c++)
        {
            Header(card, headers[c], ColumnX[c], ColumnWidth[c], TextAlign.Center);
        }
        var actions = ControlScheme.Actions;
        // Three cells per action in one flat list, row by row: action i, column c is at i * 3 + c.
        var cells = new Label?[actions.Count * 3];
        var cellButtons = new Button[cells.Length];
        var captions = new Label?[actions.Count];
        for (var i = 0; i < actions.Count; i++)
        {
            // The header takes the row at 12, so action 0 starts at 49.
            var y = 12f + (i + 1) * RowHeight;
            captions[i] = MenuKit.Text(card, "Action" + i, ActionCaptions[i], MenuKit.TopLeft, new Vector2(24f, y), new Vector2(380f, RowHeight - 4f), 22f, TextAlign.Start);
            for (var c = 0; c < 3; c++)
            {
                var cell = cellButtons[i * 3 + c] = MenuKit.Quiet(card, actions[i] + "_" + c, null, MenuKit.TopLeft, new Vector2(ColumnX[c], y + 2f), new Vector2(ColumnWidth[c], RowHeight - 6f));
                cells[i * 3 + c] = MenuText.Label(cell.SceneObject, "", 19f);
            }
        }
        var page = window.AddComponent(new ControlsPage
        {
            Cells = cells,
            Captions = captions,
            Message = MenuKit.Text(window, "Message", "", MenuKit.BottomLeft, new Vector2(MenuStyle.Margin, -24f), new Vector2(880f, 56f), 21f, TextAlign.Start, MenuStyle.Gold),
        });
        for (var k = 0; k < cellButtons.Length; k++)
        {
            // Undoes the flat index: k = 7 is action 2, column 1. The two locals are new on each
            // pass, so each listener keeps its own pair; capturing k would leave them all with its
            // final value.
            var (action, column) = (k / 3, k % 3);
            cellButtons[k].OnClick.AddListener(b.Menu.PlayClick);
            cellButtons[k].OnClick.AddListener(() => page.Capture(action, column));
        }
        var reset = MenuKit.Secondary(window, "ResetControls", "RESET DEFAULTS", MenuKit.BottomRight, new Vector2(-MenuStyle.Margin, -20f), new Vector2(300f, 60f), null, 22f);
        reset.OnClick.AddListener(b.Menu.PlayClick);
        reset.OnClick.AddListener(page.ResetDefaults);
        return window;
    }

    private static void Header(SceneObject card, string text, float x, float width, TextAlign align) =>
        MenuKit.Text(card, "Header" + text.Replace(' ', '_'), text, MenuKit.TopLeft, new Vector2(x, 12f), new Vector2(width, RowHeight - 4f), 20f, align, UiStyle.TextDim);
}

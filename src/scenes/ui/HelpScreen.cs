using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The controls help over the play screens: a card listing every control, one list for the keyboard
/// and one for the gamepad, a button to see the other list and one to close; opened by H, the pad's
/// Back button, the "?" button of the flying screen and the button on the pause panel.
/// </summary>
public static class HelpScreen
{
    public const string CanvasName = "HelpCanvas";
    public const int SortOrder = MissionPanels.SortOrder + 2;

    private const float RowHeight = 40f;
    private const float ListTop = 150f;
    private static readonly Vector2 CardSize = new(940f, 690f);
    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);

    public static HelpOverlay Build(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, CanvasName, SortOrder);
        var panel = canvas.AddChild("Help");
        panel.AddComponent<UiRect>().Stretch();
        PanelKit.Backdrop(panel);
        var card = PanelKit.Card(panel, "Card", CardSize, "CONTROLS", UiStyle.Secondary);
        var (keyboard, showGamepad) = List(card, "Keyboard", "KEYBOARD", "SHOW GAMEPAD", binding => binding.Keyboard);
        var (gamepad, showKeyboard) = List(card, "Gamepad", "GAMEPAD", "SHOW KEYBOARD", binding => binding.Gamepad);
        var overlay = canvas.AddComponent(new HelpOverlay { Panel = panel, Keyboard = keyboard, Gamepad = gamepad });
        showGamepad.OnClick.AddListener(overlay.SwitchList);
        showKeyboard.OnClick.AddListener(overlay.SwitchList);
        UiKit.PrimaryButton(card, "HelpClose", "CLOSE", Bottom, new Vector2(180f, -28f), new Vector2(300f, 70f)).OnClick.AddListener(overlay.Close);
        return overlay;
    }

    /// <summary>Opens the help from a button (the flying screen's, the pause panel's).</summary>
    public static void OpenFrom(Button button, HelpOverlay overlay) => button.OnClick.AddListener(overlay.Open);

    /// <summary>One device's list of the controls, with the button that switches to the other device's.</summary>
    private static (SceneObject List, Button Switch) List(SceneObject card, string name, string heading, string switchText, Func<ControlBinding, string> keys)
    {
        var list = card.AddChild(name);
        list.AddComponent<UiRect>().Stretch();
        PanelKit.Text(list, "Heading", heading, UiStyle.BodySize, Top, new Vector2(0f, 100f), new Vector2(860f, 36f), UiStyle.Gold);
        var bindings = ControlsHelp.Bindings(card.Runtime.Input.Controls);
        for (var i = 0; i < bindings.Count; i++)
        {
            var row = UiKit.Place(list, "Row" + i, Top, new Vector2(0f, ListTop + i * RowHeight), new Vector2(860f, RowHeight - 6f));
            var face = row.AddComponent<Image>();
            face.Colour = UiStyle.Pill;
            face.CornerRadius = 12f;
            PanelKit.Text(row, "Action", bindings[i].Action, UiStyle.BodySize - 2f, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(400f, 40f), UiStyle.TextDim, TextAlign.Start);
            PanelKit.Text(row, "Keys", keys(bindings[i]), UiStyle.BodySize - 2f, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(420f, 40f), UiStyle.Text, TextAlign.End);
        }
        return (list, UiKit.SecondaryButton(list, "Switch" + name, switchText, Bottom, new Vector2(-180f, -28f), new Vector2(300f, 70f)));
    }
}

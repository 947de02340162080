using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The controls help over the flying screen: H or the pad's Back button (or the pause panel's button)
/// opens and closes it. It freezes the game while open and gives back the time scale it found; it shows
/// the keyboard's list or the gamepad's, the device in use first, and its switch button shows the other.
/// </summary>
public sealed class HelpOverlay : Script
{
    public required SceneObject Panel { get; init; }
    public required SceneObject Keyboard { get; init; }
    public required SceneObject Gamepad { get; init; }

    private float scaleBefore = 1f;
    private bool backWasDown;

    public bool IsOpen => Panel.IsShown;

    public void Toggle()
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public void Open()
    {
        if (IsOpen)
        {
            return;
        }
        scaleBefore = Runtime.Clock.TimeScale;
        Runtime.Clock.TimeScale = 0f;
        ShowList(ControlsHelp.GamepadInUse(Runtime.Input));
        Panel.Show();
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        Panel.Hide();
        Runtime.Clock.TimeScale = scaleBefore;
    }

    /// <summary>Shows the other device's list.</summary>
    public void SwitchList() => ShowList(!Gamepad.IsShown);

    protected override void OnStart() => Panel.Hide();

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        var back = false;
        for (var i = 0; i < InputSnapshot.MaxGamepads; i++)
        {
            back |= input.GetGamepad(i).Connected && input.GetGamepad(i).GetButton(ControlsHelp.HelpButton);
        }
        var backPressed = back && !backWasDown;
        backWasDown = back;
        if (input.GetKeyDown(ControlsHelp.HelpKey) || backPressed)
        {
            Toggle();
        }
    }

    private void ShowList(bool gamepad)
    {
        Gamepad.SetShown(gamepad);
        Keyboard.SetShown(!gamepad);
    }
}

using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Presses the run's pause button when the window loses the keyboard in flight, so a player who
/// clicks away finds the game waiting on the pause panel. Nothing happens where a player could not
/// press the button either (start screen, panels, already paused).
/// </summary>
public sealed class WindowFocusPause : Script
{
    private RunControllers? runs;
    private bool focused = true;

    protected override void OnStart() => runs = new RunControllers(Runtime);

    protected override void OnFrame()
    {
        var now = Runtime.Device.Focused;
        if (focused && !now && runs?.Current?.Buttons.Pause is { Interactable: true } pause && Reachable(pause))
        {
            Runtime.Log.Debug("Window lost focus in flight: pausing");
            pause.Click();
        }
        focused = now;
    }

    private bool Reachable(Button button) => Runtime.Ui.VisibleCentre(button) is { } centre && Runtime.Ui.HitTest(centre) == button;
}

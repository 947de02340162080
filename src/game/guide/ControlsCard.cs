using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The start screen's card of how to fly: of its lines it shows the steering of the control mode in the
/// store and the throttle, each for the device in use (the gamepad once one is plugged in).
/// </summary>
public sealed class ControlsCard : Script
{
    public SceneObject TiltKeys { get; init; } = null!;
    public SceneObject TiltPad { get; init; } = null!;
    public SceneObject StickKeys { get; init; } = null!;
    public SceneObject StickPad { get; init; } = null!;
    public SceneObject ThrottleKeys { get; init; } = null!;
    public SceneObject ThrottlePad { get; init; } = null!;

    protected override void OnFrame()
    {
        var pad = ControlsHelp.GamepadInUse(Runtime.Input);
        var stick = Runtime.Settings.GetInt(StoreKeys.ControlMode) != 0;
        TiltKeys.SetShown(!stick && !pad);
        TiltPad.SetShown(!stick && pad);
        StickKeys.SetShown(stick && !pad);
        StickPad.SetShown(stick && pad);
        ThrottleKeys.SetShown(!pad);
        ThrottlePad.SetShown(pad);
    }
}

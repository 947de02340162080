using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The start screen's card of how to fly: of its lines it shows the steering of the control mode in the
/// store and the throttle, each for the device in use (the gamepad once one is plugged in).
/// </summary>
public sealed class ControlsCard : Script
{
    public required SceneObject TiltKeys { get; init; }
    public required SceneObject TiltPad { get; init; }
    public required SceneObject StickKeys { get; init; }
    public required SceneObject StickPad { get; init; }
    public required SceneObject ThrottleKeys { get; init; }
    public required SceneObject ThrottlePad { get; init; }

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

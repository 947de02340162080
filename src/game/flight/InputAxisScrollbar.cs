using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Links the throttle lever to a cross-platform axis: −1 at rest, lever × 110 − 1 as it moves, so all but
/// the very bottom of the lever opens the throttle at full rate (the flight model clamps the axis to ±1).
/// </summary>
public sealed class InputAxisScrollbar : Script
{
    /// <summary>The axis the lever writes; the control script reads the throttle from "Vertical".</summary>
    public string Axis { get; init; } = "Vertical";

    private const float Span = 110f;
    private const float AirStart = 109f;

    /// <summary>Bound to the lever's value-changed event.</summary>
    public void HandleInput(float value) => Runtime.Input.SetAxis(Axis, value * Span - 1f);

    /// <summary>For a level that starts in the air: the throttle opens at once.</summary>
    public void StartInAir() => Runtime.Input.SetAxis(Axis, AirStart);

    protected override void OnCreate() => Runtime.Input.SetAxis(Axis, -1f);
}

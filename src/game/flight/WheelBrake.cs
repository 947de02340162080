using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The wheel brake of the player aircraft: held with its action (X by default) or the on-screen button, or set with a
/// tap of that button until the throttle lever opens again. Braked wheels grip up to the ground's friction.
/// </summary>
public sealed class WheelBrake : Script
{
    /// <summary>Far more torque than the tyres can pass on, so the ground's friction is what stops the aircraft.</summary>
    public const float BrakeTorque = 100f;

    /// <summary>The on-screen brake button; scene-set, may be missing.</summary>
    public Button? BrakeButton { get; init; }

    private AeroplaneController plane = null!;
    private Slider? lever;

    private float leverWhenLatched;

    /// <summary>Set by a tap of the button; opening the lever further lets it go.</summary>
    public bool Latched { get; private set; }

    /// <summary>Whether the brake is on this step.</summary>
    public bool IsOn { get; private set; }

    public void Toggle()
    {
        Latched = !Latched;
        leverWhenLatched = lever?.Value ?? 0f;
    }

    protected override void OnCreate() =>
        plane = GetComponent<AeroplaneController>() ?? throw new InvalidOperationException($"{Name} has no wheels to brake.");

    protected override void OnStart()
    {
        lever = Runtime.FindWithTag(HudTags.ThrottleLever)?.GetComponent<Slider>();
        BrakeButton?.OnClick.AddListener(Toggle);
    }

    protected override void OnPhysicsStep()
    {
        if (Latched && lever is not null && lever.Value > leverWhenLatched)
        {
            Latched = false;
        }
        IsOn = Latched || Runtime.Input.Actions.IsHeld(ControlAction.WheelBrake) || BrakeButton is { IsPressed: true };
        var torque = IsOn ? BrakeTorque : 0f;
        // Indexed: a foreach over the read-only list would allocate every step.
        var wheels = plane.Wheels;
        for (var i = 0; i < wheels.Count; i++)
        {
            wheels[i].BrakeTorque = torque;
        }
    }
}

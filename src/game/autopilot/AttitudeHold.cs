using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Turns a heading and a climb rate to fly into stick positions, as a steady hand would: bank into the
/// turn in proportion to the heading still to go, and lift or lower the nose by how far the climb rate is off.
/// </summary>
public sealed class AttitudeHold
{
    public float MaxBank { get; init; } = 55f;
    internal float BankPerDegreeOfHeading = 1.2f;
    public float StickPerDegreeOfBank { get; init; } = 1f / 45f;
    public float StickPerClimbError { get; init; } = 0.012f;
    public float StickPerClimbErrorSecond { get; init; } = 0.004f;
    public float MaxPitchStick { get; init; } = 0.3f;

    private float climbErrorSum;

    public (float Roll, float Pitch) Steer(AeroplaneController plane, float wantedHeading, float wantedClimb, float seconds)
    {
        var headingToGo = Angles.Delta(plane.Transform.EulerAngles.Y, wantedHeading);
        var bank = Math.Clamp(headingToGo * BankPerDegreeOfHeading, -MaxBank, MaxBank);
        var roll = bank * StickPerDegreeOfBank;

        var climb = plane.GroundRollBody.Velocity.Y;
        var climbError = climb - wantedClimb;
        climbErrorSum = Math.Clamp(climbErrorSum + climbError * seconds, -60f, 60f);
        // Positive pitch on the stick lowers the nose: too fast a climb pushes it forward.
        var pitch = climbError * StickPerClimbError + climbErrorSum * StickPerClimbErrorSecond;
        return (roll, Math.Clamp(pitch, -MaxPitchStick, MaxPitchStick));
    }

    public void Reset() => climbErrorSum = 0f;
}

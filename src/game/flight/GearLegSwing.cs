using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Swings three gear legs towards their stowed or lowered angles for five seconds after a gear button.</summary>
public sealed class GearLegSwing : Script
{
    public List<Transform> Legs { get; init; } = new();
    internal bool Raising;
    internal bool Lowering;

    public void GearUp()
    {
        Raising = true;
        CallLater(nameof(StopRaising), 5f);
    }

    public void GearDown()
    {
        Lowering = true;
        CallLater(nameof(StopLowering), 5f);
    }

    protected override void OnFrame()
    {
        if (Legs.Count < 3)
        {
            return;
        }
        if (Raising)
        {
            Swing(0f, 0f, 4f);
        }
        if (Lowering)
        {
            Swing(-90f, 90f, 90f);
        }
    }

    private void StopRaising() => Raising = false;

    private void StopLowering() => Lowering = false;

    private void Swing(float leg0Z, float leg1Z, float leg2X)
    {
        var fraction = MathF.Min(Runtime.Clock.DeltaTime, 1f);
        var leg0 = Legs[0].LocalEulerAngles;
        var leg1 = Legs[1].LocalEulerAngles;
        var leg2 = Legs[2].LocalEulerAngles;
        // The shorter way round: angles read back as 0..360 would otherwise wind a leg the long way for ever.
        Legs[0].LocalEulerAngles = leg0 with { Z = Angles.Lerp(leg0.Z, leg0Z, fraction) };
        Legs[1].LocalEulerAngles = leg1 with { Z = Angles.Lerp(leg1.Z, leg1Z, fraction) };
        Legs[2].LocalEulerAngles = leg2 with { X = Angles.Lerp(leg2.X, leg2X, fraction) };
    }
}

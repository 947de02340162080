using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Swings three gear legs towards their stowed or lowered angles for five seconds after a gear button.</summary>
public sealed class MyController : Script
{
    public List<Transform> GearObjs1 = new();
    public bool isUp;
    public bool isdown;

    public void GearUp()
    {
        isUp = true;
        CallLater(nameof(GTUU), 5f);
    }

    public void GearDown()
    {
        isdown = true;
        CallLater(nameof(GTUD), 5f);
    }

    protected override void OnFrame()
    {
        if (GearObjs1.Count < 3)
        {
            return;
        }
        if (isUp)
        {
            Swing(0f, 0f, 4f);
        }
        if (isdown)
        {
            Swing(-90f, 90f, 90f);
        }
    }

    private void GTUU() => isUp = false;

    private void GTUD() => isdown = false;

    private void Swing(float leg0Z, float leg1Z, float leg2X)
    {
        var fraction = MathF.Min(Runtime.Clock.DeltaTime, 1f);
        var leg0 = GearObjs1[0].LocalEulerAngles;
        var leg1 = GearObjs1[1].LocalEulerAngles;
        var leg2 = GearObjs1[2].LocalEulerAngles;
        // The shorter way round: angles read back as 0..360 would otherwise wind a leg the long way for ever.
        GearObjs1[0].LocalEulerAngles = leg0 with { Z = Angles.Lerp(leg0.Z, leg0Z, fraction) };
        GearObjs1[1].LocalEulerAngles = leg1 with { Z = Angles.Lerp(leg1.Z, leg1Z, fraction) };
        GearObjs1[2].LocalEulerAngles = leg2 with { X = Angles.Lerp(leg2.X, leg2X, fraction) };
    }
}

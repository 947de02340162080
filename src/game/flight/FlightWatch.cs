using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Watches the flight for a stall below the aircraft's flying speed and for leaving the level's area,
/// which fails the level when the pilot has not turned back in time. It raises the flying screen's
/// warnings (<see cref="FlightWarnings"/>) and sounds the stall horn.
/// </summary>
public sealed class FlightWatch : Script
{
    /// <summary>Below this forward speed in the air the wings stop carrying the aircraft; scene-set per aircraft.</summary>
    public float StallSpeed { get; init; } = DefaultStallSpeed;

    public const float DefaultStallSpeed = 50f;

    /// <summary>Half the side of the square the level is flown in, round the airfield's centre; tests widen it on a built aircraft.</summary>
    public float AreaHalfSize { get; set; } = 3000f;

    /// <summary>How long the aircraft may stay outside the area.</summary>
    public float TurnBackSeconds { get; init; } = 10f;

    /// <summary>The stall horn; scene-set, may be missing.</summary>
    public AudioSource? Horn { get; init; }

    private AeroplaneController plane = null!;
    private float outsideFor;

    public bool Stall { get; private set; }

    public bool TurnBack { get; private set; }

    /// <summary>Seconds left to turn back before the level fails.</summary>
    public float TurnBackLeft => MathF.Max(0f, TurnBackSeconds - outsideFor);

    protected override void OnCreate() =>
        plane = GetComponent<AeroplaneController>() ?? throw new InvalidOperationException($"{Name} has no flight to watch.");

    protected override void OnFrame()
    {
        var flying = plane.HasFlown && !plane.GroundRollBody.IsKinematic && plane.Transform.Parent is null;
        var stall = flying && !plane.WheelsOnGround && plane.ForwardSpeed < StallSpeed;
        if (stall != Stall)
        {
            Stall = stall;
            if (stall)
            {
                Horn?.Play();
            }
            else
            {
                Horn?.Stop();
            }
        }
        var at = plane.Transform.Position;
        TurnBack = MathF.Abs(at.X) > AreaHalfSize || MathF.Abs(at.Z) > AreaHalfSize;
        outsideFor = TurnBack ? outsideFor + Runtime.Clock.DeltaTime : 0f;
        if (outsideFor >= TurnBackSeconds)
        {
            plane.LeftTheArea();
        }
        Show(Stall, TurnBack);
    }

    protected override void OnDisabled()
    {
        Horn?.Stop();
        Show(false, false);
    }

    private void Show(bool stall, bool turnBack)
    {
        var warnings = Runtime.Shared<FlightWarnings>();
        warnings.Stall = stall;
        warnings.TurnBack = turnBack;
    }
}

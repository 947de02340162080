using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// A scripted traffic aircraft: it drives along the waypoints under its path group with no flight
/// physics, brakes while its forward rays see another traffic aircraft or the player, and counts
/// itself ahead of the player each time it crosses the race finish.
/// </summary>
public sealed class TrafficController : Script
{
    public const string TrafficTag = "traffic";
    public const string FinishTag = "completeleveltrigger";
    public const string EndTag = "endingpoint";

    /// <summary>The sensor length doubles as the speed-change rate: 6 ÷ 15 closes 0.4 × frame time of the gap each frame.</summary>
    private const float SpeedRateDivisor = 15f;

    private const float StartRetryDelay = 3f;

    public int SensorLayers { get; init; } = PhysicsWorld.AllLayers;
    public List<Transform> Waypoints { get; init; } = new();
    public Transform PathGroup { get; init; } = null!;
    internal bool ApplyBrakes;
    internal int NextWaypoint;
    public int LoopWaypoint { get; init; }
    /// <summary>The rival's cruising speed along its path; it drops to nothing at the end of the path.</summary>
    public float CruiseSpeed { get; set; } = 5.2f;
    internal float CurrentSpeed;
    public float TurnRate { get; init; } = 1f;
    public float SensorLength { get; init; } = 6f;
    public Vector3 SensorOffset { get; init; }
    internal Vector3 AheadRay;
    internal Vector3 LeftRay;
    internal Vector3 RightRay;
    public SceneObject[] BrakeLights { get; init; } = [];
    public bool UseBrakeLights { get; init; }
    internal bool Colliding;
    public float WaypointReach { get; init; } = 5f;
    public Transform LeftSensor { get; init; } = null!;
    public Transform RightSensor { get; init; } = null!;
    public LevelRun? Run { get; init; }

    private Body? body;

    protected override void OnStart()
    {
        body = SceneObject.GetComponentInParent<Body>();
        CollectWaypoints();
    }

    protected override void OnFrame() => Move();

    protected override void OnPhysicsStep() => CheckSensors();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == FinishTag)
        {
            CountFinisher();
        }
        else if (other.Tag == EndTag)
        {
            CruiseSpeed = 0f;
            CurrentSpeed = 0f;
        }
    }

    /// <summary>Every transform below the path group, depth first with parents before their children.</summary>
    public void CollectWaypoints()
    {
        Waypoints.Clear();
        AddDescendants(PathGroup);
    }

    public void Move()
    {
        var dt = Runtime.Clock.DeltaTime;
        var position = Transform.Position;
        if (Vector3.Distance(position, Waypoints[NextWaypoint].Position) <= WaypointReach)
        {
            NextWaypoint++;
            if (NextWaypoint == Waypoints.Count)
            {
                NextWaypoint = LoopWaypoint;
            }
        }

        if (ApplyBrakes)
        {
            if (UseBrakeLights)
            {
                SetBrakeLights(true);
            }
            CurrentSpeed = 0f;
        }
        else
        {
            CurrentSpeed += (CruiseSpeed - CurrentSpeed) * Math.Clamp(dt * SensorLength / SpeedRateDivisor, 0f, 1f);
            SetBrakeLights(false);
        }

        var waypoint = Waypoints[NextWaypoint].Position;
        position = MoveTowards(position, waypoint, CurrentSpeed * dt);
        Transform.Position = position;

        var towards = waypoint - position;
        if (towards.LengthSquared() > 0f)
        {
            var look = Rotations.LookRotation(towards, Vector3.UnitY);
            var heading = Quaternion.Normalize(new Quaternion(0f, look.Y, 0f, look.W));
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, heading, Math.Clamp(dt * TurnRate, 0f, 1f));
        }
    }

    public void CheckSensors()
    {
        AheadRay = Transform.Forward;
        LeftRay = LeftSensor.Forward;
        RightRay = RightSensor.Forward;

        // The rays start inside the aircraft's own collider, which must not count as traffic ahead.
        var physics = Runtime.Physics;
        var found = physics.RayCastIgnoring(Transform.Position + SensorOffset, AheadRay, SensorLength, SensorLayers, body, out var hit)
            || physics.RayCastIgnoring(LeftSensor.Position + SensorOffset, LeftRay, SensorLength, SensorLayers, body, out hit)
            || physics.RayCastIgnoring(RightSensor.Position + SensorOffset, RightRay, SensorLength, SensorLayers, body, out hit);

        if (found)
        {
            var tag = hit.Collider.Tag;
            if (tag == TrafficTag || tag == AircraftTags.Player)
            {
                ApplyBrakes = true;
            }
        }
        else if (!Colliding)
        {
            ApplyBrakes = false;
        }
    }

    /// <summary>Counts this aircraft as one more finisher ahead of the player.</summary>
    public void CountFinisher() => Run?.ReportArrival(1);

    /// <summary>Releases the brakes, or tries again in a while when something still holds the aircraft.</summary>
    public void StartMoving()
    {
        if (Colliding)
        {
            CallLater(nameof(StartMoving), StartRetryDelay);
            return;
        }
        ApplyBrakes = false;
    }

    private void AddDescendants(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            Waypoints.Add(child);
            AddDescendants(child);
        }
    }

    private void SetBrakeLights(bool shown)
    {
        foreach (var light in BrakeLights)
        {
            light.SetShown(shown);
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= maxStep || length == 0f ? to : from + gap / length * maxStep;
    }
}

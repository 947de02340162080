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

    public int layer = PhysicsWorld.AllLayers;
    public List<Transform> path = new();
    public Transform PathGroup = null!;
    public bool ApplyBrakes;
    public int currentPathObject;
    public int RestartingPoint;
    public float carSpeed = 5.2f;
    public float currentSpeed;
    public float damping = 1f;
    public float SensorLength = 6f;
    public Vector3 sensorOrigin;
    public Vector3 Raycast1Direction;
    public Vector3 Raycast2Direction;
    public Vector3 Raycast3Direction;
    public SceneObject[] brakeLights = [];
    public bool useBrakeLights;
    public bool Colliding;
    public float DistanceFromWaypoint = 5f;
    public Transform LeftRaycastPosition = null!;
    public Transform RightRaycastPosition = null!;
    public manager? objman2;

    private Body? body;

    protected override void OnStart()
    {
        body = SceneObject.GetComponentInParent<Body>();
        GetPath();
    }

    protected override void OnFrame() => Move();

    protected override void OnPhysicsStep() => CheckSensors();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == FinishTag)
        {
            calculateposition();
        }
        else if (other.Tag == EndTag)
        {
            carSpeed = 0f;
            currentSpeed = 0f;
        }
    }

    /// <summary>Every transform below the path group, depth first with parents before their children.</summary>
    public void GetPath()
    {
        path.Clear();
        AddDescendants(PathGroup);
    }

    public void Move()
    {
        var dt = Runtime.Clock.DeltaTime;
        var position = Transform.Position;
        if (Vector3.Distance(position, path[currentPathObject].Position) <= DistanceFromWaypoint)
        {
            currentPathObject++;
            if (currentPathObject == path.Count)
            {
                currentPathObject = RestartingPoint;
            }
        }

        if (ApplyBrakes)
        {
            if (useBrakeLights)
            {
                SetBrakeLights(true);
            }
            currentSpeed = 0f;
        }
        else
        {
            currentSpeed += (carSpeed - currentSpeed) * Math.Clamp(dt * SensorLength / SpeedRateDivisor, 0f, 1f);
            SetBrakeLights(false);
        }

        var waypoint = path[currentPathObject].Position;
        position = MoveTowards(position, waypoint, currentSpeed * dt);
        Transform.Position = position;

        var towards = waypoint - position;
        if (towards.LengthSquared() > 0f)
        {
            var look = Rotations.LookRotation(towards, Vector3.UnitY);
            var heading = Quaternion.Normalize(new Quaternion(0f, look.Y, 0f, look.W));
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, heading, Math.Clamp(dt * damping, 0f, 1f));
        }
    }

    public void CheckSensors()
    {
        Raycast1Direction = Transform.Forward;
        Raycast2Direction = LeftRaycastPosition.Forward;
        Raycast3Direction = RightRaycastPosition.Forward;

        // The rays start inside the aircraft's own collider, which must not count as traffic ahead.
        var physics = Runtime.Physics;
        var found = physics.RayCastIgnoring(Transform.Position + sensorOrigin, Raycast1Direction, SensorLength, layer, body, out var hit)
            || physics.RayCastIgnoring(LeftRaycastPosition.Position + sensorOrigin, Raycast2Direction, SensorLength, layer, body, out hit)
            || physics.RayCastIgnoring(RightRaycastPosition.Position + sensorOrigin, Raycast3Direction, SensorLength, layer, body, out hit);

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
    public void calculateposition() => objman2?.calculatepostion(1);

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
            path.Add(child);
            AddDescendants(child);
        }
    }

    private void SetBrakeLights(bool shown)
    {
        foreach (var light in brakeLights)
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

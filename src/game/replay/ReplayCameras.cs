using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The tower and finish cameras of a replay: one camera drawn over the run's own, placed from the
/// aircraft's start and the level's finish, turned at the aircraft after every frame and zoomed to keep
/// it framed. It is moved
/// from outside the replayed run's scripts, so watching changes nothing of the flight.
/// </summary>
internal sealed class ReplayCameras
{
    private const float TowerAside = 70f;
    private const float TowerAhead = 160f;
    private const float TowerHeight = 16f;
    private const float FinishBeyond = 90f;
    private const float FinishAside = 25f;
    private const float FinishHeight = 10f;

    // The view narrows with the distance so the aircraft stays about this wide in the picture.
    private const float FramedSize = 40f;
    private const float WidestView = 60f;
    private const float NarrowestView = 6f;

    private readonly Runtime runtime;
    private readonly SceneObject holder;
    private readonly Camera camera;
    private ITraceSource? aircraft;
    private Vector3 tower;
    private Vector3 finish;

    public ReplayCameras(Runtime runtime)
    {
        this.runtime = runtime;
        holder = runtime.CreateObject("ReplayCamera", shown: false);
        camera = holder.AddComponent<Camera>();
        camera.Depth = 100f;
        camera.FarClip = 4000f;
    }

    public void Aim(ReplayView view)
    {
        if (aircraft is null && !FindAircraft())
        {
            return;
        }
        if (view == ReplayView.Chase)
        {
            holder.Hide();
            return;
        }
        holder.Show();
        var at = view == ReplayView.Tower ? tower : finish;
        holder.Transform.Position = at;
        holder.Transform.LookAt(aircraft!.Position);
        var distance = MathF.Max(Vector3.Distance(at, aircraft.Position), 1f);
        camera.FieldOfView = Math.Clamp(2f * MathF.Atan(FramedSize * 0.5f / distance) * 180f / MathF.PI, NarrowestView, WidestView);
    }

    // The aircraft stands on its start when the replay begins: the tower goes beside the runway ahead of it.
    private bool FindAircraft()
    {
        aircraft = runtime.FindOfType<ITraceSource>();
        if (aircraft is not Component { Transform: var start })
        {
            aircraft = null;
            return false;
        }
        var forward = Flat(start.Forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        tower = start.Position + forward * TowerAhead + right * TowerAside + Vector3.UnitY * TowerHeight;
        var goal = runtime.FindWithTag(CourseTags.Finish) ?? runtime.FindWithTag(LandingGear.RunwayTag);
        if (goal is null)
        {
            finish = tower;
            return true;
        }
        // Past the finish, a little aside, looking back at the aircraft as it comes through.
        var towards = Flat(goal.Transform.Position - start.Position);
        finish = goal.Transform.Position + towards * FinishBeyond + new Vector3(towards.Z, 0f, -towards.X) * FinishAside + Vector3.UnitY * FinishHeight;
        return true;
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}

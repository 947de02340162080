using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Finish camera: jumps to the level's finish point and turns, within limits, to follow the aircraft.</summary>
public sealed class LookAtTarget : Script
{
    public enum UpdateType
    {
        PhysicsStep,
        AfterFrame,
        ManualUpdate,
    }

    internal Transform? Target;
    public bool AutoTargetPlayer { get; init; } = true;
    public UpdateType UpdateMode { get; init; } = UpdateType.AfterFrame;
    public Vector2 RotationRange { get; init; }
    public float FollowSpeed { get; init; } = 1f;
    internal Vector3 FollowAngles;
    internal Vector3 FollowVelocity;
    internal Quaternion OriginalRotation = Quaternion.Identity;
    internal SceneObject? FinishPoint;

    /// <summary>For the manual update mode: one follow step over the last frame's time.</summary>
    public void ManualUpdate() => FollowTarget(Runtime.Clock.DeltaTime);

    protected override void OnEnabled()
    {
        FinishPoint = Runtime.FindWithTag("camerafinishpoint");
        // At the point from the first frame: a camera left where it was built looks out from under the ground.
        JumpToFinishPoint();
        CallLater(nameof(JumpToFinishPoint), 0.2f);
        Setup();
    }

    protected override void OnStart() => Setup();

    protected override void OnPhysicsStep()
    {
        if (UpdateMode == UpdateType.PhysicsStep)
        {
            FollowTarget(Runtime.Clock.DeltaTime);
        }
    }

    protected override void OnAfterFrame()
    {
        if (UpdateMode == UpdateType.AfterFrame)
        {
            FollowTarget(Runtime.Clock.DeltaTime);
        }
    }

    private void JumpToFinishPoint()
    {
        if (FinishPoint is not null)
        {
            Transform.SetLocalPose(FinishPoint.Transform.Position, FinishPoint.Transform.Rotation);
            // The turn towards the aircraft is measured from the point's own view, not from where the camera was.
            OriginalRotation = Transform.LocalRotation;
            FollowAngles = Vector3.Zero;
            FollowVelocity = Vector3.Zero;
        }
    }

    private void Setup()
    {
        if (AutoTargetPlayer && Target is null)
        {
            FindPlayer();
        }
        OriginalRotation = Transform.LocalRotation;
    }

    private void FindPlayer() => Target = Runtime.FindWithTag(AircraftTags.Player)?.Transform;

    private void FollowTarget(float deltaTime)
    {
        if (AutoTargetPlayer && (Target is null || !Target.SceneObject.IsShownInHierarchy))
        {
            FindPlayer();
        }
        if (Target is null)
        {
            return;
        }
        Transform.LocalRotation = OriginalRotation;
        var local = Transform.InverseTransformPoint(Target.Position);
        var yAngle = Math.Clamp(MathF.Atan2(local.X, local.Z) * Rotations.Rad2Deg, -RotationRange.Y * 0.5f, RotationRange.Y * 0.5f);
        Transform.LocalRotation = OriginalRotation * Rotations.FromEuler(0f, yAngle, 0f);
        local = Transform.InverseTransformPoint(Target.Position);
        var xAngle = Math.Clamp(MathF.Atan2(local.Y, local.Z) * Rotations.Rad2Deg, -RotationRange.X * 0.5f, RotationRange.X * 0.5f);
        var goal = new Vector3(
            FollowAngles.X + Angles.Delta(FollowAngles.X, xAngle),
            FollowAngles.Y + Angles.Delta(FollowAngles.Y, yAngle),
            0f);
        FollowAngles = Smoothing.SmoothDamp(FollowAngles, goal, ref FollowVelocity, FollowSpeed, deltaTime);
        Transform.LocalRotation = OriginalRotation * Rotations.FromEuler(-FollowAngles.X, FollowAngles.Y, 0f);
    }
}

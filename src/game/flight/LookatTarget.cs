using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Finish camera: jumps to the level's finish point and turns, within limits, to follow the aircraft.</summary>
public sealed class LookatTarget : Script
{
    public enum UpdateType
    {
        PhysicsStep,
        AfterFrame,
        ManualUpdate,
    }

    public Transform? m_Target;
    public bool m_AutoTargetPlayer = true;
    public UpdateType m_UpdateType = UpdateType.AfterFrame;
    /// <summary>
    /// Full widths in degrees, X for pitch and Y for yaw: a Y of 90 allows 45 to either side. The
    /// default of zero clamps both angles to 0, which keeps the rest view.
    /// </summary>
    public Vector2 m_RotationRange;
    public float m_FollowSpeed = 1f;
    public Vector3 m_FollowAngles;
    public Vector3 m_FollowVelocity;
    public Quaternion m_OriginalRotation = Quaternion.Identity;
    public SceneObject? camerafinishpoints;

    /// <summary>For the manual update mode: one follow step over the last frame's time.</summary>
    public void ManualUpdate() => FollowTarget(Runtime.Clock.DeltaTime);

    protected override void OnEnabled()
    {
        camerafinishpoints = Runtime.FindWithTag("camerafinishpoint");
        // At the point from the first frame: a camera left where it was built looks out from under the ground.
        delayfunction();
        // Takes the point's pose again, so a point moved within the first 0.2 seconds is still
        // matched; the turn then restarts from zero.
        CallLater(nameof(delayfunction), 0.2f);
        Setup();
    }

    protected override void OnStart() => Setup();

    protected override void OnPhysicsStep()
    {
        if (m_UpdateType == UpdateType.PhysicsStep)
        {
            FollowTarget(Runtime.Clock.DeltaTime);
        }
    }

    protected override void OnAfterFrame()
    {
        if (m_UpdateType == UpdateType.AfterFrame)
        {
            FollowTarget(Runtime.Clock.DeltaTime);
        }
    }

    private void delayfunction()
    {
        if (camerafinishpoints is not null)
        {
            Transform.SetLocalPose(camerafinishpoints.Transform.Position, camerafinishpoints.Transform.Rotation);
            // The turn towards the aircraft is measured from the point's own view, not from where the camera was.
            m_OriginalRotation = Transform.LocalRotation;
            m_FollowAngles = Vector3.Zero;
            m_FollowVelocity = Vector3.Zero;
        }
    }

    private void Setup()
    {
        if (m_AutoTargetPlayer && m_Target is null)
        {
            FindPlayer();
        }
        m_OriginalRotation = Transform.LocalRotation;
    }

    private void FindPlayer() => m_Target = Runtime.FindWithTag(AircraftTags.Player)?.Transform;

    private void FollowTarget(float deltaTime)
    {
        // A hidden target is looked up again by tag. If none is found, the target becomes null and
        // the camera holds its last rotation.
        if (m_AutoTargetPlayer && (m_Target is null || !m_Target.SceneObject.IsShownInHierarchy))
        {
            FindPlayer();
        }
        if (m_Target is null)
        {
            return;
        }
        // The rest view comes back first because the target's local position depends on the
        // current rotation; last step's turn would otherwise distort the angle.
        Transform.LocalRotation = m_OriginalRotation;
        var local = Transform.InverseTransformPoint(m_Target.Position);
        var yAngle = Math.Clamp(MathF.Atan2(local.X, local.Z) * Rotations.Rad2Deg, -m_RotationRange.Y * 0.5f, m_RotationRange.Y * 0.5f);
        // Applies the whole clamped yaw for a moment, so that pitch is measured facing the target;
        // the smoothed rotation below replaces it.
        Transform.LocalRotation = m_OriginalRotation * Rotations.FromEuler(0f, yAngle, 0f);
        local = Transform.InverseTransformPoint(m_Target.Position);
        var xAngle = Math.Clamp(MathF.Atan2(local.Y, local.Z) * Rotations.Rad2Deg, -m_RotationRange.X * 0.5f, m_RotationRange.X * 0.5f);
        var goal = new Vector3(
            m_FollowAngles.X + Angles.Delta(m_FollowAngles.X, xAngle),
            m_FollowAngles.Y + Angles.Delta(m_FollowAngles.Y, yAngle),
            0f);
        m_FollowAngles = Smoothing.SmoothDamp(m_FollowAngles, goal, ref m_FollowVelocity, m_FollowSpeed, deltaTime);
        // The pitch angle is positive for a target above, while a positive Euler X tips the view
        // down, hence the minus.
        Transform.LocalRotation = m_OriginalRotation * Rotations.FromEuler(-m_FollowAngles.X, m_FollowAngles.Y, 0f);
    }
}

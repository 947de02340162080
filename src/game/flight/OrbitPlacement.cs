using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Where an orbit camera sits: on a sphere round its target, given yaw and elevation in degrees.</summary>
public static class OrbitPlacement
{
    /// <summary>Brings an angle back by one turn when it has wound past ±360, then clamps it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }
        if (angle > 360f)
        {
            angle -= 360f;
        }
        return Math.Clamp(angle, min, max);
    }

    public static (Vector3 Position, Quaternion Rotation) Around(Vector3 target, float yaw, float elevation, float distance)
    {
        var rotation = Rotations.FromEuler(elevation, yaw, 0f);
        return (Vector3.Transform(new Vector3(0f, 0f, -distance), rotation) + target, rotation);
    }

    /// <summary>Stops a rigid body on the camera from turning it, so only the script aims it.</summary>
    public static void FreezeRotation(SceneObject camera)
    {
        var body = camera.GetComponent<Body>();
        if (body is not null)
        {
            body.Locks |= BodyLocks.Rotation;
        }
    }
}

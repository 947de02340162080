/*
 * Converts Euler keys to quaternions once, at construction, then blends neighbouring keys into the
 * target's local rotation.
 */
using System.Numerics;

namespace Propwash.Platform;

/// <summary>Local rotation, keyed in Euler degrees and interpolated along the shortest arc.</summary>
public sealed class RotationTrack : AnimationTrack
{
    private readonly Keyframe<Quaternion>[] keys;

    public RotationTrack(string path, params Keyframe<Vector3>[] eulerKeys) : base(path)
    {
        // Checking first rejects empty or unordered keys before any conversion.
        keys = new Keyframe<Quaternion>[Checked(eulerKeys).Length];
        for (var i = 0; i < eulerKeys.Length; i++)
        {
            keys[i] = new Keyframe<Quaternion>(eulerKeys[i].Time, Rotations.FromEuler(eulerKeys[i].Value));
        }
    }

    public override float Length => keys[^1].Time;

    internal override void Apply(SceneObject target, float time)
    {
        var (i, f) = Locate(keys, time);
        // Keys of 0 and 270 degrees about one axis turn 90 degrees backwards, not 270 forwards.
        var value = i + 1 < keys.Length ? Quaternion.Slerp(keys[i].Value, keys[i + 1].Value, f) : keys[i].Value;
        target.Transform.LocalRotation = value;
    }
}

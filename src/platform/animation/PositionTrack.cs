/*
 * Blends the two keys around the given time and writes the result as the target's local position.
 */
using System.Numerics;

namespace Propwash.Platform;

/// <summary>Local position, interpolated linearly.</summary>
public sealed class PositionTrack : AnimationTrack
{
    private readonly Keyframe<Vector3>[] keys;

    public PositionTrack(string path, params Keyframe<Vector3>[] keys) : base(path) => this.keys = Checked(keys);

    public override float Length => keys[^1].Time;

    internal override void Apply(SceneObject target, float time)
    {
        var (i, f) = Locate(keys, time);
        // The last key has no successor, so its value is held.
        var value = i + 1 < keys.Length ? Vector3.Lerp(keys[i].Value, keys[i + 1].Value, f) : keys[i].Value;
        target.Transform.LocalPosition = value;
    }
}

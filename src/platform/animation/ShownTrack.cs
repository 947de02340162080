/*
 * Switches the target's visibility to the value of the key last reached.
 */
namespace Propwash.Platform;

/// <summary>Shown or hidden, stepping at each key.</summary>
public sealed class ShownTrack : AnimationTrack
{
    private readonly Keyframe<bool>[] keys;

    public ShownTrack(string path, params Keyframe<bool>[] keys) : base(path) => this.keys = Checked(keys);

    public override float Length => keys[^1].Time;

    /// <summary>
    /// The fraction is ignored; before the first key, that key's value already applies.
    /// </summary>
    internal override void Apply(SceneObject target, float time) => target.SetShown(keys[Locate(keys, time).Index].Value);
}

namespace Propwash.Platform;

/// <summary>Key frames of one property of the object at <see cref="Path"/> below the animated object ("" is the object itself).</summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path) => Path = path;

    public string Path { get; }

    public abstract float Length { get; }

    internal abstract void Apply(SceneObject target, float time);

    /// <summary>The index of the last key at or before <paramref name="time"/>, and how far it is towards the next.</summary>
    protected static (int Index, float Fraction) Locate<T>(Keyframe<T>[] keys, float time)
    {
        if (time <= keys[0].Time)
        {
            return (0, 0f);
        }
        for (var i = 0; i < keys.Length - 1; i++)
        {
            if (time < keys[i + 1].Time)
            {
                var span = keys[i + 1].Time - keys[i].Time;
                return (i, span > 0f ? (time - keys[i].Time) / span : 1f);
            }
        }
        return (keys.Length - 1, 0f);
    }

    protected static Keyframe<T>[] Checked<T>(Keyframe<T>[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key frame.", nameof(keys));
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException("Key frames must be in time order.", nameof(keys));
            }
        }
        return keys;
    }
}

using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// Sets the volume of the <see cref="AudioSource"/> beside it by its distance from the ears, which are at
/// the camera drawn last (the one the player sees): <see cref="Loudness"/> within <see cref="NearDistance"/>,
/// then falling as near ÷ distance, and silent past <see cref="FarDistance"/>. It owns that source's volume.
/// </summary>
public sealed class DistanceFade : Script
{
    public float Loudness = 1f;
    public float NearDistance = 25f;
    public float FarDistance = 900f;

    private AudioSource? source;

    /// <summary>The share of its loudness a source at this distance from the ears is heard with.</summary>
    public static float Gain(float distance, float near, float far)
    {
        if (!float.IsFinite(distance) || distance >= far)
        {
            return 0f;
        }
        return distance <= near ? 1f : near / distance;
    }

    protected override void OnCreate() => source = SceneObject.GetComponent<AudioSource>();

    protected override void OnEnabled() => Fade();

    protected internal override void OnAfterFrame() => Fade();

    private void Fade()
    {
        if (source is null || Ears() is not { } ears)
        {
            return;
        }
        source.Volume = Loudness * Gain(Vector3.Distance(ears, Transform.Position), NearDistance, FarDistance);
    }

    /// <summary>The live cameras come sorted by depth; the last is drawn over the others.</summary>
    private Vector3? Ears()
    {
        var cameras = Runtime.Rendering.Cameras;
        return cameras.Count > 0 ? cameras[^1].Transform.Position : null;
    }
}

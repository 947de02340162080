namespace Propwash.Platform;

/// <summary>How far away a source sounds: its volume is scaled by a gain that a distance fade sets each frame.</summary>
public sealed partial class AudioSource
{
    private float distanceGain = 1f;

    /// <summary>0 silent to 1 as loud as its volume; 1 for a source heard from everywhere alike.</summary>
    public float DistanceGain
    {
        get => distanceGain;
        set
        {
            distanceGain = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            Push();
        }
    }

    private float Audible => volume * distanceGain;
}

using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Turns a hint image on when the player flies into its volume.</summary>
public sealed class TiltHintVolume : Script
{
    public required Image Hint { get; init; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == AircraftTags.Player)
        {
            Hint.Enabled = true;
        }
    }
}

using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Turns a hint image on when the player flies into its volume.</summary>
public sealed class tilting : Script
{
    public Image customImage = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == AircraftTags.Player)
        {
            customImage.Enabled = true;
        }
    }
}

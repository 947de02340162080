using Propwash.Platform;

namespace Propwash.Game;

/// <summary>A respawn volume: whatever enters it, the player is put back at the respawn point.</summary>
public sealed class respawplay : Script
{
    public Transform player = null!;
    public Transform respawpoint = null!;

    protected override void OnTriggerEnter(Collider other) => player.Position = respawpoint.Position;
}

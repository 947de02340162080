using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>A teleport volume: the player's collider that enters is put at the spawn point.</summary>
public sealed class spaw : Script
{
    public Vector3 SpawnPoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == AircraftTags.Player)
        {
            other.Transform.Position = SpawnPoint;
        }
    }
}

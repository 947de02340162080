/*
 * Moves its own object to a point above and a little behind the player's aircraft after each
 * frame.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Keeps the rain falling round the player's aircraft, wherever it flies.</summary>
public sealed class RainCurtain : Script
{
    public float Above = 14f;

    private Transform? player;

    protected override void OnAfterFrame()
    {
        // A missing or hidden aircraft triggers a new search by tag; if that finds nothing, the
        // rain stays where it was.
        if (player is not { SceneObject.IsShownInHierarchy: true })
        {
            player = Runtime.FindWithTag(AircraftPrefab.PlayerTag)?.Transform;
        }
        if (player is not null)
        {
            Transform.Position = player.Position + new Vector3(0f, Above, 0f) - player.Forward * 4f;
        }
    }
}

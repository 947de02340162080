using Propwash.Platform;

namespace Propwash.Game;

/// <summary>On a checkpoint: when the aircraft passes (and hides) it, the next checkpoint of the route appears.</summary>
public sealed class NextCheckpointReveal : Script
{
    public SceneObject? NextCheckpoint { get; init; }

    protected override void OnDisabled()
    {
        // A scene being unloaded disables everything; only a checkpoint passed in play reveals the next.
        if (!IsDestroyed)
        {
            NextCheckpoint?.Show();
        }
    }
}

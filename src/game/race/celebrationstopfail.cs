using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The finish celebration on the completion panel: shown a moment after the panel opens, and only when nobody beat the player home.</summary>
public sealed class celebrationstopfail : Script
{
    public const float Delay = 0.1f;

    public required SceneObject celbrationeffect { get; init; }
    public manager2? objmanager2;

    protected override void OnEnabled()
    {
        objmanager2 ??= Runtime.FindOfType<manager2>();
        CallLater(nameof(delayfunction), Delay);
    }

    public void delayfunction()
    {
        if (objmanager2 is not null)
        {
            celbrationeffect.SetShown(objmanager2.counter == 0);
        }
    }
}

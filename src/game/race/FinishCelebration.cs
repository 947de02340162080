using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The finish celebration on the completion panel: shown a moment after the panel opens, and only when nobody beat the player home.</summary>
public sealed class FinishCelebration : Script
{
    public const float Delay = 0.1f;

    public required SceneObject Effect { get; init; }
    internal RaceRun? Race;

    protected override void OnEnabled()
    {
        Race ??= Runtime.FindOfType<RaceRun>();
        CallLater(nameof(ShowIfFirst), Delay);
    }

    public void ShowIfFirst()
    {
        if (Race is not null)
        {
            Effect.SetShown(Race.ArrivedAhead == 0);
        }
    }
}

using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The buttons of the complete, pause and fail panels and the flying screen's pause button, which the run binds to its actions.</summary>
public sealed record PanelButtons
{
    public required Button CompleteNext { get; init; }

    public required Button CompleteSkip { get; init; }

    public required Button CompleteRestart { get; init; }

    public required Button CompleteMenu { get; init; }

    public required Button PauseRestart { get; init; }

    public required Button PauseMenu { get; init; }

    public required Button PauseResume { get; init; }

    public required Button FailRestart { get; init; }

    public required Button FailMenu { get; init; }

    /// <summary>The flying screen's pause button.</summary>
    public required Button Pause { get; init; }
}

using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Takes a hint or notice off the screen by itself <see cref="Seconds"/> after each showing; the first
/// showing comes before the first frame, so it counts too.
/// </summary>
public sealed class HideAfter : Script
{
    public float Seconds { get; init; } = 6f;

    // A showing cut short must not be ended early by the old call after the next showing.
    protected override void OnEnabled()
    {
        CancelCall(nameof(Off));
        CallLater(nameof(Off), Seconds);
    }

    private void Off() => SceneObject.Hide();
}

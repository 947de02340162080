using Propwash.Platform;

namespace Propwash.Game;

/// <summary>A picture that hides itself 8 s after the scene starts.</summary>
public sealed class ImageOff : Script
{
    private const float ShowSeconds = 8f;

    protected override void OnStart()
    {
        var clock = Runtime.Clock;
        clock.TimeScale = 0f;
        CallLater(nameof(Imagesetoff), ShowSeconds);
        clock.TimeScale = 1f;
    }

    public void Imagesetoff() => SceneObject.Hide();
}

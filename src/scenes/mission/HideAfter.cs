using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Takes a notice off the screen by itself a while after something shows it.</summary>
public sealed class HideAfter : Script
{
    public float Seconds = 6f;

    protected override void OnEnabled()
    {
        CancelCall(nameof(Off));
        CallLater(nameof(Off), Seconds);
    }

    private void Off() => SceneObject.Hide();
}

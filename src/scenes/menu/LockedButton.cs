using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Keeps a button dead for as long as the lock picture over its card is shown.</summary>
public sealed class LockedButton : Script
{
    public Button? Target;
    public SceneObject? Lock;

    protected override void OnEnabled() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (Target is not null)
        {
            Target.Interactable = Lock is not { IsShown: true };
        }
    }
}

using Propwash.Platform;

namespace Propwash.Game;

/// <summary>A button that hides and shows a scroll view in turn, hiding it first.</summary>
public sealed class togglebtn : Script
{
    public SceneObject scrollview = null!;
    public bool button;

    public void btn()
    {
        scrollview.SetShown(button);
        button = !button;
    }
}

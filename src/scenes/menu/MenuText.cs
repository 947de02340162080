using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Every fixed text of the menu is made here, so everything that follows the device language (or
/// changes the look of the menu's type) is one change.
/// </summary>
public static class MenuText
{
    /// <summary>A text filling its parent's rectangle.</summary>
    public static Label Label(SceneObject parent, string text, float size, TextAlign align = TextAlign.Center, Colour? colour = null, string name = "Text") =>
        UiKit.Label(parent, name, text, size, align, colour);
}

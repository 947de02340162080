using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Mirrors a laid-out screen for a right-to-left language: every rectangle swaps sides (so the back
/// arrow goes to the right, icons sit after their captions and rows of buttons run the other way),
/// text aligned to one side moves to the other, and arrows turn round to point the way they now lead.
/// </summary>
public static class RightToLeftLayout
{
    public static bool Applies(Runtime runtime) => runtime.Device.Language == SystemLanguage.Arabic;

    /// <summary>Mirrors everything under <paramref name="root"/>, shown or hidden, when the device language reads right to left.</summary>
    public static void Mirror(SceneObject root, params (Texture Left, Texture Right)[] arrows)
    {
        if (!Applies(root.Runtime))
        {
            return;
        }
        foreach (var rect in root.GetComponentsInChildren<UiRect>(includeHidden: true))
        {
            // The root keeps its place: it is the canvas or a full-screen layer.
            if (rect.SceneObject == root)
            {
                continue;
            }
            (rect.AnchorMin, rect.AnchorMax) = (new Vector2(1f - rect.AnchorMax.X, rect.AnchorMin.Y), new Vector2(1f - rect.AnchorMin.X, rect.AnchorMax.Y));
            rect.Pivot = new Vector2(1f - rect.Pivot.X, rect.Pivot.Y);
            rect.Position = new Vector2(-rect.Position.X, rect.Position.Y);
        }
        foreach (var label in root.GetComponentsInChildren<Label>(includeHidden: true))
        {
            label.Horizontal = label.Horizontal switch
            {
                TextAlign.Start => TextAlign.End,
                TextAlign.End => TextAlign.Start,
                _ => TextAlign.Center,
            };
        }
        foreach (var image in root.GetComponentsInChildren<Image>(includeHidden: true))
        {
            foreach (var (left, right) in arrows)
            {
                if (image.Texture == left)
                {
                    image.Texture = right;
                }
                else if (image.Texture == right)
                {
                    image.Texture = left;
                }
            }
        }
    }
}

/*
 * Builds the scene that the interface tests share and plays pointer input into it. The constructor
 * attaches a test feed to the runtime, sets the window size and makes one canvas; Add and
 * AddButton then put widgets on it. Drag and Tap change the feed and run a frame after each
 * change, since the runtime sees input when a frame runs.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Tests.Support;
using Propwash.Tests.Platform.Input;

namespace Propwash.Tests.Platform.Ui;

/// <summary>A runtime with one canvas and a pointer to press with.</summary>
public sealed class UiFixture
{
    public UiFixture(int width = 1280, int height = 720)
        : this(new Runtime(), width, height)
    {
    }

    /// <summary>
    /// Takes a runtime from the caller, for tests that need to prepare or keep their own.
    /// </summary>
    public UiFixture(Runtime runtime, int width = 1280, int height = 720)
    {
        (Runtime, Feed) = TestFeed.Attach(runtime);
        Runtime.Device.SetScreenSize(width, height);
        Canvas = Runtime.CreateObject("Canvas").AddComponent<Canvas>();
    }

    public Runtime Runtime { get; }

    public TestFeed Feed { get; }

    public Canvas Canvas { get; }

    public SceneObject Root => Canvas.SceneObject;

    public SceneObject Add(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        // Without a parent the object goes straight onto the canvas. The position is measured from
        // the parent's top left corner.
        var created = (parent ?? Root).AddChild(name);
        created.AddComponent<UiRect>().Anchor(Vector2.Zero, Vector2.Zero, position, size);
        return created;
    }

    public Button AddButton(string name, Vector2 position, Vector2 size, SceneObject? parent = null)
    {
        var created = Add(name, position, size, parent);
        // The button shows its state by tinting this image, and the button tests look it up on the
        // same object.
        created.AddComponent<Image>();
        return created.AddComponent<Button>();
    }

    /// <summary>Presses at a window point, moves through the others, and lifts at the last, a frame each.</summary>
    public void Drag(params Vector2[] points)
    {
        // Needs at least one point; an empty list throws here. With n points it runs n + 1 frames,
        // the last one for the lift at the final point.
        Feed.Mouse = points[0];
        Feed.LeftButton = true;
        Frames.Run(Runtime, 1);
        for (var i = 1; i < points.Length; i++)
        {
            Feed.Mouse = points[i];
            Frames.Run(Runtime, 1);
        }
        Feed.LeftButton = false;
        Frames.Run(Runtime, 1);
    }

    public void Tap(Vector2 at) => Drag(at);
}

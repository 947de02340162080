/*
 * Logs the script callbacks it receives, in order, so that tests can compare whole sequences. Each
 * override passes its moment to Note, which adds it to Events under the recorder's label.
 * Recorders given the same list through On show their order relative to each other.
 */
using Propwash.Platform;

namespace Propwash.Tests.Support;

/// <summary>A script that writes every moment it receives into a shared list, as "name.Moment".</summary>
public class Recorder : Script
{
    public List<string> Events = new();

    public string Label = "";

    /// <summary>Runs inside the first OnFrame, for tests that act from within a frame.</summary>
    public Action<Recorder>? OnFirstFrame;

    private bool framed;

    protected void Note(string moment) => Events.Add($"{Label}.{moment}");

    protected override void OnCreate() => Note("Create");

    protected override void OnEnabled() => Note("Enabled");

    protected override void OnStart() => Note("Start");

    protected override void OnPhysicsStep() => Note("PhysicsStep");

    protected override void OnFrame()
    {
        Note("Frame");
        if (!framed)
        {
            // Set before the call, so that an action which ticks the runtime again does not run a
            // second time.
            framed = true;
            OnFirstFrame?.Invoke(this);
        }
    }

    protected override void OnAfterFrame() => Note("AfterFrame");

    protected override void OnGui(GuiEvent e) => Note("Gui");

    protected override void OnDisabled() => Note("Disabled");

    protected override void OnDestroyed() => Note("Destroyed");

    protected override void OnAppPause(bool paused) => Note($"AppPause({paused})");

    public static Recorder On(SceneObject target, List<string> events, string label)
    {
        // List and label are set before AddComponent, so moments raised while the script is being
        // added already reach the shared list under the right name.
        var recorder = new Recorder { Events = events, Label = label };
        return target.AddComponent(recorder);
    }
}

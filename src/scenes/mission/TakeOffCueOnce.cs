using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Makes the take-off call a one-off: it plays once the run allows it, gives way for good to any other
/// banner that comes up, and does not come back when the flying screen is shown again after a pause.
/// </summary>
public sealed class TakeOffCueOnce : Script
{
    public Animator Cue = null!;
    public SceneObject Banner = null!;

    /// <summary>The other banners of the flying screen, found by name below it.</summary>
    public string[] Others = [];

    /// <summary>Whether the call may be made yet; a race waits for the green light.</summary>
    public Func<bool> Ready = static () => true;

    private readonly List<SceneObject> others = new();
    private bool waiting;
    private bool done;

    /// <summary>True once the call has been made or given up.</summary>
    public bool IsDone => done;

    protected override void OnStart()
    {
        var canvas = Transform.Parent?.SceneObject ?? SceneObject;
        foreach (var name in Others)
        {
            if (canvas.Find(name) is { } other)
            {
                others.Add(other);
            }
        }
    }

    protected override void OnFrame()
    {
        if (done)
        {
            return;
        }
        if (Cue.Enabled && !Ready())
        {
            Cue.Enabled = false;
            Banner.Hide();
            waiting = true;
        }
        else if (waiting && Ready())
        {
            waiting = false;
            Cue.Enabled = true;
        }
        if (Cue.Enabled && (Cue.IsAtEnd || others.Exists(static o => o.IsShown)))
        {
            Finish();
        }
    }

    protected override void OnDisabled()
    {
        if (Cue.Enabled || waiting)
        {
            Finish();
        }
    }

    private void Finish()
    {
        done = true;
        waiting = false;
        Cue.Enabled = false;
        Banner.Hide();
    }
}

namespace Propwash.Platform;

/// <summary>
/// The live scripts the frame loop visits. Scripts added during a moment join at the next safe point,
/// so no list is changed while it is walked.
/// </summary>
public sealed class ScriptRegistry
{
    private readonly List<Script> scripts = new();
    private readonly List<Script> joining = new();
    private readonly Queue<Script> starting = new();
    private readonly Predicate<Script> isDestroyed = script => script.IsDestroyed;
    private bool anyDestroyed;

    public int Count => scripts.Count + joining.Count;

    internal void Add(Script script) => joining.Add(script);

    internal void QueueStart(Script script) => starting.Enqueue(script);

    internal void NoteDestroyed() => anyDestroyed = true;

    /// <summary>A safe point: joins new scripts and forgets destroyed ones.</summary>
    internal void Settle()
    {
        if (anyDestroyed)
        {
            scripts.RemoveAll(isDestroyed);
            joining.RemoveAll(isDestroyed);
            anyDestroyed = false;
        }
        if (joining.Count > 0)
        {
            scripts.AddRange(joining);
            joining.Clear();
        }
    }

    internal void RunStarts()
    {
        while (starting.Count > 0)
        {
            var script = starting.Dequeue();
            if (script.IsActive && !script.Started)
            {
                script.RunStart();
            }
        }
    }

    /// <summary>The scripts that take part in this frame's moments: live and started.</summary>
    internal int LiveCount => scripts.Count;

    internal Script? Live(int index)
    {
        var script = scripts[index];
        return script.IsActive && script.Started ? script : null;
    }
}

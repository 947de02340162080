using System.Reflection;

namespace Propwash.Platform;

/// <summary>
/// The live scripts the frame loop visits. Scripts added during a moment join at the next safe point,
/// so no list is changed while it is walked. Each per-frame moment walks only the scripts whose type
/// has code of its own for it, in the order they joined: most scripts of a scene have none.
/// </summary>
public sealed class ScriptRegistry
{
    private readonly List<Script> scripts = new();
    private readonly List<Script> joining = new();
    private readonly Queue<Script> starting = new();
    private readonly Predicate<Script> isDestroyed = script => script.IsDestroyed;
    private readonly Dictionary<Type, Moments> momentsOf = new();
    private bool anyDestroyed;

    [Flags]
    private enum Moments
    {
        None = 0,
        Frame = 1,
        PhysicsStep = 2,
        AfterFrame = 4,
    }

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
            Framed.RemoveAll(isDestroyed);
            Stepped.RemoveAll(isDestroyed);
            AfterFramed.RemoveAll(isDestroyed);
            anyDestroyed = false;
        }
        if (joining.Count > 0)
        {
            foreach (var script in joining)
            {
                scripts.Add(script);
                var moments = MomentsOf(script.GetType());
                AddIf(moments, Moments.Frame, Framed, script);
                AddIf(moments, Moments.PhysicsStep, Stepped, script);
                AddIf(moments, Moments.AfterFrame, AfterFramed, script);
            }
            joining.Clear();
        }
    }

    /// <summary>The scripts with an <see cref="Script.OnFrame"/> of their own.</summary>
    internal List<Script> Framed { get; } = new();

    /// <summary>The scripts with an <see cref="Script.OnPhysicsStep"/> of their own.</summary>
    internal List<Script> Stepped { get; } = new();

    /// <summary>The scripts with an <see cref="Script.OnAfterFrame"/> of their own.</summary>
    internal List<Script> AfterFramed { get; } = new();

    /// <summary>Whether a script takes part in this frame's moments: live and started.</summary>
    internal static bool IsLive(Script script) => script.IsActive && script.Started;

    private static void AddIf(Moments moments, Moments moment, List<Script> list, Script script)
    {
        if ((moments & moment) != 0)
        {
            list.Add(script);
        }
    }

    private Moments MomentsOf(Type type)
    {
        if (!momentsOf.TryGetValue(type, out var moments))
        {
            moments = (Overrides(type, nameof(Script.OnFrame)) ? Moments.Frame : Moments.None)
                | (Overrides(type, nameof(Script.OnPhysicsStep)) ? Moments.PhysicsStep : Moments.None)
                | (Overrides(type, nameof(Script.OnAfterFrame)) ? Moments.AfterFrame : Moments.None);
            momentsOf.Add(type, moments);
        }
        return moments;
    }

    // Anything but the base's own empty method counts, a hiding one included: a script is only ever left out when calling it would do nothing.
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Script);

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
        return IsLive(script) ? script : null;
    }
}

using System.Reflection;
using System.Runtime.CompilerServices;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Desktop;

/// <summary>
/// Compiles the game's code on spare cores while the first scene loads or shows, so that the frames in which
/// the aircraft first rolls, lifts off and touches things find it ready rather than compiling what they meet.
/// </summary>
internal sealed class CodeWarmer : IDisposable
{
    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
    private const int MaxThreads = 4;

    private readonly Thread[] threads;
    private readonly Type[] own;
    private readonly Lazy<Type[]> held;
    private readonly ManualResetEventSlim sceneBuilt = new();
    private int nextOwn = -1;
    private int nextHeld = -1;
    private volatile bool stopping;

    private CodeWarmer(Type[] own)
    {
        this.own = own;
        // Found by the first thread through its own share, away from the start-up.
        held = new Lazy<Type[]>(() => GenericTypesHeldBy(own));
        threads = new Thread[Math.Clamp(Environment.ProcessorCount - 1, 1, MaxThreads)];
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Compile) { IsBackground = true, Name = "code warmer" };
            threads[i].Start();
        }
    }

    /// <summary>
    /// Starts compiling the engine, the game scripts, Jitter, the scenes and the program, in that order, then,
    /// once <see cref="SceneBuilt"/> is called, the collections and other generic types they keep in their fields.
    /// </summary>
    public static CodeWarmer StartForGame() =>
        new(new[] { typeof(Runtime), typeof(Autopilot), typeof(Jitter2.World), typeof(SceneCatalog), typeof(CodeWarmer) }
            .Select(t => t.Assembly).Distinct().SelectMany(Types).Where(t => !t.IsGenericTypeDefinition && !t.IsInterface).ToArray());

    /// <summary>
    /// The scene is in: the generic types may be compiled now. Loading them takes the locks the scene's
    /// building takes too, so they wait for it.
    /// </summary>
    public void SceneBuilt() => sceneBuilt.Set();

    /// <summary>Stops after the methods being compiled now; the runtime must not shut down under a compilation.</summary>
    public void Dispose()
    {
        stopping = true;
        sceneBuilt.Set();
        foreach (var thread in threads)
        {
            thread.Join();
        }
        sceneBuilt.Dispose();
    }

    private void Compile()
    {
        CompileEach(own, ref nextOwn);
        sceneBuilt.Wait();
        if (!stopping)
        {
            CompileEach(held.Value, ref nextHeld);
        }
    }

    private void CompileEach(Type[] types, ref int next)
    {
        while (!stopping && Interlocked.Increment(ref next) is var i && i < types.Length)
        {
            var instantiation = types[i].IsConstructedGenericType ? types[i].GetGenericArguments().Select(t => t.TypeHandle).ToArray() : null;
            foreach (var method in types[i].GetMethods(Everything).Cast<MethodBase>().Concat(types[i].GetConstructors(Everything)))
            {
                if (stopping)
                {
                    return;
                }
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                {
                    continue;
                }
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
                }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or InvalidProgramException)
                {
                    // A method that cannot be compiled ahead of its first call is compiled then.
                }
            }
        }
    }

    /// <summary>
    /// The closed generic types (a list of contacts, a dictionary by name) that the types' fields hold, and
    /// those their own fields hold in turn: the ahead-of-time images have no code for most of them, so the
    /// first frame to use one would compile it.
    /// </summary>
    private static Type[] GenericTypesHeldBy(IEnumerable<Type> types)
    {
        var seen = new HashSet<Type>();
        var found = new List<Type>();
        var open = new Stack<Type>(types);
        while (open.TryPop(out var type))
        {
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (var field in t.GetFields(Everything))
                {
                    var held = field.FieldType;
                    while (held.HasElementType)
                    {
                        held = held.GetElementType()!;
                    }
                    if (held.IsConstructedGenericType && !held.ContainsGenericParameters && seen.Add(held))
                    {
                        found.Add(held);
                        open.Push(held);
                    }
                }
            }
        }
        return found.ToArray();
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>().ToArray();
        }
    }
}

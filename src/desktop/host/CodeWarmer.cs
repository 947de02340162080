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
    private readonly Type[] types;
    private int next = -1;
    private volatile bool stopping;

    private CodeWarmer(Type[] types)
    {
        this.types = types;
        threads = new Thread[Math.Clamp(Environment.ProcessorCount - 1, 1, MaxThreads)];
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Compile) { IsBackground = true, Name = "code warmer" };
            threads[i].Start();
        }
    }

    /// <summary>Starts compiling the engine, the game scripts, Jitter, the scenes and the program, in that order.</summary>
    public static CodeWarmer StartForGame() =>
        new(new[] { typeof(Runtime), typeof(Autopilot), typeof(Jitter2.World), typeof(SceneCatalog), typeof(CodeWarmer) }
            .Select(t => t.Assembly).Distinct().SelectMany(Types).Where(t => !t.IsGenericTypeDefinition && !t.IsInterface).ToArray());

    /// <summary>Stops after the methods being compiled now; the runtime must not shut down under a compilation.</summary>
    public void Dispose()
    {
        stopping = true;
        foreach (var thread in threads)
        {
            thread.Join();
        }
    }

    private void Compile()
    {
        while (!stopping && Interlocked.Increment(ref next) is var i && i < types.Length)
        {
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
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or InvalidProgramException)
                {
                    // A method that cannot be compiled ahead of its first call is compiled then.
                }
            }
        }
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

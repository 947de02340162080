using System.Globalization;

namespace Propwash.Platform;

/// <summary>
/// Writes one CSV row per physics step of the first shown <see cref="ITraceSource"/> in the scene:
/// t, x, y, z, forward_speed, altitude, throttle, roll, pitch.
/// </summary>
public sealed class TraceRecorder : IEngineSystem, IDisposable
{
    public const string Header = "t,x,y,z,forward_speed,altitude,throttle,roll,pitch";

    // Looking for a source walks the scene, so while there is none it is done once a second of steps.
    private const int StepsBetweenSearches = 50;

    private readonly Runtime runtime;
    private readonly TextWriter writer;
    private readonly char[] line = new char[256];
    private ITraceSource? source;
    private int stepsUntilSearch;

    public TraceRecorder(Runtime runtime, TextWriter writer)
    {
        this.runtime = runtime;
        this.writer = writer;
        writer.WriteLine(Header);
    }

    public int Rows { get; private set; }

    void IEngineSystem.PhysicsStep(float seconds)
    {
        if (source is Component { IsDestroyed: true })
        {
            source = null;
        }
        if (source is null)
        {
            if (--stepsUntilSearch > 0)
            {
                return;
            }
            stepsUntilSearch = StepsBetweenSearches;
            // Only a shown source: a scene may keep aircraft that are never flown hidden beside the one that is.
            source = runtime.FindOfType<ITraceSource>();
        }
        if (source is { IsTracing: true })
        {
            WriteRow(runtime.Clock.PhysicsTime, source);
        }
    }

    void IEngineSystem.SceneLoaded(int buildIndex)
    {
        source = null;
        stepsUntilSearch = 0;
    }

    public void Dispose() => writer.Dispose();

    private void WriteRow(float time, ITraceSource s)
    {
        var n = 0;
        var p = s.Position;
        Append(time, ref n);
        Append(p.X, ref n);
        Append(p.Y, ref n);
        Append(p.Z, ref n);
        Append(s.ForwardSpeed, ref n);
        Append(s.Altitude, ref n);
        Append(s.Throttle, ref n);
        Append(s.RollAngle, ref n);
        Append(s.PitchAngle, ref n);
        // The last value's comma becomes the line end.
        writer.WriteLine(line.AsSpan(0, n - 1));
        Rows++;
    }

    private void Append(float value, ref int n)
    {
        if (!value.TryFormat(line.AsSpan(n), out var written, "0.####", CultureInfo.InvariantCulture))
        {
            written = 0;
        }
        n += written;
        line[n++] = ',';
    }
}

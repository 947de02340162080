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
    private string? writeError;

    public TraceRecorder(Runtime runtime, TextWriter writer)
    {
        this.runtime = runtime;
        this.writer = writer;
        writer.WriteLine(Header);
    }

    public int Rows { get; private set; }

    /// <summary>A recorder writing into a new file, or null with a one-line reason when the file cannot be made.</summary>
    public static TraceRecorder? Open(Runtime runtime, string path, out string? error)
    {
        try
        {
            if (string.IsNullOrWhiteSpace(path) || Directory.Exists(path))
            {
                throw new IOException("not a file name");
            }
            error = null;
            return new TraceRecorder(runtime, new StreamWriter(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"--trace: cannot write {path}: {Reason(e)}";
            return null;
        }
    }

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
        if (source is { IsTracing: true } && writeError is null)
        {
            try
            {
                WriteRow(runtime.Clock.PhysicsTime, source);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Stopped(e);
            }
        }
    }

    void IEngineSystem.SceneLoaded(int buildIndex)
    {
        source = null;
        stepsUntilSearch = 0;
    }

    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stopped(e);
        }
    }

    private static string Reason(Exception e) => e is UnauthorizedAccessException ? "permission denied" : e.Message;

    // A disk that fills up mid-run ends the trace, said once, and leaves the game running.
    private void Stopped(Exception e)
    {
        if (writeError is null)
        {
            writeError = Reason(e);
            runtime.Log.Warning($"The trace stopped after {Rows} rows: {writeError}.");
        }
    }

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

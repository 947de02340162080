namespace Propwash.Desktop;

/// <summary>The program's command line, parsed and checked.</summary>
internal sealed record ProgramOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The smallest window the UI stays readable in; --window asks for no less.</summary>
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    public string? DataDir { get; init; }

    public int? Scene { get; init; }

    public int? Mission { get; init; }

    public int? Race { get; init; }

    public int? Aircraft { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public string? Input { get; init; }

    public string? Replay { get; init; }

    public bool StrictInput { get; init; }

    public bool Autopilot { get; init; }

    public string? Trace { get; init; }

    public string? RecordPhysics { get; init; }

    public string? RecordDraws { get; init; }

    public bool Stats { get; init; }

    public bool Verbose { get; init; }

    public string? DumpSounds { get; init; }

    public bool Offline { get; init; }

    public string Platform { get; init; } = "desktop";

    public string? Language { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>Whether --window set the size; without it the size the player last left the window at is used.</summary>
    public bool WindowGiven { get; init; }

    public bool Fullscreen { get; init; }
}

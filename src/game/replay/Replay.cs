using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>One recorded run: what it started from, the length of each of its frames, and its inputs as script lines.</summary>
public sealed record Replay
{
    /// <summary>0 for a mission, 1 for a race, as "modedb" counts them.</summary>
    public required int ModeDb { get; init; }

    /// <summary>The level within its mode, from 1.</summary>
    public required int Level { get; init; }

    public required int Aircraft { get; init; }

    /// <summary>The random source's seed from the moment the level was built.</summary>
    public required int Seed { get; init; }

    public required ClockState Clock { get; init; }

    public required Vector2 Screen { get; init; }

    public bool Focused { get; init; } = true;

    public DevicePlatform Platform { get; init; }

    public bool Offline { get; init; }

    public string Language { get; init; } = "en";

    /// <summary>The settings as the level found them; playback runs on a copy of these in memory.</summary>
    public required IReadOnlyList<StoredSetting> Settings { get; init; }

    public Vector2 Pointer { get; init; }

    public IReadOnlyList<Key> HeldKeys { get; init; } = [];

    public IReadOnlyList<MouseButton> HeldButtons { get; init; } = [];

    /// <summary>Each frame length with how many frames in a row had it.</summary>
    public required IReadOnlyList<(float Seconds, int Count)> Frames { get; init; }

    public RunOutcome Outcome { get; init; }

    /// <summary>The input script lines, as <c>--input</c> reads them.</summary>
    public required string Body { get; init; }

    public RunMode Mode => ModeDb == RunMode.Race.ModeDb ? RunMode.Race : RunMode.Mission;

    /// <summary>The level's number among all levels, as the best-time keys count them (races after the missions).</summary>
    public int LevelKeyNumber => StoreKeys.LevelKeyNumber(Mode.LevelOffset + Level - 1);

    public int FrameCount => Frames.Sum(f => f.Count);

    public InputScript Script(string source = "replay") => InputScript.Parse(Body, source);
}

/// <summary>One key of the settings store with its integer or its text.</summary>
public readonly record struct StoredSetting(string Key, int Int, string? Text);

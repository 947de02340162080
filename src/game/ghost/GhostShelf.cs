using System.Globalization;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Where each level's ghost is kept, one file a level under "ghosts" in the data folder, and the rules of
/// keeping and flying one: a run replaces the kept ghost only when it is faster, and a ghost flies on a
/// race or on a mission already completed, while the settings switch is on.
/// </summary>
public static class GhostShelf
{
    public const string Folder = "ghosts";

    public static string FileName(int levelKeyNumber) => levelKeyNumber <= StoreKeys.MissionLevels
        ? Folder + "/mission-" + Decimal(levelKeyNumber) + ".ghost"
        : Folder + "/race-" + Decimal(levelKeyNumber - StoreKeys.MissionLevels) + ".ghost";

    public static bool IsOn(SettingsStore store) => store.GetInt(StoreKeys.Ghost, StoreKeys.GhostDefault) != 0;

    /// <summary>The ghost to fly beside this run of the level, or null when none should fly or none is kept.</summary>
    public static GhostRun? ToFly(Runtime runtime, int levelKeyNumber)
    {
        var store = runtime.Settings;
        var race = levelKeyNumber > StoreKeys.MissionLevels;
        if (!IsOn(store) || (!race && store.GetInt(StoreKeys.LevelDone(levelKeyNumber)) != 1))
        {
            return null;
        }
        var ghost = Read(runtime, levelKeyNumber, out var fault);
        if (fault is not null)
        {
            runtime.Log.Warning($"{runtime.Files.PathOf(FileName(levelKeyNumber))} is ignored: {fault}.");
        }
        return ghost;
    }

    /// <summary>Keeps the run as its level's ghost unless the ghost kept is as fast; says whether it did.</summary>
    public static bool Keep(Runtime runtime, GhostRun run)
    {
        // A damaged ghost is no record to beat; the run takes its place.
        if (Read(runtime, run.LevelKeyNumber, out _) is { } kept && kept.Milliseconds <= run.Milliseconds)
        {
            return false;
        }
        // The bytes are made with the write, away from the frame of the win; the run's track is complete.
        runtime.Files.Write(FileName(run.LevelKeyNumber), () => GhostFile.Write(run));
        return true;
    }

    private static GhostRun? Read(Runtime runtime, int levelKeyNumber, out string? fault)
    {
        fault = null;
        return runtime.Files.Read(FileName(levelKeyNumber)) is { } bytes ? GhostFile.Read(bytes, levelKeyNumber, out fault) : null;
    }

    private static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);
}

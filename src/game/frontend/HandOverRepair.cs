using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Puts right the hand-over keys a damaged or foreign store holds out of range, before the menu shows
/// them: a level that does not exist, an aircraft that is not in the hangar.
/// </summary>
public static class HandOverRepair
{
    public static void Apply(SettingsStore store, Logger log)
    {
        Repair(store, log, StoreKeys.WhichLevel, 0, StoreKeys.MissionLevels - 1, 0);
        Repair(store, log, StoreKeys.RaceWhichLevel, RunMode.Race.LevelOffset, RunMode.Race.LevelOffset + StoreKeys.RaceLevels - 1, RunMode.Race.LevelOffset);
        Repair(store, log, StoreKeys.CurrentAircraft, 1, StoreKeys.Aircraft, 1);
    }

    // A key never written is left alone: the menu's first start gives it its value.
    private static void Repair(SettingsStore store, Logger log, string key, int lowest, int highest, int repaired)
    {
        if (!store.HasKey(key))
        {
            return;
        }
        var value = store.GetInt(key, int.MinValue);
        if (value >= lowest && value <= highest)
        {
            return;
        }
        log.Warning($"\"{key}\" holds {(value == int.MinValue ? "no number" : value)}, outside {lowest} to {highest}; set to {repaired}.");
        store.SetInt(key, repaired);
    }
}

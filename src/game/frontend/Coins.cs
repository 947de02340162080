using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The coin balance in "TotalScore": every change goes to disk with the frame, and a balance at the top stays there.</summary>
public static class Coins
{
    public static int Balance(SettingsStore store) => store.GetInt(StoreKeys.TotalScore);

    /// <summary>
    /// Adds (or with a negative amount takes) coins, holding the balance within the integer range instead of
    /// wrapping. Another game on the same folder that changed the balance meanwhile keeps its change too.
    /// </summary>
    public static int Add(SettingsStore store, int amount)
    {
        store.MergeAsCounter(StoreKeys.TotalScore);
        var balance = (int)Math.Clamp((long)Balance(store) + amount, int.MinValue, int.MaxValue);
        store.SetInt(StoreKeys.TotalScore, balance);
        store.SaveAtFrameEnd();
        return balance;
    }
}

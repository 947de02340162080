/*
 * Checks that two settings stores open on one folder add their coin changes together instead of
 * overwriting each other's total.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Frontend;

public sealed class CoinsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Coins_earned_in_one_game_and_spent_in_another_on_the_same_folder_both_count()
    {
        var seed = SettingsStore.Open(folder.Path, new Logger());
        seed.SetInt(StoreKeys.TotalScore, 5000);
        seed.SaveNow();
        var flying = SettingsStore.Open(folder.Path, new Logger());
        // Both stores open before either writes, so this one loaded 5000 and has not seen the
        // reward when it spends.
        var shopping = SettingsStore.Open(folder.Path, new Logger());

        Coins.Add(flying, LevelController.CompletionReward);
        flying.Flush();
        flying.WaitForSave();
        Coins.Add(shopping, -4000);
        shopping.Flush();
        shopping.WaitForSave();

        // 5000 plus the reward of 3000 minus 4000 leaves 4000; a lost reward would leave 1000.
        Assert.Equal(4000, SettingsStore.Open(folder.Path, new Logger()).GetInt(StoreKeys.TotalScore));
    }
}

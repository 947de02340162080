using System.Globalization;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The level window of <see cref="MainMenu"/>: the locks of both modes, the mission group cards and their
/// arrows, and the two start commands, which read the level number from the pressed button's name.
/// </summary>
public sealed class LevelSelection : MenuPart
{
    public const int MissionGroups = 4;

    /// <summary>The first mission level of each group.</summary>
    public static readonly int[] GroupFirstLevels = [1, 11, 16, 21];

    // Level keys "1" to "24" open mission levels 2 to 25, "26" to "35" race levels 2 to 11.
    private const int FirstRaceKey = StoreKeys.MissionLevels + 1;

    /// <summary>The mission group card on show, 1 to <see cref="MissionGroups"/>.</summary>
    internal int GroupOnShow = 1;

    /// <summary>The window's objects; until the scene gives them, only the store changes.</summary>
    public LevelObjects? Objects { get; set; }

    internal LevelSelection(MainMenu menu)
        : base(menu)
    {
    }

    public void ShowPreviousGroup()
    {
        Menu.Hangar.HideModels();
        Menu.PlayClick();
        if (GroupOnShow > 1)
        {
            GroupOnShow--;
        }
        ShowGroup();
    }

    public void ShowNextGroup()
    {
        Menu.PlayClick();
        if (GroupOnShow < MissionGroups)
        {
            GroupOnShow++;
        }
        ShowGroup();
    }

    /// <summary>Starts the mission level named by the pressed button, five seconds from now.</summary>
    public void FlyMissionLevel(SceneObject pressed)
    {
        Store.SetInt(StoreKeys.CrashCount, 0);
        var level = LevelNumber(pressed);
        Store.SetInt(StoreKeys.WhichLevel, StoreKeys.WhichLevelOf(level));
        if (level is >= 1 and <= StoreKeys.MissionLevels)
        {
            Menu.Hangar.Recommend(RecommendedAircraft(level));
        }
        Menu.PlayClick();
        ShowHangarButtons();
        Menu.FlyMission();
    }

    /// <summary>Starts the race level whose button number (26 to 36) is the pressed button's name, five seconds from now.</summary>
    public void FlyRaceLevel(SceneObject pressed)
    {
        Store.SetInt(StoreKeys.CrashCount, 0);
        Store.SetInt(StoreKeys.RaceWhichLevel, LevelNumber(pressed) - 1);
        Menu.PlayClick();
        ShowHangarButtons();
        Menu.FlyRace();
    }

    /// <summary>The click event of a mission level button (1 to 25): "m_" + level + "_click".</summary>
    public void SendMissionLevelClick(int level) => AnalyticsEvents.Send(Menu.Runtime, "m_" + Decimal(level) + "_click");

    /// <summary>The click event of a race level button, by race level (1 to 11): "r_" + level + "_click".</summary>
    public void SendRaceLevelClick(int raceLevel) => AnalyticsEvents.Send(Menu.Runtime, "r_" + Decimal(raceLevel) + "_click");

    /// <summary>Levels 1–10 recommend aircraft 1, 11–15 aircraft 2, 16–20 aircraft 3, 21–25 aircraft 4.</summary>
    public static int RecommendedAircraft(int missionLevel) => StoreKeys.MissionPage(StoreKeys.WhichLevelOf(missionLevel))!.Value + 1;

    /// <summary>Each level opens once the one before it in its mode is done; level 1 of each mode is always open.</summary>
    internal void ShowLevelLocks()
    {
        if (Objects is not { } o)
        {
            return;
        }
        for (var key = 1; key < StoreKeys.MissionLevels; key++)
        {
            ShowLock(o.MissionLocks, o.MissionButtons, key - 1, key);
        }
        for (var key = FirstRaceKey; key < FirstRaceKey + StoreKeys.RaceLevels - 1; key++)
        {
            ShowLock(o.RaceLocks, o.RaceButtons, key - FirstRaceKey, key);
        }
    }

    /// <summary>A group's lock goes once its first level (11, 16, 21) is open, that is once the level before it is done.</summary>
    internal void ShowGroupLocks()
    {
        if (Objects is not { } o)
        {
            return;
        }
        for (var g = 1; g < o.GroupLocks.Length; g++)
        {
            if (Store.GetInt(StoreKeys.MissionLevelDone(GroupFirstLevels[g] - 1)) == 1)
            {
                o.GroupLocks[g]?.Hide();
            }
        }
    }

    /// <summary>Reaching mission level 5 opens the race mode for good.</summary>
    internal void ShowRaceModeLock()
    {
        if (Store.GetInt(StoreKeys.WhichLevel) > 3)
        {
            Store.SetInt(StoreKeys.RaceModeOpen, 1);
        }
        var open = Store.GetInt(StoreKeys.RaceModeOpen) == 1;
        Objects?.RaceTabLock.SetShown(!open);
        Objects?.RaceTabPointer.SetShown(open);
    }

    /// <summary>Opens one group's page of level buttons (0 to 3) and closes the others.</summary>
    internal void ShowPage(int page)
    {
        if (Objects is not { } o)
        {
            return;
        }
        for (var g = 0; g < MissionGroups; g++)
        {
            o.GroupPages[g].SetShown(page == g);
        }
    }

    /// <summary>The first level's button stops pulsing once that level is done.</summary>
    internal void StopFirstLevelPulse()
    {
        if (Store.GetInt(StoreKeys.MissionLevelDone(1)) == 1 && Objects?.FirstLevelButton.GetComponent<Animator>() is { } pulse)
        {
            pulse.Enabled = false;
        }
    }

    private void ShowLock(SceneObject?[] lockPictures, Button[] buttons, int index, int levelKey)
    {
        var open = Store.GetInt(StoreKeys.LevelDone(levelKey)) == 1;
        lockPictures[index]?.SetShown(!open);
        buttons[index].Interactable = open;
    }

    private void ShowGroup()
    {
        if (Objects is not { } o)
        {
            return;
        }
        for (var g = 0; g < MissionGroups; g++)
        {
            o.GroupCards[g].SetShown(GroupOnShow == g + 1);
            o.GroupTags[g].SetShown(GroupOnShow == g + 1);
        }
        o.PreviousGroupArrow.Interactable = GroupOnShow != 1;
        o.NextGroupArrow.Interactable = GroupOnShow != MissionGroups;
    }

    private void ShowHangarButtons()
    {
        if (Menu.Hangar.AircraftOnShow is >= 1 and <= StoreKeys.Aircraft)
        {
            Menu.Hangar.ShowFlyOrBuy();
        }
    }

    private static int LevelNumber(SceneObject pressed) => int.Parse(pressed.Name, NumberStyles.None, CultureInfo.InvariantCulture);

    private static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);
}

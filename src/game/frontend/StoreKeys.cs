using System.Globalization;

namespace Propwash.Game;

/// <summary>
/// Every key the game keeps in the settings store, exactly as stored (keys are case-sensitive), the
/// defaults that are not 0, and the numbering that turns levels and aircraft into keys.
/// </summary>
public static class StoreKeys
{
    // Progress and the hand-over between the menu and a level run.
    public const string WhichLevel = "WhichLevel";
    public const string RaceWhichLevel = "RWhichLevel";
    public const string RunKind = "modedb";
    public const string OpenLevelPage = "Next";
    public const string LevelPage = "Mode";
    public const string RaceModeOpen = "racemodelockremove";
    public const string CrashCount = "respawnvalue";
    public const string SecondCrashCount = "respawnvalue1";
    public const string MainMenuButtonActive = "mainmenubtnactive";
    public const string PrivacyAccepted = "load";

    // Coins and rewards.
    public const string TotalScore = "TotalScore";
    public const string RateUsCounter = "RateUs_Counter";

    // Aircraft and customisation.
    public const string CurrentAircraft = "currentplane";
    public const string LeftWingSticker = "leftwing";
    public const string RightWingSticker = "rightwing";
    public const string TailSticker = "tailsticker";
    public const string WingStickerRead = "wing";
    public const string WingStickerWritten = "Wing";
    public const string HangarPick = "gardgeplanevalue";

    // Controls, sound and consent.
    public const string ControlMode = "joysticktiltcontrol";
    public const string MenuStartedOnce = "Oncetimeon";
    public const string FirstRunDone = "FT";
    public const string Sound = "Sound";
    public const string Vibration = "Vib";
    public const string PrivacyAnswered = "policyshow";
    public const string ConsentValue = "ConsentValue";
    public const string Water = "Water";
    public const int WaterDefault = 3;

    /// <summary>The guides of the flying screen (objective arrow, ring counter, landing cues, hints): 1 on, 0 off.</summary>
    public const string Guides = "Guides";
    public const int GuidesDefault = 1;

    /// <summary>The ghost of the best run beside the player on races and completed missions: 1 on, 0 off.</summary>
    public const string Ghost = "Ghost";
    public const int GhostDefault = 1;

    // The settings window: volumes 0..100, sizes and stick figures in percent, switches 0 or 1.
    public const string MasterVolume = "MasterVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string MusicVolume = "MusicVolume";
    public const int VolumeDefault = 100;
    public const string ControlBindings = "ControlBindings";
    public const string InvertPitch = "InvertPitch";
    public const string StickSensitivity = "StickSensitivity";
    public const int StickSensitivityDefault = 100;
    public const string DeadZone = "DeadZone";
    public const int DeadZoneDefault = 15;
    public const string MouseFlight = "MouseFlight";
    public const string FullScreen = "FullScreen";
    public const string WindowWidth = "WindowWidth";
    public const string WindowHeight = "WindowHeight";
    public const string VSync = "VSync";
    public const int VSyncDefault = 1;
    public const string GraphicsQuality = "GraphicsQuality";
    public const int GraphicsQualityDefault = 2;

    /// <summary>Text: the language code chosen in the settings, or empty to follow the device.</summary>
    public const string Language = "Language";
    public const string HudSize = "HudSize";
    public const string TextSize = "TextSize";
    public const int SizeDefault = 100;
    public const string ColourBlind = "ColourBlind";
    public const string CameraShake = "CameraShake";
    public const int CameraShakeDefault = 1;

    // Ads. Requests to the ad controllers and their answers are messages of the run (AdCall, RewardAnswer),
    // not keys: a file from an older build may still hold such keys, and nothing reads them.

    /// <summary>Any value but 0 keeps the standard banner from being set up; nothing writes it.</summary>
    public const string PlayServicesRequest = "PServicesDB";

    /// <summary>Written as 1 when a level run starts; nothing reads it.</summary>
    public const string HideBanners = "HideBann";

    // Analytics and platform.
    public const string PlayServicesCheck = "playServicescheck";

    /// <summary>Text "True" once the services check passed; nothing reads it.</summary>
    public const string HasPlaystore = "HasPlaystore";

    // Values with a meaning of their own.
    public const int NoWingSticker = 16;
    public const int NoTailSticker = 20;
    public const int RateUsNeverAgain = 11;

    public const int MissionLevels = 25;
    public const int RaceLevels = 11;
    public const int Aircraft = 4;

    // Race level r has the button and key number 25 + r; "RWhichLevel" holds that number minus 1.
    private const int RaceKeyBase = MissionLevels;

    /// <summary>Mission level (1 to 25) of a "WhichLevel" value (0 to 24).</summary>
    public static int MissionLevel(int whichLevel) => whichLevel + 1;

    /// <summary>"WhichLevel" value that plays a mission level.</summary>
    public static int WhichLevelOf(int missionLevel) => missionLevel - 1;

    /// <summary>Race level (1 to 11) of an "RWhichLevel" value (25 to 35).</summary>
    public static int RaceLevel(int rWhichLevel) => rWhichLevel - RaceKeyBase + 1;

    /// <summary>"RWhichLevel" value that plays a race level.</summary>
    public static int RaceWhichLevelOf(int raceLevel) => raceLevel + RaceKeyBase - 1;

    /// <summary>
    /// The number of the level's done and first-attempt keys, from the stored level value of either mode:
    /// mission levels 1 to 25, race levels 26 to 36.
    /// </summary>
    public static int LevelKeyNumber(int levelValue) => levelValue + 1;

    /// <summary>Key written as 1 when the level with this key number is completed or skipped.</summary>
    public static string LevelDone(int levelKeyNumber) => Decimal(levelKeyNumber);

    public static string MissionLevelDone(int missionLevel) => LevelDone(missionLevel);

    public static string RaceLevelDone(int raceLevel) => LevelDone(RaceKeyBase + raceLevel);

    /// <summary>Set to 1 once the level's first completion or failure has been reported.</summary>
    public static string FirstAttempt(int levelKeyNumber) => "FirstAttempt" + Decimal(levelKeyNumber);

    /// <summary>Best stars (1 to 3) of the level with this key number; absent until its first completion.</summary>
    public static string BestStars(int levelKeyNumber) => "BestStars" + Decimal(levelKeyNumber);

    /// <summary>Best completion time of the level with this key number, in whole milliseconds.</summary>
    public static string BestTimeMs(int levelKeyNumber) => "BestTimeMs" + Decimal(levelKeyNumber);

    /// <summary>Ownership flag of an aircraft (1 to 4); any value but 0 means owned.</summary>
    public static string PlaneOwned(int aircraft) => "Plane" + Decimal(aircraft);

    /// <summary>Colour chosen for an aircraft (1 to 4); the key counts aircraft from 0.</summary>
    public static string PlaneTexture(int aircraft) => "plane" + Decimal(aircraft - 1) + "Texture";

    /// <summary>
    /// The level page ("Mode") to open for the level value a run goes on to, or null when there is none to
    /// write. Race runs apply the same bounds moved up by 26, so every race level opens page 0.
    /// </summary>
    public static int? MissionPage(int whichLevel) => Page(whichLevel, 0);

    public static int? RacePage(int rWhichLevel) => Page(rWhichLevel, RaceKeyBase + 1);

    private static int? Page(int levelValue, int shift)
    {
        var value = levelValue - shift;
        return value switch
        {
            < 10 => 0,
            < 15 => 1,
            < 20 => 2,
            <= 25 => 3,
            _ => null,
        };
    }

    private static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);
}

/*
 * Fixes the strings the run's OnStart passes to its tag lookup, which throws when no shown object
 * carries the tag, so a changed value needs the same change in the scene.
 */
namespace Propwash.Game;

/// <summary>The tags a level run finds its scene parts by; the scene builders set the same ones.</summary>
public static class RunTags
{
    public const string CheckpointSound = "CPS";
    public const string NotificationSound = "Noti";
    public const string TouchdownSound = "LandingSound";
    public const string CompletePanel = "MC";
    public const string FailPanel = "Fail";
    public const string PausePanel = "Pause";
    public const string CountdownPanel = "Time";
    public const string CountdownText = "TimeText";
    public const string CockpitCamera = "CockCamera";
    public const string WingCamera = "WingCamera";
    public const string CameraButton = "Cambtn";
    public const string DropButton = "Drop";
    public const string CollectWaterNotice = "CWater";
    public const string WaterCollectedNotice = "WaterC";
    /// <summary>
    /// Looked up only when FireFightee is set; Goods only when FireFightee is off and Goods is set.
    /// </summary>
    public const string WaterSpray = "Water";
    public const string Goods = "Goods";
}

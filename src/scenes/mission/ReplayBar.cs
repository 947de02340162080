/*
 * Builds the replay strip on a canvas of its own and returns the controls component that works it.
 * The panel layer must exist first, because its two Replay buttons and its root are handed to that
 * component along with the strip's buttons.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The canvas "Canvas_Replay" over everything while a replay plays: "ReplayChase", "ReplayTower",
/// "ReplayFinish", "ReplaySpeed1", "ReplaySpeed2" and "ReplaySkip", and the script that works them and
/// the panels' Replay buttons.
/// </summary>
public static class ReplayBar
{
    public const string LayerName = "Canvas_Replay";

    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    /// <summary>
    /// Chase, Tower and Finish stand 160 apart, so this width of 150 leaves gaps of 10; a wider
    /// button needs new offsets in Build.
    /// </summary>
    private static readonly Vector2 Size = new(150f, 58f);
    /// <summary>
    /// The speed buttons stand 110 apart, which again leaves 10 between them.
    /// </summary>
    private static readonly Vector2 SpeedSize = new(100f, 58f);

    public static ReplayControls Build(Runtime runtime, PanelLayer panels)
    {
        // Sorted 10 above the mission panels, so the strip is not covered by the panel whose
        // Replay button started it.
        var bar = UiKit.Canvas(runtime, LayerName, MissionPanels.SortOrder + 10);
        var strip = UiKit.Panel(bar, "Strip", Bottom, new Vector2(0f, -56f), new Vector2(1040f, 84f), Colour.FromBytes(8, 14, 26, 190));
        strip.CornerRadius = 22f;
        var row = strip.SceneObject;
        UiKit.Label(UiKit.Place(row, "Title", Middle, new Vector2(-445f, 0f), new Vector2(130f, 58f)), "Text", "REPLAY", UiStyle.BodySize, colour: UiStyle.Gold);
        var skip = UiKit.PrimaryButton(row, "ReplaySkip", "SKIP", Middle, new Vector2(440f, 0f), Size);
        // Made ahead of the other buttons because its role has to be set; one button takes both
        // focus roles.
        skip.Role = FocusRole.Back | FocusRole.Main;
        var holder = runtime.CreateObject("ReplayControls");
        // The initialiser fills every property before AddComponent receives the object.
        return holder.AddComponent(new ReplayControls
        {
            ReplayButtons = [panels.CReplay, panels.FReplay],
            Panels = panels.Root,
            Bar = bar,
            Chase = UiKit.SecondaryButton(row, "ReplayChase", "CHASE", Middle, new Vector2(-285f, 0f), Size),
            Tower = UiKit.SecondaryButton(row, "ReplayTower", "TOWER", Middle, new Vector2(-125f, 0f), Size),
            Finish = UiKit.SecondaryButton(row, "ReplayFinish", "FINISH", Middle, new Vector2(35f, 0f), Size),
            Normal = UiKit.SecondaryButton(row, "ReplaySpeed1", "1×", Middle, new Vector2(170f, 0f), SpeedSize),
            Double = UiKit.SecondaryButton(row, "ReplaySpeed2", "2×", Middle, new Vector2(280f, 0f), SpeedSize),
            Skip = skip,
            Chosen = UiStyle.Primary,
            Other = UiStyle.Secondary,
            RegisterScenes = SceneCatalog.Register,
        });
    }
}

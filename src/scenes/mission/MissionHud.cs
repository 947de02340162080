using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The flying screen of a mission: the flight controls, plus the countdown "Time"/"TimeText", the drop
/// button "Drop", the gear buttons "GearUp" and "GearDown", the water notices "CWater" and "WaterC",
/// the throttle hint, the take-off cue the start button plays, and the guides.
/// </summary>
public sealed class MissionHud
{
    /// <summary>
    /// Anchor at the top centre; y grows downwards, so positive offsets move a control down from
    /// the edge.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 0f);

    private MissionHud(SceneObject canvas)
    {
        Canvas = canvas;
        Lever = canvas.Find("ThrottlePanel/" + FlightHud.LeverName)!;
        Pause = canvas.Find("Pausebtn")!.GetComponent<Button>()!;

        var time = UiKit.Place(canvas, "Time", Top, new Vector2(0f, 24f), new Vector2(210f, 80f));
        time.Tag = RunTags.CountdownPanel;
        var face = time.AddComponent<Image>();
        face.Colour = UiStyle.Pill;
        face.CornerRadius = 22f;
        PanelKit.Text(time, "Caption", "TIME LEFT", UiStyle.CaptionSize, Top, new Vector2(0f, 6f), new Vector2(200f, 22f), UiStyle.TextDim);
        var text = PanelKit.Text(time, "TimeText", "00:00", 40f, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(200f, 48f));
        text.SceneObject.Tag = RunTags.CountdownText;

        // Under the notices and cues that come and go over them.
        Guides = GuideHud.Build(canvas);

        var drop = UiKit.Button(canvas, "DropButton", "DROP", new Vector2(1f, 0.5f), new Vector2(-160f, -40f), new Vector2(150f, 96f), UiStyle.Danger, UiStyle.DangerShade);
        drop.SceneObject.Tag = RunTags.DropButton;
        drop.ShortcutAction = ControlAction.Drop;
        // Shown by the gear hint volumes along a route; both start hidden.
        GearUp = UiKit.Button(canvas, "GearUp", "GEAR UP", new Vector2(1f, 0.5f), new Vector2(-160f, -160f), new Vector2(150f, 72f), UiStyle.Secondary, UiStyle.SecondaryShade).SceneObject;
        GearDown = UiKit.Button(canvas, "GearDown", "GEAR DOWN", new Vector2(1f, 0.5f), new Vector2(-160f, -160f), new Vector2(150f, 72f), UiStyle.Secondary, UiStyle.SecondaryShade).SceneObject;
        GearUp.Hide();
        GearDown.Hide();
        Notice(canvas, "CollectWater", RunTags.CollectWaterNotice, "Fly low over the lake to fill the water tank");
        Notice(canvas, "WaterCollected", RunTags.WaterCollectedNotice, "Tank full! Head for the fire");
        EngineFailure = Notice(canvas, "EngineFailureNotice", "Untagged", EngineFailureKit.NoticeText);
        EngineFailure.Hide();

        // Beside the lever, where the thumb on it finds it.
        WheelBrake = UiKit.Button(canvas, "WheelBrake", "BRAKE", Vector2.One, new Vector2(-156f, -28f), new Vector2(120f, 72f), UiStyle.Secondary, UiStyle.SecondaryShade);

        ThrottleHint = PanelKit.Text(canvas, "ThrottleHint", "PUSH UP TO\nOPEN THROTTLE", UiStyle.CaptionSize + 2f, Vector2.One, new Vector2(-150f, -190f), new Vector2(190f, 60f), UiStyle.Gold, TextAlign.End).SceneObject;

        var cue = canvas.AddChild("TakeOffCue");
        cue.AddComponent<UiRect>().Stretch();
        var banner = UiKit.Place(cue, "Cue", Top, new Vector2(0f, 130f), new Vector2(560f, 64f));
        var bannerFace = banner.AddComponent<Image>();
        bannerFace.Colour = UiStyle.Primary.WithAlpha(0.9f);
        bannerFace.CornerRadius = 32f;
        UiKit.Label(banner, "Text", "FULL THROTTLE AND TAKE OFF!", UiStyle.ButtonTextSize);
        banner.Hide();
        var clip = new AnimationClip("take-off cue").Add(new ShownTrack("Cue", new Keyframe<bool>(0f, true), new Keyframe<bool>(4f, false)));
        TakeOffCue = cue.AddComponent(new Animator { Controller = AnimatorController.Single(clip), Enabled = false });
        CueOnce = cue.AddComponent(new TakeOffCueOnce
        {
            Cue = TakeOffCue,
            Banner = banner,
            Others = [MissionEffects.PraiseName, MissionEffects.FireNoticeName, "CollectWater", "WaterCollected"],
        });

        Help = UiKit.SecondaryButton(canvas, "HelpButton", "?", Vector2.UnitX, new Vector2(-228f, 24f), new Vector2(76f, 76f));
    }

    public SceneObject Canvas { get; }

    public SceneObject Lever { get; }

    public Button Pause { get; }

    public SceneObject ThrottleHint { get; }

    public SceneObject GearUp { get; }

    public SceneObject GearDown { get; }

    public Animator TakeOffCue { get; }

    public TakeOffCueOnce CueOnce { get; }

    /// <summary>The notice an engine failure shows.</summary>
    public SceneObject EngineFailure { get; }

    /// <summary>The wheel brake: held, or tapped to set it until the lever opens.</summary>
    public Button WheelBrake { get; }

    public GuideHud Guides { get; }

    /// <summary>The "?" button that opens the controls help.</summary>
    public Button Help { get; }

    public static MissionHud Build(Runtime runtime) => new(FlightHud.Build(runtime));

    private static SceneObject Notice(SceneObject canvas, string name, string tag, string text)
    {
        var notice = UiKit.Place(canvas, name, Top, new Vector2(0f, 210f), new Vector2(620f, 60f));
        notice.Tag = tag;
        var face = notice.AddComponent<Image>();
        face.Colour = UiStyle.Secondary.WithAlpha(0.9f);
        face.CornerRadius = 30f;
        UiKit.Label(notice, "Text", text, UiStyle.BodySize);
        return notice;
    }
}

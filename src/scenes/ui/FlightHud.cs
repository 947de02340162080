using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The flying screen: the readouts, the throttle lever "Throttle" on the right (tagged "Power", where the
/// flight model reads it, and linked to the throttle axis), the joystick "Joystick" on the left, the
/// buttons that switch between joystick and tilt with a line saying what each switches to, and the
/// pause and camera buttons.
/// </summary>
public static class FlightHud
{
    public const string LeverName = ControllerBindings.ThrottleName;
    public const string JoystickName = "Joystick";
    public const string PowerTag = "Power";
    private static readonly Vector2 ModeButtonAt = new(24f, 150f);
    private static readonly Vector2 ModeButtonSize = new(120f, 56f);

    public static SceneObject Build(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, "NormanlCanvas");
        // The arrows fly here; the buttons answer to their keys. The player's HUD size scales it.
        var screen = canvas.GetComponent<Canvas>()!;
        screen.Navigable = false;
        screen.FollowsHudSize = true;
        var leverBase = UiKit.Place(canvas, "ThrottlePanel", Vector2.One, new Vector2(-28f, -28f), new Vector2(112f, 400f));
        var leverBack = leverBase.AddComponent<Image>();
        leverBack.Colour = UiStyle.Pill;
        leverBack.CornerRadius = 24f;
        var caption = UiKit.Place(leverBase, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(112f, 24f), new Vector2(0.5f, 0f));
        var captionLabel = caption.AddComponent<Label>();
        captionLabel.Text = "THROTTLE";
        captionLabel.FontSize = UiStyle.CaptionSize;
        captionLabel.Colour = UiStyle.TextDim;
        var lever = UiKit.Lever(leverBase, LeverName, new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(76f, 310f));
        lever.SceneObject.Tag = PowerTag;
        var link = lever.SceneObject.AddComponent<InputAxisScrollbar>();
        lever.OnValueChanged.AddListener(link.HandleInput);
        FlightReadouts.Build(canvas, leverBase);

        var joystick = UiKit.Joystick(canvas, JoystickName, new Vector2(0f, 1f), new Vector2(40f, -40f), 230f);
        ControlModeSwitch(canvas, joystick.SceneObject);

        var pause = UiKit.SecondaryButton(canvas, "Pausebtn", "II", new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(76f, 76f));
        pause.Role = FocusRole.Back;
        pause.ShortcutKey = Key.P;
        var camera = UiKit.SecondaryButton(canvas, "CameraButton", "CAM", new Vector2(1f, 0f), new Vector2(-116f, 24f), new Vector2(96f, 76f));
        camera.SceneObject.Tag = RunTags.CameraButton;
        camera.ShortcutAction = ControlAction.Camera;
        return canvas;
    }

    /// <summary>A button for each control mode, only the one that switches away from the mode in use shown.</summary>
    private static void ControlModeSwitch(SceneObject canvas, SceneObject joystick)
    {
        var modes = canvas.AddComponent(new ControlModePanel { Joystick = joystick });
        var toJoystick = UiKit.SecondaryButton(canvas, "JoystickMode", "STICK", Vector2.Zero, ModeButtonAt, ModeButtonSize);
        toJoystick.OnClick.AddListener(modes.ChooseJoystick);
        toJoystick.OnClick.AddListener(modes.ReportTiltToJoystick);
        var toTilt = UiKit.SecondaryButton(canvas, "TiltMode", "TILT", Vector2.Zero, ModeButtonAt, ModeButtonSize);
        toTilt.OnClick.AddListener(modes.ChooseTilt);
        toTilt.OnClick.AddListener(modes.ReportJoystickToTilt);
        modes.TiltModeParts[0] = toJoystick.SceneObject;
        modes.JoystickModeParts[0] = toTilt.SceneObject;
        modes.TiltModeParts[1] = ModeLine(canvas, "JoystickModeLine", "Switch to the on-screen stick");
        modes.JoystickModeParts[1] = ModeLine(canvas, "TiltModeLine", "Switch to tilt steering");
    }

    private static SceneObject ModeLine(SceneObject canvas, string name, string text)
    {
        var line = PanelKit.Text(canvas, name, text, UiStyle.CaptionSize, Vector2.Zero, ModeButtonAt + new Vector2(ModeButtonSize.X + 8f, 0f), new Vector2(190f, ModeButtonSize.Y), UiStyle.Text, TextAlign.Start);
        line.Wrap = true;
        return line.SceneObject;
    }
}

using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The flying screen: speed and altitude readouts (tagged "Speed" and "Alti", where the flight model
/// writes them), the throttle lever "Throttle" on the right, the joystick "Joystick" on the left,
/// and the pause and camera buttons.
/// </summary>
public static class FlightHud
{
    public const string LeverName = ControllerBindings.ThrottleName;
    public const string JoystickName = "Joystick";

    public static SceneObject Build(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, "NormanlCanvas");
        UiKit.Readout(canvas, "Speed", "SPEED", "Speed", Vector2.Zero, new Vector2(24f, 24f));
        UiKit.Readout(canvas, "Altitude", "ALTITUDE", "Alti", Vector2.Zero, new Vector2(206f, 24f));

        var leverBase = UiKit.Place(canvas, "ThrottlePanel", Vector2.One, new Vector2(-28f, -28f), new Vector2(112f, 380f));
        var leverBack = leverBase.AddComponent<Image>();
        leverBack.Colour = UiStyle.Pill;
        leverBack.CornerRadius = 24f;
        var caption = UiKit.Place(leverBase, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(112f, 24f), new Vector2(0.5f, 0f));
        var captionLabel = caption.AddComponent<Label>();
        captionLabel.Text = "THROTTLE";
        captionLabel.FontSize = UiStyle.CaptionSize;
        captionLabel.Colour = UiStyle.TextDim;
        UiKit.Lever(leverBase, LeverName, new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(76f, 310f));

        UiKit.Joystick(canvas, JoystickName, new Vector2(0f, 1f), new Vector2(40f, -40f), 230f);

        UiKit.SecondaryButton(canvas, "Pausebtn", "II", new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(76f, 76f));
        var camera = UiKit.SecondaryButton(canvas, "CameraButton", "CAM", new Vector2(1f, 0f), new Vector2(-116f, 24f), new Vector2(96f, 76f));
        camera.SceneObject.Tag = "Cambtn";
        return canvas;
    }
}

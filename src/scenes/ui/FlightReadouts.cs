/*
 * Lays out the flight instruments and gathers the parts that change into one HudReadouts component
 * on the canvas, which Build returns. Four pills fill the top row by slot number, and the gear
 * state and warning line share the row below, all placed from the same constants so that their
 * edges meet. The helpers make the fixed captions and units themselves and hand back just the
 * label or object the component needs.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The readouts along the top left of the flying screen: speed, height above the ground, climb and
/// heading, each with its unit; under them the gear's state and the warning line. The throttle's per
/// cent goes on the lever's panel.
/// </summary>
public static class FlightReadouts
{
    private const float PillWidth = 118f;
    private const float PillGap = 6f;
    private const float PillHeight = 72f;
    private const float Left = 24f;
    private const float Top = 24f;
    /// <summary>
    /// 24 + 72 + 6 = 102, so the second row follows the pills if their height changes.
    /// </summary>
    private const float LineTop = Top + PillHeight + 6f;
    private const float LineHeight = 34f;

    /// <summary>
    /// Public because GuideHud paints its gear warning in the same colour.
    /// </summary>
    public static readonly Colour WarningColour = Colour.FromHex(0xFF5A4F);

    /// <summary>The readouts under <paramref name="canvas"/>, the throttle's per cent inside <paramref name="leverPanel"/>.</summary>
    public static HudReadouts Build(SceneObject canvas, SceneObject leverPanel)
    {
        var speed = Pill(canvas, 0, "Speed", "SPEED", "km/h");
        var altitude = Pill(canvas, 1, "Altitude", "ALTITUDE", "m");
        var climb = Pill(canvas, 2, "Climb", "CLIMB", "m/s");
        var heading = Pill(canvas, 3, "Heading", "HEADING", "°");

        var gear = UiKit.Place(canvas, "GearState", Vector2.Zero, new Vector2(Left, LineTop), new Vector2(PillWidth, LineHeight));
        Face(gear);
        // Both gear texts fill the same box and are kept as separate objects, so one can be shown
        // in place of the other.
        var gearDown = StateText(gear, "Down", "GEAR DOWN", GuideStyle.Good);
        var gearUp = StateText(gear, "Up", "GEAR UP", UiStyle.Gold);

        // Starts at 24 + 118 + 6 = 148 and is 3 * 118 + 2 * 6 = 366 wide, so it ends at 514, level
        // with the right edge of the fourth pill.
        var line = UiKit.Place(canvas, "Warning", Vector2.Zero, new Vector2(Left + PillWidth + PillGap, LineTop), new Vector2(3 * PillWidth + 2 * PillGap, LineHeight));
        var stall = Warning(line, "Stall", "STALL! NOSE DOWN, ADD POWER");
        var turnBack = Warning(line, "TurnBack", "TURN BACK! YOU ARE LEAVING THE AREA");

        // The pivot puts the box's right edge 6 left of the panel's centre; with the text aligned
        // to its end, extra digits grow leftwards and the per cent sign stays put.
        var percent = UiKit.Place(leverPanel, "Percent", new Vector2(0.5f, 0f), new Vector2(-6f, 38f), new Vector2(60f, 26f), new Vector2(1f, 0f));
        var throttle = percent.AddComponent<Label>();
        throttle.FontSize = 24f;
        throttle.Horizontal = TextAlign.End;
        throttle.Text = "0";
        PanelKit.Text(leverPanel, "PercentSign", "%", 20f, new Vector2(0.5f, 0f), new Vector2(14f, 38f), new Vector2(24f, 26f), UiStyle.TextDim, TextAlign.Start);
        return canvas.AddComponent(new HudReadouts
        {
            Speed = speed,
            Altitude = altitude,
            Climb = climb,
            Heading = heading,
            Throttle = throttle,
            GearDown = gearDown,
            GearUp = gearUp,
            Stall = stall,
            TurnBack = turnBack,
        });
    }

    private static Label Pill(SceneObject canvas, int slot, string name, string caption, string unit)
    {
        // Slots are 118 + 6 = 124 apart: slot 0 starts at 24 and slot 3 at 396.
        var pill = UiKit.Place(canvas, name, Vector2.Zero, new Vector2(Left + slot * (PillWidth + PillGap), Top), new Vector2(PillWidth, PillHeight));
        Face(pill);
        PanelKit.Text(pill, "Caption", caption, UiStyle.CaptionSize, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(PillWidth - 8f, 22f), UiStyle.TextDim);
        // The value box runs from 4 to 70, where the unit's box begins (118 - 3 - 45), so number
        // and unit read as one without overlapping.
        var value = PanelKit.Text(pill, name + "Value", "0", 32f, new Vector2(0f, 1f), new Vector2(4f, -4f), new Vector2(PillWidth - 52f, 40f), UiStyle.Text, TextAlign.End);
        PanelKit.Text(pill, "Unit", unit, UiStyle.CaptionSize, new Vector2(1f, 1f), new Vector2(-3f, -9f), new Vector2(45f, 22f), UiStyle.TextDim, TextAlign.Start);
        return value;
    }

    private static void Face(SceneObject holder)
    {
        var face = holder.AddComponent<Image>();
        face.Colour = UiStyle.Pill;
        face.CornerRadius = 14f;
    }

    private static SceneObject StateText(SceneObject holder, string name, string text, Colour colour)
    {
        var label = UiKit.Label(holder, name, text, UiStyle.CaptionSize, TextAlign.Center, colour);
        return label.SceneObject;
    }

    private static SceneObject Warning(SceneObject holder, string name, string text)
    {
        var warning = holder.AddChild(name);
        // Each warning stretches over the whole line, so two shown together would cover each
        // other.
        warning.AddComponent<UiRect>().Stretch();
        var face = warning.AddComponent<Image>();
        // A dark, nearly opaque shade of the text's own colour keeps the words readable over the
        // scenery.
        face.Colour = WarningColour.Scaled(0.35f).WithAlpha(0.85f);
        face.CornerRadius = 14f;
        UiKit.Label(warning, "Text", text, UiStyle.CaptionSize, TextAlign.Center, WarningColour);
        warning.Hide();
        return warning;
    }
}

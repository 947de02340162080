/*
 * Builds the flying screen's guides under one stretched layer, so that hiding the layer hides them
 * together. The private constructor does the work: it makes the markers, caption, ring counter and
 * landing cues, passes them to an ObjectiveGuide component, then adds the hints and reminders,
 * which stay hidden until a caller shows them through the properties. Alternative texts are
 * separate objects laid on the same spot and kept in arrays indexed by enum value, so a state is
 * chosen by showing its object rather than by rewriting a label.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The guides of the flying screen, all under one object "Guides" that the settings switch off: the
/// objective arrow and marker with the objective's name and distance, the ring counter under the top
/// buttons, the approach cues and gear warning at the bottom middle, the steering hints the level's
/// volumes show, and the first levels' reminders of how to steer.
/// </summary>
public sealed class GuideHud
{
    public const string LayerName = "Guides";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    /// <summary>
    /// Y grows downwards, so 1 is the bottom edge and the negative offsets used with this anchor
    /// move things up.
    /// </summary>
    private static readonly Vector2 BottomMiddle = new(0.5f, 1f);

    private GuideHud(SceneObject canvas)
    {
        var layer = canvas.AddChild(LayerName);
        layer.AddComponent<UiRect>().Stretch();
        var arrow = UiKit.Place(layer, "ObjectiveArrow", Middle, Vector2.Zero, new Vector2(64f, 64f)).AddComponent<ArrowMark>();
        arrow.Colour = GuideStyle.Target;
        var marker = Circle(layer, "ObjectiveMarker", 70f, GuideStyle.Target, 4f);
        var pathMarker = Circle(layer, "PathMarker", 26f, GuideStyle.Good, 3f);
        // The objective marker is left shown, but the path marker starts hidden and has to be
        // shown through the guide.
        pathMarker.Hide();
        var (caption, names, distance) = Caption(layer);
        var (counter, count) = RingCounter(layer);
        var (cues, glide, line, gearWarning) = LandingCues(layer);
        // The component sits on the canvas, outside the layer it is given, so hiding the layer
        // doesn't hide the object that carries the component.
        Guide = canvas.AddComponent(new ObjectiveGuide
        {
            Layer = layer,
            Arrow = arrow,
            Marker = marker,
            PathMarker = pathMarker,
            Caption = caption,
            Names = names,
            Distance = distance,
            RingCounter = counter,
            RingCount = count,
            LandingCues = cues,
            GlideStates = glide,
            LineStates = line,
            GearWarning = gearWarning,
        });

        // The four hints share one position near the top, so hide one before showing another or
        // they overlap.
        Steady = Hint(layer, "SteadyHint", "Hold steady: let go of the stick and the wings level");
        LeftRight = Hint(layer, "LeftRightHint", "Bank left or right to line up with the next ring");
        UpDown = Hint(layer, "UpDownHint", "Nose up or down to meet the height of the rings");
        LandHere = Hint(layer, "LandHereHint", "Land here: line up with the runway ahead");
        // Both reminders occupy the same place; show the one that matches the control mode.
        TiltReminder = Reminder(layer, "TiltReminder", "Tilt to steer: arrow keys or W A S D, or the left stick");
        StickReminder = Reminder(layer, "StickReminder", "Drag the stick to steer, or use the arrow keys or W A S D");
    }

    public ObjectiveGuide Guide { get; }

    /// <summary>The hint objects the run shows from the level's "steady", "lftright" and "updowntag" volumes.</summary>
    public SceneObject Steady { get; }

    public SceneObject LeftRight { get; }

    public SceneObject UpDown { get; }

    /// <summary>The notice a level's "showcutscene" volume calls up: land on the runway ahead.</summary>
    public SceneObject LandHere { get; }

    /// <summary>How to steer, shown on the first levels for the control mode in use.</summary>
    public SceneObject TiltReminder { get; }

    public SceneObject StickReminder { get; }

    /// <summary>
    /// Each call adds another layer and another ObjectiveGuide to the canvas, so call it once per
    /// canvas and keep the result.
    /// </summary>
    public static GuideHud Build(SceneObject canvas) => new(canvas);

    /// <summary>A ring drawn round a point the guide moves it to.</summary>
    private static SceneObject Circle(SceneObject layer, string name, float size, Colour colour, float width)
    {
        var circle = UiKit.Place(layer, name, Middle, Vector2.Zero, new Vector2(size, size));
        var ring = circle.AddComponent<Image>();
        // With a clear fill only the border is drawn, and a corner radius of half the size makes
        // the square a circle: 35 for the 70-wide objective marker.
        ring.Colour = Colour.Clear;
        ring.CornerRadius = size / 2f;
        ring.BorderColour = colour;
        ring.BorderWidth = width;
        // The guide moves the ring about the screen, so it must not catch presses meant for a
        // button beneath it.
        ring.BlocksPointer = false;
        return circle;
    }

    private static (SceneObject Caption, SceneObject[] Names, Label Distance) Caption(SceneObject layer)
    {
        // Below the point it follows, clear of the arrow or marker.
        var caption = UiKit.Place(layer, "ObjectiveCaption", Middle, new Vector2(0f, 40f), new Vector2(240f, 60f), new Vector2(0.5f, 0f));
        // Sized by the number of kinds but indexed by their values, so the values must run from 0
        // without gaps. A kind added to the enum without a line here leaves a null in its slot.
        var names = new SceneObject[Enum.GetValues<ObjectiveKind>().Length];
        // An empty object rather than null, so that None can be shown and hidden like the other
        // kinds.
        names[(int)ObjectiveKind.None] = caption.AddChild("Nothing");
        names[(int)ObjectiveKind.Ring] = Name(caption, "Ring", "NEXT RING");
        names[(int)ObjectiveKind.Gate] = Name(caption, "Gate", "FINISH GATE");
        names[(int)ObjectiveKind.Lake] = Name(caption, "Lake", "LAKE: FILL UP");
        names[(int)ObjectiveKind.DropZone] = Name(caption, "DropZone", "DROP ZONE");
        names[(int)ObjectiveKind.Approach] = Name(caption, "Approach", "APPROACH");
        names[(int)ObjectiveKind.Runway] = Name(caption, "Runway", "RUNWAY");
        names[(int)ObjectiveKind.Spot] = Name(caption, "Spot", "LANDING SPOT");
        // The number is aligned to the end of its box at 114 and the unit starts at 122, so the
        // gap stays 8 however many digits there are.
        var distance = PanelKit.Text(caption, "Distance", "0", UiStyle.BodySize, Vector2.Zero, new Vector2(0f, 30f), new Vector2(114f, 30f), UiStyle.Text, TextAlign.End);
        PanelKit.Text(caption, "Unit", "m", UiStyle.BodySize, Vector2.Zero, new Vector2(122f, 30f), new Vector2(60f, 30f), UiStyle.Text, TextAlign.Start);
        return (caption, names, distance);
    }

    /// <summary>
    /// Gives back the object, not the label, because the text is fixed and the guide needs
    /// something to show or hide.
    /// </summary>
    private static SceneObject Name(SceneObject caption, string name, string text) =>
        PanelKit.Text(caption, name, text, UiStyle.CaptionSize + 2f, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(240f, 28f), GuideStyle.Target).SceneObject;

    private static (SceneObject Counter, Label Count) RingCounter(SceneObject layer)
    {
        // Anchored to the top right corner. The pause and camera buttons in FlightHud end at 24 +
        // 76 = 100, so starting at 112 leaves 12 clear below them.
        var counter = UiKit.Place(layer, "RingCounter", Vector2.UnitX, new Vector2(-24f, 112f), new Vector2(204f, 50f));
        var face = counter.AddComponent<Image>();
        face.Colour = UiStyle.Pill;
        face.CornerRadius = 16f;
        PanelKit.Text(counter, "Caption", "RINGS", UiStyle.CaptionSize, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(90f, 30f), UiStyle.TextDim, TextAlign.Start);
        var count = PanelKit.Text(counter, "Count", "0 / 0", 28f, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(100f, 36f), UiStyle.Text, TextAlign.End);
        return (counter, count);
    }

    /// <returns>The cues, the glide-path states and the line-up states by their values, and the gear warning.</returns>
    private static (SceneObject Cues, SceneObject[] Glide, SceneObject[] Line, SceneObject GearWarning) LandingCues(SceneObject layer)
    {
        var cues = UiKit.Place(layer, "LandingCues", BottomMiddle, new Vector2(0f, -30f), new Vector2(440f, 96f));
        var face = cues.AddComponent<Image>();
        face.Colour = UiStyle.Pill;
        face.CornerRadius = 18f;
        // Glide path and line-up get an array and a row each, so one state of each can show at
        // once. As with the objective names, every enum value needs its own entry.
        var glide = new SceneObject[Enum.GetValues<GlidePath>().Length];
        glide[(int)GlidePath.High] = Cue(cues, "TooHigh", "TOO HIGH: NOSE DOWN", 0, GuideStyle.Bad);
        glide[(int)GlidePath.OnPath] = Cue(cues, "OnPath", "ON THE GLIDE PATH", 0, GuideStyle.Good);
        glide[(int)GlidePath.Low] = Cue(cues, "TooLow", "TOO LOW: PULL UP", 0, GuideStyle.Bad);
        var line = new SceneObject[Enum.GetValues<Alignment>().Length];
        line[(int)Alignment.GoLeft] = Cue(cues, "GoLeft", "<  STEER LEFT TO LINE UP", 1, GuideStyle.Bad);
        line[(int)Alignment.Centred] = Cue(cues, "Centred", "LINED UP WITH THE RUNWAY", 1, GuideStyle.Good);
        line[(int)Alignment.GoRight] = Cue(cues, "GoRight", "STEER RIGHT TO LINE UP  >", 1, GuideStyle.Bad);

        // A sibling of the cues, not a child, so it can be shown without them. The cues reach 30 +
        // 96 = 126 above the bottom edge, and this starts 10 higher, at 136.
        var warning = UiKit.Place(layer, "GearWarning", BottomMiddle, new Vector2(0f, -136f), new Vector2(440f, 46f));
        var warningFace = warning.AddComponent<Image>();
        warningFace.Colour = FlightReadouts.WarningColour.Scaled(0.35f).WithAlpha(0.9f);
        warningFace.CornerRadius = 16f;
        UiKit.Label(warning, "Text", "GEAR IS UP! LOWER IT TO LAND", UiStyle.CaptionSize + 2f, TextAlign.Center, FlightReadouts.WarningColour);
        return (cues, glide, line, warning);
    }

    /// <summary>
    /// Row 0 starts at 10 and row 1 at 50; the second ends at 86, leaving the same margin of 10 at
    /// the bottom of the 96-high panel. Cues given the same row lie on top of each other.
    /// </summary>
    private static SceneObject Cue(SceneObject cues, string name, string text, int row, Colour colour) =>
        PanelKit.Text(cues, name, text, UiStyle.BodySize - 2f, new Vector2(0.5f, 0f), new Vector2(0f, 10f + row * 40f), new Vector2(420f, 36f), colour).SceneObject;

    private static SceneObject Hint(SceneObject layer, string name, string text)
    {
        var hint = UiKit.Place(layer, name, new Vector2(0.5f, 0f), new Vector2(0f, 290f), new Vector2(620f, 56f));
        var face = hint.AddComponent<Image>();
        face.Colour = UiStyle.Primary.WithAlpha(0.9f);
        // Half the height of 56, which rounds the ends fully; a change of height needs a change
        // here.
        face.CornerRadius = 28f;
        UiKit.Label(hint, "Text", text, UiStyle.BodySize - 2f);
        hint.Hide();
        return hint;
    }

    private static SceneObject Reminder(SceneObject layer, string name, string text)
    {
        // Sits above the gear warning, which ends at 136 + 46 = 182 from the bottom, so both can
        // be shown with 8 between them.
        var reminder = UiKit.Place(layer, name, BottomMiddle, new Vector2(0f, -190f), new Vector2(560f, 40f));
        var face = reminder.AddComponent<Image>();
        face.Colour = UiStyle.Pill;
        face.CornerRadius = 20f;
        UiKit.Label(reminder, "Text", text, UiStyle.CaptionSize, TextAlign.Center, UiStyle.TextDim);
        reminder.Hide();
        return reminder;
    }
}

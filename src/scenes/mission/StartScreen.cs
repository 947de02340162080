/*
 * Lays out the level's start screen on its own canvas, in two full-size halves that can be shown
 * or hidden separately. Build runs the private constructor, which fills Left with the briefing
 * card, then Right with the hint, the start button and, for early missions, the controls card.
 * Only layout happens here: no click listener is added, so the caller has to connect Start.
 * Offsets run right and down from the chosen anchor, which is why items held to the right or
 * bottom edge have negative ones.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The level's start screen over the slowly turning view of the aircraft: "Left" holds the briefing
/// card, "Right" the start button "Start" and, on the first missions, the card of how to fly for the
/// control mode and device in use. The start button hides both.
/// </summary>
public sealed class StartScreen
{
    public const int SortOrder = 5;

    /// <summary>
    /// The kind is both the word shown on the card and the value that decides whether the controls
    /// card appears.
    /// </summary>
    private StartScreen(Runtime runtime, LevelData level, string aircraft, string kind)
    {
        var canvas = UiKit.Canvas(runtime, "StartScreen", SortOrder);
        Left = canvas.AddChild("Left");
        Left.AddComponent<UiRect>().Stretch();
        // The backdrop belongs to Left, so hiding Left takes the dimming away with it.
        PanelKit.Backdrop(Left, Colour.FromBytes(5, 10, 20, 70));
        var card = UiKit.Place(Left, "Briefing", new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(520f, 520f));
        var face = card.AddComponent<Image>();
        face.Colour = UiStyle.Panel;
        face.CornerRadius = UiStyle.PanelRadius;
        face.BorderColour = UiStyle.PanelEdge;
        face.BorderWidth = 2f;
        face.ShadowDepth = 10f;
        var top = new Vector2(0f, 0f);
        // The kind is a word of its own, so it follows the language; the number stands at the end of the row.
        PanelKit.Text(card, "Mission", kind, UiStyle.BodySize, top, new Vector2(36f, 32f), new Vector2(448f, 32f), UiStyle.Primary, TextAlign.Start);
        // This box spans the same 448 width as the kind's; opposite alignments keep the two texts
        // apart. The invariant culture keeps the number's format independent of the machine's
        // settings.
        PanelKit.Text(card, "Number", level.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), UiStyle.ValueSize, top, new Vector2(36f, 28f), new Vector2(448f, 40f), UiStyle.Primary, TextAlign.End);
        PanelKit.Text(card, "Title", level.Title, UiStyle.TitleSize, top, new Vector2(36f, 70f), new Vector2(448f, 60f), UiStyle.Text, TextAlign.Start);
        var briefing = PanelKit.Text(card, "Text", level.Briefing, UiStyle.BodySize, top, new Vector2(36f, 150f), new Vector2(448f, 200f), UiStyle.TextDim, TextAlign.Start);
        // Vertical alignment is set to the start so that a short briefing begins directly under
        // the title within its 200 tall box.
        briefing.Vertical = TextAlign.Start;
        // Anchored to the card's bottom left: in a card 520 tall the pill covers 384 to 484, clear
        // of the briefing text, which ends at 350.
        var aircraftPill = UiKit.Place(card, "Aircraft", new Vector2(0f, 1f), new Vector2(36f, -36f), new Vector2(448f, 100f));
        var pill = aircraftPill.AddComponent<Image>();
        pill.Colour = UiStyle.Pill;
        pill.CornerRadius = 20f;
        PanelKit.Text(aircraftPill, "Caption", "AIRCRAFT", UiStyle.CaptionSize, top, new Vector2(24f, 14f), new Vector2(400f, 24f), UiStyle.TextDim, TextAlign.Start);
        PanelKit.Text(aircraftPill, "Name", aircraft, UiStyle.ValueSize, top, new Vector2(24f, 42f), new Vector2(400f, 44f), UiStyle.Text, TextAlign.Start);

        Right = canvas.AddChild("Right");
        Right.AddComponent<UiRect>().Stretch();
        // The hint's bottom edge is 180 above the screen's, and the button's top is at 60 + 110 =
        // 170, so 10 separates them.
        PanelKit.Text(Right, "Hint", "Drag to look around", UiStyle.BodySize, Vector2.One, new Vector2(-60f, -180f), new Vector2(380f, 36f), UiStyle.Text, TextAlign.End);
        Start = UiKit.PrimaryButton(Right, "Start", "START", Vector2.One, new Vector2(-60f, -60f), new Vector2(320f, 110f));
        // The button must have a child named "Text" that carries a Label, or this line throws.
        Start.SceneObject.Find("Text")!.GetComponent<Label>()!.FontSize = UiStyle.TitleSize;
        Start.Role = FocusRole.Main;
        // Both conditions must hold: "MISSION" 3 gets the card, while "MISSION" 4 and "RACE" 1 do
        // not.
        if (kind == MissionKind && level.Level <= FirstLevels)
        {
            ControlsCard(Right);
        }
    }

    /// <summary>The missions that teach flying show how to fly on their start screen.</summary>
    public const int FirstLevels = 3;

    /// <summary>
    /// Compared exactly with the kind given to Build, so a caller that passes other wording or case
    /// gets no controls card.
    /// </summary>
    public const string MissionKind = "MISSION";

    private static void ControlsCard(SceneObject right)
    {
        // Vector2.UnitX is the top right corner, so the card hangs from the top while the start
        // button sits at the bottom.
        var card = UiKit.Place(right, "Controls", Vector2.UnitX, new Vector2(-60f, 60f), new Vector2(460f, 300f));
        var face = card.AddComponent<Image>();
        face.Colour = UiStyle.Panel;
        face.CornerRadius = UiStyle.PanelRadius;
        face.BorderColour = UiStyle.PanelEdge;
        face.BorderWidth = 2f;
        var top = Vector2.Zero;
        PanelKit.Text(card, "Title", "HOW TO FLY", UiStyle.BodySize, top, new Vector2(28f, 20f), new Vector2(404f, 32f), UiStyle.Primary, TextAlign.Start);
        // Creates one 80 tall text row at the given height and returns its object, so that the
        // card component can hold on to the row itself.
        SceneObject Line(string name, string text, float y)
        {
            var line = PanelKit.Text(card, name, text, UiStyle.CaptionSize + 2f, top, new Vector2(28f, y), new Vector2(404f, 80f), UiStyle.Text, TextAlign.Start);
            line.Vertical = TextAlign.Start;
            return line.SceneObject;
        }
        // The four tilt and stick rows share the height 66 and the two throttle rows share 150, so
        // the texts overlap unless one of each group is shown at a time. A row at 66 ends at 146,
        // just above the throttle row.
        card.AddComponent(new Game.ControlsCard
        {
            TiltKeys = Line("TiltKeys", "Tilt mode: the arrow keys or W A S D tilt the aircraft. S lifts the nose, W dips it.", 66f),
            TiltPad = Line("TiltPad", "Tilt mode: the left stick tilts the aircraft. Pull back to lift the nose.", 66f),
            StickKeys = Line("StickKeys", "Stick mode: drag the on-screen stick, or use the arrow keys or W A S D.", 66f),
            StickPad = Line("StickPad", "Stick mode: the left stick moves the on-screen stick.", 66f),
            ThrottleKeys = Line("ThrottleKeys", "Throttle: R pushes the lever up, F pulls it down.", 150f),
            ThrottlePad = Line("ThrottlePad", "Throttle: right trigger up, left trigger down.", 150f),
        });
        PanelKit.Text(card, "More", "H: every control", UiStyle.CaptionSize, top, new Vector2(28f, 250f), new Vector2(404f, 30f), UiStyle.TextDim, TextAlign.Start);
    }

    /// <summary>
    /// PlayParts.MirrorForReading reaches the canvas through this object's parent, so Left has to
    /// remain a direct child of the canvas for Right to be included.
    /// </summary>
    public SceneObject Left { get; }

    public SceneObject Right { get; }

    public Button Start { get; }

    /// <summary>The start screen of a level of one kind ("MISSION", "RACE").</summary>
    public static StartScreen Build(Runtime runtime, LevelData level, string aircraft, string kind) => new(runtime, level, aircraft, kind);
}

using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The level's start screen over the slowly turning view of the aircraft: "Left" holds the briefing
/// card, "Right" the start button "Start". The start button hides both.
/// </summary>
public sealed class StartScreen
{
    public const int SortOrder = 5;

    private StartScreen(Runtime runtime, LevelData level, string aircraft, string kind)
    {
        var canvas = UiKit.Canvas(runtime, "StartScreen", SortOrder);
        Left = canvas.AddChild("Left");
        Left.AddComponent<UiRect>().Stretch();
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
        PanelKit.Text(card, "Number", level.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), UiStyle.ValueSize, top, new Vector2(36f, 28f), new Vector2(448f, 40f), UiStyle.Primary, TextAlign.End);
        PanelKit.Text(card, "Title", level.Title, UiStyle.TitleSize, top, new Vector2(36f, 70f), new Vector2(448f, 60f), UiStyle.Text, TextAlign.Start);
        var briefing = PanelKit.Text(card, "Text", level.Briefing, UiStyle.BodySize, top, new Vector2(36f, 150f), new Vector2(448f, 200f), UiStyle.TextDim, TextAlign.Start);
        briefing.Vertical = TextAlign.Start;
        var aircraftPill = UiKit.Place(card, "Aircraft", new Vector2(0f, 1f), new Vector2(36f, -36f), new Vector2(448f, 100f));
        var pill = aircraftPill.AddComponent<Image>();
        pill.Colour = UiStyle.Pill;
        pill.CornerRadius = 20f;
        PanelKit.Text(aircraftPill, "Caption", "AIRCRAFT", UiStyle.CaptionSize, top, new Vector2(24f, 14f), new Vector2(400f, 24f), UiStyle.TextDim, TextAlign.Start);
        PanelKit.Text(aircraftPill, "Name", aircraft, UiStyle.ValueSize, top, new Vector2(24f, 42f), new Vector2(400f, 44f), UiStyle.Text, TextAlign.Start);

        Right = canvas.AddChild("Right");
        Right.AddComponent<UiRect>().Stretch();
        PanelKit.Text(Right, "Hint", "Drag to look around", UiStyle.BodySize, Vector2.One, new Vector2(-60f, -180f), new Vector2(380f, 36f), UiStyle.Text, TextAlign.End);
        Start = UiKit.PrimaryButton(Right, "Start", "START", Vector2.One, new Vector2(-60f, -60f), new Vector2(320f, 110f));
        Start.SceneObject.Find("Text")!.GetComponent<Label>()!.FontSize = UiStyle.TitleSize;
    }

    public SceneObject Left { get; }

    public SceneObject Right { get; }

    public Button Start { get; }

    /// <summary>The start screen of a level of one kind ("MISSION", "RACE").</summary>
    public static StartScreen Build(Runtime runtime, LevelData level, string aircraft, string kind) => new(runtime, level, aircraft, kind);
}

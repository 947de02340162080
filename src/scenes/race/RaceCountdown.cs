/*
 * Assembles the countdown overlay on its own canvas and leaves it hidden. Nothing in the class
 * counts: whoever holds the instance shows Panel and writes each number into Text, while the
 * attached CountdownStyle picks the colour from that text.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The countdown panel "startcounting" over the flying screen: one big label "StartCountText" on a round badge.</summary>
public sealed class RaceCountdown
{
    public const int SortOrder = 8;
    public const float CountSize = 128f;

    private RaceCountdown(Runtime runtime)
    {
        var canvas = UiKit.Canvas(runtime, "RaceCountdown", SortOrder);
        Panel = canvas.AddChild("startcounting");
        Panel.AddComponent<UiRect>().Stretch();
        var badge = UiKit.Place(Panel, "Badge", new Vector2(0.5f, 0.36f), Vector2.Zero, new Vector2(220f, 220f));
        var face = badge.AddComponent<Image>();
        face.Colour = UiStyle.Panel;
        // Half of the 220 side, which turns the square into a circle; change both together.
        face.CornerRadius = 110f;
        face.BorderColour = UiStyle.Gold;
        face.BorderWidth = 6f;
        face.ShadowDepth = 12f;
        // Lets presses through to the flying screen under the badge.
        face.BlocksPointer = false;
        Text = UiKit.Label(badge, "StartCountText", "3", CountSize, colour: UiStyle.Gold);
        Text.ShadowColour = UiStyle.TextShadow;
        PanelKit.Text(Panel, "Get ready", "GET READY", UiStyle.ValueSize, new Vector2(0.5f, 0.36f), new Vector2(0f, 150f), new Vector2(600f, 50f), UiStyle.Text).ShadowColour = UiStyle.TextShadow;
        // Compares the label with CountdownStyle.Go exactly, so a final text of "Go" or "GO!"
        // would stay gold.
        Panel.AddComponent(new CountdownStyle { Text = Text });
        Panel.Hide();
    }

    public SceneObject Panel { get; }

    public Label Text { get; }

    public static RaceCountdown Build(Runtime runtime) => new(runtime);
}

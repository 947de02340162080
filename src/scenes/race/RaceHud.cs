using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The race's readouts at the top of the flying screen: the place and the gap, kept by the race standing.</summary>
public static class RaceHud
{
    public const string Name = "RaceStanding";
    private const float PillWidth = 132f;
    private const float PillHeight = 72f;
    private const float Spacing = PillWidth + 6f;
    private const float Left = 530f;
    private const float Top = 24f;

    public static RaceStanding Build(SceneObject flyingScreen, SceneObject site, Vector3 start)
    {
        // In line with the flying screen's readouts, to their right and clear of the buttons; the ring counter is the screen's own.
        var panel = UiKit.Place(flyingScreen, Name, Vector2.Zero, new Vector2(Left, Top), new Vector2(Spacing * 2f, PillHeight));
        return panel.AddComponent(new RaceStanding
        {
            Site = site,
            Start = start,
            PositionText = Readout(panel, "Position", "POSITION", 0f),
            GapText = Readout(panel, "Gap", "GAP", Spacing),
        });
    }

    /// <summary>A pill like the flying screen's readouts: a caption over the value.</summary>
    private static Label Readout(SceneObject panel, string name, string caption, float x)
    {
        var pill = UiKit.Place(panel, name, Vector2.Zero, new Vector2(x, 0f), new Vector2(PillWidth, PillHeight));
        var face = pill.AddComponent<Image>();
        face.Colour = UiStyle.Pill;
        face.CornerRadius = 14f;
        PanelKit.Text(pill, "Caption", caption, UiStyle.CaptionSize, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(PillWidth - 8f, 22f), UiStyle.TextDim);
        return PanelKit.Text(pill, name + "Value", "", 32f, new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(PillWidth - 8f, 40f), UiStyle.Text);
    }
}

using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The race's readouts at the top of the flying screen: place, rings passed and the gap, kept by the race standing.</summary>
public static class RaceHud
{
    public const string Name = "RaceStanding";
    private const float Spacing = 184f;
    private const float OffCentre = 70f;

    public static RaceStanding Build(SceneObject flyingScreen, SceneObject site, Vector3 start)
    {
        // Right of the speed and altitude readouts, clear of the camera button.
        var panel = UiKit.Place(flyingScreen, Name, new Vector2(0.5f, 0f), new Vector2(OffCentre, 24f), new Vector2(Spacing * 3f, 84f));
        return panel.AddComponent(new RaceStanding
        {
            Site = site,
            Start = start,
            PositionText = Readout(panel, "Position", "POSITION", -Spacing),
            RingsText = Readout(panel, "Rings", "RINGS", 0f),
            GapText = Readout(panel, "Gap", "GAP", Spacing),
        });
    }

    private static Label Readout(SceneObject panel, string name, string caption, float x)
    {
        var value = UiKit.Readout(panel, name, caption, "Race" + name, new Vector2(0.5f, 0f), new Vector2(x, 0f));
        value.Text = "";
        return value;
    }
}

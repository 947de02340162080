using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Gives a level's run object the score keeper that rates its completed runs from the level's course.</summary>
public static class RunScoring
{
    /// <param name="landingLevel">Whether the level's landing rules are on; a drop level is won by its drop all the same.</param>
    public static RunScore Attach(SceneObject root, LevelData level, bool landingLevel, PanelLayer panels)
    {
        var drops = level.FireFighting || level.Goods ? 1 : 0;
        return root.AddComponent(new RunScore
        {
            ParSeconds = ParTime.Of(level, (landingLevel || level.SpotLanding) && drops == 0),
            RingsTotal = level.Route.Count,
            DropsTotal = drops,
            Panel = panels.Stars,
        });
    }
}

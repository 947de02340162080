using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Gives a level's run object the score keeper that rates its completed runs from the level's course.</summary>
public static class RunScoring
{
    public static RunScore Attach(SceneObject root, LevelData level, bool endsWithLanding, PanelLayer panels) =>
        root.AddComponent(new RunScore
        {
            ParSeconds = ParTime.Of(level, endsWithLanding || level.SpotLanding),
            RingsTotal = level.Route.Count,
            DropsTotal = level.FireFighting || level.Goods ? 1 : 0,
            Panel = panels.Stars,
        });
}

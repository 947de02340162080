using System.Numerics;

namespace Propwash.Scenes;

/// <summary>
/// Where the start screen's slow orbit begins: behind the aircraft and looking past it at what the level
/// is about (its fire, its lake, its first ring or the runway it ends on), so each level opens on its own
/// place with the aircraft in the picture.
/// </summary>
public static class StartView
{
    public const float Pitch = 12f;

    /// <summary>The orbit's opening angles in degrees: pitch, then the heading from the aircraft to the level's feature.</summary>
    public static Vector3 Angles(LevelData level, Vector3 aircraft)
    {
        var feature = Feature(level);
        if (feature is not { } target || Vector2.Distance(target, new Vector2(aircraft.X, aircraft.Z)) < 20f)
        {
            // Nothing to look at but the runway ahead: a three-quarter view across it.
            return new Vector3(Pitch, 215f, 0f);
        }
        var heading = MathF.Atan2(target.X - aircraft.X, target.Y - aircraft.Z) * 180f / MathF.PI;
        // A little off the line, so the aircraft does not hide what lies behind it.
        return new Vector3(Pitch, heading + 18f, 0f);
    }

    private static Vector2? Feature(LevelData level)
    {
        if (level.Fires.Count > 0)
        {
            return new Vector2(level.Fires[0].X, level.Fires[0].Z);
        }
        if (level.Lake is { } lake)
        {
            return new Vector2(lake.X, lake.Z);
        }
        if (level.Route.Count > 0)
        {
            return new Vector2(level.Route[0].X, level.Route[0].Z);
        }
        if (level.Finish is { } finish)
        {
            return new Vector2(finish.X, finish.Z);
        }
        return level.Hurdles.Count > 0 ? new Vector2(level.Hurdles[0].X, level.Hurdles[0].Z) : null;
    }
}

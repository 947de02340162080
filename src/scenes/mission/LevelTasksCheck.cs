/*
 * Rejects a level whose tasks contradict or lack each other, by throwing the exception that
 * LevelReader.Bad makes from a field name and a reason. Check runs the rules in order and stops at
 * the first one broken, so a level with several mistakes reports one at a time. It hands the spot
 * and water rules to two helpers, and RingIndex looks up the named rings that the drop rules need.
 * Nothing is changed or returned: coming back normally means that the level passed.
 */
using Propwash.Game;

namespace Propwash.Scenes;

/// <summary>
/// Checks that a level's tasks fit together: every level has an end, a landing has a runway to land on,
/// a spot lies on it, an engine failure is followed by a landing, and the drops, by hand or by themselves,
/// have what they need.
/// </summary>
internal static class LevelTasksCheck
{
    public static void Check(LevelData level, LevelReader root)
    {
        if (level.LandHome && level.LandingStrip is not null)
        {
            throw root.Bad("landingStrip", "cannot go with tasks.landHome: a level ends on one runway");
        }
        if (level.HandLanding && level.Finish is not null)
        {
            throw root.Bad("finish", "cannot go with a landing: the level ends on the runway");
        }
        CheckSpot(level, root);
        if (level.EngineFailure is not null && !level.HandLanding)
        {
            throw root.Bad("engineFailure", "needs a runway to land on afterwards: tasks.landHome or landingStrip");
        }
        if (level.FireFighting)
        {
            CheckWaterBombing(level, root);
        }
        if (level.Goods && RingIndex(level, LevelCourse.DropZoneName) < 0)
        {
            throw root.Bad("route", "has no ring named \"Drop\": a goods level drops over one");
        }
        // && binds tighter than ||, so this reads as two separate pairs: water without fire
        // fighting, or goods without a goods task.
        if (level.Facts.AutoDrop == AutoDrop.Water && !level.FireFighting || level.Facts.AutoDrop == AutoDrop.Goods && !level.Goods)
        {
            throw root.Bad("setup.autoDrop", "needs its task, tasks.fireFighting or tasks.goods: there is nothing to drop");
        }
        // Any one of these counts as an end. Landing is the automatic one, apart from HandLanding.
        if (level.Finish is null && !level.HandLanding && level.Landing is null && level.Spot is null && !level.FireFighting && !level.Goods)
        {
            throw root.Bad("finish", "is missing: the level needs an end (a finish gate, a landing or a drop)");
        }
    }

    private static void CheckSpot(LevelData level, LevelReader root)
    {
        if (level.SpotLanding && level.Spot is null)
        {
            throw root.Bad("spot", "is missing: a spot landing needs its marked area");
        }
        // No spot and no spot landing: nothing to check.
        if (level.Spot is not { } spot)
        {
            return;
        }
        if (!level.SpotLanding)
        {
            throw root.Bad("spot", "needs tasks.spotLanding");
        }
        if (!level.HandLanding)
        {
            throw root.Bad("spot", "needs a runway to lie on: tasks.landHome or landingStrip");
        }
        // A separate strip takes the place of the home runway, so its length is the one that
        // limits the spot.
        var runway = level.LandingStrip?.Length ?? level.Airfield.RunwayLength;
        // Ending exactly at the runway's end is allowed: on 600 units, 500 + 100 passes and 510 +
        // 100 throws.
        if (spot.Along + spot.Length > runway)
        {
            throw root.Bad("spot", $"ends {spot.Along + spot.Length} past the threshold, beyond the {runway}-unit runway");
        }
    }

    private static void CheckWaterBombing(LevelData level, LevelReader root)
    {
        if (level.Lake is null)
        {
            throw root.Bad("lake", "is missing: water bombing needs a lake to fill the tank from");
        }
        if (level.Fires.Count == 0)
        {
            throw root.Bad("fires", "is empty: water bombing needs a fire");
        }
        var pickUp = RingIndex(level, LevelCourse.WaterPickUpName);
        var drop = RingIndex(level, LevelCourse.DropZoneName);
        // A missing drop ring needs no test of its own, as its -1 is below any valid pickUp. Rings
        // at 2 and 5 pass; 5 and 2, or 2 and -1, throw.
        if (pickUp < 0 || drop < pickUp)
        {
            throw root.Bad("route", "needs a ring named \"NW\" over the lake before the ring named \"Drop\"");
        }
    }

    /// <summary>
    /// Gives the index of the first ring with exactly this name, or -1; later rings of the same
    /// name do not count.
    /// </summary>
    private static int RingIndex(LevelData level, string name)
    {
        for (var i = 0; i < level.Route.Count; i++)
        {
            if (level.Route[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }
}

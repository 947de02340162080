using System.Globalization;
using System.Text.Json;
using Propwash.Game;

namespace Propwash.Scenes;

/// <summary>
/// Reads the race files shipped inside the scenes assembly ("levels/race03.json"), checking every field
/// as it goes; a file that does not hold up is reported by name and field. Every race ends at a finish
/// gate; on the races that end with a landing it stands over the landing strip.
/// </summary>
public static class RaceFiles
{
    /// <summary>
    /// Bounds the set that is loaded and also the "race" number a file may carry, so adding a race
    /// means raising the store's constant and shipping its file.
    /// </summary>
    public const int Count = StoreKeys.RaceLevels;
    public const int MaxOpponents = 3;

    public const string DaySky = "day";
    public const string DuskSky = "dusk";

    /// <summary>The share of the player's best speed a rival may be given.</summary>
    public const float MinPace = 0.3f;
    public const float MaxPace = 1f;

    /// <summary>
    /// Relief shapes and waypoints share the limit LevelFiles sets, counted both ways from the
    /// field's origin.
    /// </summary>
    private const float FieldLimit = LevelFiles.FieldLimit;

    /// <summary>
    /// Two digits, padded whatever the device's culture: race 3 gives "race03.json" and race 11
    /// "race11.json".
    /// </summary>
    public static string FileName(int race) => "race" + race.ToString("00", CultureInfo.InvariantCulture) + ".json";

    /// <summary>Every race, in order, each read once per process.</summary>
    public static IReadOnlyList<RaceData> All => Loaded.Value.Items;

    /// <summary>Why the file of the race at this index does not hold up, or null; such a race is refused, the others play.</summary>
    public static LevelDataException? Fault(int index) => Loaded.Value.Faults[index];

    /// <summary>Every race's facts, by race index, as the race run asks them.</summary>
    public static IReadOnlyList<LevelFacts> Facts => LoadedFacts.Value;

    private static readonly Lazy<LevelFacts[]> LoadedFacts = new(() => All.Select(race => race.Course.Facts).ToArray());

    /// <summary>
    /// Lazy runs the loader once, at the first use of All or Fault, and both then answer from that
    /// same set.
    /// </summary>
    private static readonly Lazy<ShippedLevelSet<RaceData>> Loaded = new(() => new ShippedLevelSet<RaceData>(Count, Load));

    /// <summary>
    /// Goes past the cached set: each call reads and parses the file again, and a bad file throws
    /// to the caller.
    /// </summary>
    public static RaceData Load(int race)
    {
        var file = FileName(race);
        return Parse(ShippedLevelFile.Read(file), file, race);
    }

    public static RaceData Parse(string json, string file, int expectedRace)
    {
        using (var document = ShippedLevelFile.Open(json, file))
        {
            var root = new LevelReader(file, document.RootElement, "");
            root.AllowOnly("race", "title", "briefing", "setup", "airfield", "sky", "spawn", "route", "finish", "volumes", "hurdles", "traffic", "par");
            var number = ShippedLevelFile.Number(root, "race", Count, expectedRace);
            var airfield = root.Object("airfield");
            airfield.AllowOnly("height", "runwayLength", "seed", "hills", "ridge", "relief", "sea");
            var spawn = root.Object("spawn");
            spawn.AllowOnly("aircraft1", "aircraft2", "aircraft3and4");
            var route = root.Items("route").ConvertAll(LevelFiles.Ring);
            if (route.Count == 0)
            {
                throw new LevelDataException(file, "route", "must hold at least one checkpoint ring");
            }
            var finish = LevelFiles.Ring(root.Object("finish"));
            var course = new LevelData
            {
                Level = number,
                Root = "Race" + number.ToString(CultureInfo.InvariantCulture),
                Title = root.Text("title"),
                Briefing = root.Text("briefing"),
                Airfield = new AirfieldLayout(
                    airfield.Number("height", AirfieldLayout.LowestField, 300f),
                    airfield.Number("runwayLength", 300f, 1500f),
                    airfield.Int("seed", 0, 1000),
                    airfield.Number("hills", 0f, 300f),
                    airfield.Number("ridge", 0f, 600f))
                {
                    Relief = airfield.Items("relief").ConvertAll(Relief),
                    Sea = airfield.Has("sea") ? airfield.Number("sea", -50f, 50f) : null,
                },
                Aircraft1 = LevelFiles.Spawn(spawn.Object("aircraft1")),
                Aircraft2 = LevelFiles.Spawn(spawn.Object("aircraft2")),
                Aircraft3And4 = LevelFiles.Spawn(spawn.Object("aircraft3and4")),
                Route = route,
                Finish = finish,
                Volumes = root.Items("volumes").ConvertAll(LevelFiles.Volume),
                Hurdles = root.Items("hurdles").ConvertAll(LevelFiles.Hurdle),
                Par = root.OptionalNumber("par", ParTime.Shortest, ParTime.Longest),
                Facts = root.OptionalObject("setup") is { } setup ? SetupFacts(setup) : LevelFacts.None,
            };
            var dusk = root.Has("sky") && root.OneOf("sky", DaySky, DuskSky) == DuskSky;
            return new RaceData { Course = course, Traffic = Traffic(root.Object("traffic")), Dusk = dusk };
        }
    }

    // A race ends at its finish gate or, on a landing race, with the wheels stopped on the strip; no race rides a landing rig.
    private static LevelFacts SetupFacts(LevelReader setup)
    {
        setup.AllowOnly("landing", "rain", "autoThrottle", "gearUpAtStart");
        return new LevelFacts
        {
            Landing = setup.Bool("landing") ?? false,
            Rain = setup.Bool("rain") ?? false,
            AutoThrottle = setup.Bool("autoThrottle") ?? false,
            GearUpAtStart = setup.Bool("gearUpAtStart") ?? false,
        };
    }

    private static RaceTraffic Traffic(LevelReader traffic)
    {
        traffic.AllowOnly("finish", "end", "opponents");
        var opponents = traffic.Items("opponents").ConvertAll(Opponent);
        // An empty list is refused as well as one that is too long: 1, 2 or 3 rivals pass, 0 and 4
        // do not.
        if (opponents.Count is 0 or > MaxOpponents)
        {
            throw traffic.Bad("opponents", $"holds {opponents.Count} aircraft, but a race has 1 to {MaxOpponents}");
        }
        return new RaceTraffic(Point(traffic.Object("finish")), Point(traffic.Object("end")), opponents);
    }

    /// <summary>
    /// Needs at least one waypoint besides the start. "looks" is an aircraft number counted from 1,
    /// and "pace" is a share, so 0.8 asks for 80% of the player's best speed.
    /// </summary>
    private static RaceOpponent Opponent(LevelReader opponent)
    {
        opponent.AllowOnly("name", "looks", "pace", "start", "path");
        var path = opponent.Items("path").ConvertAll(Point);
        if (path.Count == 0)
        {
            throw opponent.Bad("path", "must hold at least one waypoint");
        }
        return new RaceOpponent(
            opponent.Text("name"),
            opponent.Int("looks", 1, StoreKeys.Aircraft),
            opponent.Number("pace", MinPace, MaxPace),
            LevelFiles.Spawn(opponent.Object("start")),
            path);
    }

    /// <summary>
    /// Height may be negative, down to -400, so a shape can lower the ground as well as raise it.
    /// </summary>
    private static ReliefShape Relief(LevelReader shape)
    {
        shape.AllowOnly("x", "z", "radius", "height");
        return new ReliefShape(
            shape.Number("x", -FieldLimit, FieldLimit),
            shape.Number("z", -FieldLimit, FieldLimit),
            shape.Number("radius", 50f, 3000f),
            shape.Number("height", -400f, 800f));
    }

    /// <summary>
    /// Height is measured from the ground under the point, hence the minimum of 0.
    /// </summary>
    private static LevelPoint Point(LevelReader point)
    {
        point.AllowOnly("x", "z", "height");
        return new LevelPoint(
            point.Number("x", -FieldLimit, FieldLimit),
            point.Number("z", -FieldLimit, FieldLimit),
            point.Number("height", 0f, 600f));
    }
}

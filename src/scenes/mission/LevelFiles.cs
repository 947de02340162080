/*
 * Turns the shipped mission level files into LevelData records. Load reads one file's text and
 * Parse wraps its JSON in a LevelReader, which small methods, one for each kind of object, use to
 * check names and ranges as they build the records. LevelTasksCheck then looks at the finished
 * record. All, Fault and Facts sit on lazily built sets, so the first use of any of them loads the
 * levels and later uses share the result.
 */
using System.Globalization;
using System.Text.Json;
using Propwash.Game;

namespace Propwash.Scenes;

/// <summary>
/// Reads the mission level files shipped inside the scenes assembly ("levels/level07.json"), checking
/// every field as it goes; a file that does not hold up is reported by name and field.
/// </summary>
public static class LevelFiles
{
    /// <summary>
    /// Sets how many levels the shipped set holds and is also passed to the check of a file's own
    /// level number, so adding a level means raising it.
    /// </summary>
    public const int Count = 25;
    /// <summary>
    /// Positions may lie this far from the origin in either direction along x and z; it also caps
    /// the distance of the coast.
    /// </summary>
    public const float FieldLimit = 3000f;

    /// <summary>How many scripted approach paths the mission scene builds for the automatic landings.</summary>
    public const int LandingRigCount = 16;

    /// <summary>The tags a level's trigger volumes may carry: the aircraft's hints and the landing tutorial's notice.</summary>
    public static readonly string[] VolumeTags =
        ["steady", "lftright", "updowntag", "ClickGear", "ClickGeardown", "autogeardown", "fireon", "waterpresureeffect", "showcutscene"];

    /// <summary>
    /// Two digits at least, so level 7 gives "level07.json". The invariant culture keeps the name
    /// the same whatever the player's regional settings.
    /// </summary>
    public static string FileName(int level) => "level" + level.ToString("00", CultureInfo.InvariantCulture) + ".json";

    /// <summary>Every mission level, in order, each read once per process.</summary>
    public static IReadOnlyList<LevelData> All => Loaded.Value.Items;

    /// <summary>Why the file of the level at this index does not hold up, or null; such a level is refused, the others play.</summary>
    public static LevelDataException? Fault(int index) => Loaded.Value.Faults[index];

    /// <summary>Every mission level's facts, by level index.</summary>
    public static IReadOnlyList<LevelFacts> Facts => LoadedFacts.Value;

    /// <summary>
    /// Declared before Loaded, yet sound because the lambda reaches Loaded only when the value is
    /// first asked for. Reading it loads the levels too, and the facts keep the order of All.
    /// </summary>
    private static readonly Lazy<LevelFacts[]> LoadedFacts = new(() => All.Select(level => level.Facts).ToArray());

    /// <summary>
    /// Lazy with its default locking runs the loading once even if several threads ask together.
    /// </summary>
    private static readonly Lazy<ShippedLevelSet<LevelData>> Loaded = new(() => new ShippedLevelSet<LevelData>(Count, Load));

    /// <summary>
    /// Reads and parses afresh at each call; use All for the shared records.
    /// </summary>
    public static LevelData Load(int level)
    {
        var file = FileName(level);
        return Parse(ShippedLevelFile.Read(file), file, level);
    }

    /// <summary>
    /// Works on text alone, so a level can be checked without a shipped file. The file name is
    /// passed on to the readers for their error reports, and expectedLevel goes to the check of the
    /// "level" field.
    /// </summary>
    public static LevelData Parse(string json, string file, int expectedLevel)
    {
        // The readers look into the parsed document, which is no longer usable once disposed. All
        // reading, and the final check that also takes the root reader, must therefore finish
        // inside this block.
        using (var document = ShippedLevelFile.Open(json, file))
        {
            var root = new LevelReader(file, document.RootElement, "");
            // A new field needs its name in this list as well as a read below; the same holds for
            // the lists of the nested objects.
            root.AllowOnly("level", "root", "title", "lesson", "briefing", "airfield", "spawn", "tasks", "route", "finish", "volumes", "landing", "lake", "fires", "hurdles", "landingStrip", "spot", "engineFailure", "par", "setup");
            var number = ShippedLevelFile.Number(root, "level", Count, expectedLevel);
            var airfield = root.Object("airfield");
            airfield.AllowOnly("height", "runwayLength", "seed", "hills", "ridge", "coast");
            // Optional: without it the layout gets a null heading and a distance of 0. When
            // present, the distance must lie between 800 and FieldLimit.
            var coast = airfield.OptionalObject("coast");
            coast?.AllowOnly("heading", "distance");
            var spawn = root.Object("spawn");
            spawn.AllowOnly("aircraft1", "aircraft2", "aircraft3and4");
            var tasks = root.OptionalObject("tasks");
            tasks?.AllowOnly("fireFighting", "goods", "inAir", "timer", "timerSeconds", "spotLanding", "missionPass", "landHome");
            // Read ahead of the record because it decides whether timerSeconds is read at all. It
            // can be true only when tasks exists, which is what makes the tasks! below sound; with
            // the timer off, TimerSeconds is 0 whatever the file says.
            var timer = tasks?.Bool("timer") ?? false;
            // Read once and used twice, in the airfield layout and as LandingStrip, so the terrain
            // and the landing work from the same strip.
            var strip = root.OptionalObject("landingStrip") is { } stripReader ? Strip(stripReader) : null;
            // Leaving out the tasks object, or one flag in it, gives false. Leaving out finish,
            // landing, lake, spot or engineFailure gives null, which the builders take as nothing
            // to build.
            var data = new LevelData
            {
                Level = number,
                Root = root.Text("root"),
                Title = root.Text("title"),
                Lesson = root.Text("lesson"),
                Briefing = root.Text("briefing"),
                Airfield = new AirfieldLayout(
                    airfield.Number("height", AirfieldLayout.LowestField, 300f),
                    airfield.Number("runwayLength", 300f, 1500f),
                    airfield.Int("seed", 0, 1000),
                    airfield.Number("hills", 0f, 300f),
                    airfield.Number("ridge", 0f, 600f),
                    coast?.Number("heading", 0f, 360f),
                    coast?.Number("distance", 800f, FieldLimit) ?? 0f) { Strip = strip },
                Aircraft1 = Spawn(spawn.Object("aircraft1")),
                Aircraft2 = Spawn(spawn.Object("aircraft2")),
                Aircraft3And4 = Spawn(spawn.Object("aircraft3and4")),
                FireFighting = tasks?.Bool("fireFighting") ?? false,
                Goods = tasks?.Bool("goods") ?? false,
                InAir = tasks?.Bool("inAir") ?? false,
                Timer = timer,
                TimerSeconds = timer ? tasks!.Number("timerSeconds", 10f, 3600f) : 0f,
                SpotLanding = tasks?.Bool("spotLanding") ?? false,
                MissionPass = tasks?.Bool("missionPass") ?? false,
                Par = root.OptionalNumber("par", ParTime.Shortest, ParTime.Longest),
                Route = root.Items("route").ConvertAll(Ring),
                Finish = root.OptionalObject("finish") is { } finish ? Ring(finish) : null,
                Volumes = root.Items("volumes").ConvertAll(Volume),
                Landing = root.OptionalObject("landing") is { } landing ? Landing(landing) : null,
                Lake = root.OptionalObject("lake") is { } lake ? Lake(lake) : null,
                Fires = root.Items("fires").ConvertAll(Fire),
                Hurdles = root.Items("hurdles").ConvertAll(Hurdle),
                LandHome = tasks?.Bool("landHome") ?? false,
                LandingStrip = strip,
                Spot = root.OptionalObject("spot") is { } spot ? Spot(spot) : null,
                EngineFailure = root.OptionalObject("engineFailure") is { } failure ? EngineFailure(failure) : null,
                Facts = root.OptionalObject("setup") is { } setup ? SetupFacts(setup) : LevelFacts.None,
            };
            // Comes last because it needs the whole record, where the reads above judge one value
            // at a time.
            LevelTasksCheck.Check(data, root);
            return data;
        }
    }

    /// <summary>
    /// Serves both the route's rings and the finish gate. A missing name stays null here, and
    /// LevelCourse then numbers a route ring by its place.
    /// </summary>
    internal static LevelRing Ring(LevelReader ring)
    {
        ring.AllowOnly("x", "z", "height", "heading", "name");
        return new LevelRing(
            ring.Number("x", -FieldLimit, FieldLimit),
            ring.Number("z", -FieldLimit, FieldLimit),
            ring.Number("height", 15f, 600f),
            ring.Number("heading", 0f, 360f),
            ring.OptionalText("name"));
    }

    /// <summary>
    /// The tag must come from VolumeTags. The automatic-landing volume is not among them, since the
    /// "landing" object describes it and LevelCourse tags it.
    /// </summary>
    internal static LevelVolume Volume(LevelReader volume)
    {
        volume.AllowOnly("tag", "x", "z", "height", "width", "tall", "depth");
        return Box(volume, volume.OneOf("tag", VolumeTags));
    }

    /// <summary>A box-shaped volume's place and size, its height that of its centre above the field.</summary>
    private static LevelVolume Box(LevelReader box, string tag) =>
        new(tag,
            box.Number("x", -FieldLimit, FieldLimit),
            box.Number("z", -FieldLimit, FieldLimit),
            box.Number("height", 0f, 600f),
            box.Number("width", 5f, 2000f),
            box.Number("tall", 5f, 1000f),
            box.Number("depth", 5f, 2000f));

    /// <summary>
    /// LevelCourse sets the touchdown 3 above the field and 70 past the threshold, so these lower
    /// limits guarantee a drop of at least 12 over a run of at least 270, and the glide always
    /// slopes down towards the runway.
    /// </summary>
    private static LevelLanding Landing(LevelReader landing)
    {
        landing.AllowOnly("distance", "height");
        return new LevelLanding(landing.Number("distance", 200f, 1200f), landing.Number("height", 15f, 150f));
    }

    /// <summary>
    /// Carries no height, as the surface is laid on the ground at its centre. The radius also sizes
    /// the filling volume, from 48 wide at 30 to 640 at 400.
    /// </summary>
    private static LevelLake Lake(LevelReader lake)
    {
        lake.AllowOnly("x", "z", "radius");
        return new LevelLake(lake.Number("x", -FieldLimit, FieldLimit), lake.Number("z", -FieldLimit, FieldLimit), lake.Number("radius", 30f, 400f));
    }

    private static LevelFire Fire(LevelReader fire)
    {
        fire.AllowOnly("x", "z");
        return new LevelFire(fire.Number("x", -FieldLimit, FieldLimit), fire.Number("z", -FieldLimit, FieldLimit));
    }

    /// <summary>
    /// The length has the same range as the home runway's, 300 to 1500, since either may be the one
    /// landed on.
    /// </summary>
    private static LevelStrip Strip(LevelReader strip)
    {
        strip.AllowOnly("x", "z", "heading", "length");
        return new LevelStrip(
            strip.Number("x", -FieldLimit, FieldLimit),
            strip.Number("z", -FieldLimit, FieldLimit),
            strip.Number("heading", 0f, 360f),
            strip.Number("length", 300f, 1500f));
    }

    /// <summary>
    /// Each number is judged alone: along 1200 with length 600 passes here and ends 1800 beyond the
    /// threshold. Whether the spot fits its runway depends on the runway's length, which this
    /// method does not see.
    /// </summary>
    private static LevelSpot Spot(LevelReader spot)
    {
        spot.AllowOnly("along", "length");
        return new LevelSpot(spot.Number("along", 0f, 1200f), spot.Number("length", 30f, 600f));
    }

    private static LevelFacts SetupFacts(LevelReader setup)
    {
        setup.AllowOnly("landingRig", "rain", "autoThrottle", "autoDrop", "timedHints", "gearUpAtStart", "steeringReminders");
        // Rig 0 is a valid choice, so absence is kept apart as null rather than 0. The highest
        // index allowed is 15, and Landing below follows from whether a rig was given.
        int? rig = setup.Has("landingRig") ? setup.Int("landingRig", 0, LandingRigCount - 1) : null;
        // An automatic drop is spelt "water" or "goods" in the file and matched to the enum
        // without regard to case, so a new kind needs both an enum member and an entry in the
        // OneOf list. To have none, the field is left out.
        return new LevelFacts
        {
            LandingRig = rig,
            Landing = rig is not null,
            Rain = setup.Bool("rain") ?? false,
            AutoThrottle = setup.Bool("autoThrottle") ?? false,
            AutoDrop = setup.Has("autoDrop") ? Enum.Parse<AutoDrop>(setup.OneOf("autoDrop", "water", "goods"), ignoreCase: true) : AutoDrop.None,
            TimedHints = setup.Bool("timedHints") ?? false,
            GearUpAtStart = setup.Bool("gearUpAtStart") ?? false,
            SteeringReminders = setup.Bool("steeringReminders") ?? false,
        };
    }

    /// <summary>
    /// Shares Box with the ordinary volumes, but the tag is fixed in code, so a "tag" field is not
    /// among the names allowed here.
    /// </summary>
    private static LevelEngineFailure EngineFailure(LevelReader failure)
    {
        failure.AllowOnly("x", "z", "height", "width", "tall", "depth", "seconds");
        return new LevelEngineFailure(Box(failure, LevelCourse.EngineFailureTag), failure.Number("seconds", 20f, 600f));
    }

    /// <summary>
    /// The height is that of the whole mast from the ground up, not of its centre as it is for a
    /// volume.
    /// </summary>
    internal static LevelHurdle Hurdle(LevelReader hurdle)
    {
        hurdle.AllowOnly("x", "z", "height");
        return new LevelHurdle(hurdle.Number("x", -FieldLimit, FieldLimit), hurdle.Number("z", -FieldLimit, FieldLimit), hurdle.Number("height", 10f, 300f));
    }

    /// <summary>
    /// Used for each of the three spawn entries; the third and fourth aircraft share one.
    /// </summary>
    internal static LevelSpawn Spawn(LevelReader spawn)
    {
        spawn.AllowOnly("x", "z", "heading", "altitude");
        return new LevelSpawn(
            spawn.Number("x", -FieldLimit, FieldLimit),
            spawn.Number("z", -FieldLimit, FieldLimit),
            spawn.Number("heading", 0f, 360f),
            spawn.Number("altitude", 0f, 1000f));
    }
}

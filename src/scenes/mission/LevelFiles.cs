using System.Globalization;
using System.Text.Json;

namespace Propwash.Scenes;

/// <summary>
/// Reads the mission level files shipped inside the scenes assembly ("levels/level07.json"), checking
/// every field as it goes; a file that does not hold up is reported by name and field.
/// </summary>
public static class LevelFiles
{
    public const int Count = 25;
    public const float FieldLimit = 1400f;

    private const string Folder = "levels/";

    public static string FileName(int level) => "level" + level.ToString("00", CultureInfo.InvariantCulture) + ".json";

    /// <summary>Every mission level, in order, each read once per process.</summary>
    public static IReadOnlyList<LevelData> All => Loaded.Value;

    private static readonly Lazy<LevelData[]> Loaded = new(() =>
    {
        var levels = new LevelData[Count];
        for (var i = 0; i < Count; i++)
        {
            levels[i] = Load(i + 1);
        }
        return levels;
    });

    public static LevelData Load(int level)
    {
        var file = FileName(level);
        using var stream = typeof(LevelFiles).Assembly.GetManifestResourceStream(Folder + file)
            ?? throw new LevelDataException(file, "(file)", "is not among the shipped level files");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd(), file, level);
    }

    public static LevelData Parse(string json, string file, int expectedLevel)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new LevelDataException(file, "(file)", "is not valid JSON: " + e.Message);
        }
        using (document)
        {
            var root = new LevelReader(file, document.RootElement, "");
            root.AllowOnly("level", "root", "title", "briefing", "airfield", "spawn", "tasks");
            var number = root.Int("level", 1, Count);
            if (number != expectedLevel)
            {
                throw new LevelDataException(file, "level", $"is {number}, but this file is level {expectedLevel}");
            }
            var airfield = root.Object("airfield");
            airfield.AllowOnly("height", "runwayLength", "seed", "hills", "ridge");
            var spawn = root.Object("spawn");
            spawn.AllowOnly("aircraft1", "aircraft2", "aircraft3and4");
            var tasks = root.OptionalObject("tasks");
            tasks?.AllowOnly("fireFighting", "goods", "inAir", "timer", "timerSeconds", "spotLanding", "missionPass");
            var timer = tasks?.Bool("timer") ?? false;
            var data = new LevelData
            {
                Level = number,
                Root = root.Text("root"),
                Title = root.Text("title"),
                Briefing = root.Text("briefing"),
                Airfield = new AirfieldLayout(
                    airfield.Number("height", -50f, 300f),
                    airfield.Number("runwayLength", 300f, 1500f),
                    airfield.Int("seed", 0, 1000),
                    airfield.Number("hills", 0f, 300f),
                    airfield.Number("ridge", 0f, 600f)),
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
            };
            return data;
        }
    }

    private static LevelSpawn Spawn(LevelReader spawn)
    {
        spawn.AllowOnly("x", "z", "heading", "altitude");
        return new LevelSpawn(
            spawn.Number("x", -FieldLimit, FieldLimit),
            spawn.Number("z", -FieldLimit, FieldLimit),
            spawn.Number("heading", 0f, 360f),
            spawn.Number("altitude", 0f, 1000f));
    }
}

using System.Numerics;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Game.Flight;

/// <summary>A mission level of scene 2 or a race of scene 3 as the menu starts it, with helpers to put volumes round the aircraft.</summary>
internal sealed class LevelFlight
{
    public const float Frame = 1f / 50f;

    /// <param name="whichLevel">The stored level: "WhichLevel" for a mission, "RWhichLevel" for a race.</param>
    /// <param name="pressStart">Press Start at once, as the aircraft waits on the start screen until it is pressed.</param>
    public LevelFlight(int whichLevel, int plane = 1, int vibration = 0, int crashes = 0, bool race = false, bool pressStart = true)
    {
        Runtime = new Runtime();
        var store = Runtime.Settings;
        var mode = race ? RunMode.Race : RunMode.Mission;
        store.SetInt(StoreKeys.RunKind, mode.ModeDb);
        store.SetInt(mode.LevelKey, whichLevel);
        store.SetInt(StoreKeys.CurrentAircraft, plane);
        store.SetInt(StoreKeys.Vibration, vibration);
        store.SetInt(StoreKeys.CrashCount, crashes);
        SceneCatalog.Register(Runtime.Scenes);
        Runtime.Scenes.LoadNow(race ? SceneCatalog.RacePlay : SceneCatalog.MissionPlay);
        Runtime.Tick(Frame);
        if (pressStart)
        {
            Runtime.Find("Start")!.GetComponent<Button>()!.Click();
        }
        Run = Runtime.FindOfType<LevelController>()!.CurrentRun!;
        Plane = Runtime.FindOfType<AeroplaneController>()!;
        Gear = Runtime.FindOfType<LandingGear>()!;
    }

    public Runtime Runtime { get; }

    public LevelRun Run { get; }

    public AeroplaneController Plane { get; }

    public LandingGear Gear { get; }

    public Body Body => Plane.GroundRollBody;

    public IReadOnlyList<string> Events => ((MemoryAnalyticsService)Runtime.Analytics).Events;

    public void For(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            Runtime.Tick(Frame);
        }
    }

    /// <summary>A box round the aircraft: a trigger volume, or a solid obstacle.</summary>
    public SceneObject Around(string tag, string name = "Volume", bool trigger = true)
    {
        var volume = Runtime.CreateObject(name);
        volume.Tag = tag;
        volume.Transform.Position = Plane.Transform.Position;
        volume.AddComponent(new BoxCollider { Size = new Vector3(30f, 30f, 30f), IsTrigger = trigger });
        return volume;
    }

    /// <summary>Holds the aircraft clear of the ground at a steady forward speed, long enough to count as having flown, as the landing checks see it.</summary>
    public void Coast(float speed)
    {
        Body.IsKinematic = false;
        Body.UseGravity = false;
        Body.Transform.Position += new Vector3(0f, 50f, 0f);
        for (var i = 0; i < 30; i++)
        {
            Body.Velocity = Body.Forward * speed;
            Body.AngularVelocity = Vector3.Zero;
            Runtime.Tick(Frame);
        }
    }
}

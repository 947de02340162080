using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The four aircraft of a play scene: their start poses for every level, their gear, crash effects and warnings.</summary>
internal static class PlayAircraft
{
    /// <summary>Aircraft 1 to 4 and, first, the default trainer shown when none was ever chosen, each on its start for the level.</summary>
    internal static SceneObject[] Aircraft(Runtime runtime, AircraftSpec[] specs, SpawnPoint[][] spawns, int level)
    {
        var planes = new SceneObject[specs.Length];
        for (var i = 0; i < specs.Length; i++)
        {
            var start = spawns[Math.Clamp(i - 1, 0, spawns.Length - 1)][level];
            planes[i] = AircraftPrefab.Create(runtime, specs[i], Vector3.Zero);
            planes[i].Transform.Position = start.Position;
            planes[i].Transform.EulerAngles = start.EulerAngles;
            MissionSounds.Engine(runtime, planes[i]);
        }
        planes[0].Name = "DefaultTrainer";
        return planes;
    }

    /// <summary>
    /// Each aircraft waits on the runway, held by its gear controller until two seconds in; the kind of
    /// aircraft picks the gear's style, and the gear works its animation and lights.
    /// </summary>
    internal static void Gear(SceneObject[] planes, AircraftSpec[] specs, MissionHud hud)
    {
        for (var i = 0; i < planes.Length; i++)
        {
            var body = planes[i].GetComponent<Body>()!;
            body.IsKinematic = true;
            var gear = planes[i].AddComponent(new LandingGear
            {
                AircraftBody = body,
                GearUpButton = hud.GearUp,
                GearDownButton = hud.GearDown,
                IsTrainer = specs[i] == AircraftSpecs.Trainer,
                IsTwinProp = specs[i] == AircraftSpecs.TwinProp,
                IsJetOrAirliner = specs[i] == AircraftSpecs.Jet || specs[i] == AircraftSpecs.Airliner,
            });
            GearRig.Fit(gear, specs[i]);
        }
    }

    /// <summary>A hurdle hit leaves an explosion with its sound behind the aircraft.</summary>
    internal static void Crashes(Runtime runtime, SceneObject[] planes)
    {
        var explosion = CrashEffect.Template(runtime);
        var sound = CrashEffect.Sound(runtime);
        foreach (var plane in planes)
        {
            var flight = plane.GetComponent<AeroplaneController>()!;
            flight.Effects = flight.Effects with { Explosion = explosion, ExplosionSound = sound };
        }
    }

    /// <summary>Each aircraft's wheel brake on the brake button, and the watch for a stall and for the edge of the area.</summary>
    internal static void Warnings(Runtime runtime, SceneObject[] planes, AircraftSpec[] specs, MissionHud hud)
    {
        var horn = runtime.CreateObject("StallHorn").AddComponent<AudioSource>();
        horn.Clip = runtime.Audio.Sounds.Get(SoundLibrary.Beep);
        horn.Loop = true;
        for (var i = 0; i < planes.Length; i++)
        {
            planes[i].AddComponent(new WheelBrake { BrakeButton = hud.WheelBrake });
            planes[i].AddComponent(new FlightWatch
            {
                StallSpeed = specs[i].StallSpeed,
                AreaHalfSize = LevelFiles.FieldLimit,
                Horn = horn,
            });
        }
    }

    /// <summary>The three spawn tables (aircraft 1, aircraft 2, aircraft 3 and 4), one entry per level.</summary>
    internal static SpawnPoint[][] SpawnTables(IReadOnlyList<LevelData> levels, AircraftSpec[] specs)
    {
        var tables = new SpawnPoint[3][];
        for (var t = 0; t < tables.Length; t++)
        {
            tables[t] = new SpawnPoint[levels.Count];
        }
        // Aircraft 3 and 4 share a start, so it stands high enough for the taller of the two.
        var heavy = MathF.Max(specs[3].StandingHeight, specs[4].StandingHeight);
        for (var i = 0; i < levels.Count; i++)
        {
            var data = levels[i];
            tables[0][i] = Pose(data.Aircraft1, data.Airfield.FieldHeight, specs[1].StandingHeight);
            tables[1][i] = Pose(data.Aircraft2, data.Airfield.FieldHeight, specs[2].StandingHeight);
            tables[2][i] = Pose(data.Aircraft3And4, data.Airfield.FieldHeight, heavy);
        }
        return tables;
    }

    private static SpawnPoint Pose(LevelSpawn spawn, float ground, float standing) =>
        new(new Vector3(spawn.X, ground + spawn.Altitude + standing + 0.05f, spawn.Z), new Vector3(0f, spawn.Heading, 0f));
}

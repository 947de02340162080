using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The run controllers a level's aircraft and gear talk to: the mission one and the race one, found
/// once, with the one to call picked by "modedb" at each call (0 mission, 1 race, else none).
/// </summary>
public sealed class RunControllers
{
    private readonly Runtime runtime;

    public RunControllers(Runtime runtime)
    {
        this.runtime = runtime;
        foreach (var run in runtime.FindAllOfType<LevelRun>())
        {
            if (run.Mode.ModeDb == 0)
            {
                Mission ??= run;
            }
            else if (run.Mode.ModeDb == 1)
            {
                Race ??= run;
            }
        }
    }

    /// <summary>`ManagerOBJ`: the mission run of the scene, if it has one.</summary>
    public LevelRun? Mission { get; }

    /// <summary>`ManagerOBJ2`: the race run of the scene, if it has one.</summary>
    public LevelRun? Race { get; }

    public int ModeDb => runtime.Settings.GetInt(StoreKeys.RunKind);

    public LevelRun? Current => ModeDb switch
    {
        0 => Mission,
        1 => Race,
        _ => null,
    };
}

using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// One concern of a <see cref="LevelRun"/>, owned by it and working on its scene objects. The live run
/// is a copy of the level's template, so a copy of the run gets its own part bound to the copy.
/// </summary>
public abstract class RunPart : IComponentPart
{
    protected RunPart(LevelRun run) => Run = run;

    protected LevelRun Run { get; private set; }

    protected Runtime Runtime => Run.Runtime;

    protected SettingsStore Store => Run.Runtime.Settings;

    object IComponentPart.CopyFor(Func<object, object> remap)
    {
        var copy = (RunPart)MemberwiseClone();
        copy.Run = (LevelRun)remap(Run);
        return copy;
    }
}

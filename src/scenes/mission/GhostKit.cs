using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The ghost's parts of a play scene: a recorder on each run object, and the ghost of the level's best run when one should fly.</summary>
internal static class GhostKit
{
    /// <summary>The recorder beside the run's score, following the aircraft the player flies.</summary>
    public static void Record(SceneObject root, PlayParts parts)
    {
        var aircraft = parts.Planes[parts.ShownIndex];
        var legs = aircraft.Find(Undercarriage.Name)!.Transform;
        root.AddComponent(new GhostRecorder
        {
            Aircraft = aircraft.Transform,
            GearLeg = legs.ChildCount > 0 ? legs.GetChild(0).SceneObject : null,
            AircraftNumber = parts.Specs[parts.ShownIndex].Number,
        });
    }

    /// <summary>The level's kept ghost in the aircraft it was flown in, when the level and the settings call for one.</summary>
    public static GhostFlight? Fly(Runtime runtime, int levelKeyNumber, LevelController levels)
    {
        if (GhostShelf.ToFly(runtime, levelKeyNumber) is not { } ghost)
        {
            return null;
        }
        var holder = runtime.CreateObject("Ghost");
        var model = GhostModel.Create(holder, AircraftSpecs.ByNumber(ghost.Aircraft));
        return holder.AddComponent(new GhostFlight
        {
            Track = ghost.Track,
            Model = model,
            Gear = model.Find(Undercarriage.Name),
            Levels = levels,
        });
    }
}

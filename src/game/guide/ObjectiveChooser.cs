namespace Propwash.Game;

/// <summary>
/// Picks the objective to point at: the next ring (the lake ring and the drop zone by their names), then
/// the finish gate; on a water-bombing run the lake before the drop zone while the tank is empty; on a
/// landing level the approach, then the spot or the runway; nothing once the level is over.
/// </summary>
public static class ObjectiveChooser
{
    public static Objective Choose(GuideCourse course, GuideProgress progress)
    {
        if (progress.Ended)
        {
            return Objective.None;
        }
        var next = course.NextRingIndex();
        if (next >= 0)
        {
            var ring = course.Rings[next];
            if (ring.Name == GuideCourse.DropZoneName)
            {
                return progress.NeedsWater && course.Lake is { } lake
                    ? new Objective(ObjectiveKind.Lake, lake.Transform.Position)
                    : new Objective(ObjectiveKind.DropZone, ring.Transform.Position);
            }
            var kind = ring.Name == GuideCourse.WaterRingName ? ObjectiveKind.Lake : ObjectiveKind.Ring;
            return new Objective(kind, ring.Transform.Position);
        }
        if (course.Gate is { IsShown: true } gate)
        {
            return new Objective(ObjectiveKind.Gate, gate.Transform.Position);
        }
        if (!course.Landing)
        {
            return Objective.None;
        }
        if (course.Approach is { } approach && !progress.ApproachReached)
        {
            return new Objective(ObjectiveKind.Approach, approach.Transform.Position);
        }
        return course.Spot is { } spot
            ? new Objective(ObjectiveKind.Spot, spot.Transform.Position)
            : new Objective(ObjectiveKind.Runway, course.Touchdown);
    }
}

namespace Propwash.Game;

/// <summary>The shared drag state of each <see cref="OrbitDragGroup"/>, kept per runtime.</summary>
public sealed class OrbitDragGroups
{
    private readonly OrbitDragFlags[] groups = [new(), new()];

    public OrbitDragFlags Of(OrbitDragGroup group) => groups[(int)group];
}

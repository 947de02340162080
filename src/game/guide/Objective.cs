using System.Numerics;

namespace Propwash.Game;

/// <summary>The objective of the moment and where it is in the world.</summary>
public readonly record struct Objective(ObjectiveKind Kind, Vector3 Position)
{
    public static readonly Objective None = new(ObjectiveKind.None, Vector3.Zero);
}

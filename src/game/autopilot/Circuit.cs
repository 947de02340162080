using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// A landing circuit round a runway, in the runway's own frame: out past the far end, across, back
/// along the downwind leg, across again, then down the glide path onto the centre line.
/// </summary>
public sealed class Circuit
{
    public const float GlideSlopeDegrees = 4.5f;

    private readonly Vector3 centre;
    private readonly Vector3 along;
    private readonly Vector3 across;
    private readonly float halfLength;
    private readonly Vector3[] legs;

    public Circuit(SceneObject runway)
    {
        centre = runway.Transform.Position;
        var forward = runway.Transform.Forward;
        along = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        across = Vector3.Cross(Vector3.UnitY, along);
        halfLength = (runway.GetComponent<BoxCollider>()?.Size.Z ?? 600f) / 2f;
        legs =
        [
            Point(0f, halfLength + 900f, 110f),
            Point(1100f, halfLength + 900f, 120f),
            Point(1100f, -halfLength - 1500f, 120f),
            Point(550f, -halfLength - 2100f, 115f),
            Point(0f, -halfLength - 1800f, 110f),
        ];
    }

    public IReadOnlyList<Vector3> Legs => legs;

    /// <summary>The nearest turning point ahead of an aircraft already out on the circuit, so it joins there rather than flying back to the start.</summary>
    public int JoinAt(Vector3 position, Vector3 flatForward)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < legs.Length; i++)
        {
            var to = legs[i] - position;
            to.Y = 0f;
            var distance = to.Length();
            if (Vector3.Dot(to, flatForward) > 0f && distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>Where the wheels should meet the runway: a little past the threshold.</summary>
    public Vector3 Touchdown => Point(0f, -halfLength + 80f, 0f);

    public Vector3 RunwayDirection => along;

    /// <summary>A point on the extended centre line some way ahead of <paramref name="position"/>, to steer along the line.</summary>
    public Vector3 AheadOnCentreLine(Vector3 position, float lead)
    {
        var alongDistance = Vector3.Dot(position - centre, along);
        return centre + along * (alongDistance + lead);
    }

    /// <summary>Height above the runway that the glide path asks for at this point.</summary>
    public float GlidePathHeight(Vector3 position)
    {
        var toGo = Vector3.Dot(Touchdown - position, along);
        return MathF.Max(toGo, 0f) * MathF.Tan(GlideSlopeDegrees * Rotations.Deg2Rad);
    }

    public float RunwayHeight => centre.Y;

    /// <summary>Past the touchdown point by more than a third of the runway: too late to land this time round.</summary>
    public bool IsPastTouchdown(Vector3 position) => Vector3.Dot(position - Touchdown, along) > halfLength * 0.66f;

    /// <summary>Over the runway or on the last stretch before it.</summary>
    public bool IsNearRunway(Vector3 position) => Vector3.Dot(Touchdown - position, along) < 700f;

    private Vector3 Point(float right, float forward, float height) => centre + across * right + along * forward + Vector3.UnitY * height;
}

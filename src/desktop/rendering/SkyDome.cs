/*
 * Builds the sky mesh in one pass: the elevations are mirrored into a bottom-to-top list of rings,
 * each ring becomes a row of vertices, and neighbouring rows are stitched into triangles.
 */
using System.Numerics;
using Propwash.Platform;
using PlatformMesh = Propwash.Platform.Mesh;

namespace Propwash.Desktop;

/// <summary>A unit sphere whose rings of latitude crowd round the horizon, for a sky gradient worked out per vertex.</summary>
internal static class SkyDome
{
    // Degrees above the horizon; the same below it, mirrored.
    private static readonly float[] Elevations = [0f, 1f, 2.5f, 5f, 8f, 12f, 18f, 26f, 36f, 50f, 65f, 80f, 90f];

    private const int Segments = 24;

    public static PlatformMesh Build()
    {
        var rings = new List<float>();
        // Stops before index 0, so the horizon ring is added once, by the upper half: 12 rings
        // below plus 13 gives 25.
        for (var i = Elevations.Length - 1; i > 0; i--)
        {
            rings.Add(-Elevations[i]);
        }
        rings.AddRange(Elevations);
        var vertices = new List<Vector3>();
        foreach (var elevation in rings)
        {
            var angle = elevation * Rotations.Deg2Rad;
            // Runs to Segments inclusive, so the last vertex repeats the first position and a row
            // holds 25.
            for (var s = 0; s <= Segments; s++)
            {
                var around = s * MathF.Tau / Segments;
                vertices.Add(new Vector3(MathF.Cos(angle) * MathF.Cos(around), MathF.Sin(angle), MathF.Cos(angle) * MathF.Sin(around)));
            }
        }
        var indices = new List<int>();
        for (var r = 0; r < rings.Count - 1; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                // For r = 1, s = 0 this gives a = 25 and b = 50, hence triangles 25, 50, 26 and
                // 26, 50, 51.
                var a = r * (Segments + 1) + s;
                var b = a + Segments + 1;
                indices.AddRange([a, b, a + 1, a + 1, b, b + 1]);
            }
        }
        var count = vertices.Count;
        return new PlatformMesh("sky dome", [.. vertices], [.. vertices], Enumerable.Repeat(Colour.White, count).ToArray(), new Vector2[count], [.. indices]);
    }
}

using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// A body's shadow straight down, cut to one convex outline per piece: the faces turned up that share
/// corners are one piece (a fuselage's back, a wing's top, a strut), and seen from above a piece is
/// near enough convex that its hull is the shadow it casts, in a twentieth of the vertices.
/// </summary>
public static class ShadowOutline
{
    /// <summary>The outlines pressed onto the plane Y = 0, each covering its ground once.</summary>
    public static Mesh Of(Mesh body)
    {
        var outlines = new Outlines(body);
        foreach (var piece in LitPieces(body))
        {
            outlines.Add(piece);
        }
        return outlines.Build(body.Name + " shadow");
    }

    /// <summary>The first corner of each face turned up, by runs of faces that share corners.</summary>
    private static IEnumerable<List<int>> LitPieces(Mesh body)
    {
        var source = body.Indices;
        var roots = new int[body.VertexCount];
        for (var i = 0; i < roots.Length; i++)
        {
            roots[i] = i;
        }
        var lit = new List<int>();
        for (var t = 0; t < source.Length; t += 3)
        {
            if (GroundShadow.FacesLight(body.Vertices[source[t]], body.Vertices[source[t + 1]], body.Vertices[source[t + 2]], -Vector3.UnitY))
            {
                lit.Add(t);
                roots[Root(roots, source[t])] = Root(roots, source[t + 1]);
                roots[Root(roots, source[t + 1])] = Root(roots, source[t + 2]);
            }
        }
        var pieces = new Dictionary<int, List<int>>();
        foreach (var t in lit)
        {
            var root = Root(roots, source[t]);
            if (!pieces.TryGetValue(root, out var piece))
            {
                pieces.Add(root, piece = []);
            }
            piece.Add(t);
        }
        return pieces.Values;
    }

    private static int Root(int[] roots, int i)
    {
        while (roots[i] != i)
        {
            roots[i] = roots[roots[i]];
            i = roots[i];
        }
        return i;
    }
}

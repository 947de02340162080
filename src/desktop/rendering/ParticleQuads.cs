using System.Numerics;
using Propwash.Platform;
using Raylib_cs;

namespace Propwash.Desktop;

/// <summary>Draws particle quads, textured and blended, in one go through Raylib's batch; depth and culling are the caller's.</summary>
public static class ParticleQuads
{
    /// <param name="corners">Four corners a quad, in the order of the texture's corners (0,0), (1,0), (1,1), (0,1).</param>
    public static void Draw(uint textureId, bool additive, ReadOnlySpan<Vector3> corners, ReadOnlySpan<Colour> colours)
    {
        Raylib.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < colours.Length; i++)
        {
            var c = colours[i];
            Rlgl.Color4ub(c.RByte, c.GByte, c.BByte, c.AByte);
            Corner(corners[i * 4], 0f, 0f);
            Corner(corners[i * 4 + 1], 1f, 0f);
            Corner(corners[i * 4 + 2], 1f, 1f);
            Corner(corners[i * 4 + 3], 0f, 1f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}

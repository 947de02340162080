/*
 * Checks generated meshes by their geometry: triangles must wind outwards, normals must agree with
 * them, and extents and colours must land where they were asked for. Bodies are lofted through the
 * NoseToTail sections, a wing comes from Loft.Surface, and a patch is cut from a finished body.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Scenes;

namespace Propwash.Tests.Scenes.Art;

public class LoftTests
{
    private static readonly Section[] NoseToTail = [new(2f, 0.1f, 0.1f), new(1f, 0.6f, 0.5f, 0.1f), new(-1f, 0.5f, 0.4f, 0.1f), new(-2f, 0.05f, 0.05f, 0.2f)];

    /// <summary>
    /// Sums the signed volumes of the tetrahedra between the origin and each triangle, a · (b × c)
    /// / 6. For a closed mesh it does not matter where the origin lies, and the sum is positive
    /// when the faces wind outwards and negative when they wind inwards.
    /// </summary>
    private static float Volume(Mesh mesh)
    {
        var volume = 0f;
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            volume += Vector3.Dot(mesh.Vertices[idx[i]], Vector3.Cross(mesh.Vertices[idx[i + 1]], mesh.Vertices[idx[i + 2]]));
        }
        return volume / 6f;
    }

    // Sections given nose first or tail first must both give a body seen from outside, lit on its outside.
    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 2f)]
    [InlineData(false, 2.6f)]
    public void A_lofted_body_is_closed_wound_outwards_and_lit_on_its_outside(bool tailFirst, float squareness)
    {
        var sections = tailFirst ? NoseToTail.Reverse().ToArray() : NoseToTail;
        var body = Loft.Body("body", sections, Colour.White, 16, squareness);

        Assert.True(Volume(body) > 0f);
        for (var i = 0; i < body.VertexCount; i++)
        {
            var v = body.Vertices[i];
            if (MathF.Abs(v.Z) < 0.9f)
            {
                // The sections at z = 1 and z = -1 both sit 0.1 up, so between them the centre
                // line is at y = 0.1, and the direction from it to the vertex is outward.
                var outward = new Vector2(v.X, v.Y - 0.1f);
                Assert.True(Vector2.Dot(outward, new Vector2(body.Normals[i].X, body.Normals[i].Y)) > 0f, $"normal {body.Normals[i]} at {v} points in");
            }
        }
        var idx = body.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var (a, b, c) = (body.Vertices[idx[i]], body.Vertices[idx[i + 1]], body.Vertices[idx[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // Zero is allowed because a triangle collapsed to a line has no face normal.
            Assert.True(Vector3.Dot(face, body.Normals[idx[i]] + body.Normals[idx[i + 1]] + body.Normals[idx[i + 2]]) >= 0f);
        }
    }

    [Fact]
    public void A_surface_tapers_to_a_closed_tip_with_its_skin_facing_out()
    {
        var wing = Loft.Surface("wing", 5f, 2f, 1f, 0.5f, 0.3f, 0.12f, Colour.White, Colour.Black, 0.5f);

        var xs = Enumerable.Range(0, wing.VertexCount).Select(i => wing.Vertices[i].X).ToArray();
        Assert.Equal(0f, xs.Min(), 3);
        Assert.Equal(5f, xs.Max(), 3);
        for (var i = 0; i < wing.VertexCount; i++)
        {
            var v = wing.Vertices[i];
            var n = wing.Normals[i];
            // Picks the vertices of the tip cap: at the full span of 5, with a normal mostly along
            // x.
            if (v.X > 4.99f && MathF.Abs(n.X) > 0.9f)
            {
                Assert.True(n.X > 0f, "the tip faces out along the span");
            }
        }
        // The black band of 0.5 on a span of 5 starts at 4.5; testing at 4.4 leaves a little
        // slack.
        Assert.Contains(Enumerable.Range(0, wing.VertexCount), i => wing.Colours[i] == Colour.Black && wing.Vertices[i].X > 4.4f);
        Assert.DoesNotContain(Enumerable.Range(0, wing.VertexCount), i => wing.Colours[i] == Colour.Black && wing.Vertices[i].X < 4.4f);
    }

    [Fact]
    public void A_patch_takes_only_faces_wholly_inside_lifted_off_the_body()
    {
        var body = Loft.Body("body", NoseToTail, Colour.White, 16);
        var patch = Loft.Patch("windows", body, p => p.Y > 0.3f && p.Z > -0.5f && p.Z < 1f, 0.05f, Colour.Black);

        // Without this, an empty patch would pass the loop below unchecked.
        Assert.True(patch.Indices.Length > 0);
        for (var i = 0; i < patch.VertexCount; i++)
        {
            // Moves the vertex back along its normal by the lift of 0.05, onto the body's surface,
            // where the limits of the predicate apply.
            var lifted = patch.Vertices[i] - patch.Normals[i] * 0.05f;
            Assert.True(lifted.Y > 0.3f - 1e-4f && lifted.Z > -0.5f && lifted.Z < 1f);
            Assert.Equal(Colour.Black, patch.Colours[i]);
        }
    }
}

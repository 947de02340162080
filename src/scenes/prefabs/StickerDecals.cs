using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The three sticker groups an aircraft carries, in this order: left wing, right wing, tail. Each group
/// holds one hidden member per sticker picture, named by its index; showing a member puts that sticker on.
/// </summary>
public static class StickerDecals
{
    public const string LeftWingGroup = "LeftWingStickers";
    public const string RightWingGroup = "RightWingStickers";
    public const string TailGroup = "TailStickers";

    // Lifts the pictures off the surface they lie on, so they never flicker into it.
    private const float Lift = 0.015f;

    public sealed record Groups(SceneObject[] LeftWing, SceneObject[] RightWing, SceneObject[] Tail);

    public static Groups Add(SceneObject aircraft, int number)
    {
        var runtime = aircraft.Runtime;
        var looks = AircraftLooks.Of(runtime);
        var materials = runtime.Shared<StickerMaterials>();
        var spot = StickerSpot.Of(number);
        var wing = WingSquare(spot.WingSize);
        var fin = FinSquares(spot.FinSize, spot.FinHalfThickness + Lift);
        var left = Group(aircraft, LeftWingGroup, spot.LeftWing + new Vector3(0f, Lift, 0f), new Vector3(0f, -spot.WingSweep, 0f), wing, looks.WingStickers, materials);
        var right = Group(aircraft, RightWingGroup, spot.RightWing + new Vector3(0f, Lift, 0f), new Vector3(0f, spot.WingSweep, 0f), wing, looks.WingStickers, materials);
        var tail = Group(aircraft, TailGroup, spot.Fin, new Vector3(spot.FinRake, 0f, 0f), fin, looks.TailStickers, materials);
        return new Groups(left, right, tail);
    }

    private static SceneObject[] Group(SceneObject aircraft, string name, Vector3 position, Vector3 angles, Mesh square, IReadOnlyList<Texture> pictures, StickerMaterials materials)
    {
        var group = aircraft.AddChild(name);
        group.Transform.LocalPosition = position;
        group.Transform.LocalEulerAngles = angles;
        var members = new SceneObject[pictures.Count];
        for (var i = 0; i < members.Length; i++)
        {
            var member = aircraft.Runtime.CreateObject(Index(i), group, shown: false);
            member.AddComponent(new MeshRenderer { Mesh = square, Material = materials.For(pictures[i]) });
            members[i] = member;
        }
        return members;
    }

    /// <summary>A square facing up, the picture's top towards the nose and its left to the aircraft's left.</summary>
    private static Mesh WingSquare(float size)
    {
        var h = size * 0.5f;
        return Squares("wing sticker", (new(-h, 0f, -h), new(h, 0f, -h), new(h, 0f, h), new(-h, 0f, h), Vector3.UnitY));
    }

    /// <summary>A square on each side of the fin, each reading nose-first from where it is seen.</summary>
    private static Mesh FinSquares(float size, float x)
    {
        var h = size * 0.5f;
        return Squares(
            "fin sticker",
            (new(x, -h, -h), new(x, -h, h), new(x, h, h), new(x, h, -h), Vector3.UnitX),
            (new(-x, -h, h), new(-x, -h, -h), new(-x, h, -h), new(-x, h, h), -Vector3.UnitX));
    }

    /// <summary>
    /// Pictures on squares given by their corners as seen from the front (lower left, lower right, upper
    /// right, upper left), upright and unmirrored from that side.
    /// </summary>
    private static Mesh Squares(string name, params (Vector3 LowerLeft, Vector3 LowerRight, Vector3 UpperRight, Vector3 UpperLeft, Vector3 Normal)[] squares)
    {
        var count = squares.Length * 4;
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var colours = new Colour[count];
        var uvs = new Vector2[count];
        var indices = new int[squares.Length * 6];
        for (var s = 0; s < squares.Length; s++)
        {
            var (ll, lr, ur, ul, normal) = squares[s];
            var v = s * 4;
            (vertices[v], vertices[v + 1], vertices[v + 2], vertices[v + 3]) = (ll, lr, ur, ul);
            (uvs[v], uvs[v + 1], uvs[v + 2], uvs[v + 3]) = (Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY);
            for (var k = 0; k < 4; k++)
            {
                normals[v + k] = normal;
                colours[v + k] = Colour.White;
            }
            // Clockwise seen from the front.
            int[] order = [v, v + 3, v + 2, v, v + 2, v + 1];
            order.CopyTo(indices, s * 6);
        }
        return new Mesh(name, vertices, normals, colours, uvs, indices);
    }

    private static string Index(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>One see-through material per sticker picture, shared by every aircraft for the app run.</summary>
    private sealed class StickerMaterials
    {
        private readonly Dictionary<Texture, Material> byPicture = new();

        public Material For(Texture picture)
        {
            if (!byPicture.TryGetValue(picture, out var material))
            {
                material = new Material(picture.Name, mainTexture: picture) { Transparent = true };
                byPicture.Add(picture, material);
            }
            return material;
        }
    }
}

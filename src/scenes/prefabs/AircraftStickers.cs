using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The three sticker groups every aircraft carries as its first three children — left wing, right wing,
/// tail — each with one hidden decal per sticker number; the run shows the ones the player chose.
/// </summary>
public static class AircraftStickers
{
    public const int WingStickers = StoreKeys.NoWingSticker;
    public const int TailStickers = StoreKeys.NoTailSticker;

    private const float Size = 1.1f;

    public static void Add(SceneObject aircraft, AircraftSpec spec)
    {
        var wingTop = spec.WingCentre.Y + spec.Wing.Y * 0.5f + 0.03f;
        var span = spec.Wing.X * 0.32f;
        Group(aircraft, "LeftWingStickers", WingStickers, new Vector3(-span, wingTop, spec.WingCentre.Z), Vector3.Zero);
        Group(aircraft, "RightWingStickers", WingStickers, new Vector3(span, wingTop, spec.WingCentre.Z), Vector3.Zero);
        var side = spec.Fuselage.X * 0.5f + 0.03f;
        Group(aircraft, "TailStickers", TailStickers, new Vector3(side, 0.1f, -spec.Fuselage.Z * 0.3f), new Vector3(0f, 0f, -90f));
    }

    private static void Group(SceneObject aircraft, string name, int count, Vector3 at, Vector3 angles)
    {
        var group = aircraft.AddChild(name);
        group.Transform.LocalPosition = at;
        group.Transform.LocalEulerAngles = angles;
        var decal = Mesh.Plane(Size, Size);
        for (var i = 0; i < count; i++)
        {
            var sticker = group.AddChild(name + " " + i);
            var material = new Material("sticker " + i, mainTexture: ProceduralTextures.Sticker(i)) { Transparent = true, DoubleSided = true, VertexColours = false };
            sticker.AddComponent(new MeshRenderer { Mesh = decal, Material = material });
            sticker.Hide();
        }
    }
}

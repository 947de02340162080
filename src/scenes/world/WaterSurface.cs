using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Open water: a deep-blue surface whose ripples drift, under a see-through sheen of the sky's colour
/// that drifts the other way, so the water moves and catches the light as the camera passes.
/// </summary>
public sealed class WaterSurface : Script
{
    public Material? Ripples;
    public Material? Sheen;
    public Vector2 RippleFlow = new(0.012f, 0.02f);
    public Vector2 SheenFlow = new(-0.006f, 0.009f);

    /// <summary>A sea of <paramref name="size"/> units a side at <paramref name="level"/> under <paramref name="parent"/>.</summary>
    public static SceneObject Sea(SceneObject parent, float level, float size)
    {
        var runtime = parent.Runtime;
        var sea = Ground.Sea(runtime, level, size);
        sea.Transform.SetParent(parent.Transform);
        var ripples = sea.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>()!.Material!;
        ripples.Colour = Colour.FromHex(0x2C6F9E);
        var sheen = new Material("sea sheen", new Colour(0.78f, 0.88f, 1f, 0.32f), ripples.MainTexture)
        {
            Transparent = true,
            Unlit = true,
            TextureScale = new Vector2(0.37f),
        };
        var tiles = sea.Transform.ChildCount;
        for (var i = 0; i < tiles; i++)
        {
            var tile = sea.Transform.GetChild(i).SceneObject;
            var layer = tile.AddChild("Sheen");
            layer.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
            layer.AddComponent(new MeshRenderer { Mesh = tile.GetComponent<MeshRenderer>()!.Mesh, Material = sheen });
        }
        sea.AddComponent(new WaterSurface { Ripples = ripples, Sheen = sheen });
        return sea;
    }

    protected override void OnFrame()
    {
        var t = Runtime.Clock.Time;
        if (Ripples is not null)
        {
            Ripples.TextureOffset = RippleFlow * t;
        }
        if (Sheen is not null)
        {
            Sheen.TextureOffset = SheenFlow * t;
        }
    }
}

using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Open water: a deep-blue surface whose ripples drift; it mirrors the sky, so it moves and catches the
/// light as the camera passes.
/// </summary>
public sealed class WaterSurface : Script
{
    public Material? Ripples;
    public Vector2 RippleFlow = new(0.012f, 0.02f);

    /// <summary>A sea of <paramref name="size"/> units a side at <paramref name="level"/> under <paramref name="parent"/>.</summary>
    public static SceneObject Sea(SceneObject parent, float level, float size)
    {
        var runtime = parent.Runtime;
        var sea = Ground.Sea(runtime, level, size);
        sea.Transform.SetParent(parent.Transform);
        var ripples = sea.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>()!.Material!;
        ripples.Colour = Colour.FromHex(0x2C6F9E);
        sea.AddComponent(new WaterSurface { Ripples = ripples });
        return sea;
    }

    protected override void OnFrame()
    {
        if (Ripples is not null)
        {
            Ripples.TextureOffset = RippleFlow * Runtime.Clock.Time;
        }
    }
}

/*
 * Assembles the crate with its parachute and dust as children, then adds the FallingDrop that
 * drives all three. FallingDrop moves the crate's transform and the children follow; the canopy
 * and dust are made first because it is handed both.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The crate a goods level drops: a strapped wooden crate under a striped parachute, falling when it is shown.</summary>
public static class GoodsDrop
{
    public static SceneObject Build(SceneObject site, AirfieldLayout layout)
    {
        var crate = site.AddChild("Goods");
        crate.Tag = RunTags.Goods;
        var wood = Colour.FromHex(0xB07A3C);
        var strap = Colour.FromHex(0x4A3B2A);
        var b = new MeshBuilder();
        // Two units high, which agrees with FallingDrop's default HalfHeight of 1; another height
        // needs that set too.
        b.AddBox(new Vector3(2f, 2f, 2f), colour: wood);
        // The straps stand 0.02 proud of the wood on each side, so their faces don't coincide with
        // it and flicker.
        b.AddBox(new Vector3(2.04f, 0.25f, 2.04f), MeshBuilder.Place(new Vector3(0f, 0.5f, 0f)), strap);
        b.AddBox(new Vector3(2.04f, 0.25f, 2.04f), MeshBuilder.Place(new Vector3(0f, -0.5f, 0f)), strap);
        crate.AddComponent(new MeshRenderer { Mesh = b.Build("crate"), Material = new Material("goods") { FlatShading = true } });

        // A separate object, so landing can hide the canopy and leave the crate showing.
        var canopy = crate.AddChild("Parachute");
        var chute = new MeshBuilder();
        chute.AddSphere(3.2f, 12, 6, MeshBuilder.Place(new Vector3(0f, 7f, 0f), scale: new Vector3(1f, 0.45f, 1f)), Colour.FromHex(0xF26B1D));
        // Slightly larger than the orange sphere but squeezed to 0.45 across, so it shows as a
        // white stripe.
        chute.AddSphere(3.25f, 12, 6, MeshBuilder.Place(new Vector3(0f, 7f, 0f), new Vector3(0f, 45f, 0f), new Vector3(0.45f, 0.46f, 1.02f)), Colour.White);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)])
        {
            // Each cord ends about 3.25 from the middle (2.3 times the root of 2), by the canopy's
            // 3.2 radius.
            AircraftParts.Rod(chute, new Vector3(x * 0.9f, 1f, z * 0.9f), new Vector3(x * 2.3f, 6.6f, z * 2.3f), 0.03f, Colour.FromHex(0xDDDDDD));
        }
        canopy.AddComponent(new MeshRenderer { Mesh = chute.Build("parachute"), Material = new Material("parachute") { DoubleSided = true } });

        var dust = crate.AddChild("Dust").AddComponent<ParticleEmitter>();
        // Style leaves the rate at 0, so dust comes from the burst on landing.
        Dusts.Style(dust, 2.5f);
        crate.AddComponent(new FallingDrop { Ground = layout, Canopy = canopy, Dust = dust });
        return crate;
    }
}

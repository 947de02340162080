using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The country round any airfield, read from its layout alone: water wherever the ground dips under
/// the sea line, woods on the gentle slopes out to the horizon (so speed and height can be judged),
/// farmsteads here and there, and clouds overhead, low and grey under rain.
/// </summary>
public static class Countryside
{
    /// <summary>
    /// Falling loads and aircraft shadows also read this as the lowest surface they can meet, so
    /// changing it moves them too.
    /// </summary>
    public const float SeaLevel = 0f;
    public const float WoodsReach = 2600f;

    private const float TreeStep = 52f;
    private const float TreeCull = 1500f;
    // Groups whose centre is farther show coarse trees: even the nearest of them, some 550 m off, stands a dozen pixels tall.
    private const float TreeDetail = 1000f;
    private const float ClearOfRunway = 160f;

    public static void Build(SceneObject parent, AirfieldLayout layout, bool rain)
    {
        var runtime = parent.Runtime;
        WaterSurface.Sea(parent, SeaLevel + 0.35f, Airfield.SeaSize);
        Woods(parent, layout);
        var clouds = (rain
            ? new CloudField(40, layout.Seed + 11, 150f, 2300f, 170f, 60f, 150f, 90f, 80f, 8, new Colour(0.62f, 0.65f, 0.7f, 0.85f))
            : new CloudField(34, layout.Seed + 11, 450f, 2300f, 230f, 150f, 80f, 70f, 60f, 8, new Colour(1f, 1f, 1f, 0.85f))).Build(runtime);
        clouds.Transform.SetParent(parent.Transform);
    }

    private static void Woods(SceneObject parent, AirfieldLayout layout)
    {
        Mesh[] kinds = [Vegetation.Pine(), Vegetation.Broadleaf(), Vegetation.Rock()];
        Mesh[] farKinds = [Vegetation.FarPine(), Vegetation.FarBroadleaf(), Vegetation.FarRock()];
        var trees = new Scatter(650f);
        var farms = new Scatter(1000f);
        var seed = layout.Seed;
        for (var gz = -WoodsReach; gz < WoodsReach; gz += TreeStep)
        {
            for (var gx = -WoodsReach; gx < WoodsReach; gx += TreeStep)
            {
                var ix = (int)MathF.Floor(gx / TreeStep);
                var iz = (int)MathF.Floor(gz / TreeStep);
                var x = gx + (Noise.Hash(ix, iz, seed + 1) - 0.5f) * TreeStep;
                var z = gz + (Noise.Hash(ix, iz, seed + 2) - 0.5f) * TreeStep;
                if (MathF.Abs(x) < ClearOfRunway && MathF.Abs(z) < layout.RunwayLength * 0.5f + 260f)
                {
                    continue;
                }
                var y = layout.Height(x, z);
                var upward = Upward(layout, x, z);
                if (y < SeaLevel + 3f || upward < 0.82f)
                {
                    continue;
                }
                var pick = Noise.Hash(ix, iz, seed + 3);
                if (pick > 0.993f && upward > 0.97f)
                {
                    Farm(farms, new Vector3(x, y, z), ix, iz, seed);
                    continue;
                }
                if (Noise.Value(x / 260f, z / 260f, seed + 17) < 0.5f)
                {
                    continue;
                }
                var kind = pick < 0.06f ? 2 : y > SeaLevel + 40f || pick < 0.45f ? 0 : 1;
                var scale = 1.1f + Noise.Hash(ix, iz, seed + 4) * 0.9f;
                var tint = Colour.White.Scaled(0.82f + Noise.Hash(ix, iz, seed + 5) * 0.28f);
                trees.Add(kinds[kind], MeshBuilder.Place(new Vector3(x, y - 0.3f, z), new Vector3(0f, pick * 360f, 0f), new Vector3(scale)), tint, farKinds[kind]);
            }
        }
        // Past this the haze has all but hidden them.
        trees.CreateUnder(parent.AddChild("Woods"), new Material("woods") { FlatShading = true }, cullDistance: TreeCull, farDistance: TreeDetail);
        farms.CreateUnder(parent.AddChild("Farms"), new Material("farms") { FlatShading = true }, cullDistance: TreeCull * 1.4f);
    }

    /// <summary>A farmhouse and its barn, turned alike.</summary>
    private static void Farm(Scatter farms, Vector3 at, int ix, int iz, int seed)
    {
        var turn = Noise.Hash(ix, iz, seed + 6) * 90f;
        var placement = MeshBuilder.Place(at, new Vector3(0f, turn, 0f));
        farms.Add(Buildings.House(new Vector3(9f, 5f, 7f), Colour.FromHex(0xEDE3CF), Colour.FromHex(0xA84B34)), placement, Colour.White);
        // The barn's offset comes first in the product, so the farm's turn swings it round the
        // house and both keep the same facing.
        farms.Add(Buildings.House(new Vector3(12f, 6.5f, 9f), Colour.FromHex(0xB0392B), Colour.FromHex(0x5B6470)), MeshBuilder.Place(new Vector3(14f, 0f, 6f)) * placement, Colour.White);
    }

    /// <summary>
    /// The upward part of the ground's unit normal: 1 on the flat, falling towards 0 as it
    /// steepens. Heights are compared across 6 units, hence the division by 36. A rise of 3 along X
    /// alone gives 1 / sqrt(1 + 9 / 36), about 0.89, enough for trees but not for a farm.
    /// </summary>
    private static float Upward(AirfieldLayout layout, float x, float z)
    {
        var slopeX = layout.Height(x + 3f, z) - layout.Height(x - 3f, z);
        var slopeZ = layout.Height(x, z + 3f) - layout.Height(x, z - 3f);
        return 1f / MathF.Sqrt(1f + (slopeX * slopeX + slopeZ * slopeZ) / 36f);
    }
}

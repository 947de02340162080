/*
 * Assembles a hangar, a control tower and a house from boxes, cylinders and flat faces, each
 * returned as one mesh. Every method fills a fresh builder and shares no state, so calls are
 * independent. Solids are placed by their centres, so a part standing on the floor sits at half
 * its own height.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Airfield buildings, each with its origin at the middle of its floor and its front towards −Z.</summary>
public static class Buildings
{
    public static Mesh Hangar(Colour walls, Colour roof)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(30f, 9f, 24f), MeshBuilder.Place(new Vector3(0f, 4.5f, 0f)), walls);
        // Curved roof: half a flattened cylinder lying along Z.
        b.AddCylinder(15.2f, 15.2f, 24.4f, 14, placement: MeshBuilder.Place(new Vector3(0f, 9f, 0f), new Vector3(90f, 0f, 0f), new Vector3(1f, 1f, 0.38f)), colour: roof);
        // Centred at z -12.1 and 0.3 deep, the panel reaches -12.25, just proud of the wall at
        // -12, so the two faces don't coincide.
        b.AddBox(new Vector3(22f, 7.5f, 0.3f), MeshBuilder.Place(new Vector3(0f, 3.75f, -12.1f)), Colour.FromHex(0x5D6670));
        return b.Build("hangar");
    }

    public static Mesh Tower()
    {
        var b = new MeshBuilder();
        var concrete = Colour.FromHex(0xD9D4C7);
        b.AddCylinder(2.6f, 2.2f, 16f, 10, placement: MeshBuilder.Place(new Vector3(0f, 8f, 0f)), colour: concrete);
        // Each centre stacks on the part below: the shaft ends at 16, so this 3.4-high piece sits
        // at 16 + 1.7 = 17.7. Changing one height means moving everything above it.
        b.AddCylinder(3.6f, 4.2f, 3.4f, 8, placement: MeshBuilder.Place(new Vector3(0f, 17.7f, 0f)), colour: Colour.FromHex(0x3C6E8F));
        b.AddCylinder(4.5f, 3.6f, 0.8f, 8, placement: MeshBuilder.Place(new Vector3(0f, 19.8f, 0f)), colour: concrete);
        b.AddCylinder(0.12f, 0.12f, 4f, 4, placement: MeshBuilder.Place(new Vector3(0f, 22f, 0f)), colour: Colour.FromHex(0x444444));
        return b.Build("tower");
    }

    /// <summary>A house with a pitched roof, <paramref name="size"/> being its walls.</summary>
    public static Mesh House(Vector3 size, Colour walls, Colour roof)
    {
        var b = new MeshBuilder();
        b.AddBox(size, MeshBuilder.Place(new Vector3(0f, size.Y * 0.5f, 0f)), walls);
        var hx = size.X * 0.5f + 0.4f;
        var hz = size.Z * 0.5f + 0.4f;
        var eaves = size.Y;
        // The ridge runs along X, so its rise depends on depth: walls 3 high and 6 deep put it at
        // 5.7.
        var ridge = size.Y + size.Z * 0.45f;
        // Corner order makes both slopes face outwards; reversing it would turn them inwards.
        b.AddQuad(new Vector3(-hx, eaves, -hz), new Vector3(-hx, ridge, 0f), new Vector3(hx, ridge, 0f), new Vector3(hx, eaves, -hz), colour: roof);
        b.AddQuad(new Vector3(hx, eaves, hz), new Vector3(hx, ridge, 0f), new Vector3(-hx, ridge, 0f), new Vector3(-hx, eaves, hz), colour: roof);
        var gx = size.X * 0.5f;
        var gz = size.Z * 0.5f;
        // Gables use the wall's half sizes, without the 0.4 overhang, to stay flush with the end
        // walls.
        b.AddTriangle(new Vector3(gx, eaves, -gz), new Vector3(gx, ridge, 0f), new Vector3(gx, eaves, gz), colour: walls);
        b.AddTriangle(new Vector3(-gx, eaves, gz), new Vector3(-gx, ridge, 0f), new Vector3(-gx, eaves, -gz), colour: walls);
        return b.Build("house");
    }
}

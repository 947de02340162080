using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Finds the marked landing area of a level, the object named "Spot" that the aircraft's contacts know,
/// wherever the site put it, and once the site is built makes it the guides' landing objective with a
/// tall glowing column over it that can be seen from afar.
/// </summary>
public sealed class SpotMark : Script
{
    public const string SpotName = "Spot";
    public const float ColumnHeight = 320f;

    private static readonly Colour ColumnColour = Colour.FromHex(0xFFD23F).WithAlpha(0.28f);

    protected override void OnStart()
    {
        var course = GetComponent<GuideCourse>()!;
        var site = SceneObject.Parent ?? SceneObject;
        if (Search(site) is not { } spot || course.Marks is null)
        {
            return;
        }
        course.Spot = spot;
        course.Landing = true;
        var column = course.Marks.AddChild("SpotColumn");
        column.Transform.Position = spot.Transform.Position + new Vector3(0f, ColumnHeight / 2f, 0f);
        var radius = MathF.Max(25f, MathF.Max(spot.Transform.LossyScale.X, spot.Transform.LossyScale.Z) / 2f);
        column.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().AddCylinder(radius, radius, ColumnHeight, 24, capped: false).Build("spot column"),
            Material = new Material("spot column", ColumnColour) { Unlit = true, Transparent = true, DoubleSided = true },
        });
    }

    private static SceneObject? Search(SceneObject node)
    {
        if (node.Name == SpotName)
        {
            return node;
        }
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            if (Search(node.Transform.GetChild(i).SceneObject) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}

using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The see-through copy of an aircraft the ghost flies: its body, control surfaces, running propellers and
/// visible gear in one pale translucent material, and nothing else: no body, collider, tag or flight model,
/// so it is drawn and touches nothing.
/// </summary>
public static class GhostModel
{
    public static readonly Colour Tint = new(0.72f, 0.86f, 1f, 0.42f);

    public static SceneObject Create(SceneObject parent, AircraftSpec spec)
    {
        var model = parent.AddChild(spec.Name + " ghost");
        var material = new Material(spec.Name + " ghost", Tint) { Transparent = true };
        model.AddComponent(new MeshRenderer { Mesh = AircraftLooks.Of(parent.Runtime).Body(spec.Number), Material = material });
        ControlSurfaces.Add(model, spec.Number, material);
        var disc = PropellerArt.DiscMaterial(spec.Name + " ghost");
        disc.Colour = Tint;
        for (var i = 0; i < spec.Propellers.Length; i++)
        {
            var propeller = model.AddChild("Propeller " + (i + 1));
            propeller.Transform.LocalPosition = spec.Propellers[i];
            PropellerArt.AddDisc(propeller, disc, running: true);
        }
        var gear = Undercarriage.Add(model, spec.Legs);
        foreach (var leg in gear.GetComponentsInChildren<MeshRenderer>(includeHidden: true))
        {
            leg.Material = material;
        }
        return model;
    }
}

using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// What the pilot sees of the cockpit: the instrument panel across the bottom of the view with its four
/// dials (airspeed, altitude, the artificial horizon and the throttle), the glare shield over it and the
/// window posts. It rides on the cockpit camera, so it is shown exactly when that view is.
/// </summary>
public static class CockpitPanel
{
    public const string PanelName = "InstrumentPanel";

    // In the camera's frame: far enough ahead to sit past the near clip, low enough to leave the nose and the propeller in view.
    private const float Ahead = 0.55f;
    private const float Top = -0.19f;
    private const float Bottom = -0.5f;
    private const float HalfWidth = 0.8f;
    private const float DialsHalfWidth = 0.34f;
    private const float DialsHeight = 0.17f;
    private const float DialsCentreY = -0.285f;

    /// <summary>The dials' centres across the panel, left to right, in the camera's frame.</summary>
    public static readonly float[] DialX = [-0.255f, -0.085f, 0.085f, 0.255f];

    /// <param name="dialFaces">The dials' picture, one for every cockpit of the scene.</param>
    public static SceneObject Build(SceneObject cockpitCamera, SceneObject aircraft, Texture dialFaces)
    {
        var panel = cockpitCamera.AddChild(PanelName);
        var frame = AircraftParts.Frame;
        var b = new MeshBuilder();
        // The panel face, a little tilted back, and the rounded glare shield along its top.
        b.AddBox(new Vector3(HalfWidth * 2f, Top - Bottom, 0.04f), MeshBuilder.Place(new Vector3(0f, (Top + Bottom) * 0.5f, Ahead + 0.02f), new Vector3(8f, 0f, 0f)), Colour.FromHex(0x30353D));
        b.AddCylinder(0.03f, 0.03f, HalfWidth * 2f, 12, placement: MeshBuilder.Place(new Vector3(0f, Top, Ahead - 0.01f), new Vector3(0f, 0f, 90f)), colour: Colour.FromHex(0x1B1E22));
        // Window posts up the sides and the frame overhead.
        AircraftParts.Rod(b, new Vector3(-0.7f, Top, Ahead), new Vector3(-0.5f, 0.42f, Ahead + 0.35f), 0.028f, frame);
        AircraftParts.Rod(b, new Vector3(0.7f, Top, Ahead), new Vector3(0.5f, 0.42f, Ahead + 0.35f), 0.028f, frame);
        b.AddBox(new Vector3(1.2f, 0.05f, 0.05f), MeshBuilder.Place(new Vector3(0f, 0.42f, Ahead + 0.35f)), frame);
        panel.AddComponent(new MeshRenderer { Mesh = b.Build("cockpit"), Material = new Material("cockpit") });

        var dials = panel.AddChild("Dials");
        var face = new MeshBuilder().AddQuad(
            new Vector3(-DialsHalfWidth, DialsCentreY - DialsHeight * 0.5f, Ahead - 0.03f),
            new Vector3(DialsHalfWidth, DialsCentreY - DialsHeight * 0.5f, Ahead - 0.03f),
            new Vector3(DialsHalfWidth, DialsCentreY + DialsHeight * 0.5f, Ahead - 0.03f),
            new Vector3(-DialsHalfWidth, DialsCentreY + DialsHeight * 0.5f, Ahead - 0.03f)).Build("dials");
        dials.AddComponent(new MeshRenderer { Mesh = face, Material = new Material("dials", mainTexture: dialFaces) { Unlit = true, DoubleSided = true } });

        var needle = new MeshBuilder().AddBox(new Vector3(0.006f, 0.055f, 0.003f), MeshBuilder.Place(new Vector3(0f, 0.024f, 0f)), Colour.FromHex(0xF5F5F0)).Build("needle");
        var needleMaterial = new Material("needle") { Unlit = true };
        var needles = new Transform[DialX.Length];
        for (var i = 0; i < needles.Length; i++)
        {
            var hand = panel.AddChild("Needle" + i);
            hand.Transform.LocalPosition = new Vector3(DialX[i], DialsCentreY, Ahead - 0.04f);
            hand.AddComponent(new MeshRenderer { Mesh = needle, Material = needleMaterial });
            needles[i] = hand.Transform;
        }
        panel.AddComponent(new CockpitInstruments { Aircraft = aircraft, Speed = needles[0], Altitude = needles[1], Horizon = needles[2], Throttle = needles[3] });
        return panel;
    }
}

using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// What a race adds to its level site: the sea over the low ground when its country has one, the
/// sundown sky of a dusk race, the volume that counts a traffic aircraft home, the point past it where
/// the traffic stops, and on the races that end with a landing the landing strip beside the runway the
/// race starts from.
/// </summary>
public sealed class RaceSite : Script
{
    public const string TrafficFinishTag = TrafficController.FinishTag;
    public const string TrafficEndTag = TrafficController.EndTag;
    public const string LandingStripName = "LandingStrip";

    /// <summary>Across the field from the runway's centre line to the landing strip's.</summary>
    public const float StripOffset = -90f;

    private const float SeaSize = 6400f;
    private static readonly Colour SeaColour = Colour.FromHex(0x24688F);

    private static readonly Vector3 FinishVolume = new(320f, 240f, 60f);
    private static readonly Vector3 EndVolume = new(400f, 300f, 40f);

    // On the landing strip the volumes keep to the strip, clear of the runway the traffic takes off from.
    private static readonly Vector3 StripVolume = new(70f, 60f, 60f);

    // Far enough past the gate that an aircraft at racing speed is still coming towards the camera when it
    // is frozen three seconds later, and always clear of the ground under it.
    private const float FinishViewAhead = 650f;
    private const float FinishViewAside = 80f;
    private const float FinishViewAbove = 12f;
    private const float FinishViewClearance = 15f;

    public RaceData Race = null!;

    /// <summary>Whether this race ends with a landing on the strip.</summary>
    public bool Landing;

    /// <summary>Whether the race flies in rain, whose grey sky wins over a sundown.</summary>
    public bool Rain;

    protected override void OnCreate()
    {
        var layout = Race.Course.Airfield;
        var traffic = Race.Traffic;
        if (layout.Sea is { } sea)
        {
            Sea(layout.FieldHeight + sea);
        }
        if (Race.Dusk && !Rain)
        {
            Dusk(Runtime.Rendering.Settings);
        }
        Volume("TrafficFinish", TrafficFinishTag, traffic.Finish, Landing ? StripVolume : FinishVolume, layout);
        Volume("TrafficEnd", TrafficEndTag, traffic.End, Landing ? StripVolume : EndVolume, layout);
        if (Landing)
        {
            var length = layout.RunwayLength * 0.9f;
            var strip = Ground.Runway(Runtime, LandingStripName, new Vector3(StripOffset, layout.FieldHeight, 0f), Airfield.RunwayWidth, length);
            strip.AddComponent(new BoxCollider { Size = new Vector3(Airfield.RunwayWidth, 1f, length), Center = new Vector3(0f, -0.5f, 0f) });
            strip.Tag = LandingGear.RunwayTag;
            strip.Transform.SetParent(Transform);
        }
    }

    /// <summary>The finish camera watches the gate from beside the course, a little past it, rather than from the airfield.</summary>
    protected override void OnStart()
    {
        if (Race.Course.Finish is not { } finish || SceneObject.Find(LevelSite.FinishPointName) is not { } point)
        {
            return;
        }
        var layout = Race.Course.Airfield;
        var gate = new Vector3(finish.X, layout.Height(finish.X, finish.Z) + finish.Height, finish.Z);
        var heading = finish.Heading * Rotations.Deg2Rad;
        var along = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        var across = new Vector3(along.Z, 0f, -along.X);
        var eye = gate + along * FinishViewAhead + across * FinishViewAside;
        eye.Y = MathF.Max(gate.Y + FinishViewAbove, layout.Height(eye.X, eye.Z) + FinishViewClearance);
        point.Transform.Position = eye;
        point.Transform.LookAt(gate);
    }

    /// <summary>Open water to the edge of the country, over the ground the sea covers.</summary>
    private void Sea(float surface)
    {
        var water = SceneObject.AddChild("Sea");
        water.Transform.Position = new Vector3(0f, surface, 0f);
        var material = new Material("sea", SeaColour, ProceduralTextures.Water()) { TextureScale = new Vector2(SeaSize / 60f), Reflective = true };
        water.AddComponent(new MeshRenderer { Mesh = Mesh.Plane(SeaSize, SeaSize), Material = material });
    }

    /// <summary>A low orange sun in a darkening sky, and warm dim light.</summary>
    private static void Dusk(RenderSettings settings)
    {
        settings.Sky = new Sky("dusk", Colour.FromHex(0x1E2A55), Colour.FromHex(0xF08A4B), Colour.FromHex(0x4A3A44), sunGlow: 0.9f);
        settings.SunDirection = Vector3.Normalize(new Vector3(0.35f, -0.16f, -0.92f));
        settings.SunColour = new Colour(0.95f, 0.55f, 0.3f);
        settings.AmbientSky = new Colour(0.32f, 0.3f, 0.42f);
        settings.AmbientGround = new Colour(0.22f, 0.17f, 0.16f);
        settings.FogStart = 500f;
        settings.FogEnd = 2600f;
    }

    /// <summary>A volume across the traffic's way at a point, turned to face the way the traffic comes from the point before.</summary>
    private void Volume(string name, string tag, LevelPoint at, Vector3 size, AirfieldLayout layout)
    {
        var volume = SceneObject.AddChild(name);
        volume.Tag = tag;
        volume.Transform.Position = new Vector3(at.X, layout.Height(at.X, at.Z) + at.Height, at.Z);
        var from = Race.Traffic.Opponents[0].Path[^1];
        var towards = new Vector3(at.X - from.X, 0f, at.Z - from.Z);
        if (towards.LengthSquared() > 1f)
        {
            volume.Transform.EulerAngles = new Vector3(0f, MathF.Atan2(towards.X, towards.Z) * Rotations.Rad2Deg, 0f);
        }
        volume.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
    }
}

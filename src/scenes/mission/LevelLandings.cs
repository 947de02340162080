using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Where a level's landing happens: the landing runway (the home runway or a strip of its own), marked
/// for the aircraft's landing checks, the painted spot of a spot landing on it, and the volume where the
/// engine fails on the way.
/// </summary>
public static class LevelLandings
{
    private const float SpotThickness = 0.1f;

    public static void Build(SceneObject site, LevelData data, SceneObject homeRunway)
    {
        if (data.EngineFailure is { Volume: var failure })
        {
            var volume = site.AddChild(LevelCourse.EngineFailureTag);
            volume.Tag = LevelCourse.EngineFailureTag;
            volume.Transform.Position = new Vector3(failure.X, data.Airfield.FieldHeight + failure.Height, failure.Z);
            volume.AddComponent(new BoxCollider { Size = new Vector3(failure.Width, failure.Tall, failure.Depth), IsTrigger = true });
        }
        var runway = LandingRunway(site, data, homeRunway);
        if (runway is null)
        {
            return;
        }
        runway.Tag = LandingGear.RunwayTag;
        if (data.Spot is { } spot)
        {
            Spot(runway, spot, data.LandingStrip?.Length ?? data.Airfield.RunwayLength);
        }
    }

    /// <summary>The runway the level ends on; none when it ends otherwise.</summary>
    private static SceneObject? LandingRunway(SceneObject site, LevelData data, SceneObject homeRunway)
    {
        if (data.LandHome)
        {
            return homeRunway;
        }
        if (data.LandingStrip is not { } strip)
        {
            return null;
        }
        var centre = new Vector3(strip.X, data.Airfield.Height(strip.X, strip.Z), strip.Z);
        return Airfield.Runway(site, LevelCourse.LandingStripName, centre, strip.Length, strip.Heading);
    }

    /// <summary>A marked box a hair above the runway, so the wheels rolling over it touch it rather than the runway.</summary>
    private static void Spot(SceneObject runway, LevelSpot spot, float runwayLength)
    {
        var area = runway.AddChild(LevelCourse.SpotName);
        var along = -runwayLength / 2f + spot.Along + spot.Length / 2f;
        area.Transform.LocalPosition = new Vector3(0f, SpotThickness / 2f + 0.02f, along);
        area.AddComponent(new BoxCollider { Size = new Vector3(Airfield.RunwayWidth, SpotThickness, spot.Length) });
        var paint = new Material("landing spot", Colour.FromHex(0xF2C14E).WithAlpha(0.55f)) { Unlit = true };
        area.AddComponent(new MeshRenderer { Mesh = Mesh.Plane(Airfield.RunwayWidth, spot.Length), Material = paint });
    }
}

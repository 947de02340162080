using System.Numerics;

namespace Propwash.Platform;

/// <summary>A scene's light, fog and sky. Every scene load starts from the defaults.</summary>
public sealed class RenderSettings
{
    public RenderSettings() => Reset();

    public Sky Sky { get; set; } = Sky.ClearDay();

    /// <summary>The way sunlight travels (from the sun towards the ground).</summary>
    public Vector3 SunDirection { get; set; }

    public Colour SunColour { get; set; }

    /// <summary>Light from above on surfaces facing up; shade comes from below with <see cref="AmbientGround"/>.</summary>
    public Colour AmbientSky { get; set; }

    public Colour AmbientGround { get; set; }

    public bool Fog { get; set; }

    /// <summary>Fog colour; null takes the sky's horizon, so distant ground melts into it.</summary>
    public Colour? FogColour { get; set; }

    /// <summary>Distance where fog begins.</summary>
    public float FogStart { get; set; }

    /// <summary>Distance where fog hides everything.</summary>
    public float FogEnd { get; set; }

    public Colour EffectiveFogColour => FogColour ?? Sky.Horizon;

    /// <summary>Towards the sun, unit length.</summary>
    public Vector3 TowardsSun => SunDirection.LengthSquared() > 1e-12f ? -Vector3.Normalize(SunDirection) : Vector3.UnitY;

    public void Reset()
    {
        Sky = Sky.ClearDay();
        SunDirection = Vector3.Normalize(new Vector3(-0.55f, -0.62f, 0.56f));
        SunColour = new Colour(0.74f, 0.7f, 0.62f);
        AmbientSky = new Colour(0.46f, 0.5f, 0.58f);
        AmbientGround = new Colour(0.32f, 0.31f, 0.28f);
        Fog = true;
        FogColour = null;
        FogStart = 400f;
        FogEnd = 2800f;
    }
}

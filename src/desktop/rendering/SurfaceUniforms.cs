/*
 * Looks up the surface shader's uniform locations once and writes values to them at two rates.
 * SetScene and SetCamera send their values on every call, while SetMaterial compares with what it
 * sent last and skips equal ones. That comparison holds because a shader program keeps its
 * uniforms until they are overwritten, so texTransform and surfaceFlags must be set only through
 * this object.
 */
using System.Numerics;
using Raylib_cs;
using Propwash.Platform;

namespace Propwash.Desktop;

/// <summary>A surface shader's own uniforms: sun, ambient, fog and camera per frame, texture placement and flags per draw.</summary>
internal sealed class SurfaceUniforms
{
    private readonly Shader shader;
    private readonly int texTransform;
    private readonly int surfaceFlags;
    private readonly int towardsSun;
    private readonly int sunColor;
    private readonly int ambientSky;
    private readonly int ambientGround;
    private readonly int fogColor;
    private readonly int fogRange;
    private readonly int cameraPos;
    /// <summary>
    /// NaN equals nothing, itself included, so the first SetMaterial call uploads both values
    /// whatever the material holds.
    /// </summary>
    private Vector4 lastTexTransform = new(float.NaN);
    private Vector3 lastFlags = new(float.NaN);

    public SurfaceUniforms(Shader shader)
    {
        this.shader = shader;
        texTransform = Raylib.GetShaderLocation(shader, "texTransform");
        surfaceFlags = Raylib.GetShaderLocation(shader, "surfaceFlags");
        towardsSun = Raylib.GetShaderLocation(shader, "towardsSun");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        ambientSky = Raylib.GetShaderLocation(shader, "ambientSky");
        ambientGround = Raylib.GetShaderLocation(shader, "ambientGround");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        cameraPos = Raylib.GetShaderLocation(shader, "cameraPos");
    }

    public void SetScene(RenderSettings settings)
    {
        Vec3(towardsSun, settings.TowardsSun);
        Vec3(sunColor, Rgb(settings.SunColour));
        Vec3(ambientSky, Rgb(settings.AmbientSky));
        Vec3(ambientGround, Rgb(settings.AmbientGround));
        Vec3(fogColor, Rgb(settings.EffectiveFogColour));
        // Packed as fogAmount reads it: start, one over the depth, on or off. A start of 100 and
        // an end of 600 give 0.002, so a distance of 350 yields 0.5. The 0.001 floor keeps the
        // division finite and positive when the end is not beyond the start.
        Vec3(fogRange, new Vector3(settings.FogStart, 1f / MathF.Max(settings.FogEnd - settings.FogStart, 0.001f), settings.Fog ? 1f : 0f));
    }

    public void SetCamera(Vector3 position) => Vec3(cameraPos, position);

    /// <summary>Sets what differs from the last draw through this shader; many draws in a row share a material.</summary>
    public void SetMaterial(Propwash.Platform.Material material)
    {
        var scale = material.TextureScale;
        var offset = material.TextureOffset;
        // The vertex shader multiplies by xy, then adds zw: scale 2 and offset 0.5 take a
        // coordinate of 0.25 to 1.
        var transform = new Vector4(scale.X, scale.Y, offset.X, offset.Y);
        if (transform != lastTexTransform)
        {
            lastTexTransform = transform;
            Raylib.SetShaderValue(shader, texTransform, transform, ShaderUniformDataType.Vec4);
        }
        // The order must match the shader, which reads x as vertex colours, y as unlit and z as
        // two-sided.
        var flags = new Vector3(material.VertexColours ? 1f : 0f, material.Unlit ? 1f : 0f, material.DoubleSided ? 1f : 0f);
        if (flags != lastFlags)
        {
            lastFlags = flags;
            Raylib.SetShaderValue(shader, surfaceFlags, flags, ShaderUniformDataType.Vec3);
        }
    }

    /// <summary>
    /// Drops alpha, since the shader declares its light and fog colours as vec3.
    /// </summary>
    internal static Vector3 Rgb(Colour c) => new(c.R, c.G, c.B);

    private void Vec3(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
}

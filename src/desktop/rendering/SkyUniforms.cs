/*
 * Looks up the sky shader's uniform locations once, when constructed, so that SetScene can write
 * the scene's colours, sun direction and glow each frame, and the shader keeps those values for
 * every camera drawn afterwards.
 */
using System.Numerics;
using Raylib_cs;
using Propwash.Platform;

namespace Propwash.Desktop;

/// <summary>The sky shader's gradient colours and sun glow.</summary>
internal sealed class SkyUniforms
{
    private readonly Shader shader;
    private readonly int zenith;
    private readonly int horizon;
    private readonly int ground;
    private readonly int towardsSun;
    private readonly int sunColor;
    private readonly int sunGlow;

    /// <summary>
    /// GetShaderLocation gives -1 for a name the linked shader does not use, and writes to that
    /// location are ignored, so a misspelt name shows up as a missing effect and not as an error.
    /// </summary>
    public SkyUniforms(Shader shader)
    {
        this.shader = shader;
        zenith = Raylib.GetShaderLocation(shader, "zenith");
        horizon = Raylib.GetShaderLocation(shader, "horizon");
        ground = Raylib.GetShaderLocation(shader, "ground");
        towardsSun = Raylib.GetShaderLocation(shader, "towardsSun");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        sunGlow = Raylib.GetShaderLocation(shader, "sunGlow");
    }

    public void SetScene(RenderSettings settings)
    {
        var sky = settings.Sky;
        Vec3(zenith, SurfaceUniforms.Rgb(sky.Zenith));
        Vec3(horizon, SurfaceUniforms.Rgb(sky.Horizon));
        Vec3(ground, SurfaceUniforms.Rgb(sky.Ground));
        Vec3(towardsSun, settings.TowardsSun);
        Vec3(sunColor, SurfaceUniforms.Rgb(settings.SunColour));
        Raylib.SetShaderValue(shader, sunGlow, sky.SunGlow, ShaderUniformDataType.Float);
    }

    private void Vec3(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
}

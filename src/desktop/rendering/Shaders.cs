/*
 * Holds the vertex and fragment sources that RaylibRenderer compiles into two programs. The
 * surface pair places texture coordinates and shades each pixel from sun, ambient light and fog;
 * the sky pair colours a dome by view direction. SurfaceUniforms and SkyUniforms look up the
 * custom uniforms by name, so a rename has to be made on both sides, while names such as mvp,
 * matModel, texture0 and vertexPosition are ones Raylib binds itself. Lighting works in world
 * space, so the sun direction and the eye must be given there too.
 */
namespace Propwash.Desktop;

/// <summary>GLSL 330 sources: the lit surface shader and the sky gradient.</summary>
internal static class Shaders
{
    /// <summary>
    /// The normal goes in with w = 0, so translation cannot affect it, and the fragment stage
    /// normalises it after interpolation. texTransform holds scale in xy and offset in zw: a
    /// coordinate of 0.5 with scale 2 and offset 0.25 becomes 1.25.
    /// </summary>
    public const string SurfaceVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Soft sun: a wrapped diffuse term, (n·sun + 0.25) / 1.25, so the shaded side keeps some shape, over a
    // sky/ground ambient. Software GL runs this for every pixel, so work is skipped where it changes nothing.
    public const string SurfaceFragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 towardsSun;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        uniform vec3 cameraPos;
        uniform vec3 surfaceFlags;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * mix(vec4(1.0), fragColor, surfaceFlags.x);
            vec3 toEye = cameraPos - fragWorld;
            vec3 n;
            if (surfaceFlags.z > 0.5)
            {
                // One normal per triangle from the screen-space slope of the surface, turned to the eye.
                n = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
                if (dot(n, toEye) < 0.0) n = -n;
            }
            else
            {
                n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
            }
            float wrap = clamp(dot(n, towardsSun) * 0.8 + 0.2, 0.0, 1.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 color = mix(albedo.rgb * (ambient + sunColor * wrap), albedo.rgb, surfaceFlags.y);
            if (fogRange.z > 0.0)
            {
                float fog = clamp((length(toEye) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fogRange.z;
                color = mix(color, fogColor, fog * fog * (3.0 - 2.0 * fog));
            }
            finalColor = vec4(color, albedo.a);
        }
        """;

    /// <summary>
    /// The dome is only scaled evenly and moved to the eye, so a vertex's own position already
    /// gives its world direction from the eye.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        void main()
        {
            direction = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Height sets the blend away from the horizon: d.y of 0.5 gives 0.5^0.6, about 66% zenith, and
    /// -0.5 gives 0.5^0.4, about 76% ground. The glow adds a wide lobe (power 12) and a tight one
    /// (power 400). With toSun at 0.99 these are about 0.89 and 0.02, so the weighted sum is near
    /// 0.34 before sunColor and sunGlow scale it.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        in vec3 direction;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 ground;
        uniform vec3 towardsSun;
        uniform vec3 sunColor;
        uniform float sunGlow;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(direction);
            // One power for either half of the dome; the sun's glow as powers by squaring, cheaper than pow().
            bool up = d.y >= 0.0;
            vec3 color = mix(horizon, up ? zenith : ground, pow(abs(d.y), up ? 0.6 : 0.4));
            float toSun = max(dot(d, towardsSun), 0.0);
            float s2 = toSun * toSun;
            float s4 = s2 * s2;
            float s8 = s4 * s4;
            float s16 = s8 * s8;
            float s32 = s16 * s16;
            float s64 = s32 * s32;
            float s128 = s64 * s64;
            color += sunColor * sunGlow * (s8 * s4 * 0.35 + s128 * s128 * s128 * s16 * 1.5);
            finalColor = vec4(color, 1.0);
        }
        """;
}

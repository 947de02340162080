namespace Propwash.Desktop;

/// <summary>
/// GLSL 330 sources: the lit surfaces, water, and the sky gradient. Software GL sets up every triangle
/// and shades every pixel on the CPU, so the shaders pass few values from vertex to pixel and never
/// branch. The sun and ambient light are worked out per vertex, which for a faceted surface (one normal
/// per triangle, no highlight) is exactly what per-pixel lighting would give.
/// </summary>
internal static class Shaders
{
    public static string SurfaceVertex(SurfaceKind kind) => Defines(kind) + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 texTransform;
        uniform vec3 surfaceFlags;
        uniform vec3 towardsSun;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 cameraPos;
        uniform vec3 fogRange;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        #ifdef FACETED
        flat out vec3 fragLight;
        out float fragFog;
        #else
        out vec3 fragToEye;
        #endif

        """ + FogAmount + """
        void main()
        {
            vec3 toEye = cameraPos - (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            // A two-sided surface is lit on the side the eye sees.
            n *= surfaceFlags.z > 0.5 && dot(n, toEye) < 0.0 ? -1.0 : 1.0;
            // Soft sun: a wrapped diffuse term, so the shaded side keeps some shape, over a sky/ground ambient.
            float wrap = clamp(dot(n, towardsSun) * 0.8 + 0.2, 0.0, 1.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 light = mix(ambient + sunColor * wrap, vec3(1.0), surfaceFlags.y);
            vec4 colour = mix(vec4(1.0), vertexColor, surfaceFlags.x);
        #ifdef FACETED
            fragLight = light;
            fragColor = colour;
            fragFog = fogAmount(length(toEye));
        #else
            fragColor = vec4(colour.rgb * light, colour.a);
            fragToEye = toEye;
        #endif
            fragTexCoord = vertexTexCoord * texTransform.xy + texTransform.zw;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public static string SurfaceFragment(SurfaceKind kind) => Defines(kind) + """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        #ifdef FACETED
        flat in vec3 fragLight;
        in float fragFog;
        #else
        in vec3 fragToEye;
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 fogColor;
        uniform vec3 fogRange;
        out vec4 finalColor;

        """ + FogAmount + (kind == SurfaceKind.Water ? SkyGradient + SunGlow + WaterMain : """
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #ifdef FACETED
            finalColor = vec4(mix(albedo.rgb * fragLight, fogColor, fragFog), albedo.a);
        #else
            finalColor = vec4(mix(albedo.rgb, fogColor, fogAmount(length(fragToEye))), albedo.a);
        #endif
        }
        """);

    /// <summary>
    /// A level surface that mirrors the sky along the reflected view ray, by Schlick's fresnel term: little
    /// looking straight down, nearly all at a grazing view. The ripple texture's brighter streaks tip the
    /// mirror a little, so the sky's reflection and the sun's glint break up and drift with the ripples.
    /// </summary>
    private const string WaterMain = """
        void main()
        {
            vec4 ripples = texture(texture0, fragTexCoord);
            vec4 body = ripples * colDiffuse * fragColor;
            vec3 toEye = fragToEye * inversesqrt(dot(fragToEye, fragToEye));
            // The texture's bright streaks, 0 on calm water up to about 1 on a crest.
            float wave = max(ripples.g - 0.9, 0.0) * 10.0;
            vec3 mirrored = normalize(vec3(-toEye.x, abs(toEye.y) + wave * 0.12, -toEye.z));
            float grazing = 1.0 - clamp(mirrored.y, 0.0, 1.0);
            float g2 = grazing * grazing;
            float fresnel = 0.02 + 0.98 * g2 * g2 * grazing;
            vec3 color = mix(body.rgb, skyGradient(mirrored.y) + sunGlowAt(mirrored), fresnel);
            // Crests turned to mirror the sun glint.
            float glint = max(dot(mirrored, towardsSun), 0.0);
            float l2 = glint * glint;
            float l4 = l2 * l2;
            float l8 = l4 * l4;
            float l16 = l8 * l8;
            color += sunColor * (l16 * l16 * wave * 1.5);
            finalColor = vec4(mix(color, fogColor, fogAmount(length(fragToEye))), body.a);
        }
        """;

    // The dome's rings crowd round the horizon, where the gradient bends most, so it can be worked out
    // per vertex; only the sun's glow, too sharp for that, is left to each pixel.
    public static readonly string SkyVertex = "#version 330\n" + SkyGradient + """
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 direction;
        out vec3 gradient;
        void main()
        {
            direction = vertexPosition;
            gradient = skyGradient(vertexPosition.y);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public static readonly string SkyFragment = "#version 330\n" + SunGlow + """
        in vec3 direction;
        in vec3 gradient;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(gradient + sunGlowAt(direction * inversesqrt(dot(direction, direction))), 1.0);
        }
        """;

    // How much fog hides what lies at a distance; fogRange: where fog starts, one over the distance it
    // takes to thicken, and 0 when there is none. Faceted surfaces (terrain cells, trees, buildings) are
    // small beside the fog's depth, so their fog is worked out per vertex; large flat ones (the sea, the
    // runway) need it per pixel.
    private const string FogAmount = """
        float fogAmount(float distance)
        {
            float fog = clamp((distance - fogRange.x) * fogRange.y, 0.0, 1.0) * fogRange.z;
            return fog * fog * (3.0 - 2.0 * fog);
        }

        """;

    // The sky's colour by the height of a unit direction: one power for either half of the dome.
    private const string SkyGradient = """
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 ground;
        vec3 skyGradient(float y)
        {
            bool up = y >= 0.0;
            return mix(horizon, up ? zenith : ground, pow(abs(y), up ? 0.6 : 0.4));
        }

        """;

    // The glow round the sun along a unit direction, as powers by squaring, cheaper than pow().
    private const string SunGlow = """
        uniform vec3 towardsSun;
        uniform vec3 sunColor;
        uniform float sunGlow;
        vec3 sunGlowAt(vec3 d)
        {
            float toSun = max(dot(d, towardsSun), 0.0);
            float s2 = toSun * toSun;
            float s4 = s2 * s2;
            float s8 = s4 * s4;
            float s16 = s8 * s8;
            float s32 = s16 * s16;
            float s64 = s32 * s32;
            float s128 = s64 * s64;
            return sunColor * sunGlow * (s8 * s4 * 0.35 + s128 * s128 * s128 * s16 * 1.5);
        }

        """;

    private static string Defines(SurfaceKind kind) => kind == SurfaceKind.Faceted ? "#version 330\n#define FACETED\n" : "#version 330\n";
}

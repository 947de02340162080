using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// What the four aircraft look like for the whole app run: one paint material each, shared by the
/// hangar models and the flown aircraft so a colour chosen in the hangar flies with them, their six
/// schemes, their white bodies for the schemes to paint, and the sticker pictures. The materials start
/// in the stored colours.
/// </summary>
public sealed class AircraftLooks
{
    /// <summary>Trim parts are this shade of the scheme's colour.</summary>
    public static readonly Colour TrimShade = new(0.62f, 0.64f, 0.68f);

    // The white bodies are alike for every runtime of the process, and lofting them is a good part of a play scene's build.
    private static readonly Lazy<Mesh[]> WhiteBodies = new(() => [.. AircraftSpecs.All.Select(spec => spec.Model(Colour.White, TrimShade))]);

    // Every aircraft of a kind casts the same outline; it is worked out once, after its body.
    private static readonly Lazy<Mesh[]> Shadows = new(() => [.. WhiteBodies.Value.Select(ShadowOutline.Of)]);

    private Material[]? paints;
    private Texture[][]? liveries;
    private Mesh[]? bodies;
    private Texture[]? wingStickers;
    private Texture[]? tailStickers;

    /// <summary>Starts lofting the white bodies, and outlining their shadows, on a spare core; whatever wants one sooner waits for it.</summary>
    public static void LoftAhead() => _ = Task.Run(() => Shadows.Value);

    public static AircraftLooks Of(Runtime runtime)
    {
        var looks = runtime.Shared<AircraftLooks>();
        looks.Load(runtime.Settings);
        return looks;
    }

    /// <summary>The paint material of aircraft 1 to 4.</summary>
    public Material Paint(int aircraft) => paints![aircraft - 1];

    public IReadOnlyList<Material> Paints => paints!;

    /// <summary>The scheme textures of aircraft 1 to 4, in button order.</summary>
    public Texture[] Liveries(int aircraft) => liveries![aircraft - 1];

    public Mesh Body(int aircraft) => bodies![aircraft - 1];

    /// <summary>The shadow outline of aircraft 1 to 4, from <see cref="ShadowOutline"/>.</summary>
    public static Mesh Shadow(int aircraft) => Shadows.Value[aircraft - 1];

    public IReadOnlyList<Texture> WingStickers => wingStickers!;

    public IReadOnlyList<Texture> TailStickers => tailStickers!;

    private void Load(SettingsStore store)
    {
        if (paints is not null)
        {
            return;
        }
        var specs = AircraftSpecs.All;
        liveries = new Texture[specs.Count][];
        paints = new Material[specs.Count];
        bodies = WhiteBodies.Value;
        for (var k = 0; k < specs.Count; k++)
        {
            var spec = specs[k];
            liveries[k] = new Texture[LiveryArt.Count];
            for (var i = 0; i < LiveryArt.Count; i++)
            {
                liveries[k][i] = LiveryArt.Paint(i, spec);
            }
            var stored = store.GetInt(StoreKeys.PlaneTexture(spec.Number));
            paints[k] = new Material(spec.Name + " paint", mainTexture: liveries[k][(uint)stored < LiveryArt.Count ? stored : 0]);
        }
        wingStickers = new Texture[StickerArt.WingCount];
        for (var i = 0; i < wingStickers.Length; i++)
        {
            wingStickers[i] = StickerArt.Wing(i);
        }
        tailStickers = new Texture[StickerArt.TailCount];
        for (var i = 0; i < tailStickers.Length; i++)
        {
            tailStickers[i] = StickerArt.Tail(i);
        }
    }
}

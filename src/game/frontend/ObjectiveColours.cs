using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The colours that mark what to fly to: checkpoint rings, drop and pick-up zones, the finish. With the
/// colour-blind switch on they come from a palette told apart with any common colour blindness (sky
/// blue, vermilion, yellow) and differ in brightness too.
/// </summary>
public static class ObjectiveColours
{
    public static bool ColourBlind(Runtime runtime) => runtime.Settings.GetInt(StoreKeys.ColourBlind) == 1;

    public static Colour Checkpoint(Runtime runtime) => Colour.FromHex(ColourBlind(runtime) ? 0x56B4E9u : 0x39D5FFu);

    public static Colour Zone(Runtime runtime) => Colour.FromHex(ColourBlind(runtime) ? 0xD55E00u : 0xFF6B3Du);

    public static Colour Finish(Runtime runtime) => Colour.FromHex(ColourBlind(runtime) ? 0xF0E442u : 0xF2C14Eu);
}

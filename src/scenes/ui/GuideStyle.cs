using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The colours the guides speak in: green for right, amber for "do something", yellow for where to go.</summary>
public static class GuideStyle
{
    public static readonly Colour Good = Colour.FromHex(0x5CE08A);
    public static readonly Colour Bad = Colour.FromHex(0xFFB340);
    public static readonly Colour Target = Colour.FromHex(0xFFD23F);
}

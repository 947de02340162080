/*
 * Builds the guide's wording from plain values, keeping no state, so equal arguments give equal
 * text. A caption joins a name and a distance with a line break, and numbers use the invariant
 * culture, so the player's locale can't change the decimal point.
 */
using System.Globalization;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The words and colours of the guides.</summary>
public static class ObjectiveTexts
{
    public static readonly Colour Good = Colour.FromHex(0x5CE08A);
    public static readonly Colour Bad = Colour.FromHex(0xFFB340);

    /// <summary>
    /// The ring number goes in as given and only the Ring kind uses it; None falls to the default
    /// and gives empty text.
    /// </summary>
    public static string Name(ObjectiveKind kind, int ring) => kind switch
    {
        ObjectiveKind.Ring => "RING " + ring.ToString(CultureInfo.InvariantCulture),
        ObjectiveKind.Gate => "FINISH GATE",
        ObjectiveKind.Lake => "LAKE: FILL UP",
        ObjectiveKind.DropZone => "DROP ZONE",
        ObjectiveKind.Approach => "APPROACH",
        ObjectiveKind.Runway => "RUNWAY",
        ObjectiveKind.Spot => "LANDING SPOT",
        _ => "",
    };

    /// <summary>"RING 2  420 m", "FINISH GATE  1.3 km".</summary>
    public static string Caption(ObjectiveKind kind, int ring, float metres) => Name(kind, ring) + "\n" + Distance(metres);

    /// <summary>
    /// Below 1000 m the cast cuts down to whole tens: 427 gives "420 m" and 999 gives "990 m". From
    /// 1000 m on, one decimal of a kilometre is kept, so 1300 gives "1.3 km".
    /// </summary>
    public static string Distance(float metres) => metres < 1000f
        ? ((int)(metres / 10f) * 10).ToString(CultureInfo.InvariantCulture) + " m"
        : (metres / 1000f).ToString("0.0", CultureInfo.InvariantCulture) + " km";

    public static string Rings(int passed, int total) =>
        "RINGS " + passed.ToString(CultureInfo.InvariantCulture) + " / " + total.ToString(CultureInfo.InvariantCulture);

    public static string Glide(GlidePath path) => path switch
    {
        GlidePath.High => "TOO HIGH - NOSE DOWN",
        GlidePath.Low => "TOO LOW - PULL UP",
        _ => "ON GLIDE PATH",
    };

    public static string Line(Alignment line) => line switch
    {
        Alignment.GoLeft => "< LINE UP: STEER LEFT",
        Alignment.GoRight => "LINE UP: STEER RIGHT >",
        _ => "LINED UP",
    };
}

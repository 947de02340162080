using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The look shared by every screen: colours, corner radii and type sizes.</summary>
public static class UiStyle
{
    public static readonly Color Primary = Color.FromHex("#FF8A1F");
    public static readonly Color PrimaryShade = Color.FromHex("#B4530A");
    public static readonly Color Secondary = Color.FromHex("#2D7FF9");
    public static readonly Color SecondaryShade = Color.FromHex("#1A4FA3");
    public static readonly Color Danger = Color.FromHex("#E5484D");
    public static readonly Color DangerShade = Color.FromHex("#9B2226");
    public static readonly Color Panel = Color.FromHex("#0E1726E6");
    public static readonly Color PanelEdge = Color.FromHex("#FFFFFF30");
    public static readonly Color Pill = Color.FromHex("#0B1220A6");
    public static readonly Color Text = Color.FromHex("#FFFFFF");
    public static readonly Color TextDim = Color.FromHex("#B8C4D6");
    public static readonly Color TextShadow = Color.FromHex("#00000099");

    public const float ButtonRadius = 16f;
    public const float ButtonDepth = 6f;
    public const float PanelRadius = 22f;
    public const float TitleSize = 46f;
    public const float ButtonTextSize = 30f;
    public const float BodySize = 26f;
    public const float CaptionSize = 18f;
    public const float ValueSize = 38f;
}

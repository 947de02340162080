namespace Propwash.Game;

/// <summary>A banner controller's class-wide view of its banner: none loaded, just loaded, or hidden once since.</summary>
public sealed class BannerLoadState
{
    public const int None = 0;
    public const int JustLoaded = 1;
    public const int HiddenOnce = 2;

    internal int Value;
}

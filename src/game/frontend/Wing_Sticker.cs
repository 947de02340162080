using Propwash.Platform;

namespace Propwash.Game;

/// <summary>A wing sticker button that stores its number under "Wing" (a key no one reads) when clicked.</summary>
public sealed class Wing_Sticker : Script
{
    public required int stickerno { get; init; }

    public void Stickerclicked() => Runtime.Settings.SetInt(StoreKeys.Wing, stickerno);
}

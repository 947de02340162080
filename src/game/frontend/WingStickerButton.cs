using Propwash.Platform;

namespace Propwash.Game;

/// <summary>A wing sticker button that stores its number under "Wing" (a key no one reads) when clicked.</summary>
public sealed class WingStickerButton : Script
{
    public required int StickerNumber { get; init; }

    public void StoreSticker() => Runtime.Settings.SetInt(StoreKeys.WingStickerWritten, StickerNumber);
}

using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The sticker pictures of one hangar model, one per sticker index in each of its three groups.</summary>
public sealed class stickerscustomization : Script
{
    public required SceneObject?[] tailstickers { get; init; }
    public required SceneObject?[] wingstickersleft { get; init; }
    public required SceneObject?[] wingstickersright { get; init; }

    /// <summary>Stores "no tail sticker" without touching the pictures.</summary>
    public void removetail() => Runtime.Settings.SetInt(StoreKeys.tailsticker, StoreKeys.NoTailSticker);

    public void removeleftwing() => Runtime.Settings.SetInt(StoreKeys.leftwing, StoreKeys.NoWingSticker);

    public void removerightwing() => Runtime.Settings.SetInt(StoreKeys.rightwing, StoreKeys.NoWingSticker);

    public static void AllOff(SceneObject?[] pictures)
    {
        foreach (var picture in pictures)
        {
            picture?.Hide();
        }
    }
}

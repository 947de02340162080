using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The sticker pictures of one hangar model, one per sticker index in each of its three groups.</summary>
public sealed class ModelStickers : Script
{
    public required SceneObject?[] TailStickers { get; init; }
    public required SceneObject?[] LeftWingStickers { get; init; }
    public required SceneObject?[] RightWingStickers { get; init; }

    /// <summary>Stores "no tail sticker" without touching the pictures.</summary>
    public void StoreNoTailSticker() => Runtime.Settings.SetInt(StoreKeys.TailSticker, StoreKeys.NoTailSticker);

    public void StoreNoLeftWingSticker() => Runtime.Settings.SetInt(StoreKeys.LeftWingSticker, StoreKeys.NoWingSticker);

    public void StoreNoRightWingSticker() => Runtime.Settings.SetInt(StoreKeys.RightWingSticker, StoreKeys.NoWingSticker);

    public static void HideAll(SceneObject?[] pictures)
    {
        foreach (var picture in pictures)
        {
            picture?.Hide();
        }
    }
}

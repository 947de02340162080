using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Shows, whenever it is enabled, the sticker stored under "wing". Nothing writes that key (the
/// sticker buttons of <see cref="WingStickerButton"/> write "Wing"), so it shows its first sticker.
/// </summary>
public sealed class WingStickerDisplay : Script
{
    public required SceneObject?[] Stickers { get; init; }

    public void HideStickers() => ModelStickers.HideAll(Stickers);

    protected override void OnEnabled()
    {
        var index = Runtime.Settings.GetInt(StoreKeys.WingStickerRead);
        if ((uint)index < (uint)Stickers.Length)
        {
            Stickers[index]?.Show();
        }
    }
}

/*
 * Handles the tail, left wing and right wing stickers through two shared helpers, ChooseSticker
 * and RemoveSticker. Each command passes its store key and a function that picks the matching
 * picture array from the model's component. Both helpers write the store first and then change the
 * pictures, and do neither while Model(PlaneValue) gives null.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Sticker choices, stored for every aircraft at once and shown on the model of the aircraft on show.</summary>
public sealed partial class MainMenu
{
    public void tailstickerfunction(int index) => ChooseSticker(StoreKeys.tailsticker, index, static s => s.tailstickers);

    public void wingstickerfunctionleft(int index) => ChooseSticker(StoreKeys.leftwing, index, static s => s.wingstickersleft);

    public void wingstickerfunctionright(int index) => ChooseSticker(StoreKeys.rightwing, index, static s => s.wingstickersright);

    public void removetail() => RemoveSticker(StoreKeys.tailsticker, StoreKeys.NoTailSticker, static s => s.tailstickers);

    public void removewingleft() => RemoveSticker(StoreKeys.leftwing, StoreKeys.NoWingSticker, static s => s.wingstickersleft);

    public void removewingright() => RemoveSticker(StoreKeys.rightwing, StoreKeys.NoWingSticker, static s => s.wingstickersright);

    /// <summary>The sticker pictures of the model on show, or null when no aircraft 1 to 4 is on show.</summary>
    private stickerscustomization? StickersOnShow() => Model(PlaneValue)?.GetComponent<stickerscustomization>();

    private void ChooseSticker(string key, int index, Func<stickerscustomization, SceneObject?[]> group)
    {
        if (Model(PlaneValue) is null)
        {
            return;
        }
        // Stored even if the model has no stickerscustomization component; only the pictures are
        // then left out.
        Store.SetInt(key, index);
        if (StickersOnShow() is { } stickers)
        {
            var pictures = group(stickers);
            // Clearing the whole group first leaves just the chosen picture on; index counts from
            // 0 and must lie within the array.
            stickerscustomization.AllOff(pictures);
            pictures[index]?.Show();
        }
    }

    private void RemoveSticker(string key, int none, Func<stickerscustomization, SceneObject?[]> group)
    {
        if (Model(PlaneValue) is null)
        {
            return;
        }
        Store.SetInt(key, none);
        if (StickersOnShow() is { } stickers)
        {
            stickerscustomization.AllOff(group(stickers));
        }
    }
}

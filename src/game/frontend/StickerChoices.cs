using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The sticker shop of <see cref="MainMenu"/>: choices stored for every aircraft at once and shown on the model of the aircraft on show.</summary>
public sealed class StickerChoices
{
    private readonly MainMenu menu;

    internal StickerChoices(MainMenu menu) => this.menu = menu;

    public void tailstickerfunction(int index) => ChooseSticker(StoreKeys.tailsticker, index, static s => s.tailstickers);

    public void wingstickerfunctionleft(int index) => ChooseSticker(StoreKeys.leftwing, index, static s => s.wingstickersleft);

    public void wingstickerfunctionright(int index) => ChooseSticker(StoreKeys.rightwing, index, static s => s.wingstickersright);

    public void removetail() => RemoveSticker(StoreKeys.tailsticker, StoreKeys.NoTailSticker, static s => s.tailstickers);

    public void removewingleft() => RemoveSticker(StoreKeys.leftwing, StoreKeys.NoWingSticker, static s => s.wingstickersleft);

    public void removewingright() => RemoveSticker(StoreKeys.rightwing, StoreKeys.NoWingSticker, static s => s.wingstickersright);

    private SceneObject? ModelOnShow() => menu.Hangar.Model(menu.Hangar.PlaneValue);

    private void ChooseSticker(string key, int index, Func<stickerscustomization, SceneObject?[]> group)
    {
        if (ModelOnShow() is not { } model)
        {
            return;
        }
        menu.Store.SetInt(key, index);
        if (model.GetComponent<stickerscustomization>() is { } stickers)
        {
            var pictures = group(stickers);
            stickerscustomization.AllOff(pictures);
            pictures[index]?.Show();
        }
    }

    private void RemoveSticker(string key, int none, Func<stickerscustomization, SceneObject?[]> group)
    {
        if (ModelOnShow() is not { } model)
        {
            return;
        }
        menu.Store.SetInt(key, none);
        if (model.GetComponent<stickerscustomization>() is { } stickers)
        {
            stickerscustomization.AllOff(group(stickers));
        }
    }
}

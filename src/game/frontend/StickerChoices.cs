using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The sticker shop of <see cref="MainMenu"/>: choices stored for every aircraft at once and shown on the model of the aircraft on show.</summary>
public sealed class StickerChoices : MenuPart
{
    internal StickerChoices(MainMenu menu)
        : base(menu)
    {
    }

    public void tailstickerfunction(int index) => ChooseSticker(StoreKeys.tailsticker, index, static s => s.tailstickers);

    public void wingstickerfunctionleft(int index) => ChooseSticker(StoreKeys.leftwing, index, static s => s.wingstickersleft);

    public void wingstickerfunctionright(int index) => ChooseSticker(StoreKeys.rightwing, index, static s => s.wingstickersright);

    public void removetail() => RemoveSticker(StoreKeys.tailsticker, StoreKeys.NoTailSticker, static s => s.tailstickers);

    public void removewingleft() => RemoveSticker(StoreKeys.leftwing, StoreKeys.NoWingSticker, static s => s.wingstickersleft);

    public void removewingright() => RemoveSticker(StoreKeys.rightwing, StoreKeys.NoWingSticker, static s => s.wingstickersright);

    private SceneObject? ModelOnShow() => Menu.Hangar.Model(Menu.Hangar.PlaneValue);

    private void ChooseSticker(string key, int index, Func<stickerscustomization, SceneObject?[]> group) => PutSticker(key, index, group, show: true);

    private void RemoveSticker(string key, int none, Func<stickerscustomization, SceneObject?[]> group) => PutSticker(key, none, group, show: false);

    /// <summary>Stores the choice and lets only the chosen picture of its group show on the model on show, if any.</summary>
    private void PutSticker(string key, int value, Func<stickerscustomization, SceneObject?[]> group, bool show)
    {
        if (ModelOnShow() is not { } model)
        {
            return;
        }
        Store.SetInt(key, value);
        if (model.GetComponent<stickerscustomization>() is { } stickers)
        {
            var pictures = group(stickers);
            stickerscustomization.AllOff(pictures);
            if (show)
            {
                pictures[value]?.Show();
            }
        }
    }
}

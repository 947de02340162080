using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The sticker shop of <see cref="MainMenu"/>: choices stored for every aircraft at once and shown on the model of the aircraft on show.</summary>
public sealed class StickerChoices : MenuPart
{
    internal StickerChoices(MainMenu menu)
        : base(menu)
    {
    }

    public void ChooseTailSticker(int index) => ChooseSticker(StoreKeys.TailSticker, index, static s => s.TailStickers);

    public void ChooseLeftWingSticker(int index) => ChooseSticker(StoreKeys.LeftWingSticker, index, static s => s.LeftWingStickers);

    public void ChooseRightWingSticker(int index) => ChooseSticker(StoreKeys.RightWingSticker, index, static s => s.RightWingStickers);

    public void RemoveTailSticker() => RemoveSticker(StoreKeys.TailSticker, StoreKeys.NoTailSticker, static s => s.TailStickers);

    public void RemoveLeftWingSticker() => RemoveSticker(StoreKeys.LeftWingSticker, StoreKeys.NoWingSticker, static s => s.LeftWingStickers);

    public void RemoveRightWingSticker() => RemoveSticker(StoreKeys.RightWingSticker, StoreKeys.NoWingSticker, static s => s.RightWingStickers);

    private SceneObject? ModelOnShow() => Menu.Hangar.Model(Menu.Hangar.AircraftOnShow);

    private void ChooseSticker(string key, int index, Func<ModelStickers, SceneObject?[]> group) => PutSticker(key, index, group, show: true);

    private void RemoveSticker(string key, int none, Func<ModelStickers, SceneObject?[]> group) => PutSticker(key, none, group, show: false);

    /// <summary>Stores the choice and lets only the chosen picture of its group show on the model on show, if any.</summary>
    private void PutSticker(string key, int value, Func<ModelStickers, SceneObject?[]> group, bool show)
    {
        if (ModelOnShow() is not { } model)
        {
            return;
        }
        Store.SetInt(key, value);
        if (model.GetComponent<ModelStickers>() is { } stickers)
        {
            var pictures = group(stickers);
            ModelStickers.HideAll(pictures);
            if (show)
            {
                pictures[value]?.Show();
            }
        }
    }
}

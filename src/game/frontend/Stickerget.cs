using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// Shows, whenever it is enabled, the sticker stored under "wing". Nothing writes that key (the
/// sticker buttons of <see cref="Wing_Sticker"/> write "Wing"), so it shows its first sticker.
/// </summary>
public sealed class Stickerget : Script
{
    public required SceneObject?[] sticker { get; init; }

    public void Stickeroff() => stickerscustomization.AllOff(sticker);

    protected override void OnEnabled()
    {
        var index = Runtime.Settings.GetInt(StoreKeys.wing);
        if ((uint)index < (uint)sticker.Length)
        {
            sticker[index]?.Show();
        }
    }
}

using Propwash.Scenes;
using Raylib_cs;

namespace Propwash.Desktop;

/// <summary>Gives the window the program's icon, painted by the same code as the menu's icons.</summary>
internal static unsafe class WindowIcon
{
    public static void Apply()
    {
        var image = TextureImage.Copy(IconArt.App());
        // Textures keep their rows from the bottom; a window icon is read from the top.
        Raylib.ImageFlipVertical(&image);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}

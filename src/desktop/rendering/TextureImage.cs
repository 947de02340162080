using Raylib_cs;
using PlatformTexture = Propwash.Platform.Texture;
using RaylibImage = Raylib_cs.Image;

namespace Propwash.Desktop;

/// <summary>A platform texture copied into a Raylib image the caller unloads; rows stay as the texture keeps them, from the bottom.</summary>
internal static unsafe class TextureImage
{
    public static RaylibImage Copy(PlatformTexture source)
    {
        var pixels = source.Pixels;
        var data = Raylib.MemAlloc((uint)pixels.Length);
        pixels.CopyTo(new Span<byte>(data, pixels.Length));
        return new RaylibImage
        {
            Data = data,
            Width = source.Width,
            Height = source.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }
}

using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Pictures for the weather: a falling raindrop drawn as a thin streak, brightest at its head.</summary>
public static class WeatherArt
{
    private const int Size = 32;

    /// <summary>A thin upright streak down the middle of a clear square; on a camera-facing particle it reads as a falling drop.</summary>
    public static Texture RainStreak()
    {
        var p = new TexturePainter(Size, Size, Colour.Clear);
        for (var y = 0; y < Size; y++)
        {
            var along = (float)y / (Size - 1);
            var alpha = 0.15f + 0.85f * along * along;
            for (var x = 0; x < Size; x++)
            {
                var across = MathF.Abs(x + 0.5f - Size * 0.5f);
                var edge = Math.Clamp(1.4f - across, 0f, 1f);
                if (edge > 0f)
                {
                    p.SetPixel(x, y, new Colour(1f, 1f, 1f, alpha * edge));
                }
            }
        }
        return p.ToTexture("rain streak", repeat: false);
    }
}

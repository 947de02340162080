using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Gold stars bursting out from the middle of the screen round a flash of light, for the moment a
/// checkpoint is passed: they fly out, spin down in size and fade within <see cref="Seconds"/>.
/// </summary>
public sealed class CheckpointStars : Script
{
    public float Seconds = 0.4f;

    /// <summary>How far the stars fly, in canvas units.</summary>
    public float Reach = 300f;

    /// <summary>Where the burst comes from, from the middle of the screen in canvas units.</summary>
    public Vector2 Centre;

    public float StarSize = 58f;

    public float GlowSize = 420f;

    public Colour Colour = UiStyle.Gold;

    public Image[] Stars = [];

    public Image? Glow;

    private UiRect[] rects = [];
    private UiRect? glowRect;
    private float shownAt;

    protected override void OnCreate()
    {
        rects = new UiRect[Stars.Length];
        for (var i = 0; i < Stars.Length; i++)
        {
            rects[i] = Stars[i].SceneObject.GetComponent<UiRect>()!;
        }
        glowRect = Glow?.SceneObject.GetComponent<UiRect>();
    }

    protected override void OnEnabled()
    {
        shownAt = Runtime.Clock.Time;
        Pose(0f);
    }

    protected override void OnFrame() => Pose((Runtime.Clock.Time - shownAt) / Seconds);

    private void Pose(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var outward = Easing.OutCubic(t);
        var fade = 1f - t * t;
        for (var i = 0; i < Stars.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Stars.Length);
            // Every other star flies a little shorter, so the burst reads as two rings.
            var reach = Reach * (i % 2 == 0 ? 1f : 0.7f) * (0.15f + 0.85f * outward);
            var rect = rects[i];
            rect.Position = Centre + new Vector2(cos, sin) * reach;
            var size = StarSize * (i % 2 == 0 ? 1f : 0.75f) * (1.2f - 0.6f * t);
            rect.Size = new Vector2(size, size);
            Stars[i].Colour = Colour.WithAlpha(fade);
        }
        if (Glow is not null && glowRect is not null)
        {
            var glow = GlowSize * (0.4f + 0.6f * outward);
            glowRect.Size = new Vector2(glow, glow);
            Glow.Colour = Colour.WithAlpha(0.75f * (1f - t));
        }
    }
}

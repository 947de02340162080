using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Fills a bar while the loading overlay is up, quickly at first and ever more slowly, never quite full.</summary>
public sealed class LoadingBar : Script
{
    public UiRect? Fill;
    public float Width = 560f;
    public float Seconds = 6f;

    private float shownAt;

    protected override void OnEnabled() => shownAt = Runtime.Clock.UnscaledTime;

    protected override void OnFrame()
    {
        if (Fill is null)
        {
            return;
        }
        var t = (Runtime.Clock.UnscaledTime - shownAt) / Seconds;
        var done = 1f - MathF.Exp(-2.2f * t);
        Fill.Size = new Vector2(MathF.Max(Width * done, 24f), Fill.Size.Y);
    }
}

using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The word of praise after a checkpoint: each time it comes up it shows another of its
/// <see cref="Words"/> (labels of their own, so each follows the device language), dropping into
/// place and fading in over <see cref="InSeconds"/>.
/// </summary>
public sealed class CheckpointBanner : Script
{
    public float InSeconds = 0.18f;

    /// <summary>How far above its place the banner starts, in canvas units.</summary>
    public float Drop = 46f;

    public Label[] Words = [];

    public Image? Face;

    private UiRect? rect;
    private Vector2 home;
    private Colour textColour;
    private Colour shadowColour;
    private Colour faceColour;
    private float shownAt;
    private int current = -1;

    /// <summary>The word on show, or null before the banner first came up.</summary>
    public Label? Shown => current >= 0 ? Words[current] : null;

    protected override void OnCreate()
    {
        rect = GetComponent<UiRect>();
        home = rect?.Position ?? Vector2.Zero;
        if (Words.Length > 0)
        {
            textColour = Words[0].Colour;
            shadowColour = Words[0].ShadowColour;
        }
        faceColour = Face?.Colour ?? Colour.White;
    }

    protected override void OnEnabled()
    {
        shownAt = Runtime.Clock.Time;
        if (Words.Length > 0)
        {
            // Never the same word twice running.
            var next = Runtime.Random.Range(0, Words.Length);
            current = next == current ? (next + 1) % Words.Length : next;
            for (var i = 0; i < Words.Length; i++)
            {
                Words[i].SceneObject.SetShown(i == current);
            }
        }
        Pose(0f);
    }

    protected override void OnFrame() => Pose((Runtime.Clock.Time - shownAt) / InSeconds);

    private void Pose(float t)
    {
        var settle = Easing.OutCubic(t);
        if (rect is not null)
        {
            rect.Position = home - new Vector2(0f, Drop * (1f - settle));
        }
        var alpha = Math.Clamp(t, 0f, 1f);
        if (Shown is { } word)
        {
            word.Colour = textColour.WithAlpha(textColour.A * alpha);
            word.ShadowColour = shadowColour.WithAlpha(shadowColour.A * alpha);
        }
        if (Face is not null)
        {
            Face.Colour = faceColour.WithAlpha(faceColour.A * alpha);
        }
    }
}

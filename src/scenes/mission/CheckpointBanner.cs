using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The word of praise after a checkpoint: a new one of <see cref="Words"/> each time it comes up, dropping
/// into place and fading in over <see cref="InSeconds"/>.
/// </summary>
public sealed class CheckpointBanner : Script
{
    public float InSeconds = 0.18f;

    /// <summary>How far above its place the banner starts, in canvas units.</summary>
    public float Drop = 46f;

    public string[] Words = ["CHECKPOINT!"];

    public Label? Text;

    public Image? Face;

    private UiRect? rect;
    private Vector2 home;
    private Colour textColour;
    private Colour faceColour;
    private Colour shadowColour;
    private float shownAt;
    private int last = -1;

    protected override void OnCreate()
    {
        rect = GetComponent<UiRect>();
        home = rect?.Position ?? Vector2.Zero;
        textColour = Text?.Colour ?? Colour.White;
        shadowColour = Text?.ShadowColour ?? Colour.Clear;
        faceColour = Face?.Colour ?? Colour.White;
    }

    protected override void OnEnabled()
    {
        shownAt = Runtime.Clock.Time;
        if (Text is not null && Words.Length > 0)
        {
            // Never the same word twice running.
            var next = Runtime.Random.Range(0, Words.Length);
            if (next == last && Words.Length > 1)
            {
                next = (next + 1) % Words.Length;
            }
            last = next;
            Text.Text = Words[next];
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
        if (Text is not null)
        {
            Text.Colour = textColour.WithAlpha(textColour.A * alpha);
            Text.ShadowColour = shadowColour.WithAlpha(shadowColour.A * alpha);
        }
        if (Face is not null)
        {
            Face.Colour = faceColour.WithAlpha(faceColour.A * alpha);
        }
    }
}

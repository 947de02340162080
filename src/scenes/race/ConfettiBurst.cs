using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Confetti raining down either side of the completion panel: coloured flakes that fall once and sway in
/// real time, so they fall while the game is frozen under the panel, keep clear of its text and buttons,
/// and are gone a few seconds later.
/// </summary>
public sealed class ConfettiBurst : Script
{
    public const int Flakes = 70;

    /// <summary>Half the width of the middle band the flakes keep out of, where the panel sits.</summary>
    public const float ClearHalfWidth = 380f;

    public const float FallTo = 760f;

    private static readonly Colour[] Colours =
    [
        UiStyle.Gold, UiStyle.Primary, UiStyle.Secondary, UiStyle.Success, UiStyle.Danger, Colour.White,
    ];

    private readonly UiRect[] flakes = new UiRect[Flakes];
    private readonly Vector2[] homes = new Vector2[Flakes];
    private readonly float[] speeds = new float[Flakes];
    private readonly float[] phases = new float[Flakes];
    private float time;

    protected override void OnCreate()
    {
        var random = Runtime.Random;
        for (var i = 0; i < Flakes; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            homes[i] = new Vector2(side * random.Range(ClearHalfWidth + 20f, 640f), random.Range(-700f, -20f));
            speeds[i] = random.Range(140f, 260f);
            phases[i] = random.Range(0f, 6.28f);
            var size = new Vector2(random.Range(8f, 16f), random.Range(14f, 24f));
            var flake = UiKit.Place(SceneObject, "Flake", new Vector2(0.5f, 0f), homes[i], size);
            var image = flake.AddComponent<Image>();
            image.Colour = Colours[i % Colours.Length];
            image.CornerRadius = 3f;
            image.BlocksPointer = false;
            flakes[i] = flake.GetComponent<UiRect>()!;
        }
    }

    /// <summary>Whether any flake is still falling.</summary>
    public bool IsFalling { get; private set; }

    protected override void OnEnabled()
    {
        time = 0f;
        IsFalling = true;
        foreach (var flake in flakes)
        {
            flake?.SceneObject.Show();
        }
    }

    protected override void OnFrame()
    {
        if (!IsFalling)
        {
            return;
        }
        time += Runtime.Clock.UnscaledDeltaTime;
        var falling = false;
        for (var i = 0; i < Flakes; i++)
        {
            var fall = homes[i].Y + speeds[i] * time;
            if (fall > FallTo)
            {
                flakes[i].SceneObject.Hide();
                continue;
            }
            falling = true;
            // The sway never carries a flake into the panel's band.
            var sway = MathF.Sin(time * 2.2f + phases[i]) * 18f;
            var x = homes[i].X + sway;
            flakes[i].Position = new Vector2(MathF.CopySign(MathF.Max(MathF.Abs(x), ClearHalfWidth), x), fall);
        }
        IsFalling = falling;
    }
}

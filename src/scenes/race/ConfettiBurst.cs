using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Confetti raining down over the completion panel: coloured flakes that fall and sway in real time,
/// so they keep falling once the game is frozen under the panel, and start again from the top.
/// </summary>
public sealed class ConfettiBurst : Script
{
    public const int Flakes = 70;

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
            homes[i] = new Vector2(random.Range(-640f, 640f), random.Range(-760f, -20f));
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

    protected override void OnEnabled() => time = 0f;

    protected override void OnFrame()
    {
        time += Runtime.Clock.UnscaledDeltaTime;
        for (var i = 0; i < Flakes; i++)
        {
            var fall = (homes[i].Y + speeds[i] * time) % 800f;
            var sway = MathF.Sin(time * 2.2f + phases[i]) * 26f;
            flakes[i].Position = new Vector2(homes[i].X + sway, fall);
        }
    }
}

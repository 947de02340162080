using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Keeps putting its material's texture back at the origin, half a second after each frame asks.</summary>
public sealed class Example : Script
{
    public float scrollSpeed = 0.5f;
    public Material image = null!;
    public float offset;

    protected override void OnFrame()
    {
        // Asking every frame and cancelling the rest when one fires keeps exactly the first ask of each round.
        if (!IsCallPending(nameof(delay)))
        {
            CallLater(nameof(delay), 0.5f);
        }
    }

    public void delay()
    {
        image.TextureOffset = Vector2.Zero;
        offset = 0f;
        CancelAllCalls();
    }
}

/*
 * Each physics step sets the texture offset from the game time, until ToggleScrolling pauses it.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Scrolls its renderer's texture with the game clock, for running water.</summary>
public sealed class ScrollingWater : Script
{
    public float HorizontalSpeed { get; init; } = 0.25f;
    public float VerticalSpeed { get; init; } = 0.25f;
    internal bool Scrolling = true;

    /// <summary>
    /// Found on the first scrolling step, then reused.
    /// </summary>
    private MeshRenderer? surface;

    protected override void OnPhysicsStep()
    {
        if (!Scrolling)
        {
            return;
        }
        var material = (surface ??= GetComponent<MeshRenderer>())!.Material!;
        var time = Runtime.Clock.Time;
        // Computed from total time, not accumulated: at speed 0.25, 10 s gives 2.5, so resuming
        // after a pause jumps ahead.
        material.TextureOffset = new Vector2(time * HorizontalSpeed, time * VerticalSpeed);
    }

    public void ToggleScrolling() => Scrolling = !Scrolling;
}

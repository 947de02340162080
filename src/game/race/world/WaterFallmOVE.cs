/*
 * Sets the texture offset from absolute clock time on each physics step, keeping no running
 * offset. Switching scroll off freezes the picture, and switching it on again jumps to the offset
 * for the current time.
 */
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Scrolls its renderer's texture with the game clock, for running water.</summary>
public sealed class WaterFallmOVE : Script
{
    public float horizontalScrollSpeed = 0.25f;
    public float verticalScrollSpeed = 0.25f;
    public bool scroll = true;

    private MeshRenderer? surface;

    protected override void OnPhysicsStep()
    {
        if (!scroll)
        {
            return;
        }
        var material = (surface ??= GetComponent<MeshRenderer>())!.Material!;
        var time = Runtime.Clock.Time;
        // At time 8 with both speeds 0.25, the offset is (2, 2).
        material.TextureOffset = new Vector2(time * horizontalScrollSpeed, time * verticalScrollSpeed);
    }

    public void DoActivateTrigger() => scroll = !scroll;
}

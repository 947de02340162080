/*
 * Chooses the far clip once, at start, from the device's system memory and sets it on the object's
 * own camera; exactly 1024 MB counts as low.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Draws less far on devices with little memory.</summary>
public sealed class MemoryAwareFarClip : Script
{
    public float FarClip { get; init; } = 3000f;
    public float LowMemoryFarClip { get; init; } = 2200f;

    protected override void OnStart()
    {
        var camera = GetComponent<Camera>();
        if (camera is not null)
        {
            camera.FarClip = Runtime.Device.SystemMemoryMB <= 1024 ? LowMemoryFarClip : FarClip;
        }
    }
}

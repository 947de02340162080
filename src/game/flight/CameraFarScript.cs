/*
 * Sets the far clip distance once at start from the device's memory: with the defaults, 1024 MB
 * still gives 2200 and 1025 MB gives 3000.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Draws less far on devices with little memory.</summary>
public sealed class CameraFarScript : Script
{
    public float SetMaxFar = 3000f;
    public float SetMinFar = 2200f;

    protected override void OnStart()
    {
        var camera = GetComponent<Camera>();
        if (camera is not null)
        {
            camera.FarClip = Runtime.Device.SystemMemoryMB <= 1024 ? SetMinFar : SetMaxFar;
        }
    }
}

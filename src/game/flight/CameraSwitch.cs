/*
 * Keeps the active view in the two cameras' Enabled flags alone: start-up turns the main one on
 * and the other off, and a key press swaps them.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Desktop key "C" swaps between the main and the third-person camera.</summary>
public sealed class CameraSwitch : Script
{
    public Camera? MainCamera { get; init; }
    public Camera? ThirdPersonCamera { get; init; }

    protected override void OnStart()
    {
        if (MainCamera is not null)
        {
            MainCamera.Enabled = true;
        }
        if (ThirdPersonCamera is not null)
        {
            ThirdPersonCamera.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        if (!Runtime.Input.GetKeyDown(Key.C) || MainCamera is null || ThirdPersonCamera is null)
        {
            return;
        }
        if (MainCamera.Enabled)
        {
            // The new camera goes on before the old one goes off, so the swap never passes through
            // a state with both off.
            ThirdPersonCamera.Enabled = true;
            MainCamera.Enabled = false;
        }
        else if (ThirdPersonCamera.Enabled)
        {
            MainCamera.Enabled = true;
            ThirdPersonCamera.Enabled = false;
        }
    }
}

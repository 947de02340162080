/*
 * Starts on the main camera and, on each press of C, enables one camera and disables the other.
 */
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Desktop key "C" swaps between the main and the third-person camera.</summary>
public sealed class switchcamera : Script
{
    public Camera? cameraMain;
    public Camera? camera3rd;

    protected override void OnStart()
    {
        if (cameraMain is not null)
        {
            cameraMain.Enabled = true;
        }
        if (camera3rd is not null)
        {
            camera3rd.Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        // Both cameras must be set for a swap, so the key can't turn one off with no other to take
        // over.
        if (!Runtime.Input.GetKeyDown(Key.C) || cameraMain is null || camera3rd is null)
        {
            return;
        }
        if (cameraMain.Enabled)
        {
            camera3rd.Enabled = true;
            cameraMain.Enabled = false;
        }
        else if (camera3rd.Enabled)
        {
            // With both cameras disabled neither branch runs, and C changes nothing.
            cameraMain.Enabled = true;
            camera3rd.Enabled = false;
        }
    }
}

using Propwash.Platform;

namespace Propwash.Game;

/// <summary>Desktop key: F5 switches between full screen at the display's resolution and a 1280 × 720 window.</summary>
public sealed class FullScreenOption : Script
{
    public const int WindowWidth = 1280;
    public const int WindowHeight = 720;

    protected override void OnFrame()
    {
        if (!Runtime.Input.GetKeyDown(Key.F5))
        {
            return;
        }
        var device = Runtime.Device;
        if (device.FullScreen)
        {
            device.SetResolution(WindowWidth, WindowHeight, fullScreen: false);
        }
        else
        {
            device.SetResolution((int)device.DisplaySize.X, (int)device.DisplaySize.Y, fullScreen: true);
        }
    }
}

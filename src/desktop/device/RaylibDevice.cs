/*
 * Carries out the game's requests for full screen, window size, vertical sync and rumble through
 * Raylib; DesktopHost installs it once the window is open.
 */
using Propwash.Platform;
using Raylib_cs;

namespace Propwash.Desktop;

/// <summary>Full screen, window size and gamepad rumble through Raylib.</summary>
internal sealed class RaylibDevice : IDeviceBackend
{
    public void SetFullScreen(bool fullScreen)
    {
        // ToggleFullscreen only flips the mode, so asking for the current one must do nothing.
        if (Raylib.IsWindowFullscreen() != fullScreen)
        {
            Raylib.ToggleFullscreen();
        }
    }

    public void SetWindowSize(int width, int height) => Raylib.SetWindowSize(width, height);

    public void SetVSync(bool on)
    {
        if (on)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    public void Rumble(float strength, float seconds)
    {
        for (var i = 0; i < InputSnapshot.MaxGamepads; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                // Each connected gamepad gets the same strength on both motors.
                Raylib.SetGamepadVibration(i, strength, strength, seconds);
            }
        }
    }
}

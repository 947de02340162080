using Propwash.Platform;
using Raylib_cs;

namespace Propwash.Desktop;

/// <summary>Full screen and gamepad rumble through Raylib.</summary>
internal sealed class RaylibDevice : IDeviceBackend
{
    public void SetFullScreen(bool fullScreen)
    {
        if (Raylib.IsWindowFullscreen() != fullScreen)
        {
            Raylib.ToggleFullscreen();
        }
    }

    public void Rumble(float strength, float seconds)
    {
        for (var i = 0; i < InputSnapshot.MaxGamepads; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                Raylib.SetGamepadVibration(i, strength, strength, seconds);
            }
        }
    }
}

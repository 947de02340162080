namespace Propwash.Platform;

/// <summary>What a device service needs of the window system.</summary>
public interface IDeviceBackend
{
    void SetFullScreen(bool fullScreen);

    void SetWindowSize(int width, int height);

    void SetVSync(bool on);

    /// <summary>Runs the gamepad's motors, if there is a gamepad.</summary>
    void Rumble(float strength, float seconds);
}

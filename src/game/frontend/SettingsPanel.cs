using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The settings window of <see cref="MainMenu"/>: sound, vibration, the guides and the control mode, and the share and privacy pages.</summary>
public sealed class SettingsPanel : MenuPart
{
    /// <summary>The sound and vibration switches as shown.</summary>
    internal bool SoundOn;
    internal bool VibrationOn;

    /// <summary>The window's objects; until the scene gives them, only the store changes.</summary>
    public SettingsObjects? Objects { get; set; }

    internal SettingsPanel(MainMenu menu)
        : base(menu)
    {
    }

    public void ToggleSound()
    {
        Menu.PlayClick();
        SoundOn = !SoundOn;
        ShowSound();
        Store.SetInt(StoreKeys.Sound, SoundOn ? 1 : 0);
    }

    public void ToggleVibration()
    {
        Menu.PlayClick();
        VibrationOn = !VibrationOn;
        ShowVibration();
        Store.SetInt(StoreKeys.Vibration, VibrationOn ? 1 : 0);
    }

    /// <summary>Switches every guide of the flying screen on or off.</summary>
    public void ToggleGuides()
    {
        Menu.PlayClick();
        var on = Store.GetInt(StoreKeys.Guides, StoreKeys.GuidesDefault) == 0;
        Store.SetInt(StoreKeys.Guides, on ? 1 : 0);
        ShowGuides(on);
    }

    public void ChooseJoystick()
    {
        Store.SetInt(StoreKeys.ControlMode, 1);
        Objects?.JoystickIcon.Show();
        Objects?.JoystickFrame.Show();
        Objects?.TiltFrame.Hide();
    }

    public void ChooseTilt()
    {
        Store.SetInt(StoreKeys.ControlMode, 0);
        Objects?.TiltIcon.Show();
        Objects?.TiltFrame.Show();
        Objects?.JoystickFrame.Hide();
    }

    public void SendJoystickToTilt() => AnalyticsEvents.Send(Menu.Runtime, "js_to_tt");

    public void SendTiltToJoystick() => AnalyticsEvents.Send(Menu.Runtime, "tt_to_js");

    public void OpenSharePage() => Menu.Runtime.Device.OpenUrl(Objects?.SharePage ?? "");

    public void OpenPrivacyPage() => Menu.Runtime.Device.OpenUrl(Objects?.PrivacyPage ?? "");

    /// <summary>The joystick is the control mode of a first start.</summary>
    internal void FirstRunControls()
    {
        Store.SetInt(StoreKeys.ControlMode, 1);
        Objects?.JoystickFrame.Show();
        Objects?.TiltFrame.Hide();
    }

    /// <summary>Keeps the control-mode marks in step with the stored mode, whoever changed it.</summary>
    internal void ShowControlMode()
    {
        var mode = Store.GetInt(StoreKeys.ControlMode);
        if (mode is 1 or 2)
        {
            Objects?.JoystickIcon.Show();
            Objects?.JoystickFrame.Show();
            Objects?.TiltFrame.Hide();
        }
        else if (mode == 0)
        {
            Objects?.TiltIcon.Show();
            Objects?.TiltFrame.Show();
            Objects?.JoystickFrame.Hide();
        }
    }

    /// <summary>The switches as stored, with their pictures and the global audio pause.</summary>
    internal void LoadSwitches()
    {
        SoundOn = Store.GetInt(StoreKeys.Sound) == 1;
        ShowSound();
        VibrationOn = Store.GetInt(StoreKeys.Vibration) == 1;
        ShowVibration();
        ShowGuides(Store.GetInt(StoreKeys.Guides, StoreKeys.GuidesDefault) != 0);
    }

    private void ShowGuides(bool on)
    {
        Objects?.GuidesOnFace.SetShown(on);
        Objects?.GuidesOffFace.SetShown(!on);
    }

    private void ShowSound()
    {
        Objects?.SoundOnFace.SetShown(SoundOn);
        Objects?.SoundOffFace.SetShown(!SoundOn);
        Menu.Runtime.Audio.Paused = !SoundOn;
    }

    private void ShowVibration()
    {
        Objects?.VibrationOnFace.SetShown(VibrationOn);
        Objects?.VibrationOffFace.SetShown(!VibrationOn);
    }
}

using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The settings window of <see cref="MainMenu"/>: sound, vibration, the guides and the control mode, and the share and privacy pages.</summary>
public sealed class SettingsPanel : MenuPart
{
    /// <summary>The sound and vibration switches as shown.</summary>
    public bool sound;
    public bool vib;

    /// <summary>The window's objects; until the scene gives them, only the store changes.</summary>
    public SettingsObjects? Objects { get; set; }

    internal SettingsPanel(MainMenu menu)
        : base(menu)
    {
    }

    public void SoundFunc()
    {
        Menu.ButtonSoundFunc();
        sound = !sound;
        ShowSound();
        Store.SetInt(StoreKeys.Sound, sound ? 1 : 0);
    }

    public void VibRationFunc()
    {
        Menu.ButtonSoundFunc();
        vib = !vib;
        ShowVibration();
        Store.SetInt(StoreKeys.Vib, vib ? 1 : 0);
    }

    /// <summary>Switches every guide of the flying screen on or off.</summary>
    public void GuidesFunc()
    {
        Menu.ButtonSoundFunc();
        var on = Store.GetInt(StoreKeys.Guides, StoreKeys.GuidesDefault) == 0;
        Store.SetInt(StoreKeys.Guides, on ? 1 : 0);
        ShowGuides(on);
    }

    public void joystickbuttonon()
    {
        Store.SetInt(StoreKeys.joysticktiltcontrol, 1);
        Objects?.JoystickIcon.Show();
        Objects?.JoystickFrame.Show();
        Objects?.TiltFrame.Hide();
    }

    public void tiltbuttonon()
    {
        Store.SetInt(StoreKeys.joysticktiltcontrol, 0);
        Objects?.TiltIcon.Show();
        Objects?.TiltFrame.Show();
        Objects?.JoystickFrame.Hide();
    }

    public void Joysticktotiltevent() => CustomAnalytics.eventMessage(Menu.Runtime, "js_to_tt");

    public void tilttoJoystickevent() => CustomAnalytics.eventMessage(Menu.Runtime, "tt_to_js");

    public void ShareLink() => Menu.Runtime.Device.OpenUrl(Objects?.SharePage ?? "");

    public void showPrivacyClicked() => Menu.Runtime.Device.OpenUrl(Objects?.PrivacyPage ?? "");

    /// <summary>The joystick is the control mode of a first start.</summary>
    internal void FirstRunControls()
    {
        Store.SetInt(StoreKeys.joysticktiltcontrol, 1);
        Objects?.JoystickFrame.Show();
        Objects?.TiltFrame.Hide();
    }

    /// <summary>Keeps the control-mode marks in step with the stored mode, whoever changed it.</summary>
    internal void ShowControlMode()
    {
        var mode = Store.GetInt(StoreKeys.joysticktiltcontrol);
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
        sound = Store.GetInt(StoreKeys.Sound) == 1;
        ShowSound();
        vib = Store.GetInt(StoreKeys.Vib) == 1;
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
        Objects?.SoundOnFace.SetShown(sound);
        Objects?.SoundOffFace.SetShown(!sound);
        Menu.Runtime.Audio.Paused = !sound;
    }

    private void ShowVibration()
    {
        Objects?.VibrationOnFace.SetShown(vib);
        Objects?.VibrationOffFace.SetShown(!vib);
    }
}

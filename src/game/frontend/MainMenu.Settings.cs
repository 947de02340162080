using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The settings window: sound, vibration, the guides and the control mode, and the share and privacy pages.</summary>
public sealed partial class MainMenu
{
    /// <summary>Pages of the build, set by the scene: the share page and the privacy policy. Only web addresses open.</summary>
    public string SharePage = "";
    public string PrivacyPage = "";

    public void SoundFunc()
    {
        ButtonSoundFunc();
        sound = !sound;
        ShowSound();
        Store.SetInt(StoreKeys.Sound, sound ? 1 : 0);
    }

    public void VibRationFunc()
    {
        ButtonSoundFunc();
        vib = !vib;
        ShowVibration();
        Store.SetInt(StoreKeys.Vib, vib ? 1 : 0);
    }

    /// <summary>Switches every guide of the flying screen on or off.</summary>
    public void GuidesFunc()
    {
        ButtonSoundFunc();
        var on = Store.GetInt(StoreKeys.Guides, StoreKeys.GuidesDefault) == 0;
        Store.SetInt(StoreKeys.Guides, on ? 1 : 0);
        ShowGuides(on);
    }

    public void joystickbuttonon()
    {
        Store.SetInt(StoreKeys.joysticktiltcontrol, 1);
        jtt?.Show();
        jt3?.Show();
        tt3?.Hide();
    }

    public void tiltbuttonon()
    {
        Store.SetInt(StoreKeys.joysticktiltcontrol, 0);
        ttt?.Show();
        tt3?.Show();
        jt3?.Hide();
    }

    public void Joysticktotiltevent() => CustomAnalytics.eventMessage(Runtime, "js_to_tt");

    public void tilttoJoystickevent() => CustomAnalytics.eventMessage(Runtime, "tt_to_js");

    public void ShareLink() => Runtime.Device.OpenUrl(SharePage);

    public void showPrivacyClicked() => Runtime.Device.OpenUrl(PrivacyPage);

    /// <summary>The switches as stored, with their pictures and the global audio pause.</summary>
    private void LoadSwitches()
    {
        sound = Store.GetInt(StoreKeys.Sound) == 1;
        ShowSound();
        vib = Store.GetInt(StoreKeys.Vib) == 1;
        ShowVibration();
        ShowGuides(Store.GetInt(StoreKeys.Guides, StoreKeys.GuidesDefault) != 0);
    }

    private void ShowGuides(bool on)
    {
        GuidesOn?.SetShown(on);
        GuidesOff?.SetShown(!on);
    }

    private void ShowSound()
    {
        SoundNo?.SetShown(sound);
        SoundYes?.SetShown(!sound);
        Runtime.Audio.Paused = !sound;
    }

    private void ShowVibration()
    {
        VibNo?.SetShown(vib);
        VibYes?.SetShown(!vib);
    }
}

using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The settings: sound, vibration and guides switches, the control mode, and the share and privacy pages.</summary>
public static class SettingsWindow
{
    private const float RowHeight = 92f;

    public static void Build(MenuBuild b)
    {
        var menu = b.Menu;
        var art = b.Art;
        var window = MenuKit.Window(b.Canvas, "Settings");
        menu.settingWindow = window;
        MenuKit.Fill(window, "Dim", Colour.FromHex(0x060A12).WithAlpha(0.45f)).BlocksPointer = false;
        menu.SettingText = MenuKit.TopBar(window, art, "SETTINGS", menu.SettingBack);
        var card = MenuKit.Card(window, "Panel", MenuKit.Centre, new Vector2(0f, 44f), new Vector2(820f, 530f)).SceneObject;

        Row(card, 0, "SOUND", art.SoundOn);
        var sound = Switch(card, 0, art.SoundOn, art.SoundOff, out var soundOn, out var soundOff);
        sound.OnClick.AddListener(menu.SoundFunc);
        (menu.SoundNo, menu.SoundYes) = (soundOn, soundOff);

        Row(card, 1, "VIBRATION", art.Vibrate);
        var vibration = Switch(card, 1, art.Vibrate, art.Vibrate, out var vibOn, out var vibOff);
        vibration.OnClick.AddListener(menu.VibRationFunc);
        (menu.VibNo, menu.VibYes) = (vibOn, vibOff);

        Row(card, 2, "CONTROLS", art.Joystick);
        var joystick = MenuKit.Quiet(card, "JoystickButton", "JOYSTICK", new Vector2(1f, 0f), new Vector2(-222f, 24f + 2 * RowHeight + 10f), new Vector2(200f, 68f), null, 22f);
        joystick.OnClick.AddListener(menu.ButtonSoundFunc);
        joystick.OnClick.AddListener(menu.joystickbuttonon);
        joystick.OnClick.AddListener(menu.tilttoJoystickevent);
        var tilt = MenuKit.Quiet(card, "TiltButton", "TILT", new Vector2(1f, 0f), new Vector2(-12f, 24f + 2 * RowHeight + 10f), new Vector2(200f, 68f), null, 22f);
        tilt.OnClick.AddListener(menu.ButtonSoundFunc);
        tilt.OnClick.AddListener(menu.tiltbuttonon);
        tilt.OnClick.AddListener(menu.Joysticktotiltevent);
        (menu.jt3, menu.jtt) = ModeMarks(joystick.SceneObject, art.Joystick);
        (menu.tt3, menu.ttt) = ModeMarks(tilt.SceneObject, art.Tilt);
        joystick.SceneObject.GetComponent<UiRect>()!.Position += new Vector2(-24f, 0f);
        tilt.SceneObject.GetComponent<UiRect>()!.Position += new Vector2(-24f, 0f);

        Row(card, 3, "GUIDES", art.Flag);
        var guides = Switch(card, 3, art.Flag, art.Flag, out var guidesOn, out var guidesOff);
        guides.OnClick.AddListener(menu.GuidesFunc);
        (menu.GuidesOn, menu.GuidesOff) = (guidesOn, guidesOff);

        var share = MenuKit.Secondary(card, "ShareButton", "SHARE", MenuKit.BottomLeft, new Vector2(36f, -32f), new Vector2(350f, 76f), art.Share);
        share.OnClick.AddListener(menu.ButtonSoundFunc);
        share.OnClick.AddListener(menu.ShareLink);
        var privacy = MenuKit.Secondary(card, "PrivacyButton", "PRIVACY POLICY", MenuKit.BottomRight, new Vector2(-36f, -32f), new Vector2(350f, 76f), art.Shield, 26f);
        privacy.OnClick.AddListener(menu.ButtonSoundFunc);
        privacy.OnClick.AddListener(menu.showPrivacyClicked);
    }

    private static void Row(SceneObject card, int row, string caption, Texture icon)
    {
        var y = 24f + row * RowHeight;
        var line = MenuKit.Place(card, caption + "Row", MenuKit.TopLeft, new Vector2(24f, y), new Vector2(772f, RowHeight - 6f));
        var back = line.AddComponent<Image>();
        back.Colour = Colour.FromHex(0x0B1220).WithAlpha(0.5f);
        back.CornerRadius = 16f;
        back.BlocksPointer = false;
        MenuKit.Icon(line, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(44f, 44f), UiStyle.TextDim);
        MenuKit.Text(line, "Caption", caption, new Vector2(0f, 0.5f), new Vector2(84f, 0f), new Vector2(300f, 50f), 30f, TextAlign.Start);
    }

    /// <summary>A two-state switch: the "on" face and the "off" face are its two children, one shown at a time.</summary>
    private static Button Switch(SceneObject card, int row, Texture onIcon, Texture offIcon, out SceneObject on, out SceneObject off)
    {
        var y = 24f + row * RowHeight + 10f;
        var button = MenuKit.Place(card, "Switch" + row, new Vector2(1f, 0f), new Vector2(-48f, y), new Vector2(200f, 66f)).AddComponent<Button>();
        var holder = button.SceneObject;
        var hit = holder.AddComponent<Image>();
        hit.Colour = Colour.Clear;
        on = Face(holder, "On", "ON", onIcon, MenuStyle.On);
        off = Face(holder, "Off", "OFF", offIcon, MenuStyle.Off);
        off.Hide();
        return button;
    }

    private static SceneObject Face(SceneObject holder, string name, string caption, Texture icon, Colour colour)
    {
        var face = holder.AddChild(name);
        face.AddComponent<UiRect>().Stretch();
        var image = face.AddComponent<Image>();
        image.Colour = colour;
        image.CornerRadius = 33f;
        image.ShadowDepth = 5f;
        image.ShadowColour = colour.Scaled(0.55f);
        image.BlocksPointer = false;
        MenuKit.Icon(face, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(38f, 38f));
        MenuKit.Text(face, "Caption", caption, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(110f, 44f), 28f);
        return face;
    }

    /// <summary>The frame round the mode in use, and the mode's icon beside its name.</summary>
    private static (SceneObject Selected, SceneObject Indicator) ModeMarks(SceneObject button, Texture icon)
    {
        var frame = MenuKit.Outline(button, "Selected", 4f, UiStyle.Primary, 4f);
        frame.Hide();
        var indicator = MenuKit.Icon(button, "ModeIcon", icon, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(36f, 36f)).SceneObject;
        return (frame, indicator);
    }
}

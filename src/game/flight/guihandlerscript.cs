using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The control-mode switch of the play screen: shows the joystick or the tilt hints for the mode in the
/// store, switches mode from the two buttons, and flashes the joystick finger hint of the first levels.
/// Objects the scene leaves unset are skipped.
/// </summary>
public sealed class guihandlerscript : Script
{
    public SceneObject? tuto;
    public SceneObject? tuto1;
    public SceneObject? tuto2;
    public SceneObject? joystick;
    public SceneObject? joystickimagelevel0;
    public SceneObject? joystickimagelevel1;
    public SceneObject? joystickimagelevel2;
    public SceneObject? joystickimagelevel3;

    /// <summary>Parts shown only in tilt mode, such as the button that switches to the joystick; unset slots are skipped.</summary>
    public readonly SceneObject?[] TiltModeParts = new SceneObject?[ModePartSlots];

    /// <summary>Parts shown only in joystick mode, slot by slot the counterparts of <see cref="TiltModeParts"/>.</summary>
    public readonly SceneObject?[] JoystickModeParts = new SceneObject?[ModePartSlots];

    private const int ModePartSlots = 10;
    private const float FingerHintDelay = 10f;
    /// <summary>
    /// Counted from the same moment as FingerHintDelay, not from the hint's appearance, so a hint
    /// stays up for 30 - 10 = 20 seconds. Keep it the larger of the two, or the hiding call runs
    /// first and the hint stays.
    /// </summary>
    private const float FingerHintsOffDelay = 30f;

    public void joystickbuttonon()
    {
        Runtime.Settings.SetInt(StoreKeys.joysticktiltcontrol, 1);
        ShowJoystickMode();
    }

    public void tiltbuttonon()
    {
        Runtime.Settings.SetInt(StoreKeys.joysticktiltcontrol, 0);
        if (WhichLevel() is 0 or 1 or 2)
        {
            tuto?.Show();
            tuto1?.Show();
            tuto2?.Show();
        }
        HideJoystick();
        ShowTiltObjects(true);
    }

    /// <summary>
    /// Only reports the switch to analytics; the stored mode and the layout are changed by the
    /// button methods.
    /// </summary>
    public void Joysticktotiltevent() => CustomAnalytics.eventMessage(Runtime, "js_to_tt");

    public void tilttoJoystickevent() => CustomAnalytics.eventMessage(Runtime, "tt_to_js");

    protected override void OnStart()
    {
        var mode = Runtime.Settings.GetInt(StoreKeys.joysticktiltcontrol);
        // Stored values 1 and 2 both give the joystick layout, though the joystick button only
        // writes 1. A value outside 0 to 2 leaves the objects as the scene set them.
        if (mode is 1 or 2)
        {
            ShowJoystickMode();
        }
        else if (mode == 0)
        {
            var overlay = WhichLevel() switch
            {
                0 => tuto,
                1 => tuto1,
                2 => tuto2,
                _ => null,
            };
            overlay?.Show();
            HideJoystick();
            ShowTiltObjects(true);
        }
    }

    /// <summary>
    /// Reads the level when the delay ends, not when it was scheduled; levels past 2 get no hint.
    /// </summary>
    private void joysticktutofingerfun()
    {
        var hint = WhichLevel() switch
        {
            0 => joystickimagelevel0,
            1 => joystickimagelevel1,
            2 => joystickimagelevel3,
            _ => null,
        };
        hint?.Show();
    }

    private void functionconyroller() => HideFingerHints();

    private void ShowJoystickMode()
    {
        tuto?.Hide();
        tuto1?.Hide();
        tuto2?.Hide();
        joystick?.Show();
        ShowTiltObjects(false);
        CallLater(nameof(joysticktutofingerfun), FingerHintDelay);
        CallLater(nameof(functionconyroller), FingerHintsOffDelay);
    }

    private void HideJoystick()
    {
        joystick?.Hide();
        HideFingerHints();
    }

    private void HideFingerHints()
    {
        joystickimagelevel3?.Hide();
        joystickimagelevel0?.Hide();
        joystickimagelevel1?.Hide();
        joystickimagelevel2?.Hide();
    }

    /// <summary>Shows the tilt-mode objects and hides the joystick-mode ones, or the other way round.</summary>
    private void ShowTiltObjects(bool tilt)
    {
        for (var k = 0; k < ModePartSlots; k++)
        {
            TiltModeParts[k]?.SetShown(tilt);
            JoystickModeParts[k]?.SetShown(!tilt);
        }
    }

    private int WhichLevel() => Runtime.Settings.GetInt(StoreKeys.WhichLevel);
}

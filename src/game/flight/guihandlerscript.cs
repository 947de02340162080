/*
 * Keeps the play screen's objects in step with the control mode held in the settings store. At
 * start the stored mode picks the joystick or the tilt layout, and the two button methods write a
 * new mode and apply the same layouts. Both paths meet in ShowTiltObjects, which flips the paired
 * tt and jt objects together. Entering joystick mode also schedules two delayed calls, one that
 * shows a finger hint for the current level and one that hides the hints again.
 */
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
    public SceneObject? tt1;
    public SceneObject? tt2;
    public SceneObject? tt3;
    public SceneObject? tt4;
    public SceneObject? tt5;
    public SceneObject? tt6;
    public SceneObject? tt7;
    public SceneObject? tt8;
    public SceneObject? tt9;
    public SceneObject? tt10;
    public SceneObject? jt1;
    public SceneObject? jt2;
    public SceneObject? jt3;
    public SceneObject? jt4;
    public SceneObject? jt5;
    public SceneObject? jt6;
    public SceneObject? jt7;
    public SceneObject? jt8;
    public SceneObject? jt9;
    public SceneObject? jt10;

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
        SceneObject?[] tilts = [tt1, tt2, tt3, tt4, tt5, tt6, tt7, tt8, tt9, tt10];
        SceneObject?[] joysticks = [jt1, jt2, jt3, jt4, jt5, jt6, jt7, jt8, jt9, jt10];
        // Both arrays are indexed by the length of the first, so a tt object added to one needs a
        // jt entry, null if need be, in the other.
        for (var k = 0; k < tilts.Length; k++)
        {
            tilts[k]?.SetShown(tilt);
            joysticks[k]?.SetShown(!tilt);
        }
    }

    private int WhichLevel() => Runtime.Settings.GetInt(StoreKeys.WhichLevel);
}

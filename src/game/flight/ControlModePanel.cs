using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The control-mode switch of the play screen: shows the joystick or the tilt hints for the mode in the
/// store, switches mode from the two buttons, and flashes the joystick finger hint of the first levels.
/// Objects the scene leaves unset are skipped.
/// </summary>
public sealed class ControlModePanel : Script
{
    // The hints of the first three levels are settable: the flying screen that holds this panel is built
    // first, and a mission scene hands them over once it has built its guides over that screen.

    /// <summary>The tilt-steering hint of the first level, shown in tilt mode.</summary>
    public SceneObject? TiltHintLevel1 { get; set; }

    /// <summary>The tilt-steering hint of the second level.</summary>
    public SceneObject? TiltHintLevel2 { get; set; }

    /// <summary>The tilt-steering hint of the third level.</summary>
    public SceneObject? TiltHintLevel3 { get; set; }

    /// <summary>The on-screen stick, shown only in joystick mode.</summary>
    public SceneObject? Joystick { get; init; }

    /// <summary>The stick finger hint of the first level, flashed a while after joystick mode is chosen.</summary>
    public SceneObject? StickFingerHintLevel1 { get; set; }

    /// <summary>The stick finger hint of the second level.</summary>
    public SceneObject? StickFingerHintLevel2 { get; set; }

    internal SceneObject? StickFingerHintSpare;

    /// <summary>The stick finger hint of the third level.</summary>
    public SceneObject? StickFingerHintLevel3 { get; set; }

    /// <summary>Parts shown only in tilt mode, such as the button that switches to the joystick; unset slots are skipped.</summary>
    public readonly SceneObject?[] TiltModeParts = new SceneObject?[ModePartSlots];

    /// <summary>Parts shown only in joystick mode, slot by slot the counterparts of <see cref="TiltModeParts"/>.</summary>
    public readonly SceneObject?[] JoystickModeParts = new SceneObject?[ModePartSlots];

    private const int ModePartSlots = 10;
    private const float FingerHintDelay = 10f;
    private const float FingerHintsOffDelay = 30f;

    public void ChooseJoystick()
    {
        Runtime.Settings.SetInt(StoreKeys.ControlMode, 1);
        ShowJoystickMode();
    }

    public void ChooseTilt()
    {
        Runtime.Settings.SetInt(StoreKeys.ControlMode, 0);
        if (new RunControllers(Runtime).Current is { Level.SteeringReminders: true })
        {
            TiltHintLevel1?.Show();
            TiltHintLevel2?.Show();
            TiltHintLevel3?.Show();
        }
        HideJoystick();
        ShowTiltObjects(true);
    }

    public void ReportJoystickToTilt() => AnalyticsEvents.Send(Runtime, "js_to_tt");

    public void ReportTiltToJoystick() => AnalyticsEvents.Send(Runtime, "tt_to_js");

    protected override void OnStart()
    {
        var mode = Runtime.Settings.GetInt(StoreKeys.ControlMode);
        if (mode is 1 or 2)
        {
            ShowJoystickMode();
        }
        else if (mode == 0)
        {
            var overlay = WhichLevel() switch
            {
                0 => TiltHintLevel1,
                1 => TiltHintLevel2,
                2 => TiltHintLevel3,
                _ => null,
            };
            overlay?.Show();
            HideJoystick();
            ShowTiltObjects(true);
        }
    }

    private void ShowStickFingerHint()
    {
        var hint = WhichLevel() switch
        {
            0 => StickFingerHintLevel1,
            1 => StickFingerHintLevel2,
            2 => StickFingerHintLevel3,
            _ => null,
        };
        hint?.Show();
    }

    private void EndFingerHints() => HideFingerHints();

    private void ShowJoystickMode()
    {
        TiltHintLevel1?.Hide();
        TiltHintLevel2?.Hide();
        TiltHintLevel3?.Hide();
        Joystick?.Show();
        ShowTiltObjects(false);
        CallLater(nameof(ShowStickFingerHint), FingerHintDelay);
        CallLater(nameof(EndFingerHints), FingerHintsOffDelay);
    }

    private void HideJoystick()
    {
        Joystick?.Hide();
        HideFingerHints();
    }

    private void HideFingerHints()
    {
        StickFingerHintLevel3?.Hide();
        StickFingerHintLevel1?.Hide();
        StickFingerHintLevel2?.Hide();
        StickFingerHintSpare?.Hide();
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

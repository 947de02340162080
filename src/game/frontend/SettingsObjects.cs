using Propwash.Platform;

namespace Propwash.Game;

/// <summary>What the scene gives <see cref="SettingsPanel"/>: the two faces of each switch, the control-mode marks and the build's pages.</summary>
public sealed record SettingsObjects
{
    public required SceneObject SoundOnFace { get; init; }
    public required SceneObject SoundOffFace { get; init; }
    public required SceneObject VibrationOnFace { get; init; }
    public required SceneObject VibrationOffFace { get; init; }
    public required SceneObject GuidesOnFace { get; init; }
    public required SceneObject GuidesOffFace { get; init; }

    /// <summary>The frame round the joystick button and its icon, shown while the joystick is the control mode.</summary>
    public required SceneObject JoystickFrame { get; init; }
    public required SceneObject JoystickIcon { get; init; }
    public required SceneObject TiltFrame { get; init; }
    public required SceneObject TiltIcon { get; init; }

    /// <summary>Web pages of the build; only web addresses open.</summary>
    public required string SharePage { get; init; }
    public required string PrivacyPage { get; init; }
}

using System.Globalization;
using System.Text;

namespace Propwash.Platform;

/// <summary>
/// The player's controls: the keys and gamepad input of every flight action, pitch inversion, stick
/// sensitivity, the gamepad dead zone and mouse flight. A binding that another action already uses is
/// refused, and so are the keys the menus, the help and the window keep (Escape, Enter, P, H, F5, F11, the pad's Back).
/// </summary>
public sealed class ControlScheme
{
    public const float DefaultSensitivity = 1f;
    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 2f;
    public const float DefaultDeadZone = 0.15f;
    public const float MaxDeadZone = 0.5f;

    /// <summary>Keys that pause, go back, press the focused button or work the window, so no action can take them.</summary>
    public static readonly Key[] KeptKeys = [Key.Escape, Key.Enter, Key.P, Key.H, Key.F5, Key.F11];

    private static readonly ControlAction[] AllActions = Enum.GetValues<ControlAction>();

    private readonly ActionBinding[] bindings = new ActionBinding[AllActions.Length];
    private float sensitivity = DefaultSensitivity;
    private float deadZone = DefaultDeadZone;
    private bool invertPitch;
    private bool mouseFlight;

    public ControlScheme() => ResetBindings();

    public static IReadOnlyList<ControlAction> Actions => AllActions;

    /// <summary>Grows with every change, so a screen can tell when to show the table again.</summary>
    public int Version { get; private set; }

    /// <summary>Stick forward pulls the nose up instead of pushing it down.</summary>
    public bool InvertPitch
    {
        get => invertPitch;
        set => Change(ref invertPitch, value);
    }

    /// <summary>The aircraft follows the pointer: its offset from the window's centre is the stick.</summary>
    public bool MouseFlight
    {
        get => mouseFlight;
        set => Change(ref mouseFlight, value);
    }

    /// <summary>Stick travel per unit of input, <see cref="MinSensitivity"/>..<see cref="MaxSensitivity"/>; also speeds the keys' easing.</summary>
    public float Sensitivity
    {
        get => sensitivity;
        set => Change(ref sensitivity, Math.Clamp(float.IsFinite(value) ? value : DefaultSensitivity, MinSensitivity, MaxSensitivity));
    }

    /// <summary>Stick travel a gamepad reports at rest, ignored: 0..<see cref="MaxDeadZone"/>.</summary>
    public float DeadZone
    {
        get => deadZone;
        set => Change(ref deadZone, Math.Clamp(float.IsFinite(value) ? value : DefaultDeadZone, 0f, MaxDeadZone));
    }

    public static ActionBinding Default(ControlAction action) => action switch
    {
        ControlAction.StickLeft => new(Key.Left, Key.A, PadInput.LeftStickLeft),
        ControlAction.StickRight => new(Key.Right, Key.D, PadInput.LeftStickRight),
        ControlAction.StickForward => new(Key.Up, Key.W, PadInput.LeftStickUp),
        ControlAction.StickBack => new(Key.Down, Key.S, PadInput.LeftStickDown),
        ControlAction.RudderLeft => new(Key.Q, Key.None, PadInput.LeftShoulder),
        ControlAction.RudderRight => new(Key.E, Key.None, PadInput.RightShoulder),
        ControlAction.ThrottleUp => new(Key.R, Key.PageUp, PadInput.RightTrigger),
        ControlAction.ThrottleDown => new(Key.F, Key.PageDown, PadInput.LeftTrigger),
        ControlAction.AirBrake => new(Key.B, Key.None, PadInput.East),
        ControlAction.Camera => new(Key.C, Key.None, PadInput.North),
        ControlAction.Gear => new(Key.G, Key.None, PadInput.West),
        ControlAction.Drop => new(Key.Space, Key.None, PadInput.South),
        _ => default,
    };

    public ActionBinding Get(ControlAction action) => bindings[(int)action];

    /// <summary>Puts a key in one of the action's two slots, unless another slot or action holds it or the menus keep it.</summary>
    public BindResult BindKey(ControlAction action, int slot, Key key)
    {
        if (key == Key.None || Array.IndexOf(KeptKeys, key) >= 0)
        {
            return BindResult.KeptForMenus;
        }
        for (var i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            var own = i == (int)action;
            if ((!own && b.Uses(key)) || (own && b.KeyAt(1 - slot) == key))
            {
                return BindResult.Clash(AllActions[i]);
            }
        }
        Set(action, bindings[(int)action].WithKey(slot, key));
        return BindResult.Done;
    }

    public BindResult BindPad(ControlAction action, PadInput input)
    {
        if (input is PadInput.None or PadInput.Back)
        {
            return BindResult.KeptForMenus;
        }
        for (var i = 0; i < bindings.Length; i++)
        {
            if (i != (int)action && bindings[i].Pad == input)
            {
                return BindResult.Clash(AllActions[i]);
            }
        }
        Set(action, bindings[(int)action] with { Pad = input });
        return BindResult.Done;
    }

    public void ClearKey(ControlAction action, int slot) => Set(action, bindings[(int)action].WithKey(slot, Key.None));

    /// <summary>Whether the action shares a key or gamepad input with another (only a damaged saved table can hold one).</summary>
    public bool HasClash(ControlAction action)
    {
        var mine = bindings[(int)action];
        for (var i = 0; i < bindings.Length; i++)
        {
            if (i == (int)action)
            {
                continue;
            }
            var other = bindings[i];
            if (other.Uses(mine.Primary) || other.Uses(mine.Secondary) || (mine.Pad != PadInput.None && other.Pad == mine.Pad))
            {
                return true;
            }
        }
        return false;
    }

    public void ResetBindings()
    {
        foreach (var action in AllActions)
        {
            bindings[(int)action] = Default(action);
        }
        Version++;
    }

    /// <summary>Everything back to how a fresh game starts.</summary>
    public void ResetAll()
    {
        ResetBindings();
        InvertPitch = false;
        MouseFlight = false;
        Sensitivity = DefaultSensitivity;
        DeadZone = DefaultDeadZone;
    }

    /// <summary>The bindings as one line of text, such as <c>StickLeft=Left,A,LeftStickLeft;...</c>.</summary>
    public string BindingsText()
    {
        var text = new StringBuilder();
        foreach (var action in AllActions)
        {
            var b = bindings[(int)action];
            text.Append(CultureInfo.InvariantCulture, $"{action}={b.Primary},{b.Secondary},{b.Pad};");
        }
        return text.ToString();
    }

    /// <summary>
    /// Takes the bindings from <see cref="BindingsText"/>'s form. Actions the text leaves out, and entries
    /// it cannot read, keep their defaults; the answer tells whether every entry was read.
    /// </summary>
    public bool LoadBindings(string text)
    {
        ResetBindings();
        var clean = true;
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = entry.Split('=', 2);
            var fields = parts.Length == 2 ? parts[1].Split(',') : [];
            if (fields.Length == 3
                && Enum.TryParse<ControlAction>(parts[0], out var action) && Enum.IsDefined(action) && char.IsLetter(parts[0][0])
                && ParseKey(fields[0], out var primary) && ParseKey(fields[1], out var secondary)
                && Enum.TryParse<PadInput>(fields[2], out var pad) && Enum.IsDefined(pad) && char.IsLetter(fields[2][0]))
            {
                bindings[(int)action] = new ActionBinding(primary, secondary, pad);
            }
            else
            {
                clean = false;
            }
        }
        Version++;
        return clean;
    }

    private static bool ParseKey(string text, out Key key)
    {
        if (text == nameof(Key.None))
        {
            key = Key.None;
            return true;
        }
        return KeyNames.TryParse(text, out key) && Array.IndexOf(KeptKeys, key) < 0;
    }

    private void Set(ControlAction action, ActionBinding binding)
    {
        bindings[(int)action] = binding;
        Version++;
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
        }
    }
}

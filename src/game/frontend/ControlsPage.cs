using Propwash.Platform;

namespace Propwash.Game;

/// <summary>
/// The page that changes the keys and gamepad inputs of the flight actions: a cell per action and slot
/// (key, second key, gamepad). Choosing a cell waits for the next key or gamepad input and binds it,
/// unless another action uses it or the menus keep it, which the message line then says; Escape (or the
/// pad's Start) gives up, Delete or Backspace empties a key cell. Actions sharing an input (only a
/// damaged saved table has any) show their captions in red. Every change is kept at once.
/// </summary>
public sealed class ControlsPage : Script
{
    public const int PadColumn = 2;

    public static readonly Colour Clash = Colour.FromHex(0xFF5A4F);

    /// <summary>The cells' labels, three per action in <see cref="ControlScheme.Actions"/> order: key, second key, gamepad.</summary>
    public Label?[] Cells { get; init; } = [];

    /// <summary>The actions' captions, in the same order.</summary>
    public Label?[] Captions { get; init; } = [];

    public Label? Message { get; init; }

    private readonly bool[] padBefore = new bool[Enum.GetValues<PadInput>().Length];
    private readonly bool[] padNow = new bool[Enum.GetValues<PadInput>().Length];
    private ControlAction? capturing;
    private bool startHeld;
    private int column;
    private int startFrame;

    public bool IsCapturing => capturing is not null;

    private ControlScheme Scheme => Runtime.Input.Controls;

    /// <summary>Waits for the input to put in one cell (column 0 or 1 a key, <see cref="PadColumn"/> the gamepad).</summary>
    public void Capture(int action, int cell)
    {
        capturing = (ControlAction)action;
        column = cell;
        startFrame = Runtime.Clock.FrameCount;
        ReadPad(padBefore);
        startHeld = Runtime.Input.FirstGamepad()?.GetButton(GamepadButton.Start) ?? false;
        Runtime.Ui.Focus.Suspended = true;
        Say(cell == PadColumn ? "PRESS A GAMEPAD BUTTON, STICK OR TRIGGER  (ESC GIVES UP)" : "PRESS A KEY  (ESC GIVES UP, DELETE EMPTIES)");
        Show();
    }

    public void ResetDefaults()
    {
        StopCapture();
        Scheme.ResetBindings();
        PlayerSettings.SaveControls(Runtime);
        Say("DEFAULT CONTROLS BACK");
        Show();
    }

    /// <summary>Every cell and caption as the controls stand.</summary>
    public void Show()
    {
        var actions = ControlScheme.Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            var binding = Scheme.Get(actions[i]);
            for (var c = 0; c < 3; c++)
            {
                if (Cells.ElementAtOrDefault(i * 3 + c) is { } cell)
                {
                    cell.Text = capturing == actions[i] && column == c ? "..." : c == PadColumn ? PadInputs.Name(binding.Pad) : KeyText(binding.KeyAt(c));
                }
            }
            if (Captions.ElementAtOrDefault(i) is { } caption)
            {
                caption.Colour = Scheme.HasClash(actions[i]) ? Clash : Colour.White;
            }
        }
    }

    /// <summary>A key as printed on it: "1" for the digit, "PAGE UP", "-" for none.</summary>
    public static string KeyText(Key key) => key switch
    {
        Key.None => "-",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => Words(key.ToString()),
    };

    /// <summary>An action's name as the page prints it: "STICK LEFT", "AIR BRAKE".</summary>
    public static string ActionText(ControlAction action) => Words(action.ToString());

    protected override void OnEnabled() => Show();

    protected override void OnDisabled() => StopCapture();

    protected override void OnFrame()
    {
        if (capturing is not { } action || Runtime.Clock.FrameCount <= startFrame)
        {
            return;
        }
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape) || PadStartDown())
        {
            StopCapture();
            Say("");
            Show();
            return;
        }
        if (column == PadColumn)
        {
            CapturePad(action);
            return;
        }
        if (input.GetKeyDown(Key.Delete) || input.GetKeyDown(Key.Backspace))
        {
            Scheme.ClearKey(action, column);
            Done(BindResult.Done, "");
            return;
        }
        for (var k = Key.A; k <= Key.F12; k++)
        {
            if (input.GetKeyDown(k))
            {
                Done(Scheme.BindKey(action, column, k), KeyText(k));
                return;
            }
        }
    }

    private void CapturePad(ControlAction action)
    {
        ReadPad(padNow);
        for (var i = 1; i < padNow.Length; i++)
        {
            if (padNow[i] && !padBefore[i])
            {
                var input = (PadInput)i;
                Done(Scheme.BindPad(action, input), PadInputs.Name(input));
                return;
            }
        }
        Array.Copy(padNow, padBefore, padNow.Length);
    }

    private void Done(BindResult result, string what)
    {
        StopCapture();
        if (result.Accepted)
        {
            PlayerSettings.SaveControls(Runtime);
            Say("");
        }
        else if (result.UsedBy is { } other)
        {
            Say($"{what} IS ALREADY USED BY {ActionText(other)}: NOT CHANGED");
        }
        else
        {
            Say($"{what} IS KEPT FOR PAUSE, HELP, THE MENUS AND THE WINDOW: NOT CHANGED");
        }
        Show();
    }

    private static string Words(string name)
    {
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]))
            {
                text.Append(' ');
            }
            text.Append(char.ToUpperInvariant(name[i]));
        }
        return text.ToString();
    }

    private void StopCapture()
    {
        capturing = null;
        Runtime.Ui.Focus.Suspended = false;
    }

    private void Say(string text)
    {
        if (Message is not null)
        {
            Message.Text = text;
        }
    }

    private void ReadPad(bool[] into)
    {
        var pad = Runtime.Input.FirstGamepad();
        for (var i = 0; i < into.Length; i++)
        {
            into[i] = pad is not null && PadInputs.Read(pad, (PadInput)i) >= PadInputs.PressedAt;
        }
    }

    private bool PadStartDown()
    {
        var pad = Runtime.Input.FirstGamepad();
        var down = pad is not null && pad.GetButton(GamepadButton.Start);
        var wentDown = down && !startHeld;
        startHeld = down;
        return wentDown;
    }

}

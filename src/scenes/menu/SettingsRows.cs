using System.Globalization;
using System.Numerics;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// Lays the rows of one settings page down its card, one under another: a caption on the left and a
/// switch, slider, choice or button on the right. Each row keeps a way to show its value again, which
/// <see cref="Refresh"/> runs for every row of every page sharing the list.
/// </summary>
public sealed class SettingsRows
{
    public const float RowHeight = 62f;
    public const float Width = 900f;

    private const float ControlRight = 24f;
    private static readonly Vector2 Right = new(1f, 0.5f);

    private readonly SceneObject page;
    private readonly MenuBuild build;
    private readonly List<Action> refreshers;
    private float y = 14f;

    public SettingsRows(SceneObject page, MenuBuild build, List<Action> refreshers)
    {
        this.page = page;
        this.build = build;
        this.refreshers = refreshers;
    }

    /// <summary>Shows every row's value as stored now.</summary>
    public static void Refresh(List<Action> refreshers)
    {
        foreach (var refresh in refreshers)
        {
            refresh();
        }
    }

    /// <summary>A row with its caption; the control goes on its right.</summary>
    public SceneObject Row(string name, string caption)
    {
        var line = MenuKit.Place(page, name, MenuKit.TopLeft, new Vector2(24f, y), new Vector2(Width - 48f, RowHeight - 6f));
        var back = line.AddComponent<Image>();
        back.Colour = Colour.FromHex(0x0B1220).WithAlpha(0.5f);
        back.CornerRadius = 14f;
        back.BlocksPointer = false;
        MenuKit.Text(line, "Caption", caption, new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(440f, 44f), 26f, TextAlign.Start);
        y += RowHeight;
        return line;
    }

    /// <summary>An on/off switch: its "On" and "Off" faces are its two children, one shown at a time.</summary>
    public Button Switch(string name, string caption, Func<bool> get, Action<bool> set)
    {
        var button = SwitchIn(Row(name, caption), out var on, out var off);
        button.OnClick.AddListener(() =>
        {
            build.Menu.PlayClick();
            set(!get());
            Show();
        });
        refreshers.Add(Show);
        return button;

        void Show()
        {
            var value = get();
            on.SetShown(value);
            off.SetShown(!value);
        }
    }

    /// <summary>A switch whose faces someone else shows (the sound and vibration switches of the menu).</summary>
    public static Button SwitchIn(SceneObject row, out SceneObject on, out SceneObject off)
    {
        var holder = MenuKit.Place(row, "Switch", Right, new Vector2(-ControlRight, 0f), new Vector2(180f, 48f));
        var hit = holder.AddComponent<Image>();
        hit.Colour = Colour.Clear;
        var button = holder.AddComponent<Button>();
        on = Face(holder, "On", "ON", MenuStyle.On);
        off = Face(holder, "Off", "OFF", MenuStyle.Off);
        off.Hide();
        return button;
    }

    /// <summary>A slider over 0..1 with its value written beside it.</summary>
    public Slider Slider(string name, string caption, Func<float> get, Action<float> set, Func<float, string> text)
    {
        var row = Row(name, caption);
        var slider = MenuKit.Place(row, "Slider", Right, new Vector2(-ControlRight - 96f, 0f), new Vector2(250f, 40f)).AddComponent<Slider>();
        slider.FillColour = UiStyle.Primary;
        slider.TrackColour = Colour.FromHex(0x2E3F5E);
        slider.KeyStep = 0.05f;
        var value = MenuKit.Text(row, "Value", "", Right, new Vector2(-ControlRight, 0f), new Vector2(86f, 40f), 24f, TextAlign.End);
        var showing = false;
        slider.OnValueChanged.AddListener(v =>
        {
            value.Text = text(v);
            if (!showing)
            {
                set(v);
            }
        });
        refreshers.Add(() =>
        {
            showing = true;
            slider.Value = get();
            value.Text = text(slider.Value);
            showing = false;
        });
        return slider;
    }

    /// <summary>One of several values, stepped through with the arrows on each side of it.</summary>
    public void Choice(string name, string caption, int count, Func<int, string> text, Func<int> get, Action<int> set)
    {
        var row = Row(name, caption);
        var less = MenuKit.Quiet(row, "Less", null, Right, new Vector2(-ControlRight - 276f, 0f), new Vector2(52f, 48f), build.Art.ArrowLeft);
        var value = MenuKit.Text(row, "Value", "", Right, new Vector2(-ControlRight - 62f, 0f), new Vector2(204f, 44f), 24f);
        var more = MenuKit.Quiet(row, "More", null, Right, new Vector2(-ControlRight, 0f), new Vector2(52f, 48f), build.Art.ArrowRight);
        less.OnClick.AddListener(() => Step(-1));
        more.OnClick.AddListener(() => Step(1));
        refreshers.Add(Show);

        void Step(int by)
        {
            build.Menu.PlayClick();
            set(((get() + by) % count + count) % count);
            Show();
        }

        void Show() => value.Text = text(get());
    }

    /// <summary>A button that does something (opens a page, resets a table).</summary>
    public Button Action(string name, string caption, string buttonName, string buttonText, Action onClick)
    {
        var row = Row(name, caption);
        var button = MenuKit.Secondary(row, buttonName, buttonText, Right, new Vector2(-ControlRight, 0f), new Vector2(240f, 48f), null, 22f);
        button.OnClick.AddListener(build.Menu.PlayClick);
        button.OnClick.AddListener(onClick);
        return button;
    }

    public static string Percent(float share) => ((int)MathF.Round(share * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private static SceneObject Face(SceneObject holder, string name, string caption, Colour colour)
    {
        var face = holder.AddChild(name);
        face.AddComponent<UiRect>().Stretch();
        var image = face.AddComponent<Image>();
        image.Colour = colour;
        image.CornerRadius = 24f;
        image.ShadowDepth = 4f;
        image.ShadowColour = colour.Scaled(0.55f);
        image.BlocksPointer = false;
        MenuKit.Text(face, "Caption", caption, MenuKit.Centre, Vector2.Zero, new Vector2(160f, 40f), 24f);
        return face;
    }
}

/*
 * Checks where scripted clicks and drags that name a widget actually land, and what is logged when
 * the widget is covered, clipped or absent. A test builds its screen on a Fixture, whose logger
 * copies warnings into the shared list, and hooks a Counter to each button of interest. Play then
 * feeds the script to the runtime and runs it to the end, so listeners must be attached before
 * that call. The asserts compare the counts and the exact warning text. xUnit creates a new
 * instance for each test, so the list starts empty every time.
 */
using System.Numerics;
using Propwash.Platform;
using Propwash.Tests.Platform.Ui;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Input;

/// <summary>Named clicks and drags press where a finger would, and say so when something else is there.</summary>
public sealed class InputScriptAimTests
{
    private readonly List<string> warnings = new();

    /// <summary>
    /// The logger has to go in through the runtime's options, so it is ready before the UI is
    /// built; only warnings are kept, which lets a test compare the whole list.
    /// </summary>
    private UiFixture Fixture()
    {
        var log = new Logger();
        log.AddSink((level, text) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(text);
            }
        });
        return new UiFixture(new Runtime(new RuntimeOptions { Logger = log }));
    }

    /// <summary>
    /// Half a second of frames covers the scripts used here, whose longest action is a 0.2 second
    /// drag starting at 0.
    /// </summary>
    private static InputScriptPlayer Play(UiFixture ui, string text, bool strict = false)
    {
        var player = new InputScriptPlayer(ui.Runtime, InputScript.Parse(text)) { Strict = strict };
        ui.Runtime.Input.AddFeed(player);
        Frames.RunFor(ui.Runtime, 0.5f);
        return player;
    }

    /// <summary>
    /// Returns a reader over the captured variable, because a plain int would be copied at 0 before
    /// any click happened.
    /// </summary>
    private static Func<int> Counter(Button button)
    {
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        return () => clicks;
    }

    [Fact]
    public void A_button_under_a_picture_is_not_pressed_and_the_warning_names_the_picture()
    {
        var ui = Fixture();
        var quit = Counter(ui.AddButton("Quit", new Vector2(100f, 100f), new Vector2(200f, 80f)));
        // Drawn later, so on top: a promotion whose own button takes the press.
        var promo = Counter(ui.AddButton("Promo", new Vector2(50f, 50f), new Vector2(400f, 300f)));

        // Quit's centre is (100 + 200/2, 100 + 80/2) = 200,140, which lies inside Promo's 50..450
        // by 50..350.
        Play(ui, "0 click Quit");

        Assert.Equal((0, 1), (quit(), promo()));
        Assert.Equal(["input line 1: 'Quit' is covered by 'Canvas/Promo' at 200,140; the click went to that"], warnings);
    }

    [Fact]
    public void An_uncovered_button_is_pressed_at_the_centre_of_what_shows_of_it()
    {
        var ui = Fixture();
        // Half of it is past the right edge, so the centre of its whole rectangle is off screen.
        var edge = Counter(ui.AddButton("Edge", new Vector2(1180f, 300f), new Vector2(200f, 100f)));
        var plain = Counter(ui.AddButton("Plain", new Vector2(100f, 100f), new Vector2(100f, 50f)));

        // Edge runs from x 1180 to 1380 and shows only up to 1280, so the press belongs at x 1230,
        // not 1280.
        Play(ui, "0 click Edge\n0 click Plain");

        Assert.Equal((1, 1), (edge(), plain()));
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_button_scrolled_out_of_view_warns_and_is_not_pressed()
    {
        var ui = Fixture();
        var view = ui.Add("Levels", new Vector2(0f, 100f), new Vector2(400f, 300f));
        view.AddComponent<ScrollView>().Content = view.AddChild("Content").AddComponent<UiRect>().Anchor(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400f, 1000f));
        var content = view.Find("Content")!;
        // The content is 1000 tall in a view of 300, so the row at 0 shows and the row at 800 is
        // clipped away.
        var shown = Counter(ui.AddButton("1", new Vector2(0f, 0f), new Vector2(400f, 100f), content));
        var below = Counter(ui.AddButton("9", new Vector2(0f, 800f), new Vector2(400f, 100f), content));

        // The click that misses comes first, so the second one also proves that the script carries
        // on after a warning.
        Play(ui, "0 click Canvas/Levels/Content/9\n0 click Canvas/Levels/Content/1");

        Assert.Equal((1, 0), (shown(), below()));
        Assert.Equal(["input line 1: 'Canvas/Levels/Content/9' is out of view (none of it is on screen); the click did nothing"], warnings);
    }

    [Fact]
    public void A_drag_from_a_named_lever_starts_on_its_handle_and_a_covered_start_is_warned_about()
    {
        var ui = Fixture();
        var lever = ui.Add("Throttle", new Vector2(0f, 0f), new Vector2(80f, 300f)).AddComponent<Slider>();
        lever.Orientation = SliderOrientation.Vertical;
        lever.HandleLength = 40f;
        var other = ui.Add("Gauge", new Vector2(200f, 0f), new Vector2(80f, 300f)).AddComponent<Slider>();
        ui.Add("Cover", new Vector2(180f, 0f), new Vector2(200f, 400f)).AddComponent<Image>();

        Play(ui, "0 drag Throttle 40,0 0.2\n0 drag Gauge 240,0 0.2");

        // The lever reaches 1 only if the drag took hold of its handle; Gauge stays at 0 because
        // Cover lies over its middle at (200 + 80/2, 300/2) = 240,150.
        Assert.Equal(1f, lever.Value);
        Assert.Equal(0f, other.Value);
        Assert.Equal(["input line 2: 'Gauge' is covered by 'Canvas/Cover' at 240,150; the drag went to that"], warnings);
    }

    [Fact]
    public void A_strict_run_stops_at_the_first_line_that_misses_instead_of_warning()
    {
        var ui = Fixture();
        var quit = Counter(ui.AddButton("Quit", new Vector2(100f, 100f), new Vector2(200f, 80f)));
        ui.Add("Cover", new Vector2(50f, 50f), new Vector2(400f, 300f)).AddComponent<Image>();

        var player = Play(ui, "0 click Nowhere\n0 click Quit", strict: true);

        Assert.True(player.QuitRequested);
        Assert.Equal("input line 1: no shown button named 'Nowhere'", player.StrictFailure);
        Assert.Equal(0, quit());
        Assert.Empty(warnings);
    }
}

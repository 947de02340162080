using System.Numerics;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Platform.Services;

public class HouseBannerPlacementTests
{
    private static readonly AdRequest Request = new AdRequestBuilder().Build();

    /// <summary>A 1280 × 720 window with a screen canvas below the house ads and a loaded rectangle banner.</summary>
    private sealed class Screen
    {
        public Screen(float scale = 1f)
        {
            Runtime.Device.NetworkAvailable = () => true;
            Runtime.Device.SetScreenSize((int)(1280 * scale), (int)(720 * scale));
            Canvas = Runtime.CreateObject("Screen").AddComponent<Canvas>().SceneObject;
            Banner = (HouseBanner)Runtime.Ads.CreateBanner("unit", AdSize.MediumRectangle, AdPosition.BottomLeft);
        }

        public Runtime Runtime { get; } = new();

        public SceneObject Canvas { get; }

        public HouseBanner Banner { get; }

        /// <summary>A control or a panel of the screen, placed by one anchor point.</summary>
        public SceneObject Add(Vector2 anchor, Vector2 size, bool control = true)
        {
            var box = Canvas.AddChild(control ? "Control" : "Panel");
            box.AddComponent<UiRect>().Anchor(anchor, anchor, Vector2.Zero, size);
            box.AddComponent<Image>();
            if (control)
            {
                box.AddComponent<Button>();
            }
            return box;
        }

        public void Load()
        {
            Banner.LoadAd(Request);
            Frames.RunFor(Runtime, HouseAdService.LoadSeconds * 1.5f);
        }

        public SceneObject Rectangle => Runtime.Find("HouseRectangleBanner")!;

        /// <summary>Where the next drawing puts the rectangle, in canvas units.</summary>
        public Rect Drawn => Rectangle.GetComponent<UiRect>()!.Layout(new Rect(0f, 0f, 1280f, 720f));
    }

    public static TheoryData<Vector2[], Vector2> Crowded => new()
    {
        // Nothing in the way: the corner asked for.
        { [], new Vector2(0f, 1f) },
        // A button in the corner asked for: the next corner along the bottom.
        { [new Vector2(0f, 1f)], new Vector2(1f, 1f) },
        { [new Vector2(0f, 1f), new Vector2(1f, 1f)], new Vector2(0f, 0f) },
        { [new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 0f), new Vector2(1f, 0f)], new Vector2(0f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Crowded))]
    public void The_rectangle_takes_the_first_place_that_covers_no_control(Vector2[] buttons, Vector2 expected)
    {
        var screen = new Screen();
        foreach (var corner in buttons)
        {
            screen.Add(corner, new Vector2(120f, 60f));
        }

        screen.Load();

        var area = new Rect(0f, 0f, 1280f, 720f);
        var size = new Vector2(300f, 250f);
        var topLeft = expected * (area.Size - size) + new Vector2(expected.X == 0f ? 8f : expected.X == 1f ? -8f : 0f, expected.Y == 0f ? 8f : expected.Y == 1f ? -8f : 0f);
        Assert.True(screen.Banner.IsShown);
        Assert.Equal(topLeft, screen.Drawn.Position);
    }

    [Fact]
    public void With_every_place_taken_the_rectangle_waits_off_screen_and_returns_when_a_place_frees()
    {
        var screen = new Screen(scale: 1.5f);
        var column = screen.Add(new Vector2(0f, 0.5f), new Vector2(200f, 720f));
        screen.Add(new Vector2(1f, 0.5f), new Vector2(200f, 720f));

        screen.Load();
        var crowded = screen.Banner.IsShown;
        column.Hide();
        Frames.Run(screen.Runtime, 1);

        Assert.False(crowded);
        Assert.True(screen.Banner.IsShown);
        Assert.Equal(8f, screen.Drawn.X);
        // Asked to hide meanwhile, it stays hidden whatever room there is.
        screen.Banner.Hide();
        Frames.Run(screen.Runtime, 1);
        Assert.False(screen.Banner.IsShown);
    }

    [Fact]
    public void A_panel_such_as_a_dialog_card_rules_a_place_out_but_a_dim_over_the_whole_window_does_not()
    {
        var screen = new Screen();
        screen.Add(new Vector2(0.5f, 0.5f), new Vector2(1280f, 720f), control: false);
        screen.Add(new Vector2(0f, 1f), new Vector2(400f, 300f), control: false);

        screen.Load();
        var beside = screen.Drawn.X;
        screen.Add(new Vector2(0.5f, 0.5f), new Vector2(700f, 720f), control: false);
        Frames.Run(screen.Runtime, 1);

        Assert.Equal(1280f - 8f - 300f, beside);
        // A card wider than the room it leaves beside it: the rectangle does not lie over its edge.
        Assert.False(screen.Banner.IsShown);
    }
}

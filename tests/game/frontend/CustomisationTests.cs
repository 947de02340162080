/*
 * Checks the menu's sticker and paint choices, both in the settings store and on the models and
 * materials. Each menu test starts a MenuFixture, picks the aircraft on show through the hangar,
 * gives a command and compares stored keys with the pictures or textures in view. The aircraft on
 * show decides where a choice lands: stickers share one key per position across all aircraft,
 * while colours have a key per aircraft. The last test needs no menu and covers a separate wing
 * sticker display.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Game.Frontend;

public class CustomisationTests
{
    /// <summary>
    /// Returns the positions of the visible pictures, so one comparison checks both which are shown
    /// and that no others are. The array must have no null entries, since IsShown is read on each.
    /// </summary>
    private static int[] ShownIndices(SceneObject?[] pictures) => pictures.Select((p, i) => (p!, i)).Where(x => x.Item1.IsShown).Select(x => x.i).ToArray();

    [Fact]
    public void A_tail_sticker_is_stored_for_every_aircraft_and_shown_on_the_model_on_show()
    {
        var menu = new MenuFixture().Start();
        var trainer = menu.Stickers(1);
        var airliner = menu.Stickers(4);

        menu.Menu.Stickers.ChooseTailSticker(7);
        // The second choice must replace the first: picture 7 has to be hidden again for the list
        // to be exactly 19.
        menu.Menu.Stickers.ChooseTailSticker(19);

        Assert.Equal(19, menu.Store.GetInt(StoreKeys.TailSticker));
        Assert.Equal([19], ShownIndices(trainer.TailStickers));
        // Another model's pictures change only while it is on show; the stored choice is what a level run reads.
        Assert.Equal(MenuFixture.TailStickers, ShownIndices(airliner.TailStickers).Length);
        // Putting aircraft 4 on show sends the next choices to the airliner's pictures, while the
        // stored tail choice stays.
        menu.Menu.Hangar.ShowPressedAircraft(menu.Pressed("4"));
        menu.Menu.Stickers.ChooseLeftWingSticker(15);
        // Sticker 0 is a real picture, so 0 must be stored and shown and not be taken for no
        // sticker.
        menu.Menu.Stickers.ChooseRightWingSticker(0);
        Assert.Equal([15, 0], new[] { menu.Store.GetInt(StoreKeys.LeftWingSticker), menu.Store.GetInt(StoreKeys.RightWingSticker) });
        Assert.Equal([15], ShownIndices(airliner.LeftWingStickers));
        Assert.Equal([0], ShownIndices(airliner.RightWingStickers));
        Assert.Equal(19, menu.Store.GetInt(StoreKeys.TailSticker));
    }

    [Theory]
    [InlineData(nameof(StickerChoices.RemoveTailSticker), StoreKeys.TailSticker, StoreKeys.NoTailSticker)]
    [InlineData(nameof(StickerChoices.RemoveLeftWingSticker), StoreKeys.LeftWingSticker, StoreKeys.NoWingSticker)]
    [InlineData(nameof(StickerChoices.RemoveRightWingSticker), StoreKeys.RightWingSticker, StoreKeys.NoWingSticker)]
    public void Removing_a_sticker_stores_none_and_hides_its_group(string command, string key, int none)
    {
        var menu = new MenuFixture().Start();
        var stickers = menu.Stickers(1);

        // Attribute arguments must be constants, so the row carries a method name and reflection
        // calls it. The nameof in the row keeps it valid through a rename, but the method must
        // stay public and take no arguments.
        typeof(StickerChoices).GetMethod(command)!.Invoke(menu.Menu.Stickers, null);

        Assert.Equal(none, menu.Store.GetInt(key));
        var group = key == StoreKeys.TailSticker ? stickers.TailStickers : key == StoreKeys.LeftWingSticker ? stickers.LeftWingStickers : stickers.RightWingStickers;
        Assert.Empty(ShownIndices(group));
    }

    [Theory]
    [InlineData(nameof(ModelStickers.StoreNoTailSticker), StoreKeys.TailSticker, StoreKeys.NoTailSticker)]
    [InlineData(nameof(ModelStickers.StoreNoLeftWingSticker), StoreKeys.LeftWingSticker, StoreKeys.NoWingSticker)]
    [InlineData(nameof(ModelStickers.StoreNoRightWingSticker), StoreKeys.RightWingSticker, StoreKeys.NoWingSticker)]
    public void The_models_own_remove_buttons_only_store_none(string command, string key, int none)
    {
        var menu = new MenuFixture().Start();
        var stickers = menu.Stickers(1);

        typeof(ModelStickers).GetMethod(command)!.Invoke(stickers, null);

        Assert.Equal(none, menu.Store.GetInt(key));
        // Unlike the StickerChoices commands above, these leave the pictures alone: the full set
        // that the fixture shows is still visible.
        Assert.Equal(MenuFixture.TailStickers, ShownIndices(stickers.TailStickers).Length);
        Assert.Equal(MenuFixture.WingStickers, ShownIndices(stickers.LeftWingStickers).Length);
    }

    [Fact]
    public void Sticker_commands_with_no_aircraft_on_show_write_nothing()
    {
        var menu = new MenuFixture().Start();
        // Aircraft are numbered 1 to 4, so 0 stands for none on show.
        menu.Menu.Hangar.AircraftOnShow = 0;

        menu.Menu.Stickers.ChooseTailSticker(3);
        menu.Menu.Stickers.RemoveLeftWingSticker();

        // HasKey tells an unwritten key from a stored value, which reading the number could not do
        // for a value equal to the default.
        Assert.False(menu.Store.HasKey(StoreKeys.TailSticker));
        Assert.False(menu.Store.HasKey(StoreKeys.LeftWingSticker));
    }

    /// <summary>
    /// Adds a paint view to a running menu, with a material and five one-pixel textures for each of
    /// the four aircraft. The arrays count from 0, so aircraft 2 uses Materials[1] and Textures[1].
    /// Each texture is a separate object, which lets the tests check by identity which one was
    /// applied.
    /// </summary>
    private sealed class Paint
    {
        public Paint(MenuFixture menu, bool shown = true)
        {
            Materials = Enumerable.Range(1, 4).Select(a => new Material("plane " + a)).ToArray();
            Textures = Enumerable.Range(1, 4).Select(a => Enumerable.Range(0, 5).Select(i => new Texture($"{a}.{i}", 1, 1, new byte[4])).ToArray()).ToArray();
            // Passing shown as false keeps the view closed, so a test can change the aircraft
            // before the view first opens.
            var view = menu.Runtime.CreateObject("Customisation", shown: shown);
            Colours = view.AddComponent(new PaintChoices
            {
                Materials = Materials,
                Schemes = Textures.Select(t => new PaintSchemes { Textures = t }).ToArray(),
                Menu = menu.Menu,
            });
            View = view;
        }

        public Material[] Materials { get; }

        public Texture[][] Textures { get; }

        public PaintChoices Colours { get; }

        public SceneObject View { get; }
    }

    [Fact]
    public void A_fresh_store_paints_the_aircraft_on_show_in_its_first_colour_when_the_view_opens()
    {
        var menu = new MenuFixture(store: s => s.SetInt(StoreKeys.PlaneTexture(2), 4)).Start();
        var paint = new Paint(menu, shown: false);
        menu.Menu.Hangar.ShowNextAircraft();

        paint.View.Show();
        menu.Runtime.Tick(Frames.Step);

        Assert.Null(paint.Materials[0].MainTexture);
        // Aircraft 2 went on show before the view opened and has colour 4 stored, so it gets its
        // fifth texture; aircraft 1 stays unpainted.
        Assert.Same(paint.Textures[1][4], paint.Materials[1].MainTexture);
    }

    [Fact]
    public void A_colour_is_stored_per_aircraft_and_left_alone_when_another_is_shown()
    {
        var menu = new MenuFixture(store: s => s.SetInt(StoreKeys.PlaneOwned(2), 1)).Start();
        var paint = new Paint(menu);
        menu.Runtime.Tick(Frames.Step);
        // With no colour stored, the first tick paints aircraft 1 with texture 0.
        Assert.Same(paint.Textures[0][0], paint.Materials[0].MainTexture);

        menu.Menu.Hangar.ShowPressedAircraft(menu.Pressed("2"));
        paint.Colours.SetColor(3);
        menu.Menu.Hangar.ShowNextAircraft();

        // The literal key counts from 0: the choice for aircraft 2 is under plane1Texture, and
        // plane2Texture would belong to aircraft 3.
        Assert.Equal(3, menu.Store.GetInt("plane1Texture"));
        Assert.False(menu.Store.HasKey("plane2Texture"));
        Assert.Same(paint.Textures[1][3], paint.Materials[1].MainTexture);
        Assert.Null(paint.Materials[2].MainTexture);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void An_aircraft_still_for_sale_cannot_be_painted(int plane)
    {
        var menu = new MenuFixture().Start();
        var paint = new Paint(menu);
        menu.Runtime.Tick(Frames.Step);
        menu.Menu.Hangar.ShowPressedAircraft(menu.Pressed(plane.ToString()));

        paint.Colours.SetColor(3);

        Assert.False(menu.Store.HasKey(StoreKeys.PlaneTexture(plane)));
        Assert.Null(paint.Materials[plane - 1].MainTexture);

        // Ownership alone lifts the block: the same command works next time without showing the
        // aircraft again.
        menu.Store.SetInt(StoreKeys.PlaneOwned(plane), 1);
        paint.Colours.SetColor(3);
        Assert.Same(paint.Textures[plane - 1][3], paint.Materials[plane - 1].MainTexture);
    }

    [Fact]
    public void A_colour_with_no_aircraft_on_show_writes_nothing()
    {
        var menu = new MenuFixture().Start();
        var paint = new Paint(menu);
        // One past the last aircraft, so neither a key nor a material matches it.
        menu.Menu.Hangar.AircraftOnShow = 5;

        paint.Colours.SetColor(2);

        Assert.DoesNotContain(Enumerable.Range(1, 4), a => menu.Store.HasKey(StoreKeys.PlaneTexture(a)));
    }

    [Fact]
    public void The_wing_sticker_display_shows_its_first_sticker_since_nothing_writes_its_key()
    {
        var runtime = new Runtime();
        // The holder stays hidden until the button has stored its 2, so the display starts with
        // that value already written. Picture 0 appearing instead of picture 2 then shows that the
        // display does not take its choice from the button.
        var holder = runtime.CreateObject("Holder", shown: false);
        var pictures = Enumerable.Range(0, 3).Select(i => runtime.CreateObject("s" + i, holder, shown: false)).ToArray();
        var display = holder.AddComponent(new WingStickerDisplay { Stickers = pictures });
        var button = runtime.CreateObject("Button").AddComponent(new WingStickerButton { StickerNumber = 2 });

        button.StoreSticker();
        holder.Show();
        Assert.Equal([true, false, false], pictures.Select(p => p.IsShown));
        display.HideStickers();

        Assert.DoesNotContain(pictures, p => p.IsShown);
        Assert.Equal(2, runtime.Settings.GetInt(StoreKeys.WingStickerWritten));
    }
}

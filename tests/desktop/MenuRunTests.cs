using System.Text.Json;
using Propwash.Game;
using Propwash.Platform;
using Propwash.Tests.Support;

namespace Propwash.Tests.Desktop;

/// <summary>The menu played through the program's window, as a player would, on a fresh data folder.</summary>
public sealed class MenuRunTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    // Every press of the run must reach its button: a covered one stops the strict run. From 1280 × 720 up
    // the house rectangle comes too, and must leave the buttons free.
    [XvfbTheory]
    [Trait("Category", "Window")]
    [InlineData("640x360")]
    [InlineData("1279x720")]
    [InlineData("1280x720")]
    public void A_first_start_leads_from_the_main_window_through_the_hangar_and_the_level_selection_into_level_1(string window)
    {
        var menuShot = temp.File("main.png");
        var levelShot = temp.File("level.png");
        // The splash hands over at 5 s and the privacy dialog opens over the menu; the main window comes 9 s later, the level selection 7 s after leaving the hangar, the level 5 s after its button.
        var script = temp.File("input.txt");
        File.WriteAllLines(script,
        [
            "6.5 click PrivacyAccept",
            "14.3 screenshot " + menuShot,
            "14.5 click PlayButton",
            "15.5 click Gbtnright",
            "16 click LevelsButton",
            "23.5 click MenuCanvas/Levels/MissionsPanel/Mode1/Open",
            "24 click MenuCanvas/Levels/MissionsPanel/Mode0_Levels/1",
            "28.8 screenshot " + temp.File("still-menu.png"),
            "30.5 screenshot " + levelShot,
            "31 quit",
        ]);

        var run = DesktopProgram.Run(true, "--data-dir", temp.Path, "--window", window, "--frames", "100000", "--input", script, "--strict-input");

        Assert.True(run.ExitCode == 0, run.Errors);
        var store = Stored();
        Assert.Equal([1, 1], new[] { store[StoreKeys.PrivacyAnswered], store[StoreKeys.PrivacyAccepted] });
        Assert.Equal(0, store[StoreKeys.RunKind]);
        Assert.Equal(0, store[StoreKeys.WhichLevel]);
        Assert.Equal(1, store[StoreKeys.CurrentAircraft]);
        Assert.Equal(5000, store[StoreKeys.TotalScore]);
        Assert.Equal([1, 1], new[] { store[StoreKeys.PrivacyAnswered], store[StoreKeys.PrivacyAccepted] });
        Assert.Contains("m_1_click", Events());
        Assert.False(HasSky(temp.File("still-menu.png")), "5 s after the level button the menu is still up");
        Assert.True(HasSky(levelShot), "scene 2 shows the sky over the airfield");
        Assert.False(HasSky(menuShot), "the menu stands inside the hangar");
    }

    // The house rectangle's corner: QUIT on the main window, PAINT and STICKERS in the hangar.
    [XvfbTheory]
    [Trait("Category", "Window")]
    [InlineData("1279x720")]
    [InlineData("1280x720")]
    public void The_buttons_in_the_bottom_left_corner_take_their_presses(string window)
    {
        var script = temp.File("corner.txt");
        File.WriteAllLines(script,
        [
            "6.5 click PrivacyAccept",
            "14.5 click QuitButton",
            "15 click QuitNo",
            "15.5 click PlayButton",
            "16.5 click PaintButton",
            "17.5 click MenuCanvas/PaintShop/TopBar/Back",
            "18.5 click StickersButton",
            "19.5 click MenuCanvas/StickerShop/TopBar/Back",
            "20 quit",
        ]);

        var run = DesktopProgram.Run(true, "--data-dir", temp.Path, "--window", window, "--frames", "100000", "--input", script, "--strict-input");

        Assert.True(run.ExitCode == 0, run.Errors);
        var events = Events();
        Assert.Contains("quit", events);
        Assert.Equal(2, events.Count(e => e == "planesmodify"));
    }

    private Dictionary<string, int> Stored()
    {
        using var settings = JsonDocument.Parse(File.ReadAllText(temp.File(SettingsStore.FileName)));
        return settings.RootElement.EnumerateObject().Where(p => p.Value.ValueKind == JsonValueKind.Number).ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }

    private List<string> Events() =>
        File.ReadAllLines(temp.File("analytics.jsonl")).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!).ToList();

    private static bool HasSky(string path)
    {
        var picture = PngImage.Read(path);
        // Blue sky or the white of a cloud in it; the hangar's roof is neither.
        var sky = Enumerable.Range(0, picture.Width).Count(x => picture[x, 4] is var p && ((p.B > p.R + 40 && p.B > 150) || (p.R > 205 && p.G > 205 && p.B > 205)));
        return sky > picture.Width * 0.6;
    }
}

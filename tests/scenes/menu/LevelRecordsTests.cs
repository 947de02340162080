/*
 * Checks what the level window shows for stored records and how its mission buttons are laid out.
 * The first test writes personal bests to the settings before the menu loads and then reads labels
 * and star colours. The second opens each group page in turn and compares the boxes of a button's
 * parts. Both mark the privacy question as answered first and reach the window through MainMenu.
 */
using Propwash.Game;
using Propwash.Platform;
using Propwash.Scenes;
using Propwash.Tests.Support;

namespace Propwash.Tests.Scenes.Menu;

public class LevelRecordsTests
{
    private const string Missions = "MenuCanvas/Levels/MissionsPanel/";

    [Fact]
    public void Level_buttons_show_their_best_stars_and_time_and_the_cards_their_totals()
    {
        var runtime = new Runtime();
        SceneCatalog.Register(runtime.Scenes);
        var store = runtime.Settings;
        store.SetInt(StoreKeys.PrivacyAnswered, 1);
        var bests = new PersonalBests(store);
        bests.Record(1, new StarRating(3, []), 83.44f);
        bests.Record(2, new StarRating(1, ["over par"]), 140f);
        bests.Record(11, new StarRating(2, ["landing too hard: 4.1 m/s"]), 65f);
        // Races share the record store with missions under a key number of their own, which is
        // also the name of the race's button below.
        bests.Record(StoreKeys.LevelKeyNumber(StoreKeys.RaceWhichLevelOf(3)), new StarRating(2, []), 50f);
        runtime.Scenes.LoadNow(SceneCatalog.Menu);
        runtime.Tick(0f);
        var window = runtime.FindOfType<MainMenu>()!.Windows!.LevelWindow;

        window.Show();
        runtime.Tick(0f);
        var page = window.Transform.Find("MissionsPanel/Mode0_Levels")!;

        // 83.44 s is one minute and 23.44 s, cut to a tenth. Level 3 has no record, so its time is
        // empty and no star is lit.
        Assert.Equal(["1:23.4", "2:20.0", ""], new[] { "1", "2", "3" }.Select(n => Label(page, n + "/BestTime/Text")));
        Assert.Equal([3, 1, 0], new[] { "1", "2", "3" }.Select(n => Lit(page, n)));
        // Cards count from 1 while pages count from 0, so card Mode1 sums page Mode0: 3 + 1 stars
        // out of 10 levels of three. Level 11 falls to the next card, with 5 levels and so 15
        // stars.
        Assert.Equal("4 / 30", Label(window.Transform, "MissionsPanel/Mode1/Band/StarTotal/Text"));
        Assert.Equal("2 / 15", Label(window.Transform, "MissionsPanel/Mode2/Band/StarTotal/Text"));
        Assert.Equal("0 / 15", Label(window.Transform, "MissionsPanel/Mode4/Band/StarTotal/Text"));
        Assert.Equal("2 / 33", Label(window.Transform, "RacesPanel/RaceList/StarTotal/Text"));
        Assert.Equal(2, Lit(window.Transform.Find("RacesPanel/RaceList")!, StoreKeys.LevelKeyNumber(StoreKeys.RaceWhichLevelOf(3)).ToString()));
    }

    [Fact]
    public void On_every_mission_button_the_lesson_lies_clear_of_the_number_stars_and_time_inside_the_button()
    {
        var runtime = new Runtime();
        SceneCatalog.Register(runtime.Scenes);
        runtime.Settings.SetInt(StoreKeys.PrivacyAnswered, 1);
        runtime.Scenes.LoadNow(SceneCatalog.Menu);
        runtime.Tick(0f);
        var window = runtime.FindOfType<MainMenu>()!.Windows!.LevelWindow;
        window.Show();
        runtime.Tick(0f);

        for (var level = 1; level <= StoreKeys.MissionLevels; level++)
        {
            // Levels 1 to 10 are group 0, then each five make a group: 11 to 15 give 1, and 16
            // gives 1 + 5 / 5 = 2.
            var group = level <= 10 ? 0 : 1 + (level - 11) / 5;
            var page = window.Transform.Find($"MissionsPanel/Mode{group}_Levels")!;
            // The page is shown and a frame is run before any box on it is read.
            page.SceneObject.Show();
            runtime.Tick(0f);
            var button = page.Find(level.ToString())!;
            var lesson = Box(button, "Lesson");
            var records = new[] { "Star1", "Star2", "Star3", "BestTime" }.Select(n => Box(button, n)).ToList();
            var number = button.Find("Number/Value")!.SceneObject.GetComponent<Label>()!;
            // The number's line of text, centred in its box, not the box.
            var digits = Box(button, "Number");
            // Y grows downwards. A box at Y 10, 40 high, with font size 20 has its text centred at
            // 30, so the text ends at 10 + (40 + 20) / 2 = 40.
            var digitsBottom = digits.Y + (digits.Height + number.FontSize) * 0.5f;
            // A box lies wholly inside the button exactly when cutting it to the button leaves it
            // unchanged.
            Assert.All(records.Append(lesson), box => Assert.True(Box(button, null).Intersect(box) == box, $"level {level}: {box} outside the button"));
            Assert.All(records, box => Assert.False(Overlap(lesson, box), $"level {level}: the lesson {lesson} covers {box}"));
            Assert.True(digitsBottom <= lesson.Y, $"level {level}: the number reaches {digitsBottom}, the lesson starts at {lesson.Y}");
        }
    }

    private static Rect Box(Transform button, string? child) => (child is null ? button : button.Find(child)!).SceneObject.GetComponent<UiRect>()!.Rect;

    /// <summary>
    /// Boxes that merely share an edge have a common area of no width or no height and do not count
    /// as overlapping.
    /// </summary>
    private static bool Overlap(Rect a, Rect b)
    {
        var both = a.Intersect(b);
        return both.Width > 0f && both.Height > 0f;
    }

    private static string Label(Transform from, string path) => from.Find(path)!.SceneObject.GetComponent<Label>()!.Text;

    /// <summary>
    /// Stars are told apart by colour: all of them must exist on the button, and the gold ones are
    /// counted.
    /// </summary>
    private static int Lit(Transform page, string button) =>
        Enumerable.Range(1, StarRules.Most).Count(i => page.Find(button + "/Star" + i)!.SceneObject.GetComponent<Image>()!.Colour == MenuStyle.Gold);
}

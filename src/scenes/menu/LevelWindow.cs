/*
 * Builds the level selection and hands the menu the pieces it drives later. Build lays out the top
 * bar, the two tabs and their panels; Groups then fills the mission panel with cards and pages,
 * and Races fills the race panel with a single list. Both make their buttons through LevelButton
 * and append to two shared lists, badges and totals, which Build copies into one LevelBests
 * component, so that step has to follow both calls. LevelObjects carries the cards, locks and
 * buttons to menu.LevelSelect. Creation order also decides what lies on top: cards come before
 * pages, and tabs before the race lock.
 */
using System.Globalization;
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The level selection: a tab of mission groups, browsed card by card, each opening its page of level
/// buttons, and a tab of race levels behind the race-mode lock. Every level button carries its number
/// as its name and a lock picture the menu shows or hides.
/// </summary>
public static class LevelWindow
{
    /// <summary>
    /// These tables are read by the same group index, from 0 to LevelSelection.MissionGroups - 1. A
    /// further group needs an entry in all four and in AircraftNames.All, or building the window
    /// throws on the missing index.
    /// </summary>
    private static readonly string[] GroupTitles = ["FIRST FLIGHTS", "COUNTRY WORK", "FAST JETS", "HEAVY METAL"];
    /// <summary>
    /// Fixed text that has to agree with FirstLevel and LevelsIn, which place the real buttons. For
    /// group 1 they give a first level of 11 and a count of 5, hence 11–15.
    /// </summary>
    private static readonly string[] GroupLevels = ["LEVELS 1–10", "LEVELS 11–15", "LEVELS 16–20", "LEVELS 21–25"];
    private static readonly string[] GroupStories =
    [
        "Take-offs, circuits and landings at home.",
        "Fire fighting, goods drops and spot landings.",
        "Engine failures and routes against the clock.",
        "Long routes and heavy landings.",
    ];
    /// <summary>
    /// One colour ties a group together: it paints the band of the card, the lit pips and the level
    /// buttons on the page.
    /// </summary>
    private static readonly Colour[] GroupColours = [Colour.FromHex(0x2D7FF9), Colour.FromHex(0x2FB36B), Colour.FromHex(0xE5484D), Colour.FromHex(0x8E5BD9)];

    /// <summary>
    /// Shared by the race tab and the cover over it, so moving one moves the other. The missions
    /// tab sits at -134, which puts the centres 268 apart and leaves a gap of 18 between tabs 250
    /// wide.
    /// </summary>
    private const float RacesTabX = 134f;
    private static readonly Vector2 TabSize = new(250f, 62f);
    private static readonly Vector2 PanelSize = new(1020f, 470f);
    private static readonly Vector2 PanelAt = new(0f, 52f);
    private static readonly Vector2 RaceButtonSize = new(140f, 140f);
    // Taller than a race's, for the lesson between the number and the records.
    private static readonly Vector2 MissionButtonSize = new(140f, 172f);

    /// <summary>
    /// Needs b.Menu.LevelSelect to exist beforehand, since the arrows and level buttons call it and
    /// its Objects are assigned here. The settings store is read during the call as well, for the
    /// progress pips.
    /// </summary>
    public static SceneObject Build(MenuBuild b)
    {
        var menu = b.Menu;
        var art = b.Art;
        var window = MenuKit.Window(b.Canvas, "Levels");
        MenuKit.Fill(window, "Dim", Colour.FromHex(0x060A12).WithAlpha(0.45f)).BlocksPointer = false;
        menu.Balance.Add(MenuKit.TopBar(window, art, "SELECT LEVEL", menu.CloseLevelWindow));
        var hangar = MenuKit.Quiet(window, "HangarButton", "HANGAR", MenuKit.TopRight, new Vector2(-MenuStyle.Margin - 226f, 14f), new Vector2(190f, 56f), art.Plane, 22f);
        hangar.OnClick.AddListener(menu.PlayClick);
        hangar.OnClick.AddListener(menu.OpenHangarFromLevels);

        var missions = MenuKit.Window(window, "MissionsPanel", shown: true);
        var races = MenuKit.Window(window, "RacesPanel");
        var missionsTab = Tab(window, "MissionsTab", "MISSIONS", -134f, art.Plane);
        var racesTab = Tab(window, "RacesTab", "RACES", RacesTabX, art.Flag);
        var missionsMark = Selected(missionsTab.SceneObject);
        var racesMark = Selected(racesTab.SceneObject);
        // The missions panel is the one created as shown, so the race mark is hidden to agree with
        // it. After this, Switch changes a panel and its mark together.
        racesMark.Hide();
        missionsTab.OnClick.AddListener(menu.PlayClick);
        missionsTab.OnClick.AddListener(menu.Events.SendMissionsTab);
        missionsTab.OnClick.AddListener(() => Switch(missions, races, missionsMark, racesMark));
        racesTab.OnClick.AddListener(menu.PlayClick);
        racesTab.OnClick.AddListener(menu.Events.SendRacesTab);
        racesTab.OnClick.AddListener(() => Switch(races, missions, racesMark, missionsMark));
        // Has to come after the race tab is made: siblings built later lie over earlier ones, and
        // the cover must lie over the tab to catch its presses.
        var (raceTabLock, raceTabPointer) = RaceModeLock(window, art, RacesTabX);

        var badges = new List<BestBadge>();
        var totals = new List<StarTotal>();
        var groups = Groups(missions, b, badges, totals);
        var (raceButtons, raceLocks) = Races(races, b, badges, totals);
        // MissionButtons and RaceButtons leave out the first level of their kind, which has no
        // lock; mission 1 travels separately as FirstLevelButton. It is found by the name "1",
        // which LevelButton makes from the key number, so renaming the buttons would break this
        // lookup.
        menu.LevelSelect.Objects = new LevelObjects
        {
            GroupCards = groups.Cards,
            GroupTags = groups.Tags,
            GroupLocks = groups.Locks,
            GroupPages = groups.Pages,
            PreviousGroupArrow = groups.Previous,
            NextGroupArrow = groups.Next,
            FirstLevelButton = groups.Pages[0].Find("1")!,
            MissionButtons = groups.Buttons,
            MissionLocks = groups.LockPictures,
            RaceButtons = raceButtons,
            RaceLocks = raceLocks,
            RaceTabLock = raceTabLock,
            RaceTabPointer = raceTabPointer,
        };
        // The lists are complete only now. They hold the missions first, in level order, and then
        // the races; the totals follow the same order, one for each group and a last one for the
        // races.
        window.AddComponent(new LevelBests { Badges = badges.ToArray(), Totals = totals.ToArray(), Lit = MenuStyle.Gold, Unlit = LevelRecords.Unlit });
        return window;
    }

    /// <summary>
    /// Sets all four states outright instead of toggling them, so pressing the tab that is already
    /// open changes nothing.
    /// </summary>
    private static void Switch(SceneObject show, SceneObject hide, SceneObject showMark, SceneObject hideMark)
    {
        show.Show();
        hide.Hide();
        showMark.Show();
        hideMark.Hide();
    }

    private static Button Tab(SceneObject window, string name, string caption, float x, Texture icon) =>
        MenuKit.Quiet(window, name, caption, MenuKit.TopCentre, new Vector2(x, MenuStyle.BarHeight + 14f), TabSize, icon, 26f);

    /// <summary>
    /// The negative stretch pushes the frame 4 units past the tab on each side, room for a border
    /// of the same width. The corner radius grows by 4 too, which keeps the curve parallel to the
    /// tab's own.
    /// </summary>
    private static SceneObject Selected(SceneObject tab)
    {
        var frame = tab.AddChild("Selected");
        frame.AddComponent<UiRect>().Stretch(-4f);
        var image = frame.AddComponent<Image>();
        image.Colour = Colour.Clear;
        image.BorderColour = UiStyle.Primary;
        image.BorderWidth = 4f;
        image.CornerRadius = UiStyle.ButtonRadius + 4f;
        image.BlocksPointer = false;
        return frame;
    }

    /// <summary>
    /// A cover over the race tab that stops it until the race mode opens, and a blinking badge once it
    /// has. The cover lies beside the tab, not in it: a picture inside a button passes presses on to it.
    /// </summary>
    private static (SceneObject Lock, SceneObject Finger) RaceModeLock(SceneObject window, MenuArt art, float x)
    {
        // Sized 4 units over the tab both ways and placed 2 units higher, so a rim of 2 hides the
        // tab's edges.
        var cover = MenuKit.Place(window, "RaceModeLock", MenuKit.TopCentre, new Vector2(x, MenuStyle.BarHeight + 12f), TabSize + new Vector2(4f, 4f));
        // This picture leaves BlocksPointer at its default, where the decorative ones turn it off:
        // catching the pointer is its job.
        var image = cover.AddComponent<Image>();
        image.Colour = Colour.FromHex(0x0A0F19);
        image.CornerRadius = UiStyle.ButtonRadius;
        MenuKit.Icon(cover, "Lock", art.Lock, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(34f, 34f), MenuStyle.Gold);
        MenuText.Label(MenuKit.Place(cover, "Caption", new Vector2(1f, 0f), new Vector2(-12f, 6f), new Vector2(180f, 28f)), "RACES", 24f, TextAlign.Center, MenuStyle.Gold);
        MenuText.Label(MenuKit.Place(cover, "Hint", new Vector2(1f, 1f), new Vector2(-12f, -6f), new Vector2(180f, 20f)), "FROM MISSION 5", 15f, TextAlign.Center, UiStyle.TextDim);

        var finger = MenuKit.Place(window, "RaceModeFinger", MenuKit.TopCentre, new Vector2(x + TabSize.X * 0.5f - 30f, MenuStyle.BarHeight - 8f), new Vector2(92f, 40f));
        var blink = finger.AddChild("Badge");
        blink.AddComponent<UiRect>().Stretch();
        var badge = blink.AddComponent<Image>();
        badge.Colour = MenuStyle.Gold;
        badge.CornerRadius = 20f;
        badge.BlocksPointer = false;
        MenuText.Label(blink, "NEW", 22f, TextAlign.Center, Colour.FromHex(0x3A2A00));
        // The clip blinks the child and not the finger itself. The finger's own shown state
        // therefore stays under the menu's control, through RaceTabPointer, and it starts hidden.
        finger.AddComponent(new Animator { Controller = Blink("Badge") });
        finger.Hide();
        return (cover, finger);
    }

    /// <summary>
    /// Shows the child at the path until 0.6, hides it until 0.9, then shows it and loops. The path
    /// must equal the name of a child of the object that holds the Animator: "Badge" under the
    /// finger, "Pulse" under the first level's button.
    /// </summary>
    private static AnimatorController Blink(string path) => AnimatorController.Single(new AnimationClip("blink", loop: true)
        .Add(new ShownTrack(path, new Keyframe<bool>(0f, true), new Keyframe<bool>(0.6f, false), new Keyframe<bool>(0.9f, true))));

    private static (SceneObject[] Cards, SceneObject[] Tags, SceneObject?[] Locks, SceneObject[] Pages, Button Previous, Button Next, Button[] Buttons, SceneObject?[] LockPictures) Groups(SceneObject panel, MenuBuild b, List<BestBadge> badges, List<StarTotal> totals)
    {
        var menu = b.Menu;
        var art = b.Art;
        var previous = MenuKit.Arrow(panel, "Lvlbtnleft", art.ArrowLeft, MenuKit.Centre, new Vector2(-420f, PanelAt.Y));
        previous.OnClick.AddListener(menu.LevelSelect.ShowPreviousGroup);
        // Group 0 is the card shown at the start, so there is nothing before it to go back to.
        previous.Interactable = false;
        var next = MenuKit.Arrow(panel, "Lvlbtnright", art.ArrowRight, MenuKit.Centre, new Vector2(420f, PanelAt.Y));
        next.OnClick.AddListener(menu.LevelSelect.ShowNextGroup);
        var cards = new SceneObject[LevelSelection.MissionGroups];
        var tags = new SceneObject[LevelSelection.MissionGroups];
        var locks = new SceneObject?[LevelSelection.MissionGroups];
        var pages = new SceneObject[LevelSelection.MissionGroups];
        for (var g = 0; g < cards.Length; g++)
        {
            (cards[g], tags[g], locks[g]) = GroupCard(panel, b, g, pages);
            // For missions the key number of a record is the level number itself, so the total of
            // group 2 starts at key 16 and counts 5.
            totals.Add(LevelRecords.Total(cards[g].Find("Band")!, b.Art, FirstLevel(g), LevelsIn(g)));
        }
        // Built after the cards, so they lie over them.
        var buttons = new Button[StoreKeys.MissionLevels - 1];
        // Level 1 has no slot, so level n is kept at n - 2: level 2 at 0, level 25 at 23. Both
        // arrays share that index, and StoreKeys.MissionLevels must be at least 25 for the pages
        // to fit.
        var lockPictures = new SceneObject?[StoreKeys.MissionLevels - 1];
        for (var g = 0; g < cards.Length; g++)
        {
            // A page reaches 510 to either side of the centre and is built after the arrows at 420
            // as well as after the cards and tags, so an open page lies over them all.
            pages[g] = Page(panel, b, g, badges, buttons, lockPictures);
        }
        return (cards, tags, locks, pages, previous, next, buttons, lockPictures);
    }

    /// <summary>
    /// Makes one card with its tag and, past the first group, its lock; the lock is null for group
    /// 0. The pages array is still empty at this point and is only kept for the open button.
    /// </summary>
    private static (SceneObject Card, SceneObject Tag, SceneObject? Lock) GroupCard(SceneObject panel, MenuBuild b, int g, SceneObject[] pages)
    {
        var art = b.Art;
        var card = MenuKit.Card(panel, "Mode" + (g + 1), MenuKit.Centre, PanelAt + new Vector2(0f, -24f), new Vector2(660f, 360f), Colour.FromHex(0x13203A)).SceneObject;
        var band = MenuKit.Place(card, "Band", MenuKit.TopLeft, Vector2.Zero, new Vector2(0f, 120f));
        // Stretches the band across the card: the anchors span the full width, so the size adds 0
        // to it and sets only the height of 120.
        band.GetComponent<UiRect>()!.AnchorMax = new Vector2(1f, 0f);
        var bandImage = band.AddComponent<Image>();
        bandImage.Colour = GroupColours[g];
        bandImage.CornerRadius = UiStyle.PanelRadius;
        bandImage.BlocksPointer = false;
        MenuKit.Text(band, "Number", (g + 1).ToString(CultureInfo.InvariantCulture), new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(80f, 90f), 80f);
        MenuKit.Text(band, "Title", GroupTitles[g], new Vector2(0f, 0.5f), new Vector2(126f, -16f), new Vector2(500f, 50f), 44f, TextAlign.Start);
        MenuKit.Text(band, "Range", GroupLevels[g], new Vector2(0f, 0.5f), new Vector2(128f, 26f), new Vector2(500f, 30f), 22f, TextAlign.Start, Colour.White.WithAlpha(0.85f));
        MenuKit.Text(card, "Story", GroupStories[g], MenuKit.TopLeft, new Vector2(32f, 134f), new Vector2(600f, 44f), 24f, TextAlign.Start, UiStyle.TextDim);
        Progress(card, b.Runtime.Settings, g);
        var open = MenuKit.Primary(card, "Open", "SHOW LEVELS", MenuKit.BottomCentre, new Vector2(160f, -28f), new Vector2(300f, 76f), art.Play, 28f);
        open.OnClick.AddListener(b.Menu.PlayClick);
        // Looks the page up when pressed, not now. Groups fills the array after the cards are
        // made, so reading pages[g] here straight away would give null.
        open.OnClick.AddListener(() => pages[g].Show());
        open.Role = FocusRole.Main;
        SceneObject? groupLock = null;
        if (g > 0)
        {
            groupLock = MenuKit.Place(card, "Mode" + (g + 1) + "Lock", MenuKit.TopRight, new Vector2(-22f, 38f), new Vector2(150f, 44f));
            var badge = groupLock.AddComponent<Image>();
            badge.Colour = Colour.FromHex(0x0A0F19).WithAlpha(0.8f);
            badge.CornerRadius = 22f;
            badge.BlocksPointer = false;
            MenuKit.Icon(groupLock, "Lock", art.Lock, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(28f, 28f), MenuStyle.Gold);
            MenuText.Label(MenuKit.Place(groupLock, "Caption", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(98f, 34f)), "LOCKED", 20f, TextAlign.Center, MenuStyle.Gold);
            // The lock picture is the only switch: LockedButton rereads it in each frame and when
            // enabled, so hiding the lock brings the button to life. It is left shown here, which
            // means the group starts out locked.
            card.AddComponent(new LockedButton { Target = open, Lock = groupLock });
        }
        // Beside the button along the card's foot, so the card reads as one block.
        var tag = MenuKit.Place(panel, "Mode" + (g + 1) + "Tag", MenuKit.Centre, PanelAt + new Vector2(-160f, 112f), new Vector2(300f, 60f));
        var pill = tag.AddComponent<Image>();
        pill.Colour = UiStyle.Pill;
        pill.CornerRadius = 24f;
        pill.BlocksPointer = false;
        MenuKit.Icon(tag, "Plane", art.Plane, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(30f, 30f), MenuStyle.Gold);
        MenuText.Label(MenuKit.Place(tag, "Caption", new Vector2(0f, 0f), new Vector2(56f, 6f), new Vector2(230f, 24f)), "RECOMMENDED", 16f, TextAlign.Start, UiStyle.TextDim);
        MenuText.Label(MenuKit.Place(tag, "Aircraft", new Vector2(0f, 1f), new Vector2(56f, -6f), new Vector2(230f, 28f)), AircraftNames.All[g], 22f, TextAlign.Start, MenuStyle.Gold);
        card.SetShown(g == 0);
        // The tag is a child of the panel, not of the card, so hiding a card does not hide it; the
        // two have to be switched together.
        tag.SetShown(g == 0);
        return (card, tag, groupLock);
    }

    /// <summary>A row of pips, one per level of the group, lit for each level done, and the count of them.</summary>
    private static void Progress(SceneObject card, SettingsStore store, int g)
    {
        var first = LevelSelection.GroupFirstLevels[g];
        // A group runs up to the first level of the next one, so firsts of 11 and 16 give 5. The
        // last group has no next and runs to StoreKeys.MissionLevels, both ends counted. These
        // bounds come from LevelSelection, while the pages use FirstLevel and LevelsIn, so a
        // change to the groups has to reach both.
        var count = g + 1 < LevelSelection.GroupFirstLevels.Length ? LevelSelection.GroupFirstLevels[g + 1] - first : StoreKeys.MissionLevels - first + 1;
        var done = 0;
        for (var i = 0; i < count; i++)
        {
            // Only a stored 1 counts as done. The store is read while the card is built, and no
            // reference to the pips or the count is kept for repainting them.
            var lit = store.GetInt(StoreKeys.MissionLevelDone(first + i)) == 1;
            done += lit ? 1 : 0;
            // Ten pips are as many as fit: the tenth ends at 32 + 9 * 44 + 36 = 464, and the count
            // begins at 660 - 32 - 160 = 468.
            var pip = MenuKit.Place(card, "Pip", MenuKit.TopLeft, new Vector2(32f + i * 44f, 196f), new Vector2(36f, 16f)).AddComponent<Image>();
            pip.Colour = lit ? GroupColours[g] : Colour.FromHex(0x2A3550);
            pip.CornerRadius = 8f;
            pip.BlocksPointer = false;
        }
        MenuKit.Text(card, "Done", done.ToString(CultureInfo.InvariantCulture) + " / " + count.ToString(CultureInfo.InvariantCulture), MenuKit.TopRight, new Vector2(-32f, 186f), new Vector2(160f, 36f), 24f, TextAlign.End, UiStyle.Text);
    }

    /// <summary>The page of one group's level buttons, lying over the cards until closed.</summary>
    private static int FirstLevel(int group) => group == 0 ? 1 : 11 + (group - 1) * 5;

    /// <summary>
    /// FirstLevel steps by these sizes: group 0 covers 1 to 10, and group 3 starts at 11 + (3 - 1)
    /// * 5 = 21 and ends at 25.
    /// </summary>
    private static int LevelsIn(int group) => group == 0 ? 10 : 5;

    private static SceneObject Page(SceneObject panel, MenuBuild b, int g, List<BestBadge> badges, Button[] buttons, SceneObject?[] lockPictures)
    {
        var menu = b.Menu;
        // Pages are numbered from 0 and cards from 1, so the card "Mode1" opens the page
        // "Mode0_Levels".
        var page = MenuKit.Card(panel, "Mode" + g + "_Levels", MenuKit.Centre, PanelAt, PanelSize, Colour.FromHex(0x101B31)).SceneObject;
        var close = MenuKit.Quiet(page, "CloseLevels", null, MenuKit.TopLeft, new Vector2(20f, 18f), new Vector2(60f, 56f), b.Art.ArrowLeft);
        close.OnClick.AddListener(menu.PlayClick);
        close.OnClick.AddListener(page.Hide);
        close.Role = FocusRole.Back;
        MenuKit.Text(page, "Title", GroupTitles[g], MenuKit.TopLeft, new Vector2(98f, 20f), new Vector2(520f, 52f), 38f, TextAlign.Start);
        MenuKit.Text(page, "Range", GroupLevels[g], MenuKit.TopRight, new Vector2(-28f, 26f), new Vector2(300f, 40f), 24f, TextAlign.End, UiStyle.TextDim);
        var first = FirstLevel(g);
        var count = LevelsIn(g);
        for (var i = 0; i < count; i++)
        {
            // Declared inside the loop so that each click handler keeps its own level; a captured
            // i would have reached count by the time of a press.
            var level = first + i;
            // Five columns 180 apart, centred on 0. Ten levels take two rows and five take one: in
            // the first group, i = 7 falls in column 2 of row 1, at x = -360 + 360 = 0 and y = -52
            // + 186 = 134.
            var at = new Vector2(-2f * 180f + (i % 5) * 180f, count == 10 ? -52f + (i / 5) * 186f : 40f);
            var button = LevelButton(page, b.Art, level, level, "MISSION", at, MissionButtonSize, GroupColours[g], locked: level > 1, badges);
            var pressed = button.SceneObject;
            // The list is indexed from 0 and must follow level order: level 1 reads entry 0.
            Lesson(pressed, LevelFiles.All[level - 1].Lesson);
            button.OnClick.AddListener(() => menu.LevelSelect.SendMissionLevelClick(level));
            button.OnClick.AddListener(() => menu.LevelSelect.FlyMissionLevel(pressed));
            if (level == 1)
            {
                Pulse(pressed);
            }
            else
            {
                buttons[level - 2] = button;
                lockPictures[level - 2] = pressed.Find("Lock");
            }
        }
        page.Hide();
        return page;
    }

    private static (Button[] Buttons, SceneObject?[] Locks) Races(SceneObject panel, MenuBuild b, List<BestBadge> badges, List<StarTotal> totals)
    {
        var menu = b.Menu;
        var buttons = new Button[StoreKeys.RaceLevels - 1];
        var lockPictures = new SceneObject?[StoreKeys.RaceLevels - 1];
        var card = MenuKit.Card(panel, "RaceList", MenuKit.Centre, PanelAt, PanelSize, Colour.FromHex(0x101B31)).SceneObject;
        MenuKit.Icon(card, "Trophy", b.Art.Trophy, MenuKit.TopLeft, new Vector2(28f, 20f), new Vector2(52f, 52f), MenuStyle.Gold);
        MenuKit.Text(card, "Title", "RACES", MenuKit.TopLeft, new Vector2(96f, 20f), new Vector2(400f, 52f), 38f, TextAlign.Start);
        MenuKit.Text(card, "Story", "Beat every rival to the finish line.", MenuKit.TopRight, new Vector2(-200f, 26f), new Vector2(520f, 40f), 23f, TextAlign.End, UiStyle.TextDim);
        totals.Add(LevelRecords.Total(card, b.Art, StoreKeys.RaceWhichLevelOf(1) + 1, StoreKeys.RaceLevels));
        for (var r = 1; r <= StoreKeys.RaceLevels; r++)
        {
            // The loop variable is shared by all rounds, so a handler that captured r itself would
            // send RaceLevels + 1.
            var raceLevel = r;
            var row = r <= 6 ? 0 : 1;
            var column = row == 0 ? r - 1 : r - 7;
            var across = row == 0 ? 6 : 5;
            // Six races go in the first row and the rest in a second, each row centred by its own
            // width. Race 1 lands at (0 - 2.5) * 156 = -390 and race 7 at (0 - 2) * 156 = -312,
            // one row lower. The second row is laid out for five, so a race 12 would stand at 468
            // and stick out of the panel.
            var at = new Vector2((column - (across - 1) * 0.5f) * 156f, -40f + row * 162f);
            // Unlike a mission, a race has two numbers: the key that names the button and finds
            // its record, and r, which the player sees.
            var button = LevelButton(card, b.Art, StoreKeys.RaceWhichLevelOf(r) + 1, r, "RACE", at, RaceButtonSize, Colour.FromHex(0xF26B1D), locked: r > 1, badges);
            var pressed = button.SceneObject;
            button.OnClick.AddListener(() => menu.LevelSelect.SendRaceLevelClick(raceLevel));
            button.OnClick.AddListener(() => menu.LevelSelect.FlyRaceLevel(pressed));
            if (r > 1)
            {
                buttons[r - 2] = button;
                lockPictures[r - 2] = pressed.Find("Lock");
            }
        }
        return (buttons, lockPictures);
    }

    /// <summary>A level button named by its key number, showing the level as the player counts it, its record and its lock picture.</summary>
    private static Button LevelButton(SceneObject parent, MenuArt art, int name, int shownNumber, string kind, Vector2 at, Vector2 size, Colour colour, bool locked, List<BestBadge> badges)
    {
        var button = MenuKit.Button(parent, name.ToString(CultureInfo.InvariantCulture), null, MenuKit.Centre, at, size, colour, colour.Scaled(0.55f));
        // The keyboard's focus lands on the last level open, the one to play next.
        button.Role = FocusRole.Main;
        var face = button.SceneObject;
        MenuText.Label(MenuKit.Place(face, "Kind", MenuKit.TopCentre, new Vector2(0f, 14f), new Vector2(130f, 26f)), kind, 19f, TextAlign.Center, Colour.White.WithAlpha(0.85f));
        UiKit.Label(MenuKit.Place(face, "Number", MenuKit.Centre, new Vector2(0f, -2f), new Vector2(130f, 70f)), "Value", shownNumber.ToString(CultureInfo.InvariantCulture), 56f);
        badges.Add(LevelRecords.Badge(face, art, name));
        if (locked)
        {
            // Page and Races fetch this child by the name "Lock". It is added last so that it
            // shades the number and the stars, and it lets presses through, so showing it does not
            // by itself disable the button.
            var cover = face.AddChild("Lock");
            cover.AddComponent<UiRect>().Stretch();
            var shade = cover.AddComponent<Image>();
            shade.Colour = MenuStyle.Locked;
            shade.CornerRadius = UiStyle.ButtonRadius;
            shade.BlocksPointer = false;
            var badge = MenuKit.Place(cover, "Badge", MenuKit.BottomRight, new Vector2(8f, 8f), new Vector2(50f, 50f)).AddComponent<Image>();
            badge.Colour = Colour.FromHex(0x0A0F19);
            badge.CornerRadius = 25f;
            badge.BorderColour = MenuStyle.Gold;
            badge.BorderWidth = 2f;
            badge.BlocksPointer = false;
            MenuKit.Icon(badge.SceneObject, "Padlock", art.Lock, MenuKit.Centre, Vector2.Zero, new Vector2(30f, 30f), MenuStyle.Gold);
        }
        return button;
    }

    /// <summary>What the level teaches, in small print under its number and above its stars and time.</summary>
    private static void Lesson(SceneObject button, string lesson)
    {
        // Lifts the number by 28 to make room. Measured from the foot, the time takes 6 to 28 and
        // the stars 28 to 50, so the lesson starts at 52.
        button.Find("Number")!.GetComponent<UiRect>()!.Position = new Vector2(0f, -30f);
        MenuText.Label(MenuKit.Place(button, "Lesson", MenuKit.BottomCentre, new Vector2(0f, -52f), new Vector2(128f, 36f)), lesson, 14f, TextAlign.Center, Colour.White.WithAlpha(0.9f));
    }

    /// <summary>A ring round the first level's button that blinks until the level is done.</summary>
    private static void Pulse(SceneObject button)
    {
        var ring = MenuKit.Outline(button, "Pulse", 8f, MenuStyle.Gold, 5f);
        // Hidden until the clip's first key shows it, so no ring stands still before the Animator
        // runs.
        ring.Hide();
        button.AddComponent(new Animator { Controller = Blink("Pulse") });
    }
}

/*
 * Builds a complete main menu in code, so that tests can run it without a scene file. The
 * constructor fills the store, hangs the named parts under a hidden Root, hands them to MainMenu
 * and shows Root last; Start then runs the first frame. Tests look parts up by name with Object
 * and Shown, or read the arrays and Menu directly. Fixtures may share a Runtime, and only the
 * first one on it registers the scenes.
 */
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Tests.Game.Frontend;

/// <summary>
/// A menu scene with every object <see cref="MainMenu"/> works on, each a plain named object (buttons
/// carry a <see cref="Button"/>), laid out as a scene would leave them: windows hidden but the loading
/// and splash overlays, group cards 2 to 4 hidden, every lock shown. Scenes 2 and 3 are registered as
/// empty markers so a hand-over can be seen.
/// </summary>
public sealed class MenuFixture
{
    public const int MenuScene = 1;
    public const int TailStickers = 20;
    public const int WingStickers = 16;
    /// <summary>
    /// Prices of aircraft 2, 3 and 4, in the order of BuyButtons. The constructor hands out a
    /// clone, so a menu that changes its prices leaves this shared array as it is.
    /// </summary>
    public static readonly int[] DefaultPrices = [6000, 9000, 12000];

    public MenuFixture(Runtime? runtime = null, Action<SettingsStore>? store = null)
    {
        Runtime = runtime ?? new Runtime();
        // The menu scene's loader builds a fixture on this same Runtime. The check keeps that
        // inner one from registering again, so Built is set on the fixture that registered and not
        // on the one just built.
        if (!Runtime.Scenes.Has(MenuScene))
        {
            Runtime.Scenes.Register(MenuScene, "menu", r => Built = new MenuFixture(r));
            Runtime.Scenes.Register(MainMenu.MissionScene, "mission", r => r.CreateObject("MissionMarker"));
            Runtime.Scenes.Register(MainMenu.RaceScene, "race", r => r.CreateObject("RaceMarker"));
        }
        // Runs before the menu exists, so that its start finds the values in place.
        store?.Invoke(Runtime.Settings);
        // Hidden until the parts are handed over, because MainMenu is added while its Windows and
        // Objects are still to be filled in.
        Root = Runtime.CreateObject("Menu", shown: false);
        Menu = Root.AddComponent<MainMenu>();
        var m = Menu;
        m.Windows = new MenuWindows
        {
            LoadingCover = Part("Loading"),
            SplashCover = Part("Splash"),
            Glitter = Part("gliters", false),
            MainWindow = Part("mainMenu", false),
            LevelWindow = Part("Levels", false),
            HangarWindow = Part("Garage", false),
            SettingsWindow = Part("settingWindow", false),
            QuitDialog = Part("QuitWindow", false),
        };
        // Aircraft n stands at index n - 1, here as in Cards and RecommendedMarks.
        Models = [Model("FokerOBJ"), Model("TwoFanOBJ"), Model("m2jet"), Model("BoiengOBJ")];
        m.Hangar.Objects = new HangarObjects
        {
            NotEnoughCoinsDialog = Part("NotEnoughCoins", false),
            NoVideoDialog = Part("NoVideo", false),
            Models = Models,
            Cards = [Part("fokerpower", false), Part("twofanpower", false), Part("m2jetpower", false), Part("boiengpower", false)],
            RecommendedMarks = [Part("FokerReq", false), Part("TwoFanReq", false), Part("m2jetReq", false), Part("BoeingReq", false)],
            FlyButton = Part("FlyButton"),
            BuyButtons = [Part("Buy2", false), Part("Buy3", false), Part("Buy4", false)],
            Prices = (int[])DefaultPrices.Clone(),
            PreviousAircraftArrow = Button("Gbtnleft"),
            NextAircraftArrow = Button("Gbtnright"),
        };
        Labels = [Label("MainText"), Label("LevelText"), Label("Garagetext"), Label("SettingText"), Label("customizationText"), Label("stickerscustomizationText")];
        foreach (var label in Labels)
        {
            m.Balance.Add(label);
        }
        m.Settings.Objects = new SettingsObjects
        {
            JoystickIcon = Part("jtt", false),
            TiltIcon = Part("ttt", false),
            TiltFrame = Part("tt3", false),
            JoystickFrame = Part("jt3", false),
            SoundOnFace = Part("SoundNo"),
            SoundOffFace = Part("SoundYes"),
            VibrationOnFace = Part("VibNo"),
            VibrationOffFace = Part("VibYes"),
            GuidesOnFace = Part("GuidesOn"),
            GuidesOffFace = Part("GuidesOff"),
            SharePage = "",
            PrivacyPage = "",
        };
        // Level 1 is a plain object without a Button or a lock, and carries the pulse added below.
        var firstLevel = Part("1");
        // The mission arrays run from level 2 to 25. Race locks are named by race level, 2 to 11,
        // but race buttons by the running number, 27 to 36, so RaceLock2 goes with button 27. The
        // first group has null for its lock.
        m.LevelSelect.Objects = new LevelObjects
        {
            GroupPages = [Part("Mode0_Levels"), Part("Mode1_Levels", false), Part("Mode2_Levels", false), Part("Mode3_Levels", false)],
            GroupCards = [Part("Mode1"), Part("Mode2", false), Part("Mode3", false), Part("Mode4", false)],
            GroupTags = [Part("Mode1Tag"), Part("Mode2Tag", false), Part("Mode3Tag", false), Part("Mode4Tag", false)],
            GroupLocks = [null, Part("Mode2Lock"), Part("Mode3Lock"), Part("Mode4Lock")],
            MissionLocks = Enumerable.Range(2, 24).Select(n => (SceneObject?)Part("Lock" + n)).ToArray(),
            MissionButtons = Enumerable.Range(2, 24).Select(n => Button(n.ToString())).ToArray(),
            RaceLocks = Enumerable.Range(2, 10).Select(r => (SceneObject?)Part("RaceLock" + r)).ToArray(),
            RaceButtons = Enumerable.Range(27, 10).Select(n => Button(n.ToString())).ToArray(),
            PreviousGroupArrow = Button("Lvlbtnleft"),
            NextGroupArrow = Button("Lvlbtnright"),
            FirstLevelButton = firstLevel,
            RaceTabLock = Part("racemodelock"),
            RaceTabPointer = Part("racemodetutofinger", false),
        };
        Level1Pulse = firstLevel.AddComponent(new Animator { Controller = AnimatorController.Single(new AnimationClip("pulse", loop: true)) });
        Root.Show();
    }

    public Runtime Runtime { get; }

    public SceneObject Root { get; }

    public MainMenu Menu { get; }

    public SceneObject[] Models { get; }

    public Label[] Labels { get; }

    public Animator Level1Pulse { get; }

    /// <summary>The fixture that the last load of the menu scene built.</summary>
    public MenuFixture? Built { get; private set; }

    public SettingsStore Store => Runtime.Settings;

    /// <summary>Runs the menu's start and its first frame.</summary>
    public MenuFixture Start()
    {
        // A frame of length 0 runs the start without using up any of the delays that tests measure
        // from here.
        Runtime.Tick(0f);
        return this;
    }

    /// <summary>
    /// Finds hidden parts too, and throws on an unknown name, so that a misspelt name cannot pass
    /// for a hidden part.
    /// </summary>
    public SceneObject Object(string name) => FindHidden(Root, name)
        ?? throw new InvalidOperationException($"No object '{name}' in the menu fixture.");

    public bool Shown(string name) => Object(name).IsShown;

    /// <summary>
    /// The plane number counts from 1 to 4; other values run off the array.
    /// </summary>
    public ModelStickers Stickers(int plane) => Models[plane - 1].GetComponent<ModelStickers>()!;

    /// <summary>A button named like a level or aircraft button, as the scene's buttons are named.</summary>
    public SceneObject Pressed(string name) => Runtime.CreateObject(name);

    private SceneObject Part(string name, bool shown = true) => Runtime.CreateObject(name, Root, shown);

    private Label Label(string name) => Part(name).AddComponent<Label>();

    private Button Button(string name) => Part(name).AddComponent<Button>();

    /// <summary>
    /// Sticker names such as tail0 repeat in all four models, and a search by name returns only the
    /// first. Use Stickers to reach those of one aircraft.
    /// </summary>
    private SceneObject Model(string name)
    {
        var model = Part(name, false);
        SceneObject?[] Group(string prefix, int count) =>
            Enumerable.Range(0, count).Select(i => (SceneObject?)Runtime.CreateObject(prefix + i, model)).ToArray();
        model.AddComponent(new ModelStickers
        {
            TailStickers = Group("tail", TailStickers),
            LeftWingStickers = Group("left", WingStickers),
            RightWingStickers = Group("right", WingStickers),
        });
        return model;
    }

    /// <summary>
    /// Searches depth first and tests a node before its children, so the first match in child order
    /// wins; null means that the whole branch has none.
    /// </summary>
    private static SceneObject? FindHidden(SceneObject node, string name)
    {
        if (node.Name == name)
        {
            return node;
        }
        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            if (FindHidden(node.Transform.GetChild(i).SceneObject, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}

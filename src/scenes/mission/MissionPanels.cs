/*
 * Builds the cards shown over a mission when it ends, pauses or runs out of time, and returns
 * their parts in a PanelLayer. MissionScene.BuildParts calls Build once for a scene, then fills in
 * the level name and passes the layer on to the code that needs it. Apart from the OK button of
 * the no-video notice, no button gets its action here: MissionScene and MissionEffects bind
 * several of them later, once there is a level controller to act on. The private helpers make the
 * pieces that sit inside a card.
 */
using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The panel layer "Canvas_PanelGame" over the flying screen: completion (with the rate prompt inside
/// it), failure (with a skip button offered after repeated crashes), pause, the extra-time offer and
/// the no-video notice, on a dim backdrop. Buttons are named after the run controller's fields so
/// input scripts can press them.
/// </summary>
public static class MissionPanels
{
    public const string LayerName = "Canvas_PanelGame";
    public const int SortOrder = 10;

    private static readonly Vector2 Top = new(0.5f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 1f);
    private static readonly Vector2 ButtonSize = new(150f, 70f);

    public static PanelLayer Build(Runtime runtime)
    {
        var layer = UiKit.Canvas(runtime, LayerName, SortOrder);
        PanelKit.Backdrop(layer);

        // The extra height that the stars section takes up. The card grows by it and each row
        // under the stars moves down by it, so the layout follows StarsSection.Height: a height of
        // 100 would give 64, a card 604 tall and the reward row at 214.
        const float Below = StarsSection.Height - 36f;
        var complete = PanelKit.Card(layer, "Complete", new Vector2(700f, 540f + Below), "MISSION COMPLETE", UiStyle.Success);
        complete.Tag = RunTags.CompletePanel;
        // Left empty here; BuildParts writes the scene's title into it after Build returns.
        var levelName = PanelKit.Text(complete, "LevelName", "", UiStyle.BodySize, Top, new Vector2(0f, 92f), new Vector2(640f, 34f), UiStyle.TextDim);
        var stars = StarsSection.Build(complete, 130f);
        // MissionScene writes the completion reward into this row, and the level controller holds
        // the same text as its RewardText.
        var reward = PanelKit.CoinRow(complete, "Reward", "REWARD", new Vector2(0f, 150f + Below), 460f, 54f);
        var completeCoins = PanelKit.CoinRow(complete, "Balance", "YOUR COINS", new Vector2(0f, 236f + Below), 460f, 32f);
        // Its click is bound in WireSceneButtons to the level controller's AskDoubleReward.
        var doubling = UiKit.Button(complete, "DoubleReward", "WATCH VIDEO  x2 COINS", Top, new Vector2(0f, 310f + Below), new Vector2(460f, 70f), UiStyle.Success, UiStyle.SuccessShade);
        // The four buttons of this row stand 170 apart and are 150 wide, which leaves gaps of 20
        // and a row of 660 in the 700-wide card. A wider button or a fifth one needs new positions
        // for all of them.
        var cMenu = UiKit.SecondaryButton(complete, "CMenu", "MENU", Bottom, new Vector2(-255f, -34f), ButtonSize);
        var cRestart = UiKit.SecondaryButton(complete, "CRestart", "RETRY", Bottom, new Vector2(-85f, -34f), ButtonSize);
        var cSkip = UiKit.SecondaryButton(complete, "CSkip", "SKIP", Bottom, new Vector2(85f, -34f), ButtonSize);
        var cNext = UiKit.PrimaryButton(complete, "CNext", "NEXT", Bottom, new Vector2(255f, -34f), ButtonSize);
        cNext.Role = FocusRole.Main;
        var rateUs = RatePrompt(complete);
        // Left of the stars, across from the best-time tag.
        var cReplay = ReplayButton(complete, "CReplay", new Vector2(-215f, 148f));

        var fail = PanelKit.Card(layer, "Fail", new Vector2(680f, 450f), "MISSION FAILED", UiStyle.Danger);
        // The card itself is not part of the returned PanelLayer, only its parts are, so code that
        // needs the whole card has to go by this tag. The pause card works the same way.
        fail.Tag = RunTags.FailPanel;
        PanelKit.Text(fail, "Message", "Shake it off and try again.", UiStyle.BodySize, Top, new Vector2(0f, 112f), new Vector2(600f, 40f), UiStyle.TextDim);
        var failCoins = PanelKit.CoinRow(fail, "Balance", "YOUR COINS", new Vector2(0f, 180f), 420f, 32f);
        var fMenu = UiKit.SecondaryButton(fail, "FMenu", "MENU", Bottom, new Vector2(-215f, -40f), new Vector2(180f, 76f));
        // MissionEffects decides what becomes of this button: on the last level it is hidden, on
        // the others it starts greyed out and gets its click there.
        var fSkip = UiKit.SecondaryButton(fail, "FSkip", "SKIP", Bottom, new Vector2(0f, -40f), new Vector2(180f, 76f));
        var fRestart = UiKit.PrimaryButton(fail, "FRestart", "TRY AGAIN", Bottom, new Vector2(215f, -40f), new Vector2(210f, 76f));
        fRestart.Role = FocusRole.Main;
        var skipOffer = SkipOffer(fail);
        var fReplay = ReplayButton(fail, "FReplay", new Vector2(0f, 245f));

        var pause = PanelKit.Card(layer, "Pause", new Vector2(560f, 490f), "PAUSED", UiStyle.Secondary);
        pause.Tag = RunTags.PausePanel;
        var pauseCoins = PanelKit.CoinRow(pause, "Balance", "YOUR COINS", new Vector2(0f, 112f), 400f, 32f);
        var pResume = UiKit.PrimaryButton(pause, "PResume", "RESUME", Top, new Vector2(0f, 196f), new Vector2(380f, 84f));
        // Centres at -97 and 97 with a width of 186 leave a gap of 8 and span 380 together, the
        // width of the RESUME button above them.
        var pRestart = UiKit.SecondaryButton(pause, "PRestart", "RESTART", Top, new Vector2(-97f, 306f), new Vector2(186f, 70f));
        var pMenu = UiKit.SecondaryButton(pause, "PMenu", "MENU", Top, new Vector2(97f, 306f), new Vector2(186f, 70f));
        // Enter resumes, and so do Escape, P and the pad's Start, which paused.
        pResume.Role = FocusRole.Main | FocusRole.Back;
        pResume.ShortcutKey = Key.P;
        var pHelp = UiKit.SecondaryButton(pause, "PHelp", "CONTROLS", Top, new Vector2(0f, 396f), new Vector2(380f, 60f));

        var offer = PanelKit.Card(layer, "ExtraTime", new Vector2(620f, 400f), "TIME'S UP!", UiStyle.Primary);
        PanelKit.Text(offer, "Offer", "Watch a short video and get 60 more seconds to finish the mission.", UiStyle.BodySize, Top, new Vector2(0f, 108f), new Vector2(540f, 90f), UiStyle.Text);
        // Bound in WireSceneButtons to AskExtraTime. The 60 seconds appear here and in the text
        // above only as words, so both must agree with the time that is really granted.
        var timeReward = UiKit.Button(offer, "TimeReward", "+60 SECONDS", Top, new Vector2(0f, 220f), new Vector2(380f, 78f), UiStyle.Success, UiStyle.SuccessShade);
        // Its click, bound in WireSceneButtons, hides this card and then fails the current run.
        var giveUp = UiKit.SecondaryButton(offer, "GiveUp", "GIVE UP", Bottom, new Vector2(0f, -30f), new Vector2(220f, 62f));
        timeReward.Role = FocusRole.Main;
        // Starts hidden, since the offer belongs only to a run whose time is up.
        offer.Hide();

        var noAds = PanelKit.Card(layer, "NoAds", new Vector2(520f, 300f), "NO VIDEO", UiStyle.Secondary);
        PanelKit.Text(noAds, "Message", "No video is ready right now. Please try again in a moment.", UiStyle.BodySize, Top, new Vector2(0f, 104f), new Vector2(460f, 80f));
        var ok = UiKit.PrimaryButton(noAds, "NoAdsOk", "OK", Bottom, new Vector2(0f, -30f), new Vector2(180f, 64f));
        // Can be bound on the spot because closing the notice needs neither the run nor the level
        // controller.
        ok.OnClick.AddListener(noAds.Hide);
        ok.Role = FocusRole.Back;

        return new PanelLayer
        {
            Root = layer,
            Complete = complete,
            RateUs = rateUs,
            ExtraTime = offer,
            NoAds = noAds,
            PauseCoins = pauseCoins,
            FailCoins = failCoins,
            CompleteCoins = completeCoins,
            Reward = reward,
            LevelName = levelName,
            Stars = stars,
            CNext = cNext,
            CSkip = cSkip,
            CRestart = cRestart,
            CMenu = cMenu,
            Double = doubling,
            PRestart = pRestart,
            PMenu = pMenu,
            PResume = pResume,
            PHelp = pHelp,
            FRestart = fRestart,
            FMenu = fMenu,
            FSkip = fSkip,
            SkipOffer = skipOffer,
            TimeReward = timeReward,
            GiveUp = giveUp,
            CReplay = cReplay,
            FReplay = fReplay,
        };
    }

    /// <summary>
    /// Both replay buttons share this size and look; the name tells them apart, and each card
    /// passes a position measured from its top centre.
    /// </summary>
    private static Button ReplayButton(SceneObject card, string name, Vector2 position) =>
        UiKit.SecondaryButton(card, name, "REPLAY", Top, position, new Vector2(156f, 44f));

    /// <summary>A gold tag over the failure panel's skip button, on show once skipping is offered.</summary>
    private static SceneObject SkipOffer(SceneObject fail)
    {
        var tag = UiKit.Place(fail, "SkipOffer", Bottom, new Vector2(0f, -104f), new Vector2(176f, 32f));
        var face = tag.AddComponent<Image>();
        face.Colour = UiStyle.Gold;
        face.CornerRadius = 16f;
        face.ShadowDepth = 3f;
        // The tag lies over the skip button, so it must let presses through to it.
        face.BlocksPointer = false;
        // Dark lettering on gold; the label's shadow is made transparent.
        UiKit.Label(tag, "Text", "UNLOCKED!", UiStyle.CaptionSize, colour: Colour.FromHex(0x3A2600)).ShadowColour = Colour.Clear;
        // Stays hidden until skipping is offered. MissionEffects hands it to the aircraft's
        // effects together with the button, or hands over neither on the last level.
        tag.Hide();
        return tag;
    }

    /// <summary>
    /// "Rate Us Panel" over the completion card, with "RateUSBtn", "LaterBtn" and the close button "Cross".
    /// It lives in the card, where the run finds it by path, but its shade reaches past the card's edges
    /// and is all but opaque, so the completion panel does not show through.
    /// </summary>
    private static SceneObject RatePrompt(SceneObject complete)
    {
        // Centred on the card and 2000 units to each side: the card is 700 wide, so the shade
        // reaches 1650 past its left and right edges.
        var holder = UiKit.Place(complete, "Rate Us Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(4000f, 4000f));
        // An alpha of 236 out of 255 is about 93 percent opaque.
        PanelKit.Backdrop(holder, Colour.FromBytes(5, 10, 20, 236));
        var card = PanelKit.Card(holder, "Prompt", new Vector2(620f, 360f), "ENJOYING PROPWASH?", UiStyle.Primary);
        PanelKit.Text(card, "Ask", "Tell other pilots what you think: it takes a moment and helps a lot.", UiStyle.BodySize, Top, new Vector2(0f, 100f), new Vector2(540f, 80f));
        var star = IconArt.StarBadge();
        for (var i = 0; i < 5; i++)
        {
            // Counting from the middle star puts the centres at -116, -58, 0, 58 and 116, so the
            // row is centred, with gaps of 8 between stars 50 wide.
            var image = UiKit.Place(card, "Star" + i, Top, new Vector2((i - 2) * 58f, 180f), new Vector2(50f, 50f)).AddComponent<Image>();
            image.Texture = star;
            image.Colour = UiStyle.Gold;
            image.BlocksPointer = false;
        }
        // The buttons belong to the panel itself, where the run finds them by path; they sit over the card's lower edge.
        var middle = new Vector2(0.5f, 0.5f);
        UiKit.PrimaryButton(holder, "RateUSBtn", "RATE NOW", middle, new Vector2(110f, 120f), new Vector2(200f, 68f));
        // The main role is on LATER although RATE NOW has the primary look, so the key for the
        // main button does not choose rating.
        UiKit.SecondaryButton(holder, "LaterBtn", "LATER", middle, new Vector2(-110f, 120f), new Vector2(200f, 68f)).Role = FocusRole.Main;
        // Half of the 620 by 360 prompt is 310 by 180, so with both centred the cross sits 8 units
        // in from the top right corner.
        var cross = UiKit.Button(holder, "Cross", "X", middle, new Vector2(302f, -172f), new Vector2(56f, 56f), UiStyle.Danger, UiStyle.DangerShade);
        // Half of the 56-unit side, which makes the button a circle; the two must change together.
        cross.SceneObject.GetComponent<Image>()!.CornerRadius = 28f;
        cross.Role = FocusRole.Back;
        return holder;
    }
}

/*
 * Builds the card's widgets once in the constructor and reuses them for each showing. Open paints
 * them in the ad's colours, resets the countdown and then presents the card, and ShowProgress
 * afterwards redraws it from the elapsed time it is given. The card keeps no clock and grants
 * nothing: HouseRewardedVideo measures the time, calls ShowProgress as it advances, and raises the
 * reward itself. Both buttons only close the card, which leads back to the video through the
 * callback passed to Open.
 */
using System.Numerics;

namespace Propwash.Platform;

/// <summary>
/// The rewarded video: a card that counts down while the "video" plays. The close button is there from
/// the start; closing before the end forfeits the reward.
/// </summary>
internal sealed class HouseRewardedCard : HouseCard
{
    public const string WatchingHint = "Watch to the end to earn your reward";
    public const string EarnedHint = "Reward earned!";
    public const string EarnedMark = "✓";

    private const float TrackWidth = 560f;

    /// <summary>
    /// One ready-made string per whole second, so the countdown creates no text while it runs and
    /// ShowProgress can compare by reference.
    /// </summary>
    private static readonly string[] Seconds = BuildSeconds();

    private readonly Image panel;
    private readonly Image ring;
    private readonly Image caption;
    private readonly Label headline;
    private readonly Label count;
    private readonly Label hint;
    private readonly UiRect fill;
    private readonly Image fillImage;
    private readonly SceneObject collect;
    private readonly Image collectFace;

    public HouseRewardedCard(SceneObject parent)
        : base(parent, "HouseRewarded")
    {
        HouseAdWidgets.Paint(Root, Colour.Black.WithAlpha(0.82f));
        var card = HouseAdWidgets.Box(Root, "Card", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(720f, 460f));
        panel = HouseAdWidgets.Paint(card, HouseAdWidgets.Ink, 28f);
        panel.BorderWidth = 2f;
        panel.ShadowDepth = 8f;
        var top = new Vector2(0.5f, 0f);
        var captionBox = HouseAdWidgets.Box(card, "Caption", top, top, new Vector2(0f, 24f), new Vector2(220f, 30f));
        caption = HouseAdWidgets.Paint(captionBox, Colour.White, 15f);
        HouseAdWidgets.Text(captionBox, "Text", 16f, HouseAdWidgets.Ink, text: "REWARDED VIDEO");
        headline = HouseAdWidgets.Text(HouseAdWidgets.Box(card, "Headline", top, top, new Vector2(0f, 62f), new Vector2(640f, 56f)), "Text", 40f, Colour.White);
        var dial = HouseAdWidgets.Box(card, "Countdown", top, top, new Vector2(0f, 130f), new Vector2(150f));
        ring = HouseAdWidgets.Paint(dial, Colour.Black.WithAlpha(0.3f), 75f);
        ring.BorderWidth = 6f;
        count = HouseAdWidgets.Text(dial, "Seconds", 72f, Colour.White);
        var track = HouseAdWidgets.Box(card, "Track", top, top, new Vector2(0f, 300f), new Vector2(TrackWidth, 14f));
        HouseAdWidgets.Paint(track, Colour.White.WithAlpha(0.15f), 7f);
        // Pinned to the middle of the track's left edge with no width, so the bar grows rightwards
        // as ShowProgress widens it.
        var bar = HouseAdWidgets.Box(track, "Fill", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 14f));
        fill = bar.GetComponent<UiRect>()!;
        fillImage = HouseAdWidgets.Paint(bar, Colour.White, 7f);
        hint = HouseAdWidgets.Text(HouseAdWidgets.Box(card, "Hint", top, top, new Vector2(0f, 326f), new Vector2(640f, 40f)), "Text", 22f, HouseAdWidgets.Dim);
        // Collecting runs the same Close as the close button; the reward does not depend on this
        // press.
        var collectButton = HouseAdWidgets.Press(card, HouseRewardedVideo.CollectButtonName, "COLLECT", top, top, new Vector2(0f, 376f), new Vector2(260f, 60f), Colour.White, HouseAdWidgets.Ink, Close);
        collectButton.Role = FocusRole.Main;
        collect = collectButton.SceneObject;
        collectFace = collectButton.GetComponent<Image>()!;
        HouseAdWidgets.Press(card, HouseRewardedVideo.CloseButtonName, "×", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-16f, 16f), new Vector2(52f, 52f), Colour.White.WithAlpha(0.12f), Colour.White, Close).Role = FocusRole.Back;
    }

    public void Open(HouseAd ad, Action onClosed)
    {
        panel.Colour = ad.Background;
        panel.BorderColour = ad.Accent.WithAlpha(0.6f);
        ring.BorderColour = ad.Accent;
        caption.Colour = ad.Accent;
        fillImage.Colour = ad.Accent;
        collectFace.Colour = ad.Accent;
        headline.Text = ad.Headline;
        collect.Hide();
        // Clears the full bar and the earned mark that an earlier showing may have left, before
        // the card is presented.
        ShowProgress(0f, HouseRewardedVideo.WatchSeconds);
        Present(onClosed);
    }

    /// <summary>Moves the dial and the bar; texts change only when the second or the state does.</summary>
    public void ShowProgress(float watched, float length)
    {
        // A late frame can overshoot: 5.2 of 5 seconds gives 1.04, held to 1 so the bar stays
        // inside its track.
        var progress = Math.Clamp(watched / length, 0f, 1f);
        fill.Size = new Vector2(TrackWidth * progress, fill.Size.Y);
        var done = progress >= 1f;
        // Rounds up, so 1.3 of 5 seconds watched leaves 3.7 and shows 4; zero is reached only at
        // the end, where the mark takes its place.
        var left = (int)MathF.Ceiling(MathF.Max(length - watched, 0f));
        // The cap keeps the index in the table when length exceeds WatchSeconds: with 8 seconds
        // left the dial shows 5.
        var seconds = done ? EarnedMark : Seconds[Math.Min(left, Seconds.Length - 1)];
        // Comparing references is enough because the texts come from the table or a constant; an
        // equal text in another instance would only be set again.
        if (!ReferenceEquals(count.Text, seconds))
        {
            count.Text = seconds;
        }
        var words = done ? EarnedHint : WatchingHint;
        if (!ReferenceEquals(hint.Text, words))
        {
            hint.Text = words;
        }
        collect.SetShown(done);
    }

    private static string[] BuildSeconds()
    {
        // The extra entry is for zero: 5 seconds need six strings, "0" to "5".
        var seconds = new string[(int)HouseRewardedVideo.WatchSeconds + 1];
        for (var i = 0; i < seconds.Length; i++)
        {
            seconds[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return seconds;
    }
}

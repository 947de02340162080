namespace Propwash.Platform;

/// <summary>
/// The house rewarded video: a card that counts down <see cref="WatchSeconds"/> of unscaled time, so it
/// plays on while the game is frozen. The reward comes only when the count reaches its end; closing the
/// card before then pays nothing.
/// </summary>
public sealed class HouseRewardedVideo : HouseAdObject, IRewardedVideo
{
    public const float WatchSeconds = 5f;

    /// <summary>The card's close button, there from the start.</summary>
    public const string CloseButtonName = "RewardedClose";

    /// <summary>The button that closes the card once the reward is earned.</summary>
    public const string CollectButtonName = "RewardedCollect";

    public static readonly AdReward Reward = new("coins", 1);

    private float startedAt;

    internal HouseRewardedVideo(HouseAdService service)
        : base(service, "")
    {
    }

    public event Action? Started;

    public event Action<AdReward>? Rewarded;

    /// <summary>The card is up and counting.</summary>
    public bool IsPlaying { get; private set; }

    public void LoadAd(AdRequest request, string unitId)
    {
        UnitId = unitId;
        StartLoad();
    }

    public void Show()
    {
        if (!IsLoaded())
        {
            return;
        }
        UseUp();
        IsPlaying = true;
        startedAt = Service.Now;
        Service.Screen.Rewarded.Open(Creative!, CardClosed);
        RaiseOpening();
        Started?.Invoke();
    }

    private protected override void OnAdvance(float now)
    {
        if (!IsPlaying)
        {
            return;
        }
        var watched = now - startedAt;
        Service.Screen.Rewarded.ShowProgress(watched, WatchSeconds);
        if (watched >= WatchSeconds)
        {
            IsPlaying = false;
            Rewarded?.Invoke(Reward);
        }
    }

    private void CardClosed()
    {
        IsPlaying = false;
        RaiseClosed();
    }
}

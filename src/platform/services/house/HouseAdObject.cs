namespace Propwash.Platform;

/// <summary>
/// What the house banners, interstitials and videos share: a load that takes a moment and succeeds
/// with a network and fails without one, and the events every ad reports.
/// </summary>
public abstract class HouseAdObject : IAdEvents
{
    public const string NoNetworkMessage = "No network connection";

    private float loadDue;

    private protected HouseAdObject(HouseAdService service, string unitId)
    {
        Service = service;
        UnitId = unitId;
    }

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? Closed;

    /// <summary>House ads promote the game itself, so they never take the player out of it.</summary>
    public event Action? LeftApplication
    {
        add { }
        remove { }
    }

    public string UnitId { get; private protected set; }

    /// <summary>The promotion of the last load.</summary>
    public HouseAd? Creative { get; private set; }

    internal HouseAdState State { get; private set; }

    private protected HouseAdService Service { get; }

    public bool IsLoaded() => State == HouseAdState.Loaded;

    private protected void StartLoad()
    {
        if (State == HouseAdState.Destroyed)
        {
            return;
        }
        State = HouseAdState.Loading;
        loadDue = Service.Now + HouseAdService.LoadSeconds;
    }

    /// <summary>A shown ad is spent; the next show needs a new load.</summary>
    private protected void UseUp() => State = HouseAdState.Idle;

    private protected void MarkDestroyed() => State = HouseAdState.Destroyed;

    private protected void RaiseOpening() => Opening?.Invoke();

    private protected void RaiseClosed() => Closed?.Invoke();

    /// <summary>Runs once a frame, before the scripts' frame.</summary>
    internal void Advance(float now)
    {
        if (State == HouseAdState.Loading && now >= loadDue)
        {
            if (Service.Online)
            {
                State = HouseAdState.Loaded;
                Creative = Service.NextCreative();
                OnLoaded(Creative);
                Loaded?.Invoke();
            }
            else
            {
                State = HouseAdState.Idle;
                FailedToLoad?.Invoke(NoNetworkMessage);
            }
        }
        OnAdvance(now);
    }

    private protected virtual void OnLoaded(HouseAd creative)
    {
    }

    private protected virtual void OnAdvance(float now)
    {
    }
}

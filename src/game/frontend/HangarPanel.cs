using System.Globalization;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The hangar window of <see cref="MainMenu"/>: the aircraft on show with its card, the arrows, buying and free coins.</summary>
public sealed class HangarPanel : MenuPart
{
    public const int FirstRunCoins = 5000;
    public const int VideoRewardCoins = 2000;

    /// <summary>The aircraft on show, 1 to 4; the menu sets it from the store when the hangar opens, a card press changes it.</summary>
    public int AircraftOnShow { get; set; }

    /// <summary>The aircraft the chosen mission level recommends, marked on its card; set when a level is chosen.</summary>
    public int Recommended { get; set; }

    /// <summary>The hangar's objects; until the scene gives them, only the store changes.</summary>
    public HangarObjects? Objects { get; set; }

    internal HangarPanel(MainMenu menu)
        : base(menu)
    {
    }

    /// <summary>Shows the aircraft on show with its panel, its buy or fly button and the arrows.</summary>
    public void ShowAircraftOnShow()
    {
        if (AircraftOnShow is < 1 or > StoreKeys.Aircraft)
        {
            return;
        }
        if (Objects is { } o)
        {
            o.PreviousAircraftArrow.Interactable = AircraftOnShow > 1;
            o.NextAircraftArrow.Interactable = AircraftOnShow < StoreKeys.Aircraft;
        }
        for (var plane = 1; plane <= StoreKeys.Aircraft; plane++)
        {
            Model(plane)?.SetShown(plane == AircraftOnShow);
            Card(plane)?.SetShown(plane == AircraftOnShow);
        }
        if (IsOwned(AircraftOnShow))
        {
            Store.SetInt(StoreKeys.CurrentAircraft, AircraftOnShow);
        }
        ShowFlyOrBuy();
    }

    public void HideModels()
    {
        foreach (var model in Objects?.Models ?? [])
        {
            model.Hide();
        }
    }

    public void ShowPreviousAircraft()
    {
        Menu.PlayClick();
        if (AircraftOnShow > 1)
        {
            AircraftOnShow--;
        }
        AfterArrow();
    }

    public void ShowNextAircraft()
    {
        Menu.PlayClick();
        if (AircraftOnShow < StoreKeys.Aircraft)
        {
            AircraftOnShow++;
        }
        AfterArrow();
    }

    /// <summary>Shows the aircraft whose number is the name of the pressed button.</summary>
    public void ShowPressedAircraft(SceneObject pressed)
    {
        Menu.PlayClick();
        AircraftOnShow = int.Parse(pressed.Name, NumberStyles.None, CultureInfo.InvariantCulture);
        ShowAircraftOnShow();
    }

    /// <summary>Buys the aircraft on show when the balance covers its price, else opens the not-enough-coins dialog.</summary>
    public void BuyAircraftOnShow()
    {
        if (AircraftOnShow is >= 2 and <= StoreKeys.Aircraft && Objects is { } o)
        {
            var balance = Store.GetInt(StoreKeys.TotalScore);
            var price = o.Prices[AircraftOnShow - 2];
            if (balance < price)
            {
                o.NotEnoughCoinsDialog.Show();
                Menu.PlayClick();
                return;
            }
            Store.SetInt(StoreKeys.PlaneOwned(AircraftOnShow), 1);
            HideBuyButtons();
            o.FlyButton.Show();
            Coins.Add(Store, -price);
            Menu.Balance.ShowBalance(force: true);
            ShowAircraftOnShow();
            Store.SetInt(StoreKeys.CurrentAircraft, AircraftOnShow);
        }
        Menu.PlayClick();
    }

    public void AcceptVideoOffer() => Menu.PlayClick();

    public void CloseNotEnoughCoins()
    {
        Menu.PlayClick();
        Objects?.NotEnoughCoinsDialog.Hide();
    }

    /// <summary>Asks the ad controller for a rewarded video; the reward comes back as a <see cref="RewardAnswer"/>.</summary>
    public void RequestRewardedVideo() => Runtime.Messages<AdCall>().Raise(AdCall.RewardedVideo);

    public void CloseNoVideo()
    {
        Menu.PlayClick();
        Objects?.NoVideoDialog.Hide();
    }

    public void GiveVideoReward()
    {
        Coins.Add(Store, VideoRewardCoins);
        Menu.Balance.ShowBalance(force: false);
    }

    public void PickTrainer() => Store.SetInt(StoreKeys.HangarPick, 1);

    public void PickTwinProp() => Store.SetInt(StoreKeys.HangarPick, 2);

    public void PickJet() => Store.SetInt(StoreKeys.HangarPick, 3);

    public void PickAirliner() => Store.SetInt(StoreKeys.HangarPick, 4);

    /// <summary>The hangar model of an aircraft (1 to 4), null for any other number.</summary>
    public SceneObject? Model(int plane) => Of(Objects?.Models, plane);

    /// <summary>Aircraft 1 always; the others once their flag is anything but 0.</summary>
    public bool IsOwned(int plane) => plane == 1 || Store.GetInt(StoreKeys.PlaneOwned(plane)) != 0;

    /// <summary>The ad controller answers a rewarded video as a <see cref="RewardAnswer"/>: the coins, or the no-video dialog.</summary>
    internal void TakeRewardOutcome()
    {
        var answers = Runtime.Messages<RewardAnswer>();
        if (answers.Take(RewardAnswer.Granted))
        {
            GiveVideoReward();
        }
        else if (answers.Take(RewardAnswer.Unavailable))
        {
            Objects?.NoVideoDialog.Show();
        }
    }

    /// <summary>FLY for an owned aircraft on show, else its own BUY button with the price.</summary>
    internal void ShowFlyOrBuy()
    {
        if (IsOwned(AircraftOnShow))
        {
            ShowFlyButton();
        }
        else
        {
            ShowOnlyBuyButton(AircraftOnShow);
            Objects?.FlyButton.Hide();
        }
    }

    /// <summary>Marks the card of the aircraft a mission level recommends.</summary>
    internal void Recommend(int plane)
    {
        Recommended = plane;
        for (var k = 1; k <= StoreKeys.Aircraft; k++)
        {
            Of(Objects?.RecommendedMarks, k)?.SetShown(Recommended == k);
        }
    }

    private SceneObject? Card(int plane) => Of(Objects?.Cards, plane);

    private static SceneObject? Of(SceneObject[]? perAircraft, int plane) =>
        perAircraft is not null && plane >= 1 && plane <= perAircraft.Length ? perAircraft[plane - 1] : null;

    // The recommendation is only a badge on the card: an owned aircraft always flies, an unowned one always has its price.
    private void AfterArrow() => ShowAircraftOnShow();

    private void ShowFlyButton()
    {
        Objects?.FlyButton.Show();
        HideBuyButtons();
    }

    private void HideBuyButtons()
    {
        foreach (var buy in Objects?.BuyButtons ?? [])
        {
            buy.Hide();
        }
    }

    /// <summary>Shows the buy button of one aircraft (2 to 4) and hides the other two.</summary>
    private void ShowOnlyBuyButton(int plane)
    {
        var buttons = Objects?.BuyButtons ?? [];
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].SetShown(i == plane - 2);
        }
    }
}

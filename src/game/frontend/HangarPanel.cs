using System.Globalization;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The hangar window of <see cref="MainMenu"/>: the aircraft on show with its card, the arrows, buying and free coins.</summary>
public sealed class HangarPanel
{
    public const int FirstRunCoins = 5000;
    public const int MenuReward = 2000;

    private readonly MainMenu menu;

    public SceneObject? FokerOBJ;
    public SceneObject? TwoFanOBJ;
    public SceneObject? m2jet;
    public SceneObject? BoiengOBJ;

    /// <summary>The aircraft on show, 1 to 4.</summary>
    public int PlaneValue;
    public SceneObject? fokerpower;
    public SceneObject? twofanpower;
    public SceneObject? boiengpower;
    public SceneObject? m2jetpower;

    /// <summary>The aircraft the chosen mission level recommends, marked on its card.</summary>
    public int ReqPlaneValue;
    public SceneObject? FokerReq;
    public SceneObject? TwoFanReq;
    public SceneObject? BoeingReq;
    public SceneObject? m2jetReq;
    public SceneObject? FlyButton;

    /// <summary>The buy buttons of aircraft 2 to 4, in that order, and their prices.</summary>
    public SceneObject?[] BuyButton = [];
    public int[] Prices = [];
    public Button? Gbtnright;
    public Button? Gbtnleft;
    public SceneObject? NotEnoughCoins;

    /// <summary>Shown when the ad controller answers that no rewarded video can be played.</summary>
    public SceneObject? NoVideoWindow;

    internal HangarPanel(MainMenu menu) => this.menu = menu;

    private SettingsStore Store => menu.Store;

    /// <summary>Shows the aircraft on show with its panel, its buy or fly button and the arrows.</summary>
    public void AllPlaneON()
    {
        if (PlaneValue is < 1 or > StoreKeys.Aircraft)
        {
            return;
        }
        if (Gbtnleft is not null)
        {
            Gbtnleft.Interactable = PlaneValue > 1;
        }
        if (Gbtnright is not null)
        {
            Gbtnright.Interactable = PlaneValue < StoreKeys.Aircraft;
        }
        for (var plane = 1; plane <= StoreKeys.Aircraft; plane++)
        {
            Model(plane)?.SetShown(plane == PlaneValue);
            CompanionPanel(plane)?.SetShown(plane == PlaneValue);
        }
        if (IsOwned(PlaneValue))
        {
            Store.SetInt(StoreKeys.currentplane, PlaneValue);
        }
        ShowFlyOrBuy();
    }

    public void AllPlaneOff()
    {
        FokerOBJ?.Hide();
        BoiengOBJ?.Hide();
        TwoFanOBJ?.Hide();
        m2jet?.Hide();
    }

    public void Planeleft()
    {
        menu.ButtonSoundFunc();
        if (PlaneValue > 1)
        {
            PlaneValue--;
        }
        AfterArrow();
    }

    public void Planeright()
    {
        menu.ButtonSoundFunc();
        if (PlaneValue < StoreKeys.Aircraft)
        {
            PlaneValue++;
        }
        AfterArrow();
    }

    /// <summary>Shows the aircraft whose number is the name of the pressed button.</summary>
    public void AllPlaneONDirect(SceneObject pressed)
    {
        menu.ButtonSoundFunc();
        PlaneValue = int.Parse(pressed.Name, NumberStyles.None, CultureInfo.InvariantCulture);
        AllPlaneON();
    }

    /// <summary>Buys the aircraft on show when the balance covers its price, else opens the not-enough-coins dialog.</summary>
    public void BuyButtonFunc()
    {
        if (PlaneValue is >= 2 and <= StoreKeys.Aircraft)
        {
            var balance = Store.GetInt(StoreKeys.TotalScore);
            var price = Prices[PlaneValue - 2];
            if (balance < price)
            {
                NotEnoughCoins?.Show();
                menu.ButtonSoundFunc();
                return;
            }
            Store.SetInt(StoreKeys.PlaneOwned(PlaneValue), 1);
            HideBuyButtons();
            FlyButton?.Show();
            Coins.Add(Store, -price);
            menu.Balance.ShowBalance(force: true);
            AllPlaneON();
            Store.SetInt(StoreKeys.currentplane, PlaneValue);
        }
        menu.ButtonSoundFunc();
    }

    public void NotEnoughCoinsYes() => menu.ButtonSoundFunc();

    public void NotEnoughCoinsNO()
    {
        menu.ButtonSoundFunc();
        NotEnoughCoins?.Hide();
    }

    /// <summary>Asks the ad controller for a rewarded video; the reward comes back through the store.</summary>
    public void FreeCash() => Store.SetInt(StoreKeys.RewardAdCallDB, 1);

    public void NoVideoOk()
    {
        menu.ButtonSoundFunc();
        NoVideoWindow?.Hide();
    }

    public void GiveReward()
    {
        Coins.Add(Store, MenuReward);
        menu.Balance.ShowBalance(force: false);
    }

    public void gardgeplanevalue1() => Store.SetInt(StoreKeys.gardgeplanevalue, 1);

    public void gardgeplanevalue2() => Store.SetInt(StoreKeys.gardgeplanevalue, 2);

    public void gardgeplanevalue3() => Store.SetInt(StoreKeys.gardgeplanevalue, 3);

    public void gardgeplanevalue4() => Store.SetInt(StoreKeys.gardgeplanevalue, 4);

    /// <summary>The hangar model of an aircraft (1 to 4), null for any other number.</summary>
    public SceneObject? Model(int plane) => plane switch
    {
        1 => FokerOBJ,
        2 => TwoFanOBJ,
        3 => m2jet,
        4 => BoiengOBJ,
        _ => null,
    };

    /// <summary>Aircraft 1 always; the others once their flag is anything but 0.</summary>
    public bool IsOwned(int plane) => plane == 1 || Store.GetInt(StoreKeys.PlaneOwned(plane)) != 0;

    /// <summary>The ad controller answers a rewarded video through the store: the coins, or the no-video dialog.</summary>
    internal void TakeRewardOutcome()
    {
        var outcome = Store.GetInt(StoreKeys.RewardWacthed);
        if (outcome == StoreKeys.RewardGranted)
        {
            GiveReward();
            Store.SetInt(StoreKeys.RewardWacthed, 0);
        }
        else if (outcome == StoreKeys.RewardUnavailable)
        {
            NoVideoWindow?.Show();
            Store.SetInt(StoreKeys.RewardWacthed, 0);
        }
    }

    /// <summary>FLY for an owned aircraft on show, else its own BUY button with the price.</summary>
    internal void ShowFlyOrBuy()
    {
        if (IsOwned(PlaneValue))
        {
            ShowFlyButton();
        }
        else
        {
            ShowOnlyBuyButton(PlaneValue);
            FlyButton?.Hide();
        }
    }

    /// <summary>Marks the card of the aircraft a mission level recommends.</summary>
    internal void Recommend(int plane)
    {
        ReqPlaneValue = plane;
        FokerReq?.SetShown(ReqPlaneValue == 1);
        TwoFanReq?.SetShown(ReqPlaneValue == 2);
        m2jetReq?.SetShown(ReqPlaneValue == 3);
        BoeingReq?.SetShown(ReqPlaneValue == 4);
    }

    private SceneObject? CompanionPanel(int plane) => plane switch
    {
        1 => fokerpower,
        2 => twofanpower,
        3 => m2jetpower,
        4 => boiengpower,
        _ => null,
    };

    // The recommendation is only a badge on the card: an owned aircraft always flies, an unowned one always has its price.
    private void AfterArrow() => AllPlaneON();

    private void ShowFlyButton()
    {
        FlyButton?.Show();
        HideBuyButtons();
    }

    private void HideBuyButtons()
    {
        foreach (var buy in BuyButton)
        {
            buy?.Hide();
        }
    }

    /// <summary>Shows the buy button of one aircraft (2 to 4) and hides the other two.</summary>
    private void ShowOnlyBuyButton(int plane)
    {
        for (var i = 0; i < BuyButton.Length; i++)
        {
            BuyButton[i]?.SetShown(i == plane - 2);
        }
    }
}

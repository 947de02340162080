using System.Globalization;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The hangar: the aircraft on show with its buttons, the arrows, buying and free coins.</summary>
public sealed partial class MainMenu
{
    public const int FirstRunCoins = 5000;
    public const int MenuReward = 2000;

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
        ButtonSoundFunc();
        if (PlaneValue > 1)
        {
            PlaneValue--;
        }
        AfterArrow();
    }

    public void Planeright()
    {
        ButtonSoundFunc();
        if (PlaneValue < StoreKeys.Aircraft)
        {
            PlaneValue++;
        }
        AfterArrow();
    }

    /// <summary>Shows the aircraft whose number is the name of the pressed button.</summary>
    public void AllPlaneONDirect(SceneObject pressed)
    {
        ButtonSoundFunc();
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
                ButtonSoundFunc();
                return;
            }
            Store.SetInt(StoreKeys.PlaneOwned(PlaneValue), 1);
            HideBuyButtons();
            FlyButton?.Show();
            Coins.Add(Store, -price);
            ShowBalance(force: true);
            AllPlaneON();
            Store.SetInt(StoreKeys.currentplane, PlaneValue);
        }
        ButtonSoundFunc();
    }

    public void NotEnoughCoinsYes() => ButtonSoundFunc();

    public void NotEnoughCoinsNO()
    {
        ButtonSoundFunc();
        NotEnoughCoins?.Hide();
    }

    /// <summary>Asks the ad controller for a rewarded video; the reward comes back as a <see cref="RewardAnswer"/>.</summary>
    public void FreeCash() => Runtime.Messages<AdCall>().Raise(AdCall.RewardedVideo);

    public void NoVideoOk()
    {
        ButtonSoundFunc();
        NoVideoWindow?.Hide();
    }

    public void GiveReward()
    {
        Coins.Add(Store, MenuReward);
        ShowBalance(force: false);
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

    private SceneObject? CompanionPanel(int plane) => plane switch
    {
        1 => fokerpower,
        2 => twofanpower,
        3 => m2jetpower,
        4 => boiengpower,
        _ => null,
    };

    /// <summary>Aircraft 1 always; the others once their flag is anything but 0.</summary>
    public bool IsOwned(int plane) => plane == 1 || Store.GetInt(StoreKeys.PlaneOwned(plane)) != 0;

    // The recommendation is only a badge on the card: an owned aircraft always flies, an unowned one always has its price.
    private void AfterArrow() => AllPlaneON();

    /// <summary>FLY for an owned aircraft on show, else its own BUY button with the price.</summary>
    private void ShowFlyOrBuy()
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

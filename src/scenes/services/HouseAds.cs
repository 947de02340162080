using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>The game's own promotions, served in the ad spaces on the desktop.</summary>
public static class HouseAds
{
    /// <summary>Offered only once the race mode has opened.</summary>
    public static readonly HouseAd RaceMode =
        new("Race mode is open", "Eleven races against the traffic: reach the finish before every rival aircraft.", "RACE NOW", Colour.FromHex(0x10223F), Colour.FromHex(0xFF8A1F));

    public static readonly IReadOnlyList<HouseAd> Propwash =
    [
        RaceMode,
        new("Paint your aircraft", "New liveries and 36 stickers in the hangar: flames, stars, stripes and numbers.", "OPEN HANGAR", Colour.FromHex(0x1B1035), Colour.FromHex(0xF25F8C)),
        new("The jet is waiting", "Save your coins: the fastest aircraft in the hangar is one purchase away.", "FLY FASTER", Colour.FromHex(0x0D2B2A), Colour.FromHex(0x3DDC97)),
        new("Fight the fires", "Scoop water from the lake and drop it on the flames before time runs out.", "TAKE OFF", Colour.FromHex(0x2A1409), Colour.FromHex(0xFFC53D)),
    ];

    /// <summary>
    /// Serves the promotions in the device language, by the player's progress. The splash and the menu show none until the privacy
    /// question has been answered; a level started straight from the command line does.
    /// </summary>
    public static void Serve(HouseAdService house, Runtime runtime)
    {
        var store = runtime.Settings;
        var translations = runtime.Shared<SceneContent>().TranslationsFor(runtime.Log);
        var language = runtime.Device.Language;
        string Say(string english) => translations.Text(english, language);
        var raceMode = Translated(RaceMode, Say);
        house.Creatives = [.. Propwash.Select(ad => ad == RaceMode ? raceMode : Translated(ad, Say))];
        house.IsOffered = ad => ad != raceMode || store.GetInt(StoreKeys.RaceModeOpen) == 1;
        house.MayShow = () => store.GetInt(StoreKeys.PrivacyAnswered) == 1 || runtime.Scenes.CurrentIndex > SceneCatalog.Menu;
    }

    private static HouseAd Translated(HouseAd ad, Func<string, string> say) => ad with { Headline = say(ad.Headline), Body = say(ad.Body), Action = say(ad.Action) };
}

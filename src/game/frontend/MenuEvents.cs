/*
 * Hands a fixed event name from each button command to one private sender, which reports it
 * through the runtime of the menu owning this part.
 */
namespace Propwash.Game;

/// <summary>Analytics commands of <see cref="MainMenu"/>'s buttons: each sends one event and does nothing else.</summary>
public sealed class MenuEvents : MenuPart
{
    internal MenuEvents(MainMenu menu)
        : base(menu)
    {
    }

    public void SendTrainerPicked() => Send("play1");

    public void SendTwinPropPicked() => Send("play2");

    public void SendJetPicked() => Send("play3");

    public void SendAirlinerPicked() => Send("play4");

    public void SendSettingsOpened() => Send("setting");

    public void SendQuitOpened() => Send("quit");

    public void SendCustomisationOpened() => Send("planesmodify");

    public void SendMissionsTab() => Send("missonmode");

    public void SendRacesTab() => Send("racemode");

    /// <summary>
    /// Looks the runtime up through the menu at each send; nothing is read from it while the menu's
    /// constructor builds this part.
    /// </summary>
    private void Send(string name) => AnalyticsEvents.Send(Menu.Runtime, name);
}

namespace Propwash.Game;

/// <summary>Analytics commands of <see cref="MainMenu"/>'s buttons: each sends one event and does nothing else.</summary>
public sealed class MenuEvents : MenuPart
{
    internal MenuEvents(MainMenu menu)
        : base(menu)
    {
    }

    public void Play1event() => Send("play1");

    public void Play2event() => Send("play2");

    public void Play3event() => Send("play3");

    public void Play4event() => Send("play4");

    public void settingevent() => Send("setting");

    public void quitevent() => Send("quit");

    public void planesmodificationevent() => Send("planesmodify");

    public void Missionmodeevent() => Send("missonmode");

    public void Racemodeevent() => Send("racemode");

    private void Send(string name) => CustomAnalytics.eventMessage(Menu.Runtime, name);
}

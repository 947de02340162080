/*
 * Reports menu button presses to analytics: each method passes the runtime and a fixed event name
 * to CustomAnalytics.eventMessage, sharing no state.
 */
namespace Propwash.Game;

/// <summary>Analytics commands of the menu's buttons: each sends one event and does nothing else.</summary>
public sealed partial class MainMenu
{
    public void Play1event() => CustomAnalytics.eventMessage(Runtime, "play1");

    public void Play2event() => CustomAnalytics.eventMessage(Runtime, "play2");

    public void Play3event() => CustomAnalytics.eventMessage(Runtime, "play3");

    public void Play4event() => CustomAnalytics.eventMessage(Runtime, "play4");

    public void settingevent() => CustomAnalytics.eventMessage(Runtime, "setting");

    public void quitevent() => CustomAnalytics.eventMessage(Runtime, "quit");

    /// <summary>
    /// The event name is literal text and not derived from the method name, so renaming the method
    /// leaves the reported event as it is.
    /// </summary>
    public void planesmodificationevent() => CustomAnalytics.eventMessage(Runtime, "planesmodify");

    public void Missionmodeevent() => CustomAnalytics.eventMessage(Runtime, "missonmode");

    public void Racemodeevent() => CustomAnalytics.eventMessage(Runtime, "racemode");
}

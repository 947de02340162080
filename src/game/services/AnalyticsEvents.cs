using Propwash.Platform;

namespace Propwash.Game;

/// <summary>The one door every analytics event of the game goes out by.</summary>
public static class AnalyticsEvents
{
    public static void Send(Runtime runtime, string eventName)
    {
        // The service's event names allow no spaces.
        var name = eventName.Replace(' ', '_');
        runtime.Analytics.LogEvent(name);
        runtime.Log.Debug("Analytics: " + name);
    }
}

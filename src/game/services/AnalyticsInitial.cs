using System.Collections;
using Propwash.Platform;

namespace Propwash.Game;

/// <summary>When its scene starts, asks the analytics service to check and repair what it depends on.</summary>
public sealed class AnalyticsInitial : Script
{
    protected override void OnStart()
    {
        var service = Runtime.Analytics;
        Runtime.Log.Error($"{nameof(AnalyticsInitial)}: checking the dependencies of the analytics service {service.GetType().Name}");
        StartRoutine(ReportCheck(service.GetType().Name, service.CheckAndFixDependenciesAsync()));
    }

    // Polled from the frame loop, so the result is logged on the main thread like everything else.
    private IEnumerator ReportCheck(string service, Task<DependencyStatus> check)
    {
        while (!check.IsCompleted)
        {
            yield return null;
        }
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        if (status != DependencyStatus.Available)
        {
            Runtime.Log.Error($"The analytics service {service} is not to be used.");
            Runtime.Log.Error($"Could not resolve all dependencies of the analytics service {service}: {status}");
        }
    }
}

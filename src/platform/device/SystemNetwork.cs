using System.Net.NetworkInformation;

namespace Propwash.Platform;

/// <summary>
/// Whether the machine has a network, asked once and then kept up to date by the system's change
/// notices: asking the system costs tens of kilobytes each time, too much for a check made every frame.
/// </summary>
internal sealed class SystemNetwork
{
    private volatile bool available;
    private int watching;

    public bool IsAvailable()
    {
        if (Interlocked.Exchange(ref watching, 1) == 0)
        {
            available = NetworkInterface.GetIsNetworkAvailable();
            Watch(new WeakReference<SystemNetwork>(this));
        }
        return available;
    }

    // The notice holds this object weakly, so a device that is gone stops listening at the next notice.
    private static void Watch(WeakReference<SystemNetwork> target)
    {
        NetworkAvailabilityChangedEventHandler? handler = null;
        handler = (_, e) =>
        {
            if (target.TryGetTarget(out var network))
            {
                network.available = e.IsAvailable;
            }
            else
            {
                NetworkChange.NetworkAvailabilityChanged -= handler;
            }
        };
        NetworkChange.NetworkAvailabilityChanged += handler;
    }
}

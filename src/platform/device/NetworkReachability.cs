/*
 * Says whether a network is reachable, and by which route.
 */
namespace Propwash.Platform;

public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}

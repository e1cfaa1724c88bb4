/*
 * Tells whether the internet is reachable; PlatformServices picks the starting value from a bool.
 */
namespace PrimalScope.Engine;

public enum InternetReachability
{
    NotReachable,
    ReachableViaLocalAreaNetwork,
}

/*
 * Kinds of connection that Network reports; the default value is NotReachable.
 */
namespace TowerSweep.Engine.Device;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

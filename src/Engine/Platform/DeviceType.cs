/*
 * Labels the kind of device a DeviceProfile describes and SystemInfo reports.
 */
namespace PrimalScope.Engine;

public enum DeviceType
{
    Desktop,
    Handheld,
}

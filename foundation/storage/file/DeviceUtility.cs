/*
 * Names the device by its machine name, or "n/a" if empty.
 */
namespace Vantorel.Storage.ObjectStorage;

public static class DeviceUtility
{
    public static string GetId() => Environment.MachineName is { Length: > 0 } name ? name : "n/a";
}

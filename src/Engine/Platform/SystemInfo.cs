namespace PrimalScope.Engine;

/// <summary>The device profile of the running engine.</summary>
public static class SystemInfo
{
    /// <summary>Memory size in megabytes.</summary>
    public static int SystemMemorySize => GameEngine.Current.Platform.Device.MemoryMb;

    public static DeviceType DeviceType => GameEngine.Current.Platform.Device.Type;
}

namespace PrimalScope.Engine;

/// <summary>Options of a <see cref="HeadlessHost"/>: the shared ones, with a desktop device of 4096 MB so results do not depend on the machine.</summary>
public sealed class HeadlessOptions : HostOptions
{
    /// <summary>The shared defaults with a 4096 MB desktop device.</summary>
    public HeadlessOptions() => Device = new DeviceProfile(4096, DeviceType.Desktop);
}

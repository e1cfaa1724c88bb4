namespace PrimalScope.Engine;

/// <summary>What the game may ask of the device: its memory in megabytes and its type.</summary>
public sealed record DeviceProfile(int MemoryMb, DeviceType Type)
{
    /// <summary>This machine as a desktop, with its real memory size.</summary>
    public static DeviceProfile Desktop() => new(ReadMemoryMb(), DeviceType.Desktop);

    private static int ReadMemoryMb()
    {
        // /proc/meminfo gives the machine's memory; the GC's figure can be a container limit instead.
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                var kb = long.Parse(line["MemTotal:".Length..].Replace("kB", "").Trim(), System.Globalization.CultureInfo.InvariantCulture);
                return (int)Math.Min(int.MaxValue, kb / 1024);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }
        return (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}

namespace PrimalScope.Engine;

/// <summary>Device information, internet reachability, web pages and quitting.</summary>
public sealed class PlatformServices(DeviceProfile device, bool internetReachable, IWebPageOpener opener, EngineLog log)
{
    public DeviceProfile Device { get; set; } = device;

    public InternetReachability Reachability { get; set; } =
        internetReachable ? InternetReachability.ReachableViaLocalAreaNetwork : InternetReachability.NotReachable;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Opens an http or https address; anything else is refused with a log line. Returns whether it was opened.</summary>
    public bool OpenUrl(string? address)
    {
        if (!IsOpenable(address, out var uri))
        {
            log.Warning($"Refused to open web address '{address}': only http and https addresses are opened");
            return false;
        }
        opener.Open(uri);
        return true;
    }

    internal static bool IsOpenable(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(address) || address.StartsWith('-')) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}

/*
 * Checks the static Application and SystemInfo members against a headless host whose options set
 * the device and the network state. The host is built in a field initialiser because it must exist
 * before a test calls those statics. xUnit makes a new instance for each test case and disposes it
 * afterwards, so a refused address is judged against its own host's opener record and log.
 */
namespace PrimalScope.Engine.Tests.Core;

public sealed class PlatformTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { Device = new DeviceProfile(1500, DeviceType.Handheld), InternetReachable = false });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("-oProxyCommand=evil")]
    [InlineData("--help https://example.com")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("not a url")]
    [InlineData("")]
    public void RefusedAddressesOpenNothing(string address)
    {
        Assert.False(Application.OpenURL(address));
        Assert.Empty(_host.WebOpener.Opened);
        Assert.True(_host.Log.Contains("Refused to open web address"));
    }

    [Fact]
    public void WebAddressIsHandedOverWhole()
    {
        Assert.True(Application.OpenURL("https://example.com/privacy?lang=en&x=1"));
        // Comparing AbsoluteUri shows that the query arrives uncut, & included; Assert.Single also
        // fails if the page was opened twice.
        Assert.Equal("https://example.com/privacy?lang=en&x=1", Assert.Single(_host.WebOpener.Opened).AbsoluteUri);
    }

    [Fact]
    public void DeviceProfileAndReachabilityComeFromTheOptions()
    {
        Assert.Equal(1500, SystemInfo.SystemMemorySize);
        Assert.Equal(DeviceType.Handheld, SystemInfo.DeviceType);
        Assert.Equal(InternetReachability.NotReachable, Application.InternetReachability);
        Assert.True(DeviceProfile.Desktop().MemoryMb > 0);
    }
}

namespace PrimalScope.Engine.Tests.Core;

public sealed class WebPageOpenerTests : IDisposable
{
    private static readonly Uri Page = new("https://example.com/primal-scope?from=menu");
    private readonly string _folder = Directory.CreateTempSubdirectory("opener-").FullName;
    private readonly HeadlessHost _host = new();

    public WebPageOpenerTests()
    {
        _host.RegisterScene("any", () => { });
        _host.LoadScene("any");
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("failing")]
    public void WithoutAnOpenerThatWorksThePlayerIsGivenTheAddress(string opener)
    {
        var program = opener == "missing" ? Path.Combine(_folder, "no-such-opener") : Script("exit 3");

        new SystemWebPageOpener(_host.Log, _host.Engine.Notice, program).Open(Page);

        // The opener is another process answered on the thread pool: wait for it in real time, a frame at a time, and
        // generously, because a loaded machine running the other tests in parallel can keep the pool busy for seconds.
        var expected = $"No web browser could be opened. The page is {Page.AbsoluteUri}";
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (_host.Engine.Notice.Line != expected && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Sleep(10);
            _host.Step();
        }
        Assert.Equal(expected, _host.Engine.Notice.Line);
        Assert.True(_host.Log.Contains($"Could not open '{Page.AbsoluteUri}'"));
    }

    [Fact]
    public void WhatTheOpenerStartsCanStillWriteAfterTheOpenerHasGone()
    {
        if (OperatingSystem.IsWindows()) return;
        var marker = Path.Combine(_folder, "browser-wrote");
        // Like a browser started by the opener: it outlives the opener and writes to the output it inherited.
        var program = Script($"( sleep 0.3; if echo browser talking && echo error talking >&2; then r=wrote; else r=failed; fi; echo $r > '{marker}' ) &\nexit 0");

        new SystemWebPageOpener(_host.Log, _host.Engine.Notice, program).Open(Page);

        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!File.Exists(marker) && waited.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(20);
        Assert.True(File.Exists(marker));
        Assert.Equal("wrote", File.ReadAllText(marker).Trim());
        _host.Step(2);
        Assert.Null(_host.Engine.Notice.Line);
    }

    private string Script(string body)
    {
        var path = Path.Combine(_folder, $"opener-{Guid.NewGuid():N}.sh");
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }
}

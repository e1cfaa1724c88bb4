/*
 * Checks the launcher from outside, by exit status and printed text, and from inside, by the host
 * options it builds from parsed ones. Run collects both text streams for command lines that end
 * before a window opens: refused ones, help and version. Parse feeds HostOptions directly. Each
 * test works in a temporary folder of its own, made by the constructor and deleted by Dispose.
 */
using PrimalScope.App.Scenes;

namespace PrimalScope.App.Tests;

public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// The GUID keeps tests that run at the same time out of each other's folders.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"primal-scope-app-test-{Guid.NewGuid():N}");

    public LauncherTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("--size 0x0", "PrimalScope: --size needs WIDTHxHEIGHT")]
    [InlineData("--memory abc", "PrimalScope: --memory needs a whole number")]
    [InlineData("--scene nowhere", "PrimalScope: unknown scene 'nowhere'")]
    public void ABadCommandLineExitsWithStatusTwoBeforeAnyWindow(string commandLine, string firstLine)
    {
        var (status, output, error) = Run(commandLine.Split(' '));
        Assert.Equal(Launcher.BadUsage, status);
        // Complaints belong on the error stream alone, so standard output must stay empty.
        Assert.Empty(output);
        var lines = error.Split('\n');
        Assert.StartsWith(firstLine, lines[0]);
        Assert.Contains("Usage: PrimalScope [options]", error);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the paths stand as {file} and {folder} and are
    /// filled in just before the comparison.
    /// </summary>
    [Theory]
    [InlineData("data folder below a file", "PrimalScope: the data folder '{file}/data' is not writable")]
    [InlineData("screenshot folder below a file", "PrimalScope: the screenshot cannot be written: the folder '{file}' is not writable")]
    [InlineData("data folder of a running copy", "PrimalScope: another copy of the game is already running on the data folder '{folder}'")]
    public void AFolderThatCannotBeUsedIsRefusedInOneLineWithStatusTwo(string situation, string line)
    {
        // A folder cannot be made below a plain file, whoever runs the test.
        var file = Path.Combine(_folder, "plain-file");
        File.WriteAllText(file, "");
        // The last arm is the running copy: its arguments are fine, and only the other process
        // makes the launcher refuse.
        string[] args = situation switch
        {
            "data folder below a file" => ["--data-dir", Path.Combine(file, "data")],
            "screenshot folder below a file" => ["--data-dir", _folder, "--screenshot", Path.Combine(file, "shot.png")],
            _ => ["--data-dir", _folder],
        };
        // Must be holding the folder before Run is called. It is released when the method ends,
        // which comes before Dispose deletes the folder; a null is simply skipped by using.
        using var otherCopy = situation == "data folder of a running copy" ? FolderHolder.Start(_folder) : null;

        var (status, output, error) = Run(args);

        Assert.Equal(Launcher.BadUsage, status);
        Assert.Empty(output);
        // The closing line break is trimmed so it does not count as a second line. Unlike a bad
        // command line, this refusal prints no usage text.
        var lines = error.TrimEnd('\n').Split('\n');
        Assert.Single(lines);
        Assert.StartsWith(line.Replace("{file}", file).Replace("{folder}", _folder), lines[0]);
    }

    [Fact]
    public void HelpGoesToStandardOutputWithStatusZero()
    {
        var (status, output, error) = Run(["--help"]);
        Assert.Equal(Launcher.Success, status);
        Assert.StartsWith("Usage: PrimalScope [options]", output);
        Assert.Empty(error);
    }

    [Theory]
    [InlineData("--version")]
    [InlineData("--size 0x0 --version")]
    public void VersionPrintsTheBuildsVersionWithStatusZero(string commandLine)
    {
        var (status, output, error) = Run(commandLine.Split(' '));
        Assert.Equal(Launcher.Success, status);
        // The number is the one the build stamps on the assembly, not a copy kept in the code.
        var stamped = typeof(Launcher).Assembly.GetName().Version!.ToString(3);
        Assert.Equal($"Primal Scope {stamped}{Environment.NewLine}", output);
        Assert.Empty(error);
    }

    [Fact]
    public void TheWindowTitleNamesTheVersion() =>
        Assert.Equal(AppVersion.Title, Launcher.HostOptions(Parse(""), _folder, null).Title);

    /// <summary>
    /// The second row shows that giving only the memory still makes a profile, with Desktop as its
    /// type.
    /// </summary>
    [Theory]
    [InlineData("--device handheld --memory 512", 512, DeviceType.Handheld)]
    [InlineData("--memory 2048", 2048, DeviceType.Desktop)]
    public void TheDeviceProfileFollowsTheOptions(string commandLine, int memory, DeviceType type)
    {
        var options = Parse(commandLine);
        Assert.Equal(new DeviceProfile(memory, type), Launcher.HostOptions(options, _folder, null).Device);
    }

    [Fact]
    public void HostOptionsCarryWindowNetworkSeedAndFrames()
    {
        var host = Launcher.HostOptions(Parse("--size 640x360 --fullscreen --offline --seed 9 --frames 3"), _folder, "/x/s.png");
        Assert.Equal((640, 360, true), (host.WindowWidth, host.WindowHeight, host.FullScreen));
        Assert.False(host.InternetReachable);
        Assert.Equal(9, host.Seed);
        Assert.Equal(3, host.Frames);
        Assert.Equal("/x/s.png", host.ScreenshotPath);
        // With neither --device nor --memory given there is no profile at all, not one filled with
        // defaults.
        Assert.Null(host.Device);
        Assert.Equal(BuildList.DefaultScene, host.StartScene);
    }

    [Fact]
    public void WithoutOptionsTheWindowIs1280By720()
    {
        var host = Launcher.HostOptions(Parse(""), _folder, null);
        Assert.Equal((1280, 720, false), (host.WindowWidth, host.WindowHeight, host.FullScreen));
        Assert.True(host.InternetReachable);
    }

    /// <summary>
    /// Uses the real scene list. It is meant for valid lines only: a refused one gives null
    /// options, and its error text is dropped.
    /// </summary>
    private static LaunchOptions Parse(string commandLine) =>
        LaunchOptionsParser.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), BuildList.Names, BuildList.DefaultScene).Options!;

    private static (int Status, string Output, string Error) Run(string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var status = Launcher.Run(args, output, error);
        return (status, output.ToString(), error.ToString());
    }
}

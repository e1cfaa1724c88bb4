/*
 * Checks how LaunchOptionsParser turns a command line into options, a help or version request, or
 * an error message. Parse splits a line and hands it over with a fixed scene list, and Valid adds
 * the demand that nothing was refused. The tests go from defaults and accepted values to the order
 * in which help, version and errors win, and end with the usage text.
 */
using PrimalScope.Game.Content;
namespace PrimalScope.App.Tests;

public sealed class LaunchOptionsParserTests
{
    private static readonly string[] Scenes = ["demo", "menuscene"];

    /// <summary>
    /// Splitting at spaces means no argument here can contain one. Removing empty entries makes ""
    /// an empty argument list instead of one empty argument.
    /// </summary>
    private static LaunchParseResult Parse(string commandLine) =>
        LaunchOptionsParser.Parse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), Scenes, "demo");

    /// <summary>
    /// The error is checked first, so a line refused by mistake fails with the parser's own
    /// message.
    /// </summary>
    private static LaunchOptions Valid(string commandLine)
    {
        var result = Parse(commandLine);
        Assert.Null(result.Error);
        return Assert.IsType<LaunchOptions>(result.Options);
    }

    [Fact]
    public void NoArgumentsGiveTheDefaults()
    {
        var options = Valid("");
        // The comparison is by value, so an option that changes without being asked for fails the
        // test.
        Assert.Equal(new LaunchOptions { Scene = "demo" }, options);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // The seed shows that a value may begin with a dash, and the screenshot that the .png
        // ending may be in capitals while the path keeps its case.
        var options = Valid("--data-dir /tmp/d --fullscreen --size 800x600 --scene menuscene --set wild --env snow "
            + "--level 42 --rifle 7 --device handheld --memory 512 --offline --seed -5 --frames 60 --screenshot out/a.PNG");
        Assert.Equal(new LaunchOptions
        {
            DataDir = "/tmp/d",
            FullScreen = true,
            Size = (800, 600),
            Scene = "menuscene",
            Set = LevelSet.Wild,
            Environment = Theme.Snow,
            Level = 42,
            Rifle = 7,
            Device = DeviceType.Handheld,
            MemoryMb = 512,
            Offline = true,
            Seed = -5,
            Frames = 60,
            ScreenshotPath = "out/a.PNG",
        }, options);
    }

    /// <summary>
    /// The rows also sit on limits: 320x180 is the smallest size allowed and 29 the last dino
    /// level.
    /// </summary>
    [Theory]
    [InlineData("--size=1920x1080 --set=DINO --level=29", 1920, 29)]
    [InlineData("--size 320X180 --set dino --level 1", 320, 1)]
    public void ValuesMayFollowAnEqualsSignAndIgnoreCase(string commandLine, int width, int level)
    {
        var options = Valid(commandLine);
        Assert.Equal(width, options.Size!.Value.Width);
        Assert.Equal(LevelSet.Dino, options.Set);
        Assert.Equal(level, options.Level);
    }

    /// <summary>
    /// In the last row the size alone would be refused, yet the help request still gets through.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--size 0x0 --help")]
    public void HelpWinsOverEverythingElse(string commandLine)
    {
        var result = Parse(commandLine);
        Assert.True(result.HelpRequested);
        Assert.Null(result.Options);
    }

    /// <summary>
    /// The flag tells which request must win; the expected pair is (version, !version), so exactly
    /// one of the two is set. Level 999 would be an error by itself.
    /// </summary>
    [Theory]
    [InlineData("--version", true)]
    [InlineData("--level 999 --version", true)]
    [InlineData("--version --help", false)]
    public void VersionWinsOverEverythingButHelp(string commandLine, bool version)
    {
        var result = Parse(commandLine);
        Assert.Equal((version, !version), (result.VersionRequested, result.HelpRequested));
        Assert.Null(result.Options);
        Assert.Null(result.Error);
    }

    /// <summary>
    /// Each text need only be part of the message. Levels are checked twice: 30 lies within 0 to
    /// 119 but is past the dino limit of 29. An option name after --size counts as a missing value,
    /// while -3 after --level is read as a value and then refused. The seed 99999999999 is a whole
    /// number but does not fit in 32 bits.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--size 0x0", "--size needs WIDTHxHEIGHT from 320x180 to 16384x16384, got '0x0'")]
    [InlineData("--size 640", "got '640'")]
    [InlineData("--size 640x-360", "got '640x-360'")]
    [InlineData("--size 99999x720", "got '99999x720'")]
    [InlineData("--size", "--size needs a value: --size WxH")]
    [InlineData("--size --offline", "--size needs a value")]
    [InlineData("--set wild --level -3", "--level needs a whole number from 0 to 119, got '-3'")]
    [InlineData("--set wild --level 121", "got '121'")]
    [InlineData("--set dino --level 30", "--level 30 is past the last dino level (29)")]
    [InlineData("--level 5", "--level needs --set dino|wild")]
    [InlineData("--env snow", "--env needs --set dino|wild (or --scene gallery)")]
    [InlineData("--rifle 2", "--rifle needs --set dino|wild")]
    [InlineData("--set wild --rifle 10", "--rifle needs a whole number from 0 to 9, got '10'")]
    [InlineData("--set 1", "--set needs one of dino|wild, got '1'")]
    [InlineData("--set wild --env jungle", "--env needs one of forest|snow|desert, got 'jungle'")]
    [InlineData("--device tablet", "--device needs one of desktop|handheld, got 'tablet'")]
    [InlineData("--memory abc", "--memory needs a whole number from 1 to 1048576, got 'abc'")]
    [InlineData("--memory 0", "got '0'")]
    [InlineData("--seed 1.5", "--seed needs a whole number, got '1.5'")]
    [InlineData("--seed 99999999999", "got '99999999999'")]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1, got '0'")]
    [InlineData("--frames +", "got '+'")]
    [InlineData("--screenshot shot.jpg", "--screenshot needs a file name ending in .png, got 'shot.jpg'")]
    [InlineData("--screenshot .png", "ending in .png")]
    [InlineData("--offline=yes", "--offline takes no value")]
    [InlineData("--seed 1 --seed 2", "--seed is given more than once")]
    [InlineData("--windowed --fullscreen", "--windowed and --fullscreen cannot both be given")]
    [InlineData("--scene nowhere", "unknown scene 'nowhere' (scenes: demo, menuscene)")]
    [InlineData("--data-dir=", "--data-dir needs a folder")]
    public void BadCommandLinesSayWhatIsWrong(string commandLine, string expected)
    {
        var result = Parse(commandLine);
        Assert.Null(result.Options);
        Assert.False(result.HelpRequested);
        Assert.Contains(expected, result.Error);
    }

    [Fact]
    public void UsageListsEveryOptionAndTheScenes()
    {
        var usage = LaunchOptionsParser.Usage(Scenes);
        // Walks the parser's own option table, so an option added there must also appear in the
        // usage text.
        foreach (var option in LaunchOptionsParser.Options) Assert.Contains(option.Name, usage);
        Assert.Contains("Scenes: demo, menuscene", usage);
    }
}

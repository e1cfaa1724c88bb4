/*
 * Run takes the parsed command line through a chain of early exits, each with its own status.
 * Help, version and the analytics report finish before any folder is prepared; after that the data
 * folder, the screenshot's folder and the lock must all succeed before the host is created.
 * HostOptions turns the parsed options into host settings, filling in defaults, and with --set it
 * starts in the gameplay scene with the chosen level instead of the named scene. Ordinary text
 * goes to output and problems go to error.
 */
using PrimalScope.App.Analytics;
using PrimalScope.App.Launch;
using PrimalScope.App.Scenes;
using PrimalScope.Game;
using PrimalScope.Game.Content;

using PrimalScope.Engine.Raylib.Desktop;

namespace PrimalScope.App;

/// <summary>From the command line to a running window: parse, check the folders, open the host, run.</summary>
public static class Launcher
{
    public const int Success = 0;
    public const int RunFailed = 1;
    public const int BadUsage = 2;

    /// <summary>Runs the app; returns the exit status (0 done, 1 failed while running, 2 bad command line or folder).</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = LaunchOptionsParser.Parse(args, BuildList.Names, BuildList.DefaultScene);
        if (parsed.HelpRequested)
        {
            output.Write(LaunchOptionsParser.Usage(BuildList.Names));
            return Success;
        }
        if (parsed.VersionRequested)
        {
            output.WriteLine(AppVersion.Title);
            return Success;
        }
        // With help and version handled above, a result without options is a failure, and those
        // carry an error text.
        if (parsed.Options is not { } options) return Refuse(error, parsed.Error!);

        var dataFolder = Path.GetFullPath(options.DataDir ?? DataFolder.Default());
        // Comes before the lock, so printing the report doesn't take the data folder for itself.
        if (options.Analytics)
        {
            AnalyticsReport.Print(dataFolder, output);
            return Success;
        }
        if (DataFolder.Prepare(dataFolder) is { } dataProblem) return RefuseFolder(error, dataProblem);
        string? screenshot = null;
        if (options.ScreenshotPath is { } requested)
        {
            // The full path gives even a bare 'shot.png' a parent folder to check, here the
            // current directory. Checking now reports a bad folder before the run instead of after
            // its last frame.
            screenshot = Path.GetFullPath(requested);
            var folder = Path.GetDirectoryName(screenshot)!;
            if (DataFolder.Prepare(folder) is not null) return RefuseFolder(error, $"the screenshot cannot be written: the folder '{folder}' is not writable");
        }
        // Held until Run returns. Disposal goes in reverse order, so the host is closed before the
        // folder is released to another run.
        using var running = DataFolderLock.TryTake(dataFolder, out var lockProblem);
        if (running is null) return RefuseFolder(error, lockProblem!);

        GameScenes.Register();
        using var host = DesktopHost.Create(HostOptions(options, dataFolder, screenshot), out var windowProblem);
        if (host is null)
        {
            error.WriteLine($"PrimalScope: {windowProblem}");
            return RunFailed;
        }
        var result = host.Run();
        if (result.ScreenshotSaved) return Success;
        error.WriteLine($"PrimalScope: the screenshot could not be written to '{result.UnsavedScreenshot}'");
        return RunFailed;
    }

    /// <summary>The host's settings for these options: window, device profile, network, seed and frame limit.</summary>
    public static DesktopHostOptions HostOptions(LaunchOptions options, string dataFolder, string? screenshot) => new()
    {
        DataFolder = dataFolder,
        Seed = options.Seed ?? Environment.TickCount,
        Device = Device(options),
        InternetReachable = !options.Offline,
        WindowWidth = options.Size?.Width ?? 1280,
        WindowHeight = options.Size?.Height ?? 720,
        FullScreen = options.FullScreen ?? false,
        Frames = options.Frames,
        ScreenshotPath = screenshot,
        Title = AppVersion.Title,
        Scenes = BuildList.For(options.Environment),
        StartScene = options.Set is null ? options.Scene : GameplayScene.Name,
        BeforeStartScene = options.Set is { } set
            ? () => GameScenes.StartLevel((int)set, (int)(options.Environment ?? Theme.Forest), options.Level ?? 0, options.Rifle ?? 0)
            : null,
    };

    private static DeviceProfile? Device(LaunchOptions options)
    {
        // Null when neither option is given. Otherwise the missing half is filled from the
        // desktop: '--memory 512' alone means a desktop with 512 MB, and '--device handheld' alone
        // keeps the desktop profile's memory.
        if (options.Device is null && options.MemoryMb is null) return null;
        var memory = options.MemoryMb ?? DeviceProfile.Desktop().MemoryMb;
        return new DeviceProfile(memory, options.Device ?? DeviceType.Desktop);
    }

    /// <summary>A folder that cannot be used is not a mistake in the options: one line, without the usage.</summary>
    private static int RefuseFolder(TextWriter error, string problem)
    {
        error.WriteLine($"PrimalScope: {problem}");
        return BadUsage;
    }

    /// <summary>
    /// For mistakes in the options: the usage follows the problem, on the error stream, so the
    /// output stream stays empty.
    /// </summary>
    private static int Refuse(TextWriter error, string problem)
    {
        error.WriteLine($"PrimalScope: {problem}");
        error.WriteLine();
        error.Write(LaunchOptionsParser.Usage(BuildList.Names));
        return BadUsage;
    }
}

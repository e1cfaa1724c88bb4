/*
 * Holds the table of options that drives both the help text and the parsing. Usage prints the
 * table in its order, and Parse looks names up in it through Find to learn whether an option
 * exists and takes a value. A new option needs an entry here and a case in Apply; without the case
 * it would be accepted and have no effect. The ranges shown come from the parser's own constants,
 * so help and checks agree.
 */
using System.Text;

namespace PrimalScope.App.Launch;

public static partial class LaunchOptionsParser
{
    /// <summary>Every option, in the order the usage lists them.</summary>
    public static IReadOnlyList<LaunchOption> Options { get; } =
    [
        new("--data-dir", "DIR", $"keep saved progress, the log and screenshots in DIR (default: {DataFolder.Default()})"),
        new("--windowed", null, "open in a window (the default)"),
        new("--fullscreen", null, "open full screen"),
        new("--size", "WxH", "window size in pixels (default: 1280x720)"),
        new("--scene", "NAME", "start in scene NAME"),
        new("--set", "dino|wild", "go straight into a level of this set"),
        new("--env", "forest|snow|desert", "environment of that level"),
        new("--level", "N", $"level index, from 0 (dino 0-{DinoLevels - 1}, wild 0-{WildLevels - 1})"),
        new("--rifle", "N", $"rifle to hunt with, from 0 (0-{RifleCount - 1})"),
        new("--device", "desktop|handheld", "device type the game sees"),
        new("--memory", "MB", "device memory in megabytes the game sees"),
        new("--offline", null, "report no internet connection"),
        new("--seed", "N", "random seed, to replay a run"),
        new("--frames", "N", "quit after N frames"),
        new("--screenshot", "FILE", "save the last frame as a PNG in FILE"),
        new("--analytics", null, "print the analytics recorded in the data folder and exit"),
        new("--version", null, "print the game's version and exit"),
        new("--help", null, "show this help"),
    ];

    /// <summary>The usage text, naming the scenes that --scene accepts.</summary>
    public static string Usage(IReadOnlyList<string> scenes)
    {
        var text = new StringBuilder("Usage: PrimalScope [options]\n\nOptions:\n");
        foreach (var option in Options)
        {
            var left = option.Value is null ? option.Name : $"{option.Name} {option.Value}";
            // PadRight lines the help up in one column; it doesn't shorten, so a left part of 32
            // characters or more would run straight into its help.
            text.Append("  ").Append(left.PadRight(32)).Append(option.Help).Append('\n');
        }
        text.Append("\nScenes: ").Append(string.Join(", ", scenes)).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Exact, case-sensitive match on the name without any inline value; null makes Parse report
    /// the argument as unknown.
    /// </summary>
    private static LaunchOption? Find(string name)
    {
        foreach (var option in Options)
            if (option.Name == name) return option;
        return null;
    }
}

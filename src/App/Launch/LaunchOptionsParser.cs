/*
 * Parses in three stages, stopping at the first error. Parse first scans for help and version,
 * then walks the arguments, splitting off an inline value, looking the name up in the option table
 * and letting Apply check the value and store it. CheckTogether runs last, on rules that involve
 * several options, so the order in which they were typed doesn't matter. The TryParse helpers
 * return false with a ready message, which travels back unchanged as the failure text.
 */
using PrimalScope.Game.Content;
using System.Globalization;
using PrimalScope.Engine.Raylib.Desktop;

namespace PrimalScope.App.Launch;

/// <summary>
/// Turns the command line into <see cref="LaunchOptions"/>, or into the first thing wrong with it.
/// Pure: it touches no file, window or engine, so every case is a unit test.
/// </summary>
public static partial class LaunchOptionsParser
{
    public const int DinoLevels = 30;
    public const int WildLevels = 120;
    public const int RifleCount = 10;
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 megabytes, the upper limit for --memory.
    /// </summary>
    public const int MaximumMemoryMb = 1 << 20;

    public static LaunchParseResult Parse(IReadOnlyList<string> args, IReadOnlyList<string> scenes, string defaultScene)
    {
        // Version is only noted while help returns at once, so help wins in either order. Both win
        // over mistakes elsewhere on the line, since nothing has been checked yet.
        var version = false;
        foreach (var arg in args)
        {
            if (arg is "--help" or "-h") return LaunchParseResult.Help();
            version |= arg == "--version";
        }
        if (version) return LaunchParseResult.Version();

        var options = new LaunchOptions { Scene = defaultScene };
        // Names as typed, without their values. This catches repeats and later tells CheckTogether
        // what was given, which the parsed options alone can't always show.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inline) = SplitInline(args[i]);
            var option = Find(name);
            if (option is null)
                return LaunchParseResult.Fail(name.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{args[i]}'");
            // The name is already split from its value, so '--level=1 --level 2' counts as a
            // repeat too.
            if (!seen.Add(name)) return LaunchParseResult.Fail($"{name} is given more than once");

            string? value = null;
            // An inline value is taken as it stands, so '--data-dir=--x' works where '--data-dir
            // --x' fails for want of a value. Taking the next argument advances i, so that it
            // isn't then read as an option.
            if (option.TakesValue)
            {
                // A lone '-3' is a (bad) value, not an option, so that '--level -3' says what is wrong with -3.
                if (inline is not null) value = inline;
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
                else return LaunchParseResult.Fail($"{name} needs a value: {name} {option.Value}");
            }
            else if (inline is not null)
            {
                return LaunchParseResult.Fail($"{name} takes no value");
            }

            var error = Apply(ref options, name, value ?? "");
            if (error is not null) return LaunchParseResult.Fail(error);
        }

        var problem = CheckTogether(options, seen, scenes);
        return problem is null ? LaunchParseResult.Run(options) : LaunchParseResult.Fail(problem);
    }

    /// <summary>
    /// Checks one value and stores it by replacing the caller's record with a changed copy. Returns
    /// null on success or the message to show; on an error the options stay as they were. Switches
    /// arrive with an empty value, which their cases ignore.
    /// </summary>
    private static string? Apply(ref LaunchOptions options, string name, string value)
    {
        string? error = null;
        switch (name)
        {
            case "--data-dir":
                // An empty value can get here through '--data-dir='.
                if (string.IsNullOrWhiteSpace(value)) return "--data-dir needs a folder";
                options = options with { DataDir = value };
                break;
            case "--windowed":
                options = options with { FullScreen = false };
                break;
            case "--fullscreen":
                options = options with { FullScreen = true };
                break;
            case "--size":
                if (!TryParseSize(value, out var size, out error)) return error;
                options = options with { Size = size };
                break;
            case "--scene":
                options = options with { Scene = value };
                break;
            case "--set":
                if (!TryParseChoice<LevelSet>(name, value, out var set, out error)) return error;
                options = options with { Set = set };
                break;
            case "--env":
                if (!TryParseChoice<Theme>(name, value, out var environment, out error)) return error;
                options = options with { Environment = environment };
                break;
            case "--level":
                // Uses the larger wild range because --set may come later on the line;
                // CheckTogether applies the tighter dino limit.
                if (!TryParseNumber(name, value, 0, WildLevels - 1, out var level, out error)) return error;
                options = options with { Level = level };
                break;
            case "--rifle":
                if (!TryParseNumber(name, value, 0, RifleCount - 1, out var rifle, out error)) return error;
                options = options with { Rifle = rifle };
                break;
            case "--device":
                if (!TryParseChoice<DeviceType>(name, value, out var device, out error)) return error;
                options = options with { Device = device };
                break;
            case "--memory":
                if (!TryParseNumber(name, value, 1, MaximumMemoryMb, out var memory, out error)) return error;
                options = options with { MemoryMb = memory };
                break;
            case "--analytics":
                options = options with { Analytics = true };
                break;
            case "--offline":
                options = options with { Offline = true };
                break;
            case "--seed":
                // The whole int range is allowed, negatives included: in '--seed -5' the -5 is
                // taken as the value, as it starts with a single dash.
                if (!TryParseNumber(name, value, int.MinValue, int.MaxValue, out var seed, out error)) return error;
                options = options with { Seed = seed };
                break;
            case "--frames":
                if (!TryParseNumber(name, value, 1, int.MaxValue, out var frames, out error)) return error;
                options = options with { Frames = frames };
                break;
            case "--screenshot":
                // The length test refuses a bare '.png', which has an ending but no name; 'a.png'
                // passes.
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || value.Length == ".png".Length)
                    return $"--screenshot needs a file name ending in .png, got '{value}'";
                options = options with { ScreenshotPath = value };
                break;
        }
        return error;
    }

    /// <summary>
    /// Returns the first conflict found, or null when the options fit together.
    /// </summary>
    private static string? CheckTogether(LaunchOptions options, HashSet<string> seen, IReadOnlyList<string> scenes)
    {
        // Has to ask the seen names: FullScreen keeps just the later of the two switches, so the
        // clash is no longer visible there.
        if (seen.Contains("--windowed") && seen.Contains("--fullscreen")) return "--windowed and --fullscreen cannot both be given";
        if (!scenes.Contains(options.Scene)) return $"unknown scene '{options.Scene}' (scenes: {string.Join(", ", scenes)})";
        if (options.Set is null)
        {
            foreach (var needsSet in (ReadOnlySpan<string>)["--level", "--rifle"])
                if (seen.Contains(needsSet)) return $"{needsSet} needs --set dino|wild";
            // The content gallery is shown in the theme --env names; anywhere else --env belongs to a level.
            if (seen.Contains("--env") && options.Scene != PrimalScope.Game.Scenes.GalleryScene.Name)
                return "--env needs --set dino|wild (or --scene gallery)";
        }
        // A missing level is null and doesn't match the pattern. With dino, level 29 passes and 30
        // is refused; with wild, 30 is fine.
        if (options is { Set: LevelSet.Dino, Level: >= DinoLevels })
            return $"--level {options.Level} is past the last dino level ({DinoLevels - 1})";
        return null;
    }

    /// <summary>
    /// Splits at the first '=', so '--data-dir=a=b' gives the value 'a=b'. The position must be
    /// above 2 to leave a name after the dashes: '--=x' stays whole and is reported as unknown, as
    /// is a single-dash '-x=1'.
    /// </summary>
    private static (string Name, string? Inline) SplitInline(string arg)
    {
        var equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    private static bool TryParseSize(string value, out (int Width, int Height) size, out string? error)
    {
        size = default;
        // The message is set up front so that each early return below carries it; success clears
        // it.
        error = $"--size needs WIDTHxHEIGHT from {DesktopHostOptions.MinimumWindowWidth}x{DesktopHostOptions.MinimumWindowHeight}"
            + $" to {DesktopHostOptions.MaximumWindowSide}x{DesktopHostOptions.MaximumWindowSide}, got '{value}'";
        // Either case of x separates the sides. '800x600x2' gives three parts and is refused, as
        // is '800x', whose second part isn't a number.
        var parts = value.Split('x', 'X');
        if (parts.Length != 2 || !TryParseInt(parts[0], out var width) || !TryParseInt(parts[1], out var height)) return false;
        if (width < DesktopHostOptions.MinimumWindowWidth || height < DesktopHostOptions.MinimumWindowHeight) return false;
        if (width > DesktopHostOptions.MaximumWindowSide || height > DesktopHostOptions.MaximumWindowSide) return false;
        size = (width, height);
        error = null;
        return true;
    }

    private static bool TryParseNumber(string name, string value, int minimum, int maximum, out int number, out string? error)
    {
        error = null;
        if (TryParseInt(value, out number) && number >= minimum && number <= maximum) return true;
        // The wording follows the limits that really bind: none for --seed, a minimum for
        // --frames, both ends for --level.
        error = maximum == int.MaxValue && minimum == int.MinValue
            ? $"{name} needs a whole number, got '{value}'"
            : maximum == int.MaxValue
                ? $"{name} needs a whole number of at least {minimum}, got '{value}'"
                : $"{name} needs a whole number from {minimum} to {maximum}, got '{value}'";
        return false;
    }

    /// <summary>
    /// Accepts digits with an optional sign, whatever the system's culture. Spaces, separators and
    /// decimals fail, and so does a number too large for int, rather than wrapping round.
    /// </summary>
    private static bool TryParseInt(string text, out int number) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);

    /// <summary>Matches an enum by name only, so that '--set 1' is refused rather than read as a number.</summary>
    private static bool TryParseChoice<T>(string name, string value, out T choice, out string? error) where T : struct, Enum
    {
        foreach (var candidate in Enum.GetValues<T>())
        {
            if (!string.Equals(candidate.ToString(), value, StringComparison.OrdinalIgnoreCase)) continue;
            choice = candidate;
            error = null;
            return true;
        }
        choice = default;
        error = $"{name} needs one of {ChoiceList<T>()}, got '{value}'";
        return false;
    }

    /// <summary>
    /// Builds the list from the enum itself, such as 'dino|wild', so a new member shows up in the
    /// message unprompted.
    /// </summary>
    private static string ChoiceList<T>() where T : struct, Enum =>
        string.Join('|', Enum.GetNames<T>().Select(n => n.ToLowerInvariant()));
}

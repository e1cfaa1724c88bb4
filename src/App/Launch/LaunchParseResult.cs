namespace PrimalScope.App.Launch;

/// <summary>What the command line asked for: options to run with, the help text, the version, or what is wrong with it.</summary>
public sealed record LaunchParseResult(LaunchOptions? Options, string? Error, bool HelpRequested)
{
    public static LaunchParseResult Run(LaunchOptions options) => new(options, null, false);

    public static LaunchParseResult Fail(string error) => new(null, error, false);

    public static LaunchParseResult Help() => new(null, null, true);

    public static LaunchParseResult Version() => new(null, null, false) { VersionRequested = true };

    public bool VersionRequested { get; private init; }
}

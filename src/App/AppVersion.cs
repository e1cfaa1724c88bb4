using System.Reflection;
using PrimalScope.Engine.Raylib.Desktop;

namespace PrimalScope.App;

/// <summary>The game's version as the build stamped it (Directory.Build.props holds the one number).</summary>
public static class AppVersion
{
    public static string Number { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The window title and the answer to <c>--version</c>.</summary>
    public static string Title { get; } = $"{DesktopHostOptions.DefaultTitle} {Number}";
}

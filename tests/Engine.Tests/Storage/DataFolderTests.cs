/*
 * Runs DataFolder.For over a table of systems, variables and expected paths. The environment is
 * passed in as a lookup and the home folder as a constant, so one machine can check the rules of
 * all three systems.
 */
using System.Runtime.InteropServices;

namespace PrimalScope.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    private const string Home = "/home/ann";

    /// <summary>
    /// A relative or blank variable counts as unset and falls back to the home folder. Each system
    /// ignores the variables of the others.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Cases => new()
    {
        { "linux", "/data/xdg", null, "/data/xdg/primal-scope" },
        { "linux", null, null, "/home/ann/.local/share/primal-scope" },
        { "linux", "relative/xdg", null, "/home/ann/.local/share/primal-scope" },
        { "linux", "  ", null, "/home/ann/.local/share/primal-scope" },
        { "windows", "/data/xdg", "/roaming", "/roaming/Primal Scope" },
        { "windows", null, null, "/home/ann/AppData/Roaming/Primal Scope" },
        { "windows", null, "relative", "/home/ann/AppData/Roaming/Primal Scope" },
        { "osx", "/data/xdg", "/roaming", "/home/ann/Library/Application Support/Primal Scope" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachSystemKeepsTheDataWhereItsPlayersLookForIt(string system, string? xdg, string? appData, string expected)
    {
        var variables = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData };
        var folder = DataFolder.For(OSPlatform.Create(system.ToUpperInvariant()), name => variables.GetValueOrDefault(name), Home);
        // Both sides get the same separator, so the comparison holds on any machine.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }
}

/*
 * Checks ElfSymbols.Find on the raylib library that ships with the game and on a file that merely
 * begins like one. The addresses found are compared with those the system loader gives.
 */
using System.Runtime.InteropServices;
using PrimalScope.Engine.Raylib.Desktop;

namespace PrimalScope.App.Tests;

public sealed class ElfSymbolsTests
{
    [Fact]
    public void TheShippedRaylibLibraryNamesTheWindowLayersButtonSetterAtItsLoadedPlace()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        string[] exported = ["InitWindow", "GetWindowHandle", "CloseWindow"];

        var symbols = ElfSymbols.Find(path, [.. exported, "glfwSetMouseButtonCallback", "no such symbol"]);

        Assert.Equal(["CloseWindow", "GetWindowHandle", "InitWindow", "glfwSetMouseButtonCallback"], symbols.Keys.Order(StringComparer.Ordinal));
        var library = NativeLibrary.Load(path);
        // A library is loaded as one block, so symbols at 0x1000 and 0x2000 both differ from their
        // loaded addresses by the same base, and Distinct leaves one value.
        var loadedAt = exported.Select(name => (long)NativeLibrary.GetExport(library, name) - (long)symbols[name]).Distinct();
        Assert.Single(loadedAt);
    }

    [Fact]
    public void AFileThatIsNotALibraryHasNoSymbols()
    {
        var path = Path.GetTempFileName();
        try
        {
            // The literal is split because \x takes up to four hex digits and would swallow the E.
            File.WriteAllText(path, "\x7f" + "ELF but nothing after it");
            Assert.Empty(ElfSymbols.Find(path, ["InitWindow"]));
        }
        finally
        {
            File.Delete(path);
        }
    }
}

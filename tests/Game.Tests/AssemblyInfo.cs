using System.Runtime.CompilerServices;

// Tests share the process-wide engine facades, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace PrimalScope.Game.Tests;

internal static class TestProcess
{
    // The test run is the game's process here: it registers with the hosts once, before any test starts one.
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void RegisterGame() => GameScenes.Register();
#pragma warning restore CA2255
}

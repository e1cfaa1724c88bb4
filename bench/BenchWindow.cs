using RL = Raylib_cs.Raylib;

namespace PrimalScope.Bench;

/// <summary>The uncapped 1280 × 720 raylib window the drawing benchmarks measure in (run them under a virtual screen).</summary>
internal static class BenchWindow
{
    public const int Width = 1280, Height = 720;

    /// <summary>Opens the window with no frame cap, or says why not and returns false.</summary>
    public static bool Open(string benchmark)
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(Width, Height, benchmark + " benchmark");
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine($"{benchmark}: no window (run under xvfb-run)");
            return false;
        }
        RL.SetTargetFPS(0);
        return true;
    }
}

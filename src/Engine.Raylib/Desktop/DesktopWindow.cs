using static Raylib_cs.Raylib;
using ConfigFlags = Raylib_cs.ConfigFlags;
using KeyboardKey = Raylib_cs.KeyboardKey;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>
/// The native window: opens it resizable, keeps the display settings and the window in step each frame
/// (sizes reported, full screen, frame rate and vertical sync applied) and notices focus changes.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    private bool _fullScreen;
    private int _targetFrameRate = int.MinValue;
    private int _vSyncCount = int.MinValue;
    private bool _focused = true;

    private DesktopWindow()
    {
    }

    public event Action<bool>? FocusChanged;

    /// <summary>Opens the window, or returns null with the reason when no window can be made (no display).</summary>
    public static DesktopWindow? Open(int width, int height, string title, bool vSync, out string? problem)
    {
        // raylib crashes rather than failing when it finds no display, so look for one first.
        problem = MissingDisplay();
        if (problem is not null) return null;
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vSync) flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(width, height, title);
        if (!IsWindowReady())
        {
            problem = "the window could not be opened";
            return null;
        }
        // Escape is the game's pause key, not a way out of the program.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(DesktopHostOptions.MinimumWindowWidth, DesktopHostOptions.MinimumWindowHeight);
        problem = null;
        return new DesktopWindow { _vSyncCount = vSync ? 1 : 0 };
    }

    /// <summary>Why no X display can be reached on Linux, or null when one looks available.</summary>
    private static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display to open the window on: DISPLAY is not set (run it in a desktop session, or under xvfb-run)";
        // Only local displays (":N" or ":N.S") can be checked cheaply, through their socket.
        if (display[0] != ':') return null;
        var number = display[1..].Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit)) return null;
        return File.Exists($"/tmp/.X11-unix/X{number}") || Directory.Exists($"/tmp/.X11-unix/X{number}")
            ? null
            : $"no display to open the window on: display '{display}' is not running";
    }

    public bool CloseRequested => WindowShouldClose();

    /// <summary>Reports the display and window sizes into <paramref name="display"/> and applies what the game changed.</summary>
    public void Sync(DisplaySettings display)
    {
        if (display.FullScreen != _fullScreen)
        {
            ToggleBorderlessWindowed();
            _fullScreen = display.FullScreen;
        }
        if (display.TargetFrameRate != _targetFrameRate)
        {
            _targetFrameRate = display.TargetFrameRate;
            SetTargetFPS(Math.Max(0, _targetFrameRate));
        }
        if (display.VSyncCount != _vSyncCount)
        {
            _vSyncCount = display.VSyncCount;
            if (_vSyncCount > 0) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (display.PendingWindowSize is { } size)
        {
            display.PendingWindowSize = null;
            if (!_fullScreen) SetWindowSize(size.Width, size.Height);
        }
        var monitor = GetCurrentMonitor();
        display.DisplayWidth = GetMonitorWidth(monitor);
        display.DisplayHeight = GetMonitorHeight(monitor);
        display.WindowWidth = GetScreenWidth();
        display.WindowHeight = GetScreenHeight();

        bool focused = IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        FocusChanged?.Invoke(focused);
    }

    public void Dispose() => CloseWindow();
}

using PrimalScope.Engine.Raylib.Audio;

namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>
/// Runs the engine in a native window: opens the window, builds the engine with the desktop renderer, input
/// and sound, builds the start scene and steps one frame per displayed frame with the real frame time, until
/// the window closes, the game quits or the frame limit is reached.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly DesktopHostOptions _options;
    private readonly DesktopWindow _window;
    private readonly DesktopRenderer _renderer = new();
    private readonly DesktopInput _input = new();
    private readonly FrameRateLog _frameRate = new();
    private readonly HostSession _session;
    private readonly FocusSoundPause _focusPause;
    private string? _unsavedScreenshot;

    private DesktopHost(DesktopHostOptions options, DesktopWindow window)
    {
        _options = options;
        _window = window;
        // Something on screen at once, before any engine or scene work.
        DesktopRenderer.DrawEmptyFrame();
        WarmCode();

        _session = new HostSession(options, new HostBackends
        {
            Input = _input,
            Renderer = _renderer,
            Audio = static log => new RaylibAudioBackend(log),
        });
        Engine = _session.Engine;
        DesktopInput.CatchEveryClick(Engine.Log);
        _focusPause = new FocusSoundPause();
        _renderer.ScreenshotTaken += OnScreenshotTaken;
        _window.FocusChanged += OnFocusChanged;
    }

    public GameEngine Engine { get; }

    /// <summary>
    /// Compiles the engine, the backend, raylib's bindings and the game ahead, in the background (see
    /// <see cref="CodeWarmer"/>); the window's host starts it as it opens. Done when the task is.
    /// </summary>
    public static Task WarmCode() =>
        CodeWarmer.Start([typeof(GameEngine).Assembly, typeof(DesktopHost).Assembly, typeof(Raylib_cs.Raylib).Assembly, .. GameHosting.GameAssemblies]);

    /// <summary>
    /// Raised when the window gains (true) or loses (false) the keyboard focus, after the host has paused the
    /// game's sound for the time away (or given it back).
    /// </summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Opens the window and builds the engine; returns null with the reason when no window can be opened.</summary>
    public static DesktopHost? Create(DesktopHostOptions options, out string? problem)
    {
        var window = DesktopWindow.Open(options.WindowWidth, options.WindowHeight, options.Title, vSync: true, out problem);
        return window is null ? null : new DesktopHost(options, window);
    }

    /// <summary>Runs the main loop until the window closes, the game quits or the frame limit is reached.</summary>
    public DesktopRunResult Run()
    {
        _options.BeforeStartScene?.Invoke();
        _session.StartScene(_options.StartScene);

        var frame = 0;
        var frameClock = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            _window.Sync(Engine.Display);
            _renderer.TargetFrameRate = Engine.Display.TargetFrameRate;
            var last = _options.Frames is { } limit && frame + 1 >= limit;
            if (last && _options.ScreenshotPath is { } path) _renderer.RequestScreenshot(path);
            // Timed here, not by raylib, which times a frame as it is shown: a frame held back (see PresentTiming)
            // is shown in the next one, and the first frame held back leaves raylib's time unchanged.
            var frameTime = (float)frameClock.Elapsed.TotalSeconds;
            frameClock.Restart();
            // The time measured is the last frame's, so it is logged against the scene switches that frame ended with.
            _frameRate.Add(frameTime, Engine.SceneSwitchCount, Engine.Log);
            _session.Step(frameTime);
            if (frame == 0) LogStartTime();
            frame++;
            HandleHotkeys();
            if (last) break;
            if (_window.CloseRequested || Engine.Platform.QuitRequested)
            {
                if (_options.ScreenshotPath is { } finalPath) CaptureAgain(finalPath);
                break;
            }
        }
        return new DesktopRunResult(frame, _unsavedScreenshot);
    }

    public void Dispose()
    {
        _input.ReleaseCursor();
        _renderer.Dispose();
        _session.Dispose();
        _window.Dispose();
    }

    /// <summary>The loop ended without a frame limit: draw the final state once more to save it.</summary>
    private void CaptureAgain(string path)
    {
        _renderer.RequestScreenshot(path);
        _renderer.RenderAgain();
    }

    private void LogStartTime()
    {
        var started = System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Engine.Log.Info($"First frame of '{_options.StartScene}' drawn {(DateTime.Now - started).TotalSeconds:0.00} s after start");
    }

    private void HandleHotkeys()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.F11)) Engine.Display.FullScreen = !Engine.Display.FullScreen;
        if (input.GetKeyDown(Key.F12))
            _renderer.RequestScreenshot(Path.Combine(Engine.DataFolder!, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
    }

    private void OnScreenshotTaken(string path, bool saved)
    {
        if (!saved && path == _options.ScreenshotPath) _unsavedScreenshot = path;
    }

    private void OnFocusChanged(bool focused)
    {
        Engine.Log.Info(focused ? "Window focused" : "Window lost focus");
        Engine.Display.WindowFocused = focused;
        _focusPause.OnFocusChanged(focused);
        FocusChanged?.Invoke(focused);
    }
}

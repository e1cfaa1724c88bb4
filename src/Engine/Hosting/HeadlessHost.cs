namespace PrimalScope.Engine;

/// <summary>
/// Runs the engine without a window: recorded drawing, null sound, scripted input, and a clock that advances by
/// the frame time it is given. The game's tests and acceptance tests drive the game through this surface.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    /// <summary>The frame time of a step when none is given: one frame at 60 frames per second.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    private readonly HostSession _session;

    /// <summary>Starts an engine from <paramref name="options"/> (by default <see cref="HeadlessOptions"/>); no scene is loaded yet.</summary>
    public HeadlessHost(HostOptions? options = null)
    {
        _session = new HostSession(options ?? new HeadlessOptions(), new HostBackends { Input = Input, WebOpener = WebOpener, Renderer = Renderer });
        Engine = _session.Engine;
    }

    /// <summary>The engine this host runs.</summary>
    public GameEngine Engine { get; }

    /// <summary>The keys, mouse and pointer the next frames see.</summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>Web pages the game asked to open.</summary>
    public RecordingWebOpener WebOpener { get; } = new();

    /// <summary>The scene that is running.</summary>
    public Scene ActiveScene => Engine.ActiveScene;

    /// <summary>The engine's log, also written to <c>log.txt</c> in the data folder.</summary>
    public EngineLog Log => Engine.Log;

    /// <summary>The data folder: preferences, log and analytics.</summary>
    public string DataFolder => Engine.DataFolder!;

    /// <summary>Adds a scene made by <paramref name="build"/> at the end of the build list.</summary>
    public void RegisterScene(string name, Action build) => Engine.RegisterScene(new SceneDefinition(name, build));

    /// <summary>Loads a scene and returns once its first frame has run.</summary>
    public void LoadScene(string name, float frameTime = DefaultFrameTime)
    {
        _session.LoadScene(name);
        var switches = Engine.SceneSwitchCount;
        Step(1, frameTime);
        if (Engine.SceneSwitchCount == switches) throw new InvalidOperationException($"scene '{name}' did not load");
        Step(1, frameTime);
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameTime"/> real seconds each.</summary>
    public void Step(int frames = 1, float frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < frames; i++) _session.Step(frameTime);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds, float frameTime = DefaultFrameTime)
    {
        var frames = (int)MathF.Ceiling(seconds / frameTime - 1e-4f);
        Step(Math.Max(frames, 0), frameTime);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000, float frameTime = DefaultFrameTime)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            _session.Step(frameTime);
        }
        return condition();
    }

    /// <summary>Shuts the engine down and removes a temporary data folder.</summary>
    public void Dispose() => _session.Dispose();
}

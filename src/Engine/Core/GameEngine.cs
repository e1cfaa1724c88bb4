namespace PrimalScope.Engine;

/// <summary>
/// One running engine: the clock, the objects of the running scene, the schedulers and the services.
/// The static facades (<see cref="Time"/>, <see cref="Input"/>, <see cref="Prefs"/> …) point at <see cref="Current"/>.
/// </summary>
public sealed class GameEngine : IDisposable
{
    private static GameEngine? _current;
    private readonly IInputSource _inputSource;

    public GameEngine(EngineOptions options)
    {
        _current = this;
        DataFolder = options.DataFolder;
        Log = new EngineLog(DataFolder is null ? null : Path.Combine(DataFolder, "log.txt"));
        Clock = new Clock();
        Random = new RandomSource(options.Seed);
        Input = new InputState();
        _inputSource = options.InputSource ?? new ScriptedInput();
        Renderer = options.Renderer ?? new RecordingRenderer();
        Display = new DisplaySettings();
        Notice = new PlayerNotice();
        Platform = new PlatformServices(options.Device ?? DeviceProfile.Desktop(), options.InternetReachable,
            options.WebOpener ?? new SystemWebPageOpener(Log, Notice), Log);
        Prefs = new PreferenceStore(DataFolder ?? MemoryFolder(), Log, Notice);
        Objects = new ObjectRegistry(Clock);
        Dispatcher = new Dispatcher();
        Scheduler = new Scheduler(Clock, Log);
        Scenes = new SceneLoader(this);
        Physics = new PhysicsWorld();
        Animation = new AnimationSystem();
        Navigation = new NavigationSystem();
        Audio = new AudioSystem();
        Interface = new InterfaceSystem();
        Rendering = new RenderRegistry();
    }

    /// <summary>Raised once as the engine shuts down, before its preferences and log close, to write out what is still held.</summary>
    public event Action? Disposing;

    /// <summary>The engine the static facades and new objects belong to: the one made last.</summary>
    public static GameEngine Current => _current ?? throw new InvalidOperationException("No engine is running; create a host first");

    /// <summary>The current engine, or null before any runs (data built at start-up may log through it).</summary>
    internal static GameEngine? CurrentOrNull => _current;

    public string? DataFolder { get; }

    public EngineLog Log { get; }

    public Clock Clock { get; }

    public RandomSource Random { get; }

    public InputState Input { get; }

    public IRenderer Renderer { get; set; }

    /// <summary>The sound device; the desktop host sets it, headless runs keep the null one.</summary>
    public IAudioBackend AudioBackend { get; set; } = new NullAudioBackend();

    public DisplaySettings Display { get; }

    public PlatformServices Platform { get; }

    public PreferenceStore Prefs { get; }

    /// <summary>The line the player is told over any scene (progress not saved, a page that cannot be opened).</summary>
    public PlayerNotice Notice { get; }

    internal ObjectRegistry Objects { get; }

    internal Dispatcher Dispatcher { get; }

    internal Scheduler Scheduler { get; }

    internal SceneLoader Scenes { get; }

    internal PhysicsWorld Physics { get; }

    internal AnimationSystem Animation { get; }

    internal NavigationSystem Navigation { get; }

    internal AudioSystem Audio { get; }

    internal InterfaceSystem Interface { get; }

    internal RenderRegistry Rendering { get; }

    /// <summary>What the last frame drew; built again each frame just before drawing.</summary>
    internal DrawList DrawList { get; } = new();

    public Scene ActiveScene => Scenes.Active;

    public int SceneSwitchCount => Scenes.SwitchCount;

    public IReadOnlyList<GameObject> SceneObjects => Objects.All;

    public void RegisterScene(SceneDefinition scene) => Scenes.Register(scene);

    /// <summary>Loads scene <paramref name="name"/> and builds it at once, so that the first stepped frame already shows it.</summary>
    public void StartScene(string name)
    {
        Scenes.Load(name);
        var switches = SceneSwitchCount;
        Scenes.EndOfFrame();
        if (SceneSwitchCount != switches) PrepareDrawing();
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> real seconds. The order is fixed:
    /// input → clock → the player notice → physics steps (first-frame calls due, behaviours' physics step, then bodies, controllers
    /// and triggers) → interface pointer events → first-frame calls due → every-frame step → navigation agents →
    /// delayed calls → routines → after-every-frame step → animation sampling → particles and trails → draw list → drawing → end of frame (sound
    /// states, destruction, background loads, scene switch; a new scene's behaviours that start while loading get their
    /// first-frame call right after it is built, see <see cref="Behaviour.StartsWhileLoading"/>).
    /// </summary>
    public void Step(float realDelta)
    {
        _current = this;
        Input.BeginFrame(_inputSource);
        Clock.BeginFrame(realDelta);
        Notice.Update(Clock.UnscaledDeltaTime);
        while (Clock.TryBeginPhysicsStep())
        {
            Dispatcher.RunPendingStarts();
            Dispatcher.RunFixedUpdate();
            Physics.Step(Clock.FixedDeltaTime);
            Clock.EndPhysicsStep();
        }
        Interface.ProcessPointer(Input);
        Dispatcher.RunPendingStarts();
        Dispatcher.RunUpdate();
        Navigation.Step(Clock.FrameDeltaTime);
        Scheduler.RunDelayedCalls();
        Scheduler.RunRoutines();
        Dispatcher.RunLateUpdate();
        Animation.Sample(Clock.FrameDeltaTime);
        Rendering.Simulate(Clock.FrameDeltaTime);
        try
        {
            DrawList.Build(this);
            Renderer.Render(DrawList);
        }
        catch (Exception e)
        {
            Log.Exception(e, "drawing");
        }
        Audio.Update(Clock.UnscaledDeltaTime);
        Objects.FlushDestroys();
        var switches = SceneSwitchCount;
        Scenes.EndOfFrame();
        if (SceneSwitchCount != switches) PrepareDrawing();
    }

    /// <summary>A scene was just built: its uploads happen now, in the frame that loaded it, not in its first frame.</summary>
    private void PrepareDrawing()
    {
        try
        {
            DrawList.Build(this);
            DrawList.BuildPreloads(Interface);
            Renderer.Prepare(DrawList);
        }
        catch (Exception e)
        {
            Log.Exception(e, "preparing to draw");
        }
    }

    public void Dispose()
    {
        Disposing?.Invoke();
        Disposing = null;
        Prefs.Dispose();
        Log.Dispose();
        if (ReferenceEquals(_current, this)) _current = null;
    }

    private static string MemoryFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"primal-scope-memory-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        return folder;
    }
}

namespace PrimalScope.Engine;

/// <summary>
/// The one way a host starts, runs and stops the engine: the desktop host and <see cref="HeadlessHost"/> both go
/// through it and differ only in the backends they plug in and in where frame times come from.
/// </summary>
public sealed class HostSession : IDisposable
{
    private readonly string? _temporaryFolder;
    private readonly IAudioBackend? _audio;

    /// <summary>
    /// Starts the engine with the given backends: a data folder (a temporary one when none is given), the window
    /// size, the build list, and the registered game's state put back (see <see cref="GameHosting"/>).
    /// </summary>
    public HostSession(HostOptions options, HostBackends backends)
    {
        var folder = options.DataFolder;
        if (folder is null)
        {
            folder = Path.Combine(Path.GetTempPath(), $"primal-scope-host-{Guid.NewGuid():N}");
            _temporaryFolder = folder;
        }
        Directory.CreateDirectory(folder);
        Engine = new GameEngine(new EngineOptions
        {
            DataFolder = folder,
            Seed = options.Seed,
            Device = options.Device,
            InternetReachable = options.InternetReachable,
            InputSource = backends.Input,
            Renderer = backends.Renderer,
            WebOpener = backends.WebOpener,
        });
        if (backends.Audio is { } makeAudio)
        {
            _audio = makeAudio(Engine.Log);
            Engine.AudioBackend = _audio;
        }
        Engine.Display.WindowWidth = options.WindowWidth;
        Engine.Display.WindowHeight = options.WindowHeight;
        Engine.Display.SetResolution(options.WindowWidth, options.WindowHeight, options.FullScreen);
        foreach (var scene in options.Scenes) Engine.RegisterScene(scene);
        GameHosting.HostStarted(Engine);
    }

    /// <summary>The engine this session runs.</summary>
    public GameEngine Engine { get; }

    /// <summary>Asks for a scene by name; it is built at the end of the next frame.</summary>
    public void LoadScene(string name)
    {
        RequireScene(name);
        Engine.Scenes.Load(name);
    }

    /// <summary>Builds a scene at once, so that the first frame stepped afterwards already runs it.</summary>
    public void StartScene(string name)
    {
        RequireScene(name);
        Engine.StartScene(name);
    }

    /// <summary>Runs one frame of <paramref name="frameTime"/> real seconds.</summary>
    public void Step(float frameTime) => Engine.Step(frameTime);

    private void RequireScene(string name)
    {
        if (Engine.Scenes.IndexOf(name) < 0) throw new ArgumentException($"scene '{name}' is not in the build list", nameof(name));
    }

    /// <summary>Shuts the engine down, then the sound device it made, then removes a temporary data folder.</summary>
    public void Dispose()
    {
        Engine.Dispose();
        (_audio as IDisposable)?.Dispose();
        if (_temporaryFolder is null) return;
        try
        {
            Directory.Delete(_temporaryFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}

namespace PrimalScope.Engine;

/// <summary>Loads scenes of the build list; a switch happens at the end of the current frame.</summary>
public static class SceneManager
{
    private static SceneLoader Loader => GameEngine.Current.Scenes;

    public static Scene GetActiveScene() => Loader.Active;

    public static int SceneCountInBuildSettings => Loader.BuildList.Count;

    /// <summary>True when a scene of this name is in the build list.</summary>
    public static bool HasScene(string name) => Loader.IndexOf(name) >= 0;

    public static void LoadScene(string name) => Loader.Load(name);

    public static void LoadScene(int buildIndex) => Loader.Load(buildIndex);

    public static AsyncOperation LoadSceneAsync(string name) => Loader.LoadInBackground(name);

    public static AsyncOperation LoadSceneAsync(int buildIndex) => Loader.LoadInBackground(buildIndex);

    /// <summary>Raised after a scene has been built and woken, before its first frame.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => Loader.SceneLoaded += value;
        remove => Loader.SceneLoaded -= value;
    }
}

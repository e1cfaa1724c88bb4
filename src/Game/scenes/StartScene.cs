namespace PrimalScope.Game;

/// <summary>The first scene of the build, "start": for now it hands over to the menu on its first frame.</summary>
public static class StartScene
{
    public const string Name = "start";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build() => new GameObject("Start").AddComponent<HandOver>();

    private sealed class HandOver : Behaviour
    {
        protected override void Start() => SceneManager.LoadScene(MenuScene.Name);
    }
}

namespace PrimalScope.Kits.Tests;

/// <summary>A headless host running one scene made by a test's own builder.</summary>
internal static class KitScene
{
    public static HeadlessHost Start(Action build)
    {
        var host = new HeadlessHost(new HeadlessOptions { Scenes = [new SceneDefinition("kit", build)] });
        host.LoadScene("kit");
        return host;
    }

    public static GameObject Box(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }
}

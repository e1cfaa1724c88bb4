namespace PrimalScope.Game;

public static partial class GameplayScene
{
    private sealed record PlayerParts(GameObject Player, GameObject View, Material ScopeMaterial);

    /// <summary>The player at the eye of the hunt: the object the level setup moves to a spawn point, with its view camera.</summary>
    private static PlayerParts BuildPlayer()
    {
        var player = new GameObject("Player") { Tag = "Player" };
        var view = new GameObject("FPSCamera", player.Transform) { Tag = Camera.MainCameraTag };
        view.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClipPlane = 800f;
        return new PlayerParts(player, view, new Material { Name = "scope_lens" });
    }
}

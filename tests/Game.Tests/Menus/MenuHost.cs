namespace PrimalScope.Game.Tests;

/// <summary>
/// The real menu scene on a headless host, in a build list whose position 2 is a stand-in rifle shop and which
/// also holds a stand-in mission scene, so level choices and loads can be watched without building a level.
/// </summary>
internal static class MenuHost
{
    public const string ShopStandIn = "shop-stand-in";

    public static HeadlessHost Start(Action? beforeMenu = null, DeviceProfile? device = null)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Scenes =
            [
                StartScene.Definition,
                MenuScene.Definition,
                new SceneDefinition(ShopStandIn, static () => { }),
                new SceneDefinition(MM_Script.MissionScene, static () => { }),
            ],
            Device = device ?? new DeviceProfile(4096, DeviceType.Desktop),
        });
        beforeMenu?.Invoke();
        host.LoadScene(MenuScene.Name);
        return host;
    }

    /// <summary>The pieces of the running menu scene.</summary>
    public static MenuParts Parts => new(new SceneLookup(GameEngine.Current));

    public static bool Shown(GameObject? panel) => panel != null && panel.ActiveInHierarchy;

    public static void Tap(HeadlessHost host, Key key)
    {
        host.Input.Tap(key);
        host.Step(2);
    }

    /// <summary>Opens level selection of a set as a player would: play, then the set's forest.</summary>
    public static void OpenLevels(HeadlessHost host, int set)
    {
        var parts = new MenuParts(host.Objects);
        host.Click(parts.Play);
        host.Click(parts.Hunts[set == 1 ? 0 : 3]);
    }

    public static bool Clickable(GameObject levelButton) => levelButton.GetComponent<Button>()!.Interactable;

    public static bool Pulsing(GameObject levelButton) =>
        levelButton.Transform.GetChild(0).GetComponent<Kits.ScaleTween>()!.Enabled;
}

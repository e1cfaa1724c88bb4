namespace PrimalScope.Game.Tests;

/// <summary>Starts the real gameplay scene on a headless host for a chosen level, as the app's level options would.</summary>
internal static class GameplayHost
{
    public static HeadlessHost Start(int set = 1, int environment = 0, int level = 0, DeviceProfile? device = null)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Scenes = GameScenes.BuildList,
            Device = device ?? new DeviceProfile(4096, DeviceType.Desktop),
        });
        GameScenes.StartLevel(set, environment, level, 0);
        host.LoadScene(GameplayScene.Name);
        return host;
    }

    /// <summary>The pieces of the running gameplay scene.</summary>
    public static GameplayParts Parts => new(new SceneLookup(GameEngine.Current));

    /// <summary>Confirms the briefing as the player would, by clicking OK.</summary>
    public static void ConfirmObjective(HeadlessHost host)
    {
        var hud = new GameplayParts(host.Objects).Hud;
        var tutorial = hud.Screen.TutorialImg;
        if (tutorial != null && tutorial.ActiveInHierarchy) host.Click(hud.TutorialClose);
        host.Click(hud.ObjectiveOk);
    }

    public static GamePlay_GUI_Handler Screen => Parts.Hud.Screen;

    public static bool Shown(GameObject? panel) => panel != null && panel.ActiveInHierarchy;

    public static string[] LogLines(HeadlessHost host) => File.ReadAllLines(Path.Combine(host.DataFolder, "log.txt"));

    public static void AssertCleanLog(HeadlessHost host) =>
        Assert.DoesNotContain(LogLines(host), l => l.Contains("ERROR") || l.Contains("WARN"));
}

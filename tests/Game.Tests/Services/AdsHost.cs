namespace PrimalScope.Game.Tests;

/// <summary>
/// The game's build list with recording ad networks, past the start scene: the manager is initialized, both
/// banners have loaded and <see cref="AdsRecordingNetwork.Calls"/> starts empty.
/// </summary>
internal sealed class AdsHost : IDisposable
{
    public const string HudScene = "hud-only";

    public AdsHost(int memoryMb = 4096, bool online = true, bool firstLaunch = false)
    {
        Host = new HeadlessHost(new HeadlessOptions
        {
            Scenes = [.. GameScenes.BuildList, new SceneDefinition(HudScene, BuildHud)],
            Device = new DeviceProfile(memoryMb, DeviceType.Desktop),
            InternetReachable = online,
        });
        Network = AdsRecordingNetwork.Install();
        if (!firstLaunch) Prefs.SetInt(SavedKeys.First, 1);
        Host.LoadScene(StartScene.Name);
        Network.LoadBanners();
        Network.Calls.Clear();
    }

    public HeadlessHost Host { get; }

    public AdsRecordingNetwork Network { get; }

    public ZentrikAdsManager Ads => ZentrikAdsManager.Instance!;

    /// <summary>The calls made while <paramref name="moment"/> runs.</summary>
    public List<string> CallsOf(Action moment)
    {
        Network.Calls.Clear();
        moment();
        return [.. Network.Calls];
    }

    public void Dispose() => Host.Dispose();

    // Only the gameplay screen, so its moments can be played without building a level.
    private static void BuildHud()
    {
        var hud = new GameObject("GUI").AddComponent<GamePlay_GUI_Handler>();
        hud.kills = [1];
    }
}

namespace PrimalScope.Game.Tests;

/// <summary>The pieces the start scene built, found through the engine by type and name when it is running.</summary>
internal sealed class StartParts(SceneLookup scene)
{
    public ZentrikAdsManager Manager { get; } = scene.FindOfType<ZentrikAdsManager>();
    public GameObject Splash => Manager.userspalsh!;
    public GameObject ConsentPanel => Manager.consentPanel!;
    public Button Continue { get; } = scene.Find<Button>("consentPanel/Box/Continue");
    public Button Privacy { get; } = scene.Find<Button>("consentPanel/Box/PrivacyPolicy");
}

namespace PrimalScope.Game.Tests;

/// <summary>The pieces the start scene built, found through the host by type and name when it is running.</summary>
internal sealed class StartParts(HeadlessHost host)
{
    public ZentrikAdsManager Manager { get; } = host.FindOfType<ZentrikAdsManager>();
    public GameObject Splash => Manager.userspalsh!;
    public GameObject ConsentPanel => Manager.consentPanel!;
    public Button Continue { get; } = host.Find<Button>("consentPanel/Box/Continue");
    public Button Privacy { get; } = host.Find<Button>("consentPanel/Box/PrivacyPolicy");
}

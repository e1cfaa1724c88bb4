namespace PrimalScope.Game;

/// <summary>On a result-like panel: opening it asks for the full-screen ad and the large banner.</summary>
public class panelAds : Behaviour
{
    public int ramCheck;

    protected override void OnEnable()
    {
        ramCheck = SystemInfo.SystemMemorySize;
        AdMoments.ResultScreen(ramCheck);
    }
}

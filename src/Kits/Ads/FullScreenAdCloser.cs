namespace PrimalScope.Kits.Ads;

/// <summary>Closes its full-screen ad on Esc once the close control is offered.</summary>
internal sealed class FullScreenAdCloser : Behaviour
{
    public GameObject? Close;

    // After every frame's step, so nothing beneath reads the same press once the ad has gone.
    protected override void LateUpdate()
    {
        if (Close != null && Close.ActiveSelf && Input.GetKeyDown(Key.Escape)) Destroy(GameObject);
    }
}

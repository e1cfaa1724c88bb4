namespace PrimalScope.Kits;

/// <summary>
/// The analytics SDK's foothold in the frame loop: a scene-surviving behaviour that delivers dependency answers
/// on the main thread and writes pending events. Made by the SDK itself; no scene needs to place it.
/// </summary>
public sealed class AnalyticsPump : Behaviour
{
    internal AnalyticsSession? Session { get; set; }

    protected override void Update()
    {
        if (Session is { } session) session.Pump();
    }
}

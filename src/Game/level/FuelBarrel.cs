using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>The fuel barrel of the poachers' tank: one shot sets it off and completes the objective.</summary>
public class FuelBarrel : HitReceiver
{
    public MissionFlow? flow;

    /// <summary>The fire and smoke that stay where the barrel was.</summary>
    public GameObject? Blast;

    public bool Burst { get; private set; }

    public override void OnHit(RaycastHit hit, BallisticBullet bullet)
    {
        base.OnHit(hit, bullet);
        if (Burst) return;
        Burst = true;
        if (Blast != null) Blast.SetActive(true);
        GameObject.SetActive(false);
        if (flow != null) flow.Complete();
    }
}

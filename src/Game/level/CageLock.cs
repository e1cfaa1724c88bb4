using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>The lock of a cage: one shot swings the door open and lets the caged animal out.</summary>
public class CageLock : HitReceiver
{
    public MissionFlow? flow;

    /// <summary>The door, turned on its hinge when the lock breaks.</summary>
    public Transform? Door;

    /// <summary>The freed animal's way out; it starts moving when the lock breaks.</summary>
    public Behaviour? Escape;

    public const float DoorSwing = 110f;

    public bool Opened { get; private set; }

    public override void OnHit(RaycastHit hit, BallisticBullet bullet)
    {
        base.OnHit(hit, bullet);
        if (Opened) return;
        Opened = true;
        if (Door != null) Door.LocalRotation = QuaternionMath.Euler(0f, DoorSwing, 0f);
        if (Escape != null) Escape.Enabled = true;
        GameObject.SetActive(false);
        if (flow != null) flow.CageOpened();
    }
}

namespace PrimalScope.Kits;

/// <summary>
/// Integer hit points of a hunted animal, on its root object. Hit receivers call <see cref="TakeDamage"/>; at 0 or
/// less the animal dies once (<see cref="OnKilled"/>, which a game extends) and, when the killing hit names a
/// dead-body variant, the living model is swapped for that body in the same pose.
/// </summary>
public class AnimalHealth : Behaviour
{
    /// <summary>Hit points left; 1 or more means alive.</summary>
    public int HitPoints = 100;

    /// <summary>Set once the animal has died; a second death is not reported.</summary>
    public bool Dead;

    /// <summary>Distance in world units from the firing point of the last damaging shot to its hit point.</summary>
    public float LastShotDistance;

    /// <summary>Dead-body templates indexed by the hit's suffix; an entry may be empty.</summary>
    public GameObject?[] DeadBodies = [];

    /// <summary>Seconds the spawned dead body stays.</summary>
    public float DeadBodyLifetime = 5f;

    /// <summary>Seconds after death before the hidden living model is removed.</summary>
    public float LivingRemoveDelay = 1f;

    /// <summary>
    /// Takes <paramref name="damage"/> hit points. <paramref name="push"/> (hit force along the shot) is given to the
    /// rigid bodies of a spawned dead body; <paramref name="suffix"/> picks the dead-body variant. Ignored once the
    /// hit points are below 1.
    /// </summary>
    public void TakeDamage(int damage, Vector3 push, float distance, int suffix)
    {
        if (HitPoints < 1) return;
        HitPoints -= damage;
        LastShotDistance = distance;
        if (HitPoints <= 0) Die(suffix, push);
    }

    /// <summary>The death step: runs once, at the first death, before the animal is marked dead.</summary>
    protected virtual void OnKilled()
    {
    }

    private void Die(int suffix, Vector3 push)
    {
        if (!Dead)
        {
            OnKilled();
            Dead = true;
        }
        if ((uint)suffix >= (uint)DeadBodies.Length) return;
        var template = DeadBodies[suffix];
        if (template == null) return;
        var body = Instantiate(template, Transform.Position, Transform.Rotation);
        CopyPose(Transform, body.Transform);
        if (push != Vector3.Zero)
            foreach (var part in body.GetComponentsInChildren<Rigidbody>()) part.AddForce(push, ForceMode.Impulse);
        Destroy(body, DeadBodyLifetime);
        Destroy(GameObject, LivingRemoveDelay);
        GameObject.SetActive(false);
    }

    /// <summary>Every child of <paramref name="to"/> takes the world pose of the same-named child of <paramref name="from"/>, all the way down.</summary>
    public static void CopyPose(Transform from, Transform to)
    {
        for (var i = 0; i < to.ChildCount; i++)
        {
            var target = to.GetChild(i);
            var source = ChildNamed(from, target.Name);
            if (source == null) continue;
            target.SetPositionAndRotation(source.Position, source.Rotation);
            CopyPose(source, target);
        }
    }

    private static Transform? ChildNamed(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name) return child;
        }
        return null;
    }
}

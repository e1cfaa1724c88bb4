namespace PrimalScope.Game;

/// <summary>A checkpoint of a secure objective: reached when the ranger walks into its trigger.</summary>
public class MissionCheckpoint : Behaviour
{
    public MissionFlow? flow;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(DamageCharacter.PlayerTag) || flow == null) return;
        flow.Complete();
        GameObject.SetActive(false);
    }
}

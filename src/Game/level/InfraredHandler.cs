using System.Collections;

namespace PrimalScope.Game;

/// <summary>
/// On an animal that changes look in the thermal view: its body (the skinned renderer on the object's first child)
/// takes the thermal material while the view is on and its extra glowing parts appear; shortly before the period
/// ends it takes its normal material back.
/// </summary>
public class InfraredHandler : Behaviour
{
    /// <summary>Seconds left in the period at which the animal goes back to its normal look.</summary>
    public const float SwitchBackTime = 0.2f;

    /// <summary>Seconds after switching back before the animal is ready for the next period.</summary>
    public const float ReadyDelay = 0.5f;

    private bool isInfrared;
    private bool IsStandred;
    public Material? InfraredMaterials;
    public Material? StandredMaterial;
    private LevelsHandler? levelsContollerObject;

    /// <summary>Extra parts shown with the view (breath, the heart's glow); they stay shown once it ends.</summary>
    public GameObject[] InfraradParts = [];

    protected override void Start() => levelsContollerObject = LevelsHandler.instance;

    protected override void Update()
    {
        if (LevelsHandler.isInfrared && !isInfrared) Infrared();
        else if (levelsContollerObject != null && levelsContollerObject.infraTime < SwitchBackTime && LevelsHandler.isInfrared && !IsStandred)
            StandredMaterialController();
    }

    private void Infrared()
    {
        isInfrared = true;
        IsStandred = false;
        SetBody(InfraredMaterials);
        foreach (var part in InfraradParts)
            if (part != null) part.SetActive(true);
    }

    private void StandredMaterialController()
    {
        IsStandred = true;
        SetBody(StandredMaterial);
        StartCoroutine(ReadyForNextPeriod());
    }

    private IEnumerator ReadyForNextPeriod()
    {
        yield return new WaitForSeconds(ReadyDelay);
        isInfrared = false;
        IsStandred = false;
    }

    private void SetBody(Material? material)
    {
        if (Transform.ChildCount == 0) return;
        var body = Transform.GetChild(0).GameObject.GetComponent<SkinnedRenderer>();
        if (body != null) body.SharedMaterial = material;
    }
}

namespace PrimalScope.Game;

/// <summary>Gives each bullet one of its looks at random.</summary>
public class bulletOn : Behaviour
{
    /// <summary>The looks; look i is the bullet's child i.</summary>
    public GameObject[] bulletmodels = [];

    protected override void Start()
    {
        if (bulletmodels.Length == 0) return;
        var index = Rand.Range(0, bulletmodels.Length);
        // Only the chosen look stays visible, so two looks never overlap.
        foreach (var model in bulletmodels)
            if (model != null) model.SetActive(false);
        if (index < Transform.ChildCount) Transform.GetChild(index).GameObject.SetActive(true);
    }
}

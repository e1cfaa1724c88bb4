namespace PrimalScope.Game.Content;

/// <summary>
/// The ten rifle templates of a scene, the spent-case template and the bullet model. Every rifle has the
/// named parts "Kick", "Body", "Bolt", "Magazine", "Lens", "Muzzle" and "CaseEject" and the clips "Idle",
/// "Shoot", "Reload" and "Bolt".
/// </summary>
public sealed class RifleCatalogue
{
    public const string MuzzlePoint = "Muzzle";
    public const string CaseEjectPoint = "CaseEject";

    private readonly GameObject[] _templates;

    private RifleCatalogue(GameObject[] templates, GameObject spentCase, GameObject bullet)
    {
        _templates = templates;
        CaseTemplate = spentCase;
        BulletTemplate = bullet;
    }

    /// <summary>Index 0 to 9.</summary>
    public IReadOnlyList<GameObject> Templates => _templates;

    /// <summary>A spent brass case with a rigid body, to clone at "CaseEject" after a shot.</summary>
    public GameObject CaseTemplate { get; }

    /// <summary>The bullet: children "Look0" to "Look2", the first active.</summary>
    public GameObject BulletTemplate { get; }

    /// <summary>The rifle template at <paramref name="index"/>; a bad index is logged and gives rifle 0.</summary>
    public GameObject Template(int index)
    {
        if ((uint)index < (uint)_templates.Length) return _templates[index];
        DebugLog.LogWarning($"There is no rifle {index}; using rifle 0");
        return _templates[0];
    }

    /// <summary>Builds the rifles with the sight glass reflecting the theme's sky.</summary>
    public static RifleCatalogue Build(Theme theme, Skies skies)
    {
        var reflection = skies.ReflectionFor(theme);
        var templates = new GameObject[RifleTable.Count];
        for (var i = 0; i < templates.Length; i++) templates[i] = RifleModel.Build(RifleTable.All[i], reflection);
        var brass = RifleModel.Palette(RifleTable.All[0]).ToMaterial("ammunition");
        var tracer = new Material(new Color(1f, 0.75f, 0.35f), ShadingKind.Unlit) { Name = "bullet_tracer" };
        return new RifleCatalogue(templates, Ammunition.Case(brass), Ammunition.Bullet(brass, tracer));
    }
}

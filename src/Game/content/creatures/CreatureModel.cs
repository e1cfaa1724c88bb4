namespace PrimalScope.Game.Content;

using K = CreatureSkeleton;

/// <summary>
/// What every template of one species shares: the skeleton, the body mesh in full, low and distant detail, both materials
/// and the clips.
/// <see cref="BuildTemplate"/> and <see cref="BuildDeadBody"/> put scene objects around them.
/// </summary>
internal sealed class CreatureModel
{
    // The bodies a creature may switch to from its middle one, shared by the whole species.
    private readonly Mesh[] _otherBodies;

    public CreatureModel(CreatureKind species)
    {
        Species = species;
        Skeleton = new K(species);
        Mesh = CreatureMesh.Build(Skeleton, 1f);
        FullMesh = CreatureMesh.Build(Skeleton, CreatureMesh.FullDetail);
        DistantMesh = CreatureMesh.Build(Skeleton, CreatureMesh.DistantDetail);
        _otherBodies = [FullMesh, DistantMesh];
        var key = Mesh.Name;
        Material = CreaturePalettes.Normal(species).ToMaterial(key);
        ThermalMaterial = CreaturePalettes.Thermal(species).ToMaterial(key + "_thermal", ShadingKind.Heat);
        Living = CreatureClips.Living(Skeleton);
        Dead = new AnimationClip[CreatureClips.DeadVariants];
        for (var i = 0; i < Dead.Length; i++) Dead[i] = CreatureClips.Dead(Skeleton, i);
    }

    public CreatureKind Species { get; }

    public K Skeleton { get; }

    /// <summary>The cheap body drawn from afar.</summary>
    public Mesh Mesh { get; }

    /// <summary>The smooth body drawn near the player and through the sight.</summary>
    public Mesh FullMesh { get; }

    /// <summary>The outline drawn across the valley, a few pixels tall.</summary>
    public Mesh DistantMesh { get; }

    public Material Material { get; }

    public Material ThermalMaterial { get; }

    public AnimationClip[] Living { get; }

    public AnimationClip[] Dead { get; }

    /// <summary>The living creature, idling, with its hit zones.</summary>
    public GameObject BuildTemplate() => Build(Species.Name, Living);

    /// <summary>The dead body of variant <paramref name="suffix"/> (0 to 2): the same parts, falling when it appears.</summary>
    public GameObject BuildDeadBody(int suffix) => Build(DeadBodyName(Species.Name, suffix), [Dead[suffix]]);

    public static string DeadBodyName(string species, int suffix) => $"{species}_dead{suffix}";

    private GameObject Build(string name, AnimationClip[] clips)
    {
        var root = new GameObject(name);
        var body = new GameObject("Body", root.Transform);
        var bones = new Transform[K.Names.Length];
        for (var i = 0; i < bones.Length; i++)
        {
            var parent = K.Parents[i] < 0 ? body.Transform : bones[K.Parents[i]];
            var part = new GameObject(K.Names[i], parent);
            part.Transform.LocalPosition = Skeleton.LocalPosition(i);
            bones[i] = part.Transform;
        }
        var renderer = body.AddComponent<SkinnedRenderer>();
        renderer.Mesh = Mesh;
        renderer.Alternates = _otherBodies;
        renderer.SharedMaterial = Material;
        renderer.Bind(bones);
        var detail = root.AddComponent<CreatureDetail>();
        detail.Body = renderer;
        detail.Full = FullMesh;
        detail.Low = Mesh;
        detail.Distant = DistantMesh;
        detail.Height = MathF.Max(Mesh.Bounds.Size.Y, 0.3f);

        foreach (var zone in CreatureZones.For(Skeleton))
        {
            var hit = new GameObject("Hit_" + zone.Tag, bones[zone.Bone]) { Tag = zone.Tag };
            PropColliders.Add(hit, zone.Shape);
        }

        var skin = root.AddComponent<CreatureSkin>();
        skin.Species = Species.Name;
        skin.NormalMaterial = Material;
        skin.ThermalMaterial = ThermalMaterial;

        var animation = root.AddComponent<Animation>();
        foreach (var clip in clips) animation.AddClip(clip, clip.Name);
        animation.Clip = clips[0];
        return root.MakeTemplate();
    }
}

namespace PrimalScope.Game.Content;

using static Palette;

/// <summary>
/// The objects of the mission campaign, made once per scene as templates: checkpoint flags, the rally flag, the
/// poachers' fuel tank with its barrel, animal cages with a lock and a hinged door, tents and crates of their
/// camps, and the fire of a burst barrel or a staged animal.
/// </summary>
public sealed class MissionProps
{
    private const int Wood = 0, Metal = 1, Red = 2, Olive = 3, Orange = 4, Canvas = 5, Steel = 6, Green = 7;

    /// <summary>Radius of a checkpoint's trigger: the ranger has reached it within this distance.</summary>
    public const float CheckpointRadius = 4f;

    private readonly Material _material;

    public MissionProps()
    {
        _material = new Palette(Rgb(0x6A4A2E), Rgb(0x3A3C40), Rgb(0xC02A1E), Rgb(0x4E5A2E), Rgb(0xF08A1A), Rgb(0xC8B890), Rgb(0x8A9098), Rgb(0x3AA040))
            .ToMaterial("mission_props");
        Fire = MakeFire();
        Spray = ImpactEffects.Spray();
        Flag = MakeFlag("RallyFlag", Green).MakeTemplate();
        Checkpoint = MakeCheckpoint().MakeTemplate();
        Tent = Solid("Tent", b => b.TaperedBox(new Vector3(0f, 1.1f, 0f), new Vector3(3.2f, 2.2f, 3.6f), 0.05f), Canvas, new Vector3(3.2f, 2.2f, 3.6f)).MakeTemplate();
        Crate = Solid("Crate", b => b.Box(new Vector3(0f, 0.5f, 0f), Vector3.One), Wood, Vector3.One).MakeTemplate();
    }

    /// <summary>A looping fire with smoke, for a burst barrel and a staged animal's stop.</summary>
    public GameObject Fire { get; }

    /// <summary>The spray of a hit on a guard dog.</summary>
    public GameObject Spray { get; }

    /// <summary>A green flag on a pole: where the ranger holds the ground.</summary>
    public GameObject Flag { get; }

    /// <summary>An orange flag with a trigger around it, for the scene to give its checkpoint behaviour.</summary>
    public GameObject Checkpoint { get; }

    public GameObject Tent { get; }
    public GameObject Crate { get; }

    /// <summary>The poachers' fuel tank; its red barrel carries the collider a shot must strike.</summary>
    public GameObject Tank(string name, out GameObject barrel, out GameObject blast)
    {
        var tank = Solid(name, b =>
        {
            b.Slot = Olive;
            b.Box(new Vector3(0f, 1.2f, 0f), new Vector3(2.6f, 1.4f, 5f));
            b.Slot = Metal;
            for (var side = -1; side <= 1; side += 2)
            for (var axle = -1; axle <= 1; axle++)
                b.Tube(new Vector3(side * 1.1f, 0.45f, axle * 1.6f), new Vector3(side * 1.5f, 0.45f, axle * 1.6f), 0.45f, 0.45f, 8);
        }, Olive, new Vector3(2.6f, 2f, 5f));
        barrel = Solid("FuelBarrel", b => b.Tube(new Vector3(0f, 0f, 0f), new Vector3(0f, 1.3f, 0f), 0.45f, 0.45f, 10), Red, new Vector3(0.9f, 1.3f, 0.9f), new Vector3(0f, 0.65f, 0f));
        barrel.Transform.SetParent(tank.Transform, false);
        barrel.Transform.LocalPosition = new Vector3(0f, 1.9f, -1.2f);
        blast = EngineObject.Instantiate(Fire, tank.Transform);
        blast.Transform.LocalPosition = new Vector3(0f, 2f, -1.2f);
        blast.SetActive(false);
        return tank;
    }

    /// <summary>The ranger's body under <paramref name="rig"/>: seen from outside, never from the ranger's own eyes.</summary>
    public GameObject RangerBody(Transform rig)
    {
        var body = new GameObject("RangerBody", rig);
        var b = new ShapeBuilder { Slot = Olive };
        b.Box(new Vector3(0f, 1.2f, 0f), new Vector3(0.5f, 0.7f, 0.3f));
        b.Slot = Canvas;
        b.Box(new Vector3(0f, 1.72f, 0f), new Vector3(0.24f, 0.26f, 0.24f));
        b.Slot = Wood;
        b.Box(new Vector3(-0.13f, 0.43f, 0f), new Vector3(0.2f, 0.86f, 0.22f));
        b.Box(new Vector3(0.13f, 0.43f, 0f), new Vector3(0.2f, 0.86f, 0.22f));
        var skin = body.AddComponent<SkinnedRenderer>();
        skin.Mesh = b.ToMesh("ranger", withBones: true);
        skin.SharedMaterial = _material;
        skin.Bind(body.Transform);
        return body;
    }

    /// <summary>A cage of bars with a door that swings on its hinge and a lock on the door.</summary>
    public GameObject Cage(string name, out Transform door, out GameObject padlock)
    {
        const float w = 1.6f, h = 1.8f, d = 2.2f;
        var cage = Solid(name, b =>
        {
            b.Slot = Steel;
            for (var i = 0; i <= 6; i++)
            {
                var z = -d / 2f + i * d / 6f;
                b.Tube(new Vector3(-w / 2f, 0f, z), new Vector3(-w / 2f, h, z), 0.04f, 0.04f, 4);
                b.Tube(new Vector3(w / 2f, 0f, z), new Vector3(w / 2f, h, z), 0.04f, 0.04f, 4);
            }
            b.Slot = Wood;
            b.Box(new Vector3(0f, h, 0f), new Vector3(w + 0.1f, 0.08f, d + 0.1f));
            b.Box(new Vector3(0f, 0.04f, 0f), new Vector3(w + 0.1f, 0.08f, d + 0.1f));
            b.Slot = Steel;
            b.Box(new Vector3(0f, h / 2f, -d / 2f), new Vector3(w, h, 0.04f));
        }, Steel, null);
        var hinge = new GameObject("Hinge", cage.Transform);
        hinge.Transform.LocalPosition = new Vector3(-w / 2f, 0f, d / 2f);
        var doorPanel = Solid("Door", b =>
        {
            for (var i = 0; i <= 5; i++) b.Tube(new Vector3(i * w / 5f, 0f, 0f), new Vector3(i * w / 5f, h, 0f), 0.04f, 0.04f, 4);
            b.Box(new Vector3(w / 2f, h / 2f, 0f), new Vector3(w, 0.06f, 0.06f));
        }, Steel, null);
        doorPanel.Transform.SetParent(hinge.Transform, false);
        padlock = Solid("Lock", b => b.Box(Vector3.Zero, new Vector3(0.3f, 0.36f, 0.2f)), Red, new Vector3(0.5f, 0.55f, 0.4f));
        padlock.Transform.SetParent(hinge.Transform, false);
        padlock.Transform.LocalPosition = new Vector3(w - 0.2f, h / 2f, 0.12f);
        door = hinge.Transform;
        return cage;
    }

    private GameObject MakeCheckpoint()
    {
        var flag = MakeFlag("Checkpoint", Orange);
        var zone = flag.AddComponent<SphereCollider>();
        zone.Radius = CheckpointRadius;
        zone.IsTrigger = true;
        return flag;
    }

    private GameObject MakeFlag(string name, int cloth) => Solid(name, b =>
    {
        b.Slot = Wood;
        b.Tube(Vector3.Zero, new Vector3(0f, 4f, 0f), 0.07f, 0.06f, 6);
        b.Slot = cloth;
        b.Box(new Vector3(0.7f, 3.5f, 0f), new Vector3(1.4f, 0.9f, 0.04f));
    }, cloth, null);

    /// <summary>One mesh in the props' palette; <paramref name="collider"/> gives a box collider of that size when set.</summary>
    private GameObject Solid(string name, Action<ShapeBuilder> shape, int slot, Vector3? collider, Vector3? colliderCentre = null)
    {
        var b = new ShapeBuilder { Slot = slot };
        shape(b);
        var go = new GameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh(name.ToLowerInvariant());
        renderer.SharedMaterial = _material;
        if (collider is { } size)
        {
            var box = go.AddComponent<BoxCollider>();
            box.Size = size;
            box.Center = colliderCentre ?? new Vector3(0f, size.Y / 2f, 0f);
        }
        return go;
    }

    private static GameObject MakeFire()
    {
        var go = new GameObject("Fire");
        go.Transform.LocalRotation = QuaternionMath.Euler(-90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.MaxParticles = 120;
        ps.Shape = ParticleShape.Cone;
        ps.ShapeAngle = 12f;
        ps.ShapeRadius = 0.4f;
        ps.StartSpeed = 2.5f;
        ps.StartLifetime = 1.4f;
        ps.StartSize = 0.8f;
        ps.StartColor = new Color(1f, 0.55f, 0.1f, 0.9f);
        ps.EndColor = new Color(0.25f, 0.25f, 0.25f, 0f);
        ps.RateOverTime = 60f;
        ps.Loop = true;
        ps.PlayOnAwake = true;
        ps.SharedMaterial = new Material(Color.White, ShadingKind.Transparent) { Name = "fire", MainTexture = SurfaceTextures.SoftDot("fire") };
        return go.MakeTemplate();
    }
}

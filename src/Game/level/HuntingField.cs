using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>
/// Lays the level out around the player once the player stands at a lookout: each level picks its own hunting
/// area in front of the lookout (from the level's seed), and the target slots and the standing creatures go where
/// their species lives (grazers on open ground in herds, hunters at the edge of the wood, water creatures on the
/// shore), between the level's nearest and farthest distance, on dry ground clear of props, in full view of the
/// lookout and reachable from it on foot. Distances shrink in thick fog so the quarry stays in sight.
/// </summary>
public partial class HuntingField : Behaviour
{
    /// <summary>Half the field of view the creatures are spread over, in degrees either side of the player's facing.</summary>
    public const float SpreadAngle = 40f;

    /// <summary>How far the members of a herd stand from where the herd is.</summary>
    public const float HerdRadius = 16f;

    /// <summary>How far hunters and shore creatures range from the level's hunting area.</summary>
    public const float PackRadius = 45f;

    /// <summary>The share of a creature's colour that the fog may leave at the farthest distance.</summary>
    private const float FarthestVisibility = 0.3f;

    private const float EyeHeight = 1.7f;
    private const int PlacementTries = 48;

    /// <summary>The score a place in full view starts from, above any partly hidden one.</summary>
    private const float InView = 10f;

    /// <summary>Parent of the target slots (the level setup's <c>Targets_Root</c>).</summary>
    public GameObject? Slots;

    /// <summary>The ground the field is laid on; without it points stay at the player's height.</summary>
    public GameTerrain? Ground;

    /// <summary>Distance band of the target slots for the level being played.</summary>
    public float Near = 40f;
    public float Far = 80f;

    /// <summary>Seed of the level's layout, so a level looks the same each time it is played.</summary>
    public int Seed;

    /// <summary>The species the slots are laid out for (the level's target template).</summary>
    public string Species = "";

    /// <summary>Where this level's hunting area lies, on the ground; worked out when first asked for, once the player stands at the lookout.</summary>
    public Vector3 AreaCentre
    {
        get
        {
            LayOut();
            return _areaCentre;
        }
    }

    public static HuntingField? instance;

    protected override void Awake() => instance = this;

    /// <summary>Chooses the level's hunting area and lays the target slots round it, once; the player must stand at the lookout.</summary>
    public void LayOut()
    {
        if (_laidOut) return;
        _laidOut = true;
        var rng = new Random(Seed);
        // Levels of one set turn to different parts of the view, so they do not all look alike.
        _areaBearing = ((float)rng.NextDouble() * 2f - 1f) * SpreadAngle * 0.6f;
        _areaCentre = Point(rng, Near, Far, Species, null);
        if (Slots == null) return;
        var t = Slots.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var slot = t.GetChild(i);
            slot.Position = Point(rng, Near, Far, Species, _areaCentre);
            slot.Rotation = QuaternionMath.Euler(0f, (float)rng.NextDouble() * 360f, 0f);
        }
    }

    /// <summary>How much of the table's distances the current fog lets the player see.</summary>
    public static float FogScale()
    {
        if (!RenderSettings.Fog || RenderSettings.FogDensity <= 0f) return 1f;
        var reach = MathF.Sqrt(-MathF.Log(FarthestVisibility)) / RenderSettings.FogDensity;
        return MathF.Min(1f, reach / LevelTables.MaxRange);
    }

    /// <summary>
    /// A place for a creature of <paramref name="species"/>, <paramref name="near"/> to <paramref name="far"/> units
    /// from the player (scaled for the fog); near <paramref name="around"/> when given (a herd's place, the level's
    /// area), else anywhere in the level's part of the view.
    /// </summary>
    public Vector3 Point(Random rng, float near, float far, string species, Vector3? around) => Point(rng, near, far, species, around, false);

    private Vector3 Point(Random rng, float near, float far, string species, Vector3? around, bool wide)
    {
        var (eye, yaw) = Viewpoint();
        var scale = FogScale();
        var habitat = CreatureHabitats.Of(species);
        var radius = CreatureHabitats.Herds(species) ? HerdRadius : PackRadius;
        _candidates.Clear();
        for (var attempt = 0; attempt < PlacementTries; attempt++)
        {
            Vector3 p;
            if (around is { } centre)
            {
                var a = (float)rng.NextDouble() * MathF.PI * 2f;
                p = centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (radius * MathF.Sqrt((float)rng.NextDouble()));
            }
            else
            {
                var offset = wide ? 0f : _areaBearing;
                var bearing = (yaw + offset + ((float)rng.NextDouble() * 2f - 1f) * SpreadAngle * (wide ? 1f : 0.4f)) * Mathf.Deg2Rad;
                var distance = (near + (far - near) * (float)rng.NextDouble()) * scale;
                p = eye + new Vector3(MathF.Sin(bearing), 0f, MathF.Cos(bearing)) * distance;
            }
            var at = OnGround(p);
            if (!InBand(eye, yaw, at, near * scale, far * scale) || !Dry(at) || Blocked(at)) continue;
            // Full view comes first; among the places in full view, the one that suits the species best.
            var clear = Clearance(eye, at);
            _candidates.Add((at, (clear >= 1f ? InView : clear) + Fit(habitat, at)));
        }
        // Where the herd's or the area's surroundings lie out of sight, the creature looks for a place anywhere in the view.
        if (!wide && !_candidates.Exists(c => c.Score >= InView)) return Point(rng, near, far, species, null, true);
        return Choose(eye, around);
    }

    private (Vector3 Eye, float Yaw) Viewpoint()
    {
        var levels = LevelsHandler.instance;
        var from = levels != null && levels.player != null ? levels.player.Transform : Transform;
        return (from.Position + new Vector3(0f, EyeHeight, 0f), from.EulerAngles.Y);
    }

    private Vector3 OnGround(Vector3 p)
    {
        if (Ground is null) return p with { Y = p.Y - EyeHeight };
        var half = TerrainGenerator.HuntingHalfSize - 10f;
        return Ground.GroundPoint(Math.Clamp(p.X, -half, half), Math.Clamp(p.Z, -half, half));
    }
}

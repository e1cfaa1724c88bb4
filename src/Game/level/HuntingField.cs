namespace PrimalScope.Game;

/// <summary>
/// Lays the level out around the player once the player stands at a spawn point: the target slots and the creatures
/// of the content groups go onto open ground in front of the player, between the level's nearest and farthest
/// distance. Distances shrink in thick fog so the quarry stays in sight (snow hides everything past about 85 units).
/// </summary>
public class HuntingField : Behaviour
{
    /// <summary>Half the field of view the creatures are spread over, in degrees either side of the player's facing.</summary>
    public const float SpreadAngle = 40f;

    /// <summary>The share of a creature's colour that the fog may leave at the farthest distance.</summary>
    private const float FarthestVisibility = 0.3f;

    private const float EyeHeight = 1.7f;
    private const int PlacementTries = 40;

    /// <summary>Parent of the target slots (the level setup's <c>Targets_Root</c>).</summary>
    public GameObject? Slots;

    /// <summary>The ground the field is laid on; without it points stay at the player's height.</summary>
    public Content.GameTerrain? Ground;

    /// <summary>Distance band of the target slots for the level being played.</summary>
    public float Near = 40f;
    public float Far = 80f;

    /// <summary>Seed of the level's layout, so a level looks the same each time it is played.</summary>
    public int Seed;

    public static HuntingField? instance;

    protected override void Awake() => instance = this;

    /// <summary>The first frame's end: the player has been placed by then.</summary>
    protected override void LateUpdate()
    {
        if (Slots != null)
        {
            var rng = new Random(Seed);
            var t = Slots.Transform;
            for (var i = 0; i < t.ChildCount; i++)
            {
                var slot = t.GetChild(i);
                slot.Position = Point(rng, Near, Far);
                slot.Rotation = QuaternionMath.Euler(0f, (float)rng.NextDouble() * 360f, 0f);
            }
        }
        Enabled = false;
    }

    /// <summary>How much of the table's distances the current fog lets the player see.</summary>
    public static float FogScale()
    {
        if (!RenderSettings.Fog || RenderSettings.FogDensity <= 0f) return 1f;
        var reach = MathF.Sqrt(-MathF.Log(FarthestVisibility)) / RenderSettings.FogDensity;
        return MathF.Min(1f, reach / Content.LevelTables.MaxRange);
    }

    /// <summary>A point on open, dry ground in view of the player, <paramref name="near"/> to <paramref name="far"/> units away.</summary>
    public Vector3 Point(Random rng, float near, float far)
    {
        var (eye, yaw) = Viewpoint();
        var scale = FogScale();
        var best = eye;
        var bestClear = -1f;
        for (var attempt = 0; attempt < PlacementTries; attempt++)
        {
            var bearing = (yaw + ((float)rng.NextDouble() * 2f - 1f) * SpreadAngle) * Mathf.Deg2Rad;
            var distance = (near + (far - near) * (float)rng.NextDouble()) * scale;
            var at = OnGround(eye + new Vector3(MathF.Sin(bearing), 0f, MathF.Cos(bearing)) * distance);
            // Where no spot is in full view, the one seen the furthest along the sight line is the least hidden.
            var clear = Clearance(eye, at);
            if (clear <= bestClear) continue;
            best = at;
            bestClear = clear;
            if (clear >= 1f) break;
        }
        return best;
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
        var half = Content.TerrainGenerator.HuntingHalfSize - 10f;
        var x = Math.Clamp(p.X, -half, half);
        var z = Math.Clamp(p.Z, -half, half);
        return Ground.GroundPoint(x, z);
    }

    /// <summary>
    /// How much of the sight line from the eye to the creature's back is free of anything solid (a hill, a rock, a
    /// trunk): 1 in full view, less the sooner something blocks it; -1 under water.
    /// </summary>
    private float Clearance(Vector3 eye, Vector3 at)
    {
        if (Ground is null) return 1f;
        if (at.Y < Ground.WaterLevel + 0.3f && Vector3.Distance(at, Ground.LakeCenter) < Ground.LakeRadius * 1.2f) return -1f;
        var toBack = at + new Vector3(0f, 1f, 0f) - eye;
        var length = toBack.Length();
        if (length < 1f || !Physics.Raycast(eye, toBack / length, out var hit, length - 0.5f)) return 1f;
        return hit.Distance / length;
    }
}

namespace PrimalScope.Game.Content;

/// <summary>
/// Gives a creature's body its full-detail mesh only while it looks big on screen (near the player, or through
/// the sight's narrow view), its cheap mesh in the middle distance and its bare outline when it is a few pixels
/// tall, so a herd across the valley costs little.
/// </summary>
public sealed class CreatureDetail : Behaviour
{
    /// <summary>Share of the screen's height above which the body is drawn in full detail.</summary>
    public const float FullDetailShare = 0.12f;

    /// <summary>Share of the screen's height below which the body is drawn as its distant outline.</summary>
    public const float DistantShare = 0.08f;

    /// <summary>The band around each threshold in which the mesh stays as it is, so it does not flicker.</summary>
    public const float Hysteresis = 0.25f;

    /// <summary>The threshold between each tier and the next finer one.</summary>
    private static readonly float[] Steps = [DistantShare, FullDetailShare];

    public SkinnedRenderer? Body;

    public Mesh? Full;

    public Mesh? Low;

    public Mesh? Distant;

    /// <summary>The creature's height, for its size on screen.</summary>
    public float Height = 1f;

    /// <summary>False until a body is chosen after the creature is (re)enabled: one placed anew takes the body its size asks for.</summary>
    private bool _chosen;

    protected override void OnEnable() => _chosen = false;

    protected override void LateUpdate()
    {
        if (Body == null || Full is null || Low is null || Distant is null) return;
        var tier = Choose(_chosen ? TierOf(Body.Mesh) : null, LargestShare(Body.GameObject.Layer));
        _chosen = true;
        var mesh = tier switch { BodyTier.Full => Full, BodyTier.Low => Low, _ => Distant };
        if (!ReferenceEquals(Body.Mesh, mesh)) Body.Mesh = mesh;
    }

    /// <summary>
    /// The body for a creature filling <paramref name="share"/> of the screen's height, drawn now as
    /// <paramref name="current"/> (null: nothing chosen yet). A tier is left only once the share is clear of its
    /// threshold by the hysteresis band.
    /// </summary>
    public static BodyTier Choose(BodyTier? current, float share)
    {
        var tier = 0;
        if (current is not { } now)
        {
            while (tier < Steps.Length && share > Steps[tier]) tier++;
            return (BodyTier)tier;
        }
        tier = (int)now;
        while (tier < Steps.Length && share > Steps[tier] * (1f + Hysteresis)) tier++;
        while (tier > 0 && share < Steps[tier - 1] * (1f - Hysteresis)) tier--;
        return (BodyTier)tier;
    }

    /// <summary>The share of the screen's height the creature fills, seen from <paramref name="eye"/> with a vertical field of view in degrees.</summary>
    public float ScreenShare(Vector3 eye, float fieldOfView)
    {
        var distance = MathF.Max(0.1f, Vector3.Distance(eye, Transform.Position));
        var view = 2f * distance * MathF.Tan(Math.Clamp(fieldOfView, 0.1f, 179f) * 0.5f * Mathf.Deg2Rad);
        return Height / view;
    }

    /// <summary>
    /// The biggest it looks to any camera that draws it: the player's view, the sight, the thermal view, the bullet's
    /// camera; not the rifle's, whose narrower view would make every creature look bigger than it is.
    /// </summary>
    private float LargestShare(int layer)
    {
        var share = 0f;
        var cameras = Camera.AllCameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera != null && camera.IsActiveAndEnabled && camera.SeesLayer(layer)) share = MathF.Max(share, ScreenShare(camera.Transform.Position, camera.FieldOfView));
        }
        return share;
    }

    private BodyTier TierOf(Mesh? mesh) => ReferenceEquals(mesh, Full) ? BodyTier.Full : ReferenceEquals(mesh, Distant) ? BodyTier.Distant : BodyTier.Low;
}

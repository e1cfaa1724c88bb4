namespace PrimalScope.Game.Content;

/// <summary>
/// Gives a creature's body its full-detail mesh only while it looks big on screen (near the player, or through
/// the sight's narrow view) and its cheap mesh otherwise, so a herd across the valley costs little.
/// </summary>
public sealed class CreatureDetail : Behaviour
{
    /// <summary>Share of the screen's height above which the body is drawn in full detail.</summary>
    public const float FullDetailShare = 0.12f;

    /// <summary>The band around the threshold in which the mesh stays as it is, so it does not flicker.</summary>
    private const float Hysteresis = 0.25f;

    public SkinnedRenderer? Body;

    public Mesh? Full;

    public Mesh? Low;

    /// <summary>The creature's height, for its size on screen.</summary>
    public float Height = 1f;

    protected override void LateUpdate()
    {
        if (Body == null || Full is null || Low is null) return;
        // The biggest it looks to any camera that draws: the player's view, the sight, the bullet's camera.
        var share = 0f;
        var cameras = Camera.AllCameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera != null && camera.IsActiveAndEnabled) share = MathF.Max(share, ScreenShare(camera.Transform.Position, camera.FieldOfView));
        }
        var full = ReferenceEquals(Body.Mesh, Full);
        if (!full && share > FullDetailShare * (1f + Hysteresis)) Body.Mesh = Full;
        else if (full && share < FullDetailShare * (1f - Hysteresis)) Body.Mesh = Low;
    }

    /// <summary>The share of the screen's height the creature fills, seen from <paramref name="eye"/> with a vertical field of view in degrees.</summary>
    public float ScreenShare(Vector3 eye, float fieldOfView)
    {
        var distance = MathF.Max(0.1f, Vector3.Distance(eye, Transform.Position));
        var view = 2f * distance * MathF.Tan(Math.Clamp(fieldOfView, 0.1f, 179f) * 0.5f * Mathf.Deg2Rad);
        return Height / view;
    }
}

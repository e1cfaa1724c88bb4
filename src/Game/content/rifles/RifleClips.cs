/*
 * Builds the animation clips of one rifle as functions of a phase p that runs from 0 to 1 over
 * each clip. For samples these functions onto the named parts through ClipMaker, and BoltCycle
 * serves both the bolt clip and the end of the reload. The part names must match the rifle's child
 * objects.
 */
namespace PrimalScope.Game.Content;

using static ClipMaker;

/// <summary>The rifle clips: a slow breathing sway, the recoil kick, working the bolt, and changing the magazine.</summary>
internal static class RifleClips
{
    public const string Idle = "Idle";
    public const string Shoot = "Shoot";
    public const string Reload = "Reload";
    public const string Bolt = "Bolt";

    public const string KickPart = "Kick";
    public const string BoltPart = "Bolt";
    public const string MagazinePart = "Magazine";

    private const int Steps = 12;

    public static AnimationClip[] For(RifleStats r)
    {
        var heavy = r.Family == RifleFamily.Heavy;
        var idle = new AnimationClip(Idle, 3f, WrapMode.Loop);
        Turned(idle, KickPart, Steps, p => new Vector3(0.6f * Wave(p), 0.4f * Wave(p, 0.25f), 0f));

        var shoot = new AnimationClip(Shoot, heavy ? 0.45f : 0.35f, WrapMode.Once);
        var back = heavy ? 0.09f : 0.06f;
        var climb = heavy ? -11f : -7f;
        Sampled(shoot, KickPart, Vector3.Zero, Steps, p =>
        {
            // Rises straight to full in the first 12% (about 0.05 s for a heavy rifle), then eases
            // back to rest.
            var kick = p < 0.12f ? p / 0.12f : 1f - Ease(p, 0.12f, 1f);
            return (new Vector3(0f, kick * back * 0.15f, -kick * back), new Vector3(climb * kick, 0f, 0f));
        });

        var bolt = new AnimationClip(Bolt, 0.9f, WrapMode.Once);
        BoltCycle(bolt, 0f, 1f);

        var reload = new AnimationClip(Reload, 2.2f, WrapMode.Once);
        Sampled(reload, MagazinePart, RifleMeshes.MagazineTop, Steps * 2, p =>
        {
            // The magazine is out between 0.3 and 0.5, about 0.66 to 1.1 s, and home again at
            // 0.72.
            var outAmount = Ease(p, 0.08f, 0.3f) * (1f - Ease(p, 0.5f, 0.72f));
            return (new Vector3(0f, -0.28f * outAmount, 0.03f * outAmount), new Vector3(25f * outAmount, 0f, 0f));
        });
        Turned(reload, KickPart, Steps * 2, p => new Vector3(-4f * Bump(p, 0f, 0.3f, 0.8f), 0f, 18f * Bump(p, 0f, 0.3f, 0.85f)));
        // Starts after the magazine is seated at 0.72, so the two movements don't overlap.
        BoltCycle(reload, 0.74f, 1f);
        return [idle, shoot, reload, bolt];
    }

    /// <summary>The bolt lifted, drawn back, pushed home and turned down, over the phase window start..end.</summary>
    private static void BoltCycle(AnimationClip clip, float start, float end)
    {
        Sampled(clip, BoltPart, RifleMeshes.BoltPivot, Steps * 2, p =>
        {
            // Clamping holds the bolt at rest outside the window; in the reload, p = 0.87 gives t
            // = 0.5, fully drawn.
            var t = Math.Clamp((p - start) / (end - start), 0f, 1f);
            // The lift finishes at 0.18, where the slide begins, and turns down only from 0.82,
            // where the slide ends, so the bolt never slides while turning.
            var lift = Ease(t, 0f, 0.18f) * (1f - Ease(t, 0.82f, 1f));
            var slide = Ease(t, 0.18f, 0.45f) * (1f - Ease(t, 0.55f, 0.82f));
            return (new Vector3(0f, 0f, -0.11f * slide), new Vector3(0f, 0f, -65f * lift));
        });
    }
}

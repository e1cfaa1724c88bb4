/*
 * Enabling registers the clips with the object's Animation and plays the first; each play then
 * schedules the next by a delayed Invoke, until disabling cancels it.
 */
namespace PrimalScope.Game;

/// <summary>Cycles a staged animal through its clips for ever, each replaced when half of it has played.</summary>
public class AnimationCrossFade : Behaviour
{
    public List<AnimationClip> clips = [];
    public bool crossFade;
    public string[] clipNames = [];
    public Animation? anim;
    public int totalClips;
    public int currentAnimation;

    protected override void OnEnable()
    {
        anim = GetComponent<Animation>();
        totalClips = clips.Count;
        clipNames = new string[totalClips];
        for (var i = 0; i < totalClips; i++)
        {
            clipNames[i] = clips[i].Name;
            if (anim != null) anim.AddClip(clips[i], clipNames[i]);
        }
        currentAnimation = 0;
        PlayCurrent();
    }

    public void PlayNextAnimation()
    {
        // Wraps after the last clip: three clips run 0, 1, 2, 0.
        currentAnimation = currentAnimation + 1 < totalClips ? currentAnimation + 1 : 0;
        PlayCurrent();
    }

    /// <summary>
    /// Drops the pending step, so enabling again starts a single chain from clip 0.
    /// </summary>
    protected override void OnDisable() => CancelInvoke(nameof(PlayNextAnimation));

    private void PlayCurrent()
    {
        // With no clips there is nothing to index, and no step is scheduled.
        if (totalClips == 0) return;
        var name = clipNames[currentAnimation];
        if (anim != null)
        {
            if (crossFade) anim.CrossFade(name);
            else anim.Play(name);
        }
        // A 4-second clip gives way after 2; the index advances even without an Animation.
        Invoke(nameof(PlayNextAnimation), clips[currentAnimation].Length / 2f);
    }
}

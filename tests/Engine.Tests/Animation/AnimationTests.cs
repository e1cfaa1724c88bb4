/*
 * Checks clip playback on a small rig: fading, wrapping, queueing, automatic start, cloning and
 * the logging of unknown names. Most tests add clips to an Animation, call Play, step the headless
 * host and then read the arm's pose and the clip states. Rig.Hold gives a clip with a fixed pose
 * and Rig.Sweep one that moves the arm from 0 to 1, so the arm's X tells which clip is at work and
 * how far it has come.
 */
namespace PrimalScope.Engine.Tests.Animations;

public sealed class AnimationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Samples the clip once a frame and keeps the highest normalized time. It looks only while the
    /// clip plays, because the time goes back to 0 on stopping. The start value of -1 tells "never
    /// seen playing" from "seen at 0".
    /// </summary>
    private sealed class EndWatcher : Behaviour
    {
        public Animation Anim = null!;
        public string ClipName = "";
        public float MostSeen = -1f;

        protected internal override void Update()
        {
            if (Anim.IsPlaying(ClipName)) MostSeen = MathF.Max(MostSeen, Anim[ClipName]!.NormalizedTime);
        }
    }

    [Fact]
    public void CrossFadeBlendsTheTwoPosesAndThenStopsTheOldClip()
    {
        var rig = Rig.Create();
        var anim = rig.AddComponent<Animation>();
        anim.AddClip(Rig.Hold("Left", 0f, yaw: 0f), "Left");
        anim.AddClip(Rig.Hold("Right", 10f, yaw: 90f), "Right");
        var arm = Rig.Arm(rig);

        anim.Play("Left");
        _host.Step(2);
        Assert.Equal(0f, arm.LocalPosition.X, 3);

        anim.CrossFade("Right", 1f);
        _host.StepSeconds(0.5f);
        Assert.True(anim.IsPlaying("Left") && anim.IsPlaying("Right"));
        // Halfway through the one-second fade both clips weigh the same: X is half of 10 and the
        // yaw half of 90.
        Assert.InRange(arm.LocalPosition.X, 4.9f, 5.1f);
        Assert.InRange(arm.LocalEulerAngles.Y, 44f, 46f);

        // Brings the total to 1.1 s, just past the end of the fade, when the old clip must have
        // stopped.
        _host.StepSeconds(0.6f);
        Assert.Equal(10f, arm.LocalPosition.X, 3);
        Assert.False(anim.IsPlaying("Left"));
        Assert.True(anim.IsPlaying("Right"));
    }

    [Fact]
    public void PlayingAClipForTheFirstTimeAfterAnotherAllocatesNothing()
    {
        var rig = Rig.Create();
        var anim = rig.AddComponent<Animation>();
        anim.AddClip(Rig.Hold("Idle", 0f), "Idle");
        anim.AddClip(Rig.Hold("Attack", 10f, yaw: 90f), "Attack");
        anim.Play("Idle");
        _host.Step(5);

        anim.Play("Attack");
        // The count begins after Play, so only the frame that first poses with the new clip is
        // measured. The five frames of Idle before it let one-time set-up finish.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(10f, Rig.Arm(rig).LocalPosition.X, 3);
    }

    /// <summary>
    /// Frames of 0.25 s land exactly on the end of the one-second clip, while 0.3 s goes from 0.9
    /// to 1.2. The end must be shown in both cases before the clip stops.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    [InlineData(0.3f)]
    public void OnceClipReachesItsEndBeforeItStops(float frameTime)
    {
        var rig = Rig.Create();
        var anim = rig.AddComponent<Animation>();
        anim.AddClip(Rig.Sweep("Reload", WrapMode.Once), "Reload");
        var watcher = rig.AddComponent<EndWatcher>();
        watcher.Anim = anim;
        watcher.ClipName = "Reload";

        anim.Play("Reload");
        // Gives false if 200 frames pass first; even at 1/60 s that is over three seconds, plenty
        // for this clip.
        Assert.True(_host.StepUntil(() => !anim.IsPlaying("Reload"), maxFrames: 200, frameTime));

        Assert.True(watcher.MostSeen >= 0.9f, $"normalized time seen while playing: {watcher.MostSeen}");
        Assert.Equal(1f, watcher.MostSeen, 4);
        // The arm stays in the last pose although the state's time is back at 0.
        Assert.Equal(1f, Rig.Arm(rig).LocalPosition.X, 4);
        Assert.Equal(0f, anim["Reload"]!.Time);
        Assert.False(anim.IsPlaying());
    }

    [Fact]
    public void ClampForeverHoldsTheLastPoseAndKeepsPlaying()
    {
        var rig = Rig.Create();
        var anim = rig.AddComponent<Animation>();
        anim.AddClip(Rig.Sweep("Aim", WrapMode.ClampForever), "Aim");
        anim.Play("Aim");
        _host.StepSeconds(3f);
        Assert.True(anim.IsPlaying("Aim"));
        Assert.Equal(1f, Rig.Arm(rig).LocalPosition.X, 4);
        // Only the pose is clamped; the normalized time of the one-second clip runs on towards 3.
        Assert.True(anim["Aim"]!.NormalizedTime > 2.9f);
    }

    [Fact]
    public void DefaultClipPlaysAutomaticallyOnScaledTime()
    {
        Animation anim = null!;
        _host.RegisterScene("field", () =>
        {
            anim = Rig.Create().AddComponent<Animation>();
            // Nothing here calls Play: setting the default clip while the scene is built is enough
            // to start it on loading.
            anim.Clip = Rig.Sweep("Walk", WrapMode.Loop, length: 10f);
        });
        _host.LoadScene("field");
        Assert.True(anim.IsPlaying("Walk"));
        var before = anim["Walk"]!.Time;

        _host.Engine.Clock.TimeScale = 0.25f;
        _host.StepSeconds(2f);
        // Two seconds at a quarter of the speed make 0.5 s of clip time. The clip is 10 s long, so
        // it does not wrap and a plain difference holds.
        Assert.Equal(0.5f, anim["Walk"]!.Time - before, 2);
    }

    [Fact]
    public void QueuedClipStartsWhenThePlayingOneHasStopped()
    {
        var rig = Rig.Create();
        var anim = rig.AddComponent<Animation>();
        anim.AddClip(Rig.Sweep("Fire", WrapMode.Once, length: 0.5f), "Fire");
        anim.AddClip(Rig.Hold("Idle", 5f), "Idle");

        anim.Play("Fire");
        anim.PlayQueued("Idle");
        _host.StepSeconds(0.25f);
        Assert.True(anim.IsPlaying("Fire"));
        Assert.False(anim.IsPlaying("Idle"));

        // The total is now 0.75 s, past the 0.5 s of Fire, so the queued clip has taken over.
        _host.StepSeconds(0.5f);
        Assert.False(anim.IsPlaying("Fire"));
        Assert.True(anim.IsPlaying("Idle"));
        Assert.Equal(5f, Rig.Arm(rig).LocalPosition.X, 3);
    }

    [Fact]
    public void ClonesPlayOnTheirOwnPartsWithTheirOwnStates()
    {
        var template = Rig.Create("Deer");
        var anim = template.AddComponent<Animation>();
        // With automatic play off, the one clone that is told to play is the only one that may
        // move.
        anim.PlayAutomatically = false;
        anim.AddClip(Rig.Hold("Right", 10f), "Right");
        template.MakeTemplate();

        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);
        first.GetComponent<Animation>()!.Play("Right");
        _host.Step(2);

        Assert.Equal(10f, Rig.Arm(first).LocalPosition.X, 3);
        Assert.Equal(0f, Rig.Arm(second).LocalPosition.X);
        Assert.Equal(0f, Rig.Arm(template).LocalPosition.X);
        Assert.False(second.GetComponent<Animation>()!.IsPlaying("Right"));
        // The clip itself is shared between clones; the playing state and the posed parts are not.
        Assert.Same(anim.GetClip("Right"), second.GetComponent<Animation>()!.GetClip("Right"));
    }

    [Fact]
    public void UnknownClipNamesAndMissingPartsAreLoggedOnce()
    {
        var rig = Rig.Create();
        var anim = rig.AddComponent<Animation>();
        var clip = new AnimationClip("Tail", 1f, WrapMode.Loop);
        // The rig has no part of this name, so the clip plays with nothing to move, and three
        // frames of it may log only one line.
        clip.Part("Tail").PositionKey(0f, Vector3.One);
        anim.AddClip(clip, "Tail");

        Assert.False(anim.Play("Gallop"));
        Assert.False(anim.Play("Gallop"));
        Assert.Null(anim["Gallop"]);
        anim.Play("Tail");
        _host.Step(3);

        Assert.Single(_host.Log.Recent, l => l.Contains("'Gallop'"));
        Assert.Single(_host.Log.Recent, l => l.Contains("'Tail' that"));
    }
}

/*
 * Checks that events placed on animation clips call the named methods the right number of times
 * and in the right order. Each test puts an Animation on a rig, usually with a Receiver beside it,
 * plays a clip and steps the headless host. The Receiver's lists then show which calls arrived and
 * with what values.
 */
namespace PrimalScope.Engine.Tests.Animations;

public sealed class AnimationEventTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Receiver : Behaviour
    {
        public readonly List<float> Steps = [];
        public readonly List<string> Calls = [];

        public void Footstep(float strength) => Steps.Add(strength);

        private void Growl() => Calls.Add("growl");

        public void Shout(string word) => Calls.Add(word);
    }

    /// <summary>
    /// The clip lasts one second. Looping for 3.25 s passes 0.5 three times (0.5, 1.5, 2.5) but
    /// passes 0 four times, as the start counts. With 0.3 s frames a Once clip jumps from 0.9 to
    /// 1.2, and an event at its very end must still fire.
    /// </summary>
    public static TheoryData<WrapMode, float, float, float, int> Passes => new()
    {
        // wrap, event time, frame time, seconds run, expected calls
        { WrapMode.Once, 0.5f, 1f / 60f, 3.25f, 1 },
        { WrapMode.ClampForever, 0.5f, 1f / 60f, 3.25f, 1 },
        { WrapMode.Loop, 0.5f, 1f / 60f, 3.25f, 3 },
        { WrapMode.Loop, 0.5f, 0.3f, 3.25f, 3 },
        { WrapMode.Loop, 0f, 1f / 60f, 3.25f, 4 },
        { WrapMode.Loop, 1f, 0.3f, 3.25f, 3 },
        { WrapMode.Once, 1f, 0.3f, 3.25f, 1 },
        { WrapMode.Once, 0f, 1f / 60f, 3.25f, 1 },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void EventFiresOncePerPass(WrapMode wrap, float eventTime, float frameTime, float seconds, int expected)
    {
        var rig = Rig.Create();
        var receiver = rig.AddComponent<Receiver>();
        var anim = rig.AddComponent<Animation>();
        var clip = Rig.Sweep("Walk", wrap);
        clip.AddEvent(new AnimationEvent(eventTime, nameof(Receiver.Footstep)) { FloatParameter = 0.7f });
        anim.AddClip(clip, "Walk");

        anim.Play("Walk");
        _host.StepSeconds(seconds, frameTime);

        Assert.Equal(expected, receiver.Steps.Count);
        Assert.All(receiver.Steps, s => Assert.Equal(0.7f, s));
    }

    [Fact]
    public void EventsReachPrivateAndStringOperationsInTimeOrder()
    {
        var rig = Rig.Create();
        var receiver = rig.AddComponent<Receiver>();
        var anim = rig.AddComponent<Animation>();
        var clip = Rig.Sweep("Roar", WrapMode.Once);
        // The later event is added first, so the expected order can only come from the event
        // times.
        clip.AddEvent(new AnimationEvent(0.6f, nameof(Receiver.Shout)) { StringParameter = "late" });
        // The name is spelt out because nameof cannot reach a private method; renaming Growl means
        // changing it here too.
        clip.AddEvent(new AnimationEvent(0.2f, "Growl"));
        anim.AddClip(clip, "Roar");

        anim.Play("Roar");
        _host.StepSeconds(1.5f, 0.3f);

        Assert.Equal(["growl", "late"], receiver.Calls);
    }

    [Fact]
    public void MissingOperationIsLoggedOnceAndPlaybackGoesOn()
    {
        var rig = Rig.Create();
        var anim = rig.AddComponent<Animation>();
        var clip = Rig.Sweep("Walk", WrapMode.Loop);
        clip.AddEvent(new AnimationEvent(0.5f, "NoSuchStep"));
        anim.AddClip(clip, "Walk");

        anim.Play("Walk");
        _host.StepSeconds(3.25f);

        // The loop passes the event three times in 3.25 s, yet one log line is allowed.
        Assert.Single(_host.Log.Recent, l => l.Contains("'NoSuchStep'"));
        Assert.True(anim.IsPlaying("Walk"));
    }
}

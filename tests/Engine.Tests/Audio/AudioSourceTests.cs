/*
 * Checks how audio sources turn play, pause, volume and placement into voices, using a recording
 * backend in place of a sound device. Sources play generated tones of known length, the host steps
 * time forward, and the tests read both the source's own state and what reached the backend. Voice
 * numbers in the recorded calls follow the order of starting, so the first source played in a test
 * is voice 0. Times are asserted a little before and after the expected moment, because the engine
 * advances in whole frames.
 */
namespace PrimalScope.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioBackend _device = new();

    /// <summary>
    /// The backend is set before a test body runs, so the recording holds the first upload and
    /// start too.
    /// </summary>
    public AudioSourceTests() => _host.Engine.AudioBackend = _device;

    public void Dispose() => _host.Dispose();

    private static AudioClip Tone(string name, float seconds, int channels = 1)
    {
        const int rate = 8000;
        // The frame count is cut to a whole number before it is multiplied by the channels, so a
        // tone never ends in half a frame. For 0.25 s in mono this gives 2000 samples.
        var samples = new float[(int)(seconds * rate) * channels];
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.1f) * 0.5f;
        return AudioClip.Create(name, samples, channels, rate);
    }

    private static AudioSource Source(string name, AudioClip? clip, Vector3 position = default)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// Expected time is length divided by the absolute pitch: 1.5 s at pitch 2 lasts 0.75 s, and
    /// pitch -0.5 stretches 1 s to 2 s. The time scale of the third argument must make no
    /// difference.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(1f, 2f, 1f, 0.5f)]
    [InlineData(1f, -0.5f, 1f, 2f)]
    [InlineData(1f, 1f, 0.1f, 1f)]
    [InlineData(1.5f, 2f, 5f, 0.75f)]
    public void PlayingStateFollowsClipLengthOverPitchInRealTime(float length, float pitch, float timeScale, float expected)
    {
        var source = Source("gun", Tone("shot", length));
        source.Pitch = pitch;
        _host.Engine.Clock.TimeScale = timeScale;

        source.Play();
        Assert.True(source.IsPlaying);
        // For the 0.75 s row this looks at about 0.70 s, still playing, and then at about 0.80 s,
        // stopped.
        _host.StepSeconds(expected - 0.05f);
        Assert.True(source.IsPlaying);
        _host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Contains("stop 0", _device.Calls);
    }

    [Fact]
    public void LoopPlaysUntilStoppedAndOneShotsAreTrackedApart()
    {
        var source = Source("river", Tone("water", 0.5f));
        source.Loop = true;
        source.Play();
        // The 0.5 s clip wraps six times in 3.2 s, so Time must stay within one clip length and
        // not keep growing.
        _host.StepSeconds(3.2f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.5f);

        // The source has no clip of its own, so IsPlaying can only come from the one-shots.
        var quiet = Source("bolt", null);
        quiet.PlayOneShot(Tone("click", 0.25f), 0.5f);
        quiet.PlayOneShot(Tone("clack", 0.5f));
        Assert.True(quiet.IsPlaying);
        // At 0.3 s the 0.25 s click is over but the 0.5 s clack still counts as playing; at 0.6 s
        // both are done.
        _host.StepSeconds(0.3f);
        Assert.True(quiet.IsPlaying);
        _host.StepSeconds(0.3f);
        Assert.False(quiet.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        // Zero voices shows that the finished one-shots gave theirs back as well as the stopped
        // loop.
        Assert.Equal(0, _host.Engine.Audio.VoiceCount);
    }

    [Fact]
    public void ListenerPauseHoldsSourcesExceptThoseThatIgnoreIt()
    {
        var ambience = Source("wind", Tone("wind", 1f));
        var menu = Source("menu", Tone("click", 1f));
        menu.IgnoreListenerPause = true;
        ambience.Play();
        menu.Play();
        _host.StepSeconds(0.25f);

        AudioListener.Pause = true;
        _host.Step(1);
        Assert.False(ambience.IsPlaying);
        Assert.True(menu.IsPlaying);
        // Wind started first and is voice 0. An exact match of the pause calls shows that the
        // menu's voice was left alone.
        Assert.Equal(["pause 0"], _device.Calls.Where(c => c.StartsWith("pause")));

        // The menu's 1 s clip runs out during the pause, while wind stays held at about 0.25 s.
        _host.StepSeconds(2f);
        Assert.False(menu.IsPlaying);
        Assert.False(ambience.IsPlaying);

        AudioListener.Pause = false;
        _host.Step(1);
        Assert.True(ambience.IsPlaying);
        Assert.Contains("resume 0", _device.Calls);
        // Wind has about 0.75 s left. After 0.65 s it must still play, and 0.15 s more takes it
        // past the end; had the pause used up clip time, the first check would fail.
        _host.StepSeconds(0.65f);
        Assert.True(ambience.IsPlaying);
        _host.StepSeconds(0.15f);
        Assert.False(ambience.IsPlaying);
    }

    [Fact]
    public void SourcePauseHoldsUntilUnpaused()
    {
        var source = Source("roar", Tone("roar", 1f));
        source.Play();
        _host.StepSeconds(0.5f);
        source.Pause();
        _host.StepSeconds(3f);
        Assert.False(source.IsPlaying);
        // Three seconds passed while paused, yet the position stays at the half second already
        // played, compared to one decimal.
        Assert.Equal(0.5f, source.Time, 1);
        source.UnPause();
        _host.Step(1);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void ListenerVolumeScalesAllButSourcesThatIgnoreIt()
    {
        var music = Source("music", Tone("theme", 1f));
        var alarm = Source("alarm", Tone("beep", 1f));
        music.Volume = 0.8f;
        alarm.Volume = 0.8f;
        alarm.IgnoreListenerVolume = true;
        AudioListener.Volume = 0.5f;
        music.Play();
        alarm.Play();
        _host.Step(1);

        // The listener's 0.5 halves the music's 0.8 to 0.4; the alarm keeps its 0.8.
        Assert.Equal(0.4f, _device.Mixes[0].Volume, 4);
        Assert.Equal(0.8f, _device.Mixes[1].Volume, 4);
    }

    /// <summary>
    /// Full 3D volume is the minimum distance over the distance: 1/10 gives 0.1 and 1/2 gives 0.5,
    /// while anything nearer than 1 stays at full volume. Blend mixes this with the flat sound, so
    /// half of 1 and half of 0.1 give 0.55, and the pan halves too. The last row stops fading at
    /// the maximum distance of 100, hence 0.01.
    /// </summary>
    public static TheoryData<Vector3, float, float, float> Placements => new()
    {
        // source position, spatial blend, expected volume, expected pan (listener at the origin facing +Z, min distance 1)
        { new Vector3(10f, 0f, 0f), 1f, 0.1f, 1f },
        { new Vector3(-2f, 0f, 0f), 1f, 0.5f, -1f },
        { new Vector3(0f, 0f, 0.5f), 1f, 1f, 0f },
        { new Vector3(10f, 0f, 0f), 0f, 1f, 0f },
        { new Vector3(10f, 0f, 0f), 0.5f, 0.55f, 0.5f },
        { new Vector3(1000f, 0f, 0f), 1f, 0.01f, 1f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void SpatialSourcesFadeWithDistanceAndPanToTheirSide(Vector3 position, float blend, float volume, float pan)
    {
        new GameObject("camera").AddComponent<AudioListenerComponent>();
        var source = Source("animal", Tone("growl", 1f), position);
        source.SpatialBlend = blend;
        source.MaxDistance = 100f;
        source.Play();
        _host.Step(1);

        Assert.Equal(volume, _device.Mixes[0].Volume, 3);
        Assert.Equal(pan, _device.Mixes[0].Pan, 3);
    }

    [Fact]
    public void PlayOnAwakeClonesPlayOnTheirOwnAndDisablingStops()
    {
        var template = new GameObject("bird");
        var source = template.AddComponent<AudioSource>();
        source.Clip = Tone("song", 2f);
        template.MakeTemplate();

        var first = EngineObject.Instantiate(template).GetComponent<AudioSource>()!;
        var second = EngineObject.Instantiate(template).GetComponent<AudioSource>()!;
        // Nothing calls Play here: the clones start while they are instantiated, and the template
        // they came from stays silent.
        Assert.True(first.IsPlaying && second.IsPlaying);
        Assert.False(source.IsPlaying);

        first.GameObject.SetActive(false);
        _host.Step(1);
        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
        // Both clones use the same clip, so it reaches the device once.
        Assert.Single(_device.Calls, c => c == "upload song");
    }

    [Fact]
    public void UnloadingAClipStopsItsVoicesAndTheNextPlayUploadsItAgain()
    {
        var clip = Tone("horn", 1f);
        var source = Source("truck", clip);
        source.Play();
        clip.UnloadAudioData();
        Assert.False(source.IsPlaying);
        source.Play();
        // The order matters: the voice stops before its clip is released, and the second Play
        // uploads first because the device no longer holds the data. Voice 0 is free again and
        // gets reused.
        Assert.Equal(["upload horn", "start 0 horn", "stop 0", "release horn", "upload horn", "start 0 horn"], _device.Calls);
    }

    [Fact]
    public void PlayingWithoutAClipIsLoggedOnce()
    {
        var source = Source("empty", null);
        source.Play();
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Single(_host.Log.Recent, l => l.Contains("no clip to play"));
    }

    [Fact]
    public void ClipKeepsWholeFramesAndSilencesBadSamples()
    {
        // Five samples in two channels make two whole frames, and the fifth is dropped. Two frames
        // at rate 4 last 0.5 s. NaN and infinity become 0.
        var clip = AudioClip.Create("bad", [0.5f, float.NaN, 1f, float.PositiveInfinity, 0.25f], channels: 2, sampleRate: 4);
        Assert.Equal(2, clip.FrameCount);
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal([0.5f, 0f, 1f, 0f], clip.Samples.ToArray());
    }
}

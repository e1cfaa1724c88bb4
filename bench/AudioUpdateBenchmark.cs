/*
 * Times the audio system's update by itself, called directly instead of through a full engine
 * frame. Looping sources are spread around a listener and started once, then Frame adds a one-shot
 * to the next source in turn before each update.
 */
namespace PrimalScope.Bench;

/// <summary>The sound model's end-of-frame update with looping 3D sources and a stream of one-shots.</summary>
public sealed class AudioUpdateBenchmark : IBenchmark
{
    private const int Sources = 64;
    private const int Frames = 600;
    private const float FrameTime = 1f / 60f;

    public string Name => "audio-update";

    public string Description => $"{Sources} looping 3D sources and a one-shot every frame; per-frame cost";

    public void Run(Report report)
    {
        using var host = new HeadlessHost();
        var samples = new float[8000];
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.05f);
        var loop = AudioClip.Create("ambience", samples, 1, 8000);
        // 2,000 samples at 8,000 a second last a quarter of a second, so about 15 one-shots
        // overlap at 60 frames a second.
        var shot = AudioClip.Create("shot", samples.AsSpan(0, 2000), 1, 8000);

        new GameObject("camera").AddComponent<AudioListenerComponent>();
        var sources = new AudioSource[Sources];
        for (var i = 0; i < Sources; i++)
        {
            var go = new GameObject($"source{i}");
            go.Transform.Position = new Vector3(i * 3f - 90f, 0f, i);
            sources[i] = go.AddComponent<AudioSource>();
            sources[i].Clip = loop;
            sources[i].Loop = true;
            sources[i].SpatialBlend = 1f;
            sources[i].Play();
        }

        var engine = host.Engine;
        var frame = 0;
        void Frame()
        {
            // A source's turn returns after 64 frames, long after its previous 15-frame shot has
            // ended.
            sources[frame % Sources].PlayOneShot(shot, 0.5f);
            engine.Audio.Update(FrameTime);
            frame++;
        }

        var (bytes, ms) = Measure.SteadyFrames(Frame, Frames);

        report.Goal("bytes_per_frame", bytes, "B", "<=", 0);
        report.Goal("ms_per_frame", ms, "ms", "<=", 0.1);
        report.Figure("voices", engine.Audio.VoiceCount, "voices");
    }
}

/*
 * Implements the audio backend without sound: clip and voice commands become short text lines in
 * one list, while mixes are stored by voice number for tests to read.
 */
namespace PrimalScope.Engine.Tests.Audio;

/// <summary>Keeps what the sound model told the device: calls in order and each voice's latest mix.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public readonly List<string> Calls = [];
    public readonly Dictionary<int, VoiceMix> Mixes = [];

    public void UploadClip(AudioClip clip) => Calls.Add($"upload {clip.Name}");

    public void ReleaseClip(AudioClip clip) => Calls.Add($"release {clip.Name}");

    public void StartVoice(int voice, AudioClip clip, in VoiceMix mix)
    {
        Calls.Add($"start {voice} {clip.Name}");
        Mixes[voice] = mix;
    }

    /// <summary>
    /// Adds no line to Calls, so tests can compare that list exactly however many frames have run.
    /// </summary>
    public void UpdateVoice(int voice, in VoiceMix mix) => Mixes[voice] = mix;

    public void PauseVoice(int voice) => Calls.Add($"pause {voice}");

    public void ResumeVoice(int voice) => Calls.Add($"resume {voice}");

    public void StopVoice(int voice) => Calls.Add($"stop {voice}");
}

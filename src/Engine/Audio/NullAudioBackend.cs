namespace PrimalScope.Engine;

/// <summary>Plays nothing; the sound model still keeps its playing states.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public void UploadClip(AudioClip clip) { }

    public void ReleaseClip(AudioClip clip) { }

    public void StartVoice(int voice, AudioClip clip, in VoiceMix mix) { }

    public void UpdateVoice(int voice, in VoiceMix mix) { }

    public void PauseVoice(int voice) { }

    public void ResumeVoice(int voice) { }

    public void StopVoice(int voice) { }
}

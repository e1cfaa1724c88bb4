namespace PrimalScope.Engine;

/// <summary>Plays nothing; the sound model still keeps its playing states.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <inheritdoc/>
    public void UploadClip(AudioClip clip) { }

    /// <inheritdoc/>
    public void ReleaseClip(AudioClip clip) { }

    /// <inheritdoc/>
    public void StartVoice(int voice, AudioClip clip, in VoiceMix mix) { }

    /// <inheritdoc/>
    public void UpdateVoice(int voice, in VoiceMix mix) { }

    /// <inheritdoc/>
    public void PauseVoice(int voice) { }

    /// <inheritdoc/>
    public void ResumeVoice(int voice) { }

    /// <inheritdoc/>
    public void StopVoice(int voice) { }
}

namespace PrimalScope.Engine;

/// <summary>
/// Plays the sound model on a device; the desktop backend implements it, headless runs use
/// <see cref="NullAudioBackend"/>. The model keeps the playing states itself and tells the device what to do.
/// A voice is one playing clip of a source (its main clip or a one-shot), named by a small number that is
/// reused once the voice has stopped. Calls come from the main thread, at the end of the frame or when the game
/// starts, stops or pauses a source.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Prepares a clip for playing; called once before its first voice, and again after <see cref="ReleaseClip"/>.</summary>
    void UploadClip(AudioClip clip);

    /// <summary>Frees the device's copy of a clip; no voice plays it any more.</summary>
    void ReleaseClip(AudioClip clip);

    /// <summary>Starts playing a clip on a voice with the given mix.</summary>
    void StartVoice(int voice, AudioClip clip, in VoiceMix mix);

    /// <summary>Once a frame for every voice that is playing and not paused.</summary>
    void UpdateVoice(int voice, in VoiceMix mix);

    /// <summary>Holds a voice where it is.</summary>
    void PauseVoice(int voice);

    /// <summary>Goes on with a held voice.</summary>
    void ResumeVoice(int voice);

    /// <summary>The voice has ended or was stopped; its number may be reused.</summary>
    void StopVoice(int voice);
}

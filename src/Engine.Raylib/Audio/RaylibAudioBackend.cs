namespace PrimalScope.Engine.Raylib.Audio;

/// <summary>Plays the sound model through raylib's audio device.</summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public void Dispose()
    {
    }
}

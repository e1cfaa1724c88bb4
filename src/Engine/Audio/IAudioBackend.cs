namespace PrimalScope.Engine;

/// <summary>Plays the sound model on a device; the desktop backend implements it, headless runs use <see cref="NullAudioBackend"/>.</summary>
public interface IAudioBackend
{
}

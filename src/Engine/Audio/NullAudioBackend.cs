namespace PrimalScope.Engine;

/// <summary>Plays nothing; the sound model still keeps its playing states.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
}

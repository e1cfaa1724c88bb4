namespace PrimalScope.Engine;

/// <summary>Feeds one frame of device input into the input model; the backend and the scripted source implement it.</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of each frame; report key and button changes, pointer, motion and wheel.</summary>
    void Poll(InputState state);
}

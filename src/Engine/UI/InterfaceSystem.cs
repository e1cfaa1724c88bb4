namespace PrimalScope.Engine;

/// <summary>The canvases of the running scene and the pointer events that reach their elements.</summary>
internal sealed class InterfaceSystem
{
    /// <summary>Every frame, before the every-frame step: deliver pointer events to the topmost element.</summary>
    public void ProcessPointer(InputState input)
    {
    }
}

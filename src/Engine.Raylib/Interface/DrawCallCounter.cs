namespace PrimalScope.Engine.Raylib.Interface;

/// <summary>
/// Counts the draw calls raylib's batch makes of the interface: a new one whenever the texture changes or the batch
/// is flushed (a scissor change).
/// </summary>
internal sealed class DrawCallCounter
{
    private const uint None = uint.MaxValue;

    private uint _texture = None;

    public int Calls { get; private set; }

    public void Use(uint texture)
    {
        if (texture == _texture) return;
        _texture = texture;
        Calls++;
    }

    public void Flush() => _texture = None;

    public void Reset()
    {
        Calls = 0;
        _texture = None;
    }
}

namespace PrimalScope.Engine;

/// <summary>
/// Base of everything drawn in the scene with a material. Enabled renderers on active objects are registered
/// with the engine's drawing registry; templates never wake, so they are never drawn.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material? _sharedMaterial;
    private bool _ownsMaterial;

    internal int RenderSlot = -1;

    /// <summary>The material as shared with other renderers; null draws plain white.</summary>
    public Material? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first read copies the shared one, so changes stay local.</summary>
    public Material Material
    {
        get
        {
            if (_ownsMaterial && _sharedMaterial is not null) return _sharedMaterial;
            var own = _sharedMaterial is null ? new Material() : new Material(_sharedMaterial);
            _sharedMaterial = own;
            _ownsMaterial = true;
            return own;
        }
        set => SharedMaterial = value;
    }

    private protected abstract void Register(RenderRegistry registry);

    private protected abstract void Unregister(RenderRegistry registry);

    protected internal sealed override void OnEnable() => Register(GameObject.Engine.Rendering);

    protected internal sealed override void OnDisable() => Unregister(GameObject.Engine.Rendering);

    protected internal override void OnCloned(CloneMap map) => _ownsMaterial = false;

    internal override void ResetForReuse(Component template)
    {
        base.ResetForReuse(template);
        _sharedMaterial = ((Renderer)template)._sharedMaterial;
        _ownsMaterial = false;
        RenderSlot = -1;
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        RenderSlot = -1;
    }
}

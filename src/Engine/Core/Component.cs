namespace PrimalScope.Engine;

/// <summary>A part attached to a game object. Engine components and the game's behaviours derive from it.</summary>
public abstract class Component : EngineObject
{
    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject is null ? base.Name : GameObject.Name;
        set { if (GameObject is not null) GameObject.Name = value; }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    internal bool Woken { get; set; }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void SendMessageUpwards(string operation, object? argument = null) =>
        GameObject.SendMessageUpwards(operation, argument);

    public void SendMessage(string operation, object? argument = null) => GameObject.SendMessage(operation, argument);

    /// <summary>
    /// Called on the copy after cloning, with every engine-object field already remapped.
    /// Components that own mutable collections or buffers copy them here so clones do not share them.
    /// </summary>
    protected internal virtual void OnCloned(CloneMap map)
    {
    }

    /// <summary>Clears the engine's bookkeeping on a fresh shallow copy.</summary>
    internal virtual void ResetForClone()
    {
        Woken = false;
        IsDestroyed = false;
    }

    /// <summary>
    /// Clears the engine's bookkeeping on a parked pooled clone about to live again, after its plain fields were set
    /// back to <paramref name="template"/>'s.
    /// </summary>
    internal virtual void ResetForReuse(Component template)
    {
        Woken = false;
        IsDestroyed = false;
    }

    /// <summary>Engine hook: the component becomes part of an active object for the first time.</summary>
    internal virtual void WakeInternal() => Woken = true;

    /// <summary>Engine hook: the component is removed for good.</summary>
    internal virtual void DestroyInternal() => IsDestroyed = true;
}

namespace PrimalScope.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null, so game code asks
/// whether an object exists with <c>== null</c> or <c>!= null</c> and nothing else: <c>?.</c>, <c>??</c>,
/// <c>is null</c> and the other patterns skip the overload, and the build rejects them outside the engine.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    /// <summary>The object's name; components share their game object's name.</summary>
    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aEmpty = a is null || a.IsDestroyed;
        var bEmpty = b is null || b.IsDestroyed;
        if (aEmpty || bEmpty) return aEmpty && bEmpty;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? target) => Destroy(target, 0f);

    /// <summary>Destroys a game object or component after <paramref name="delay"/> seconds of scaled time (0: end of this frame).</summary>
    public static void Destroy(EngineObject? target, float delay)
    {
        if (target is null || target.IsDestroyed) return;
        GameEngine.Current.Objects.RequestDestroy(target, delay);
    }

    /// <summary>Keeps a root game object (or a component's root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.GameObject;
        if (go is null) return;
        go.Transform.Root.GameObject.SurvivesSceneLoad = true;
    }

    /// <summary>Clones a game object tree, or the tree of a component's object and returns the copied component.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Clone(original, null, null, null);

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject => Cloner.Clone(original, null, null, parent);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject =>
        Cloner.Clone(original, position, rotation, null);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject =>
        Cloner.Clone(original, position, rotation, parent);
}

namespace PrimalScope.Engine;

/// <summary>
/// A scene object: name, tag, layer, active flag, a transform and components. Creating one adds it to the
/// running scene. During a scene build its components wake after the builder returns, in creation order;
/// otherwise a component added to an active object wakes at once.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private int _layer;
    private bool _activeSelf = true;

    public GameObject() : this("GameObject") { }

    public GameObject(string name)
    {
        Name = name;
        Transform = new Transform { GameObject = this };
        _components.Add(Transform);
        Transform.Woken = true;
        Engine = GameEngine.Current;
        Engine.Objects.Register(this);
        ActiveInHierarchy = true;
    }

    /// <summary>Creates an object under <paramref name="parent"/> with an identity local pose.</summary>
    public GameObject(string name, Transform parent) : this(name)
    {
        Transform.SetParent(parent, false);
    }

    internal GameEngine Engine { get; }

    public Transform Transform { get; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Layer 0 to 31; the physics masks and camera culling masks select by it.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "layer must be 0 to 31");
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, every parent active, and not part of a template.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>A template is never woken, found, drawn or simulated; only its clones live.</summary>
    public bool IsTemplate { get; private set; }

    internal bool SurvivesSceneLoad { get; set; }

    internal int CreationIndex { get; set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Makes this root object and everything below it a template for <see cref="EngineObject.Instantiate{T}(T)"/>.</summary>
    public GameObject MakeTemplate()
    {
        IsTemplate = true;
        Activation.Refresh(this);
        return this;
    }

    /// <summary>
    /// Like <see cref="MakeTemplate()"/>, and its clones are recycled: a destroyed clone is parked, switched off and
    /// reading as destroyed, and a later clone of this template revives it as good as new instead of building one.
    /// For things made and thrown away all the time (bullets, cases, effects). A reference kept to a destroyed clone
    /// may come back to life when the clone is reused, so keep none; a clone whose children or components the game
    /// changed is destroyed for good instead.
    /// </summary>
    public GameObject MakePooledTemplate()
    {
        MakeTemplate();
        Pool = new ClonePool(this);
        return this;
    }

    /// <summary>On a pooled template: its parked clones.</summary>
    internal ClonePool? Pool { get; private set; }

    /// <summary>On the root of a pooled clone: the pool it goes back to when destroyed.</summary>
    internal ClonePool? PooledBy { get; set; }

    /// <summary>On the root of a pooled clone: its objects in the template's order.</summary>
    internal GameObject[]? PoolNodes { get; set; }

    internal void SetTemplateFlag(bool value) => IsTemplate = value;

    /// <summary>A parked node takes the name, flags and local pose of its template node again.</summary>
    internal void ReviveFrom(GameObject source)
    {
        Name = source.Name;
        Tag = source.Tag;
        _layer = source._layer;
        _activeSelf = source._activeSelf;
        IsTemplate = source.IsTemplate;
        IsDestroyed = false;
        ActiveInHierarchy = false;
        Transform.IsDestroyed = false;
        Transform.LocalPosition = source.Transform.LocalPosition;
        Transform.LocalRotation = source.Transform.LocalRotation;
        Transform.LocalScale = source.Transform.LocalScale;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Activation.Refresh(this);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        component.GameObject = this;
        _components.Add(component);
        if (ActiveInHierarchy && !Engine.Objects.IsBuilding) Activation.WakeAndEnable(component);
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return [.. results];
    }

    public void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active object with this name in the running scene, or null.</summary>
    public static GameObject? Find(string name) => GameEngine.Current.Objects.FindByName(name);

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameEngine.Current.Objects.FindByTag(tag);

    /// <summary>Every active object with this tag, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        FindGameObjectsWithTag(tag, found);
        return [.. found];
    }

    /// <summary>Adds every active object with this tag to <paramref name="results"/>, in creation order, allocating nothing.</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results) => GameEngine.Current.Objects.FindAllByTag(tag, results);
}

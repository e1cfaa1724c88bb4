namespace PrimalScope.Engine;

public sealed partial class HeadlessHost
{
    /// <summary>The running scene's objects, by name path, type or tag.</summary>
    public SceneLookup Objects => new(Engine);

    /// <inheritdoc cref="SceneLookup.Find(string)"/>
    public GameObject Find(string path) => Objects.Find(path);

    /// <inheritdoc cref="SceneLookup.Find{T}(string)"/>
    public T Find<T>(string path) where T : Component => Objects.Find<T>(path);

    /// <inheritdoc cref="SceneLookup.FindOfType{T}"/>
    public T FindOfType<T>() where T : Component => Objects.FindOfType<T>();

    /// <inheritdoc cref="SceneLookup.FindAllOfType{T}"/>
    public IReadOnlyList<T> FindAllOfType<T>() where T : Component => Objects.FindAllOfType<T>();

    /// <inheritdoc cref="SceneLookup.FindWithTag(string)"/>
    public GameObject FindWithTag(string tag) => Objects.FindWithTag(tag);
}

namespace PrimalScope.Engine;

/// <summary>
/// A list of listeners for an interface event. Adding or removing copies the list, so invoking never allocates
/// and a listener may add or remove listeners while the event runs (the change applies from the next call).
/// A faulty listener is logged and the others still run. A cloned element gets its own list with the same listeners.
/// </summary>
public abstract class UiEventBase<TListener> where TListener : Delegate
{
    private TListener[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    protected ReadOnlySpan<TListener> Listeners => _listeners;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new TListener[_listeners.Length + 1];
        _listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        _listeners = grown;
    }

    /// <summary>Removes the last added listener equal to <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(TListener listener)
    {
        var index = Array.LastIndexOf(_listeners, listener);
        if (index < 0) return;
        var shrunk = new TListener[_listeners.Length - 1];
        Array.Copy(_listeners, 0, shrunk, 0, index);
        Array.Copy(_listeners, index + 1, shrunk, index, shrunk.Length - index);
        _listeners = shrunk;
    }

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>A new event of the same kind with the same listeners, for a cloned element.</summary>
    internal TEvent Copy<TEvent>() where TEvent : UiEventBase<TListener>, new() => new() { _listeners = _listeners };

    protected static void Report(Exception e) => GameEngine.Current.Log.Exception(e, "interface event listener");
}

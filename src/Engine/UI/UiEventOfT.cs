namespace PrimalScope.Engine;

/// <summary>An interface event with the new value, such as a slider's value change.</summary>
public sealed class UiEvent<T> : UiEventBase<Action<T>>
{
    /// <summary>Calls every listener with <paramref name="value"/>, in the order they were added.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in Listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Report(e);
            }
        }
    }
}

namespace PrimalScope.Engine;

/// <summary>An interface event without arguments, such as a button's click.</summary>
public sealed class UiEvent : UiEventBase<Action>
{
    /// <summary>Calls every listener in the order they were added.</summary>
    public void Invoke()
    {
        foreach (var listener in Listeners)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Report(e);
            }
        }
    }
}

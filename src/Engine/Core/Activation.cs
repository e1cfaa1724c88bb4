namespace PrimalScope.Engine;

/// <summary>
/// Keeps <see cref="GameObject.ActiveInHierarchy"/> true to the tree and wakes, enables and disables
/// behaviours as objects change state. An object that starts inactive wakes when it is first activated.
/// </summary>
internal static class Activation
{
    public static void Refresh(GameObject go)
    {
        var parent = go.Transform.Parent;
        var active = go.ActiveSelf && !go.IsTemplate && !go.IsDestroyed &&
                     (parent is null || parent.GameObject.ActiveInHierarchy);
        if (active != go.ActiveInHierarchy)
        {
            go.ActiveInHierarchy = active;
            if (!go.Engine.Objects.IsBuilding)
            {
                if (active) WakeAndEnableAll(go);
                else DisableAll(go);
            }
        }
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) Refresh(t.GetChild(i).GameObject);
    }

    public static void WakeAndEnableAll(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++) WakeAndEnable(components[i]);
    }

    /// <summary>Awake once, then OnEnable if the behaviour is enabled; its object must be active.</summary>
    public static void WakeAndEnable(Component component)
    {
        if (component.IsDestroyed) return;
        if (!component.Woken) component.WakeInternal();
        if (component is Behaviour { Enabled: true } b && b.GameObject.ActiveInHierarchy && !b.IsDestroyed)
            b.GameObject.Engine.Dispatcher.Enable(b);
    }

    public static void DisableAll(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) go.Engine.Dispatcher.Disable(b, stopRoutines: true);
    }
}

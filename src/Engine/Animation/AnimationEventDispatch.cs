/*
 * Fire walks the components of the owner's object, passes over destroyed behaviours and types from
 * the engine's own assembly, and runs the event on each remaining behaviour through a delegate
 * cached by runtime type and operation name. Resolve builds that delegate by reflection when a
 * pair is first asked for. If no behaviour has a usable operation, a warning is logged once per
 * clip and name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PrimalScope.Engine;

/// <summary>Calls a clip event's operation on the animated object's behaviours; the operation is resolved once per type.</summary>
internal static class AnimationEventDispatch
{
    /// <summary>
    /// A null value records that the type has no usable operation, so a failed search is cached
    /// too.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour, AnimationEvent>?> Receivers = new();

    public static void Fire(Behaviour owner, AnimationClip clip, AnimationEvent e)
    {
        var go = owner.GameObject;
        var components = go.Components;
        var received = false;
        for (var i = 0; i < components.Count; i++)
        {
            // The engine's own components never receive clip events: an event named "Play" must not restart the player.
            if (components[i] is not Behaviour b || b.IsDestroyed || b.GetType().Assembly == typeof(Behaviour).Assembly) continue;
            var call = Receivers.GetOrAdd((b.GetType(), e.FunctionName), static key => Resolve(key.Item1, key.Item2));
            if (call is null) continue;
            received = true;
            Guard.Run(b, e, call);
        }
        if (!received && go.Engine.Animation.FirstReport(clip, e.FunctionName))
            go.Engine.Log.Warning($"Animation event: no behaviour on '{go.Name}' has an operation '{e.FunctionName}' (clip '{clip.Name}')");
    }

    private static Action<Behaviour, AnimationEvent>? Resolve(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Goes from the runtime type up and stops before Behaviour; with DeclaredOnly each level
        // is searched alone, so a derived class's operation wins over a base one.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags))
            {
                if (method.Name != name) continue;
                var parameters = method.GetParameters();
                if (parameters.Length == 0)
                {
                    var call = OperationDelegates.Bind(type, method);
                    return (b, _) => call(b);
                }
                // An overload that BindEvent cannot bind is passed over and the search goes on.
                if (parameters.Length == 1 && OperationDelegates.BindEvent(type, method, parameters[0].ParameterType) is { } withArgument) return withArgument;
            }
        }
        return null;
    }
}

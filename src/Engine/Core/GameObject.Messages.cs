using System.Collections.Concurrent;
using System.Reflection;

namespace PrimalScope.Engine;

public sealed partial class GameObject
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MessageTargets = new();

    /// <summary>Calls <paramref name="operation"/> on every behaviour of this object that has it; no listener is required.</summary>
    public void SendMessage(string operation, object? argument = null)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not Behaviour b || b.IsDestroyed) continue;
            var method = MessageTargets.GetOrAdd((b.GetType(), operation), static key => ResolveMessage(key.Item1, key.Item2));
            if (method is null) continue;
            var args = method.GetParameters().Length == 0 ? null : new[] { argument };
            try
            {
                method.Invoke(b, args);
            }
            catch (Exception e)
            {
                Engine.Log.Exception(e is TargetInvocationException { InnerException: { } inner } ? inner : e, b.ToString());
            }
        }
    }

    /// <summary>Sends <paramref name="operation"/> to this object, then to each parent up to the root.</summary>
    public void SendMessageUpwards(string operation, object? argument = null)
    {
        for (var t = Transform; t is not null; t = t.Parent) t.GameObject.SendMessage(operation, argument);
    }

    private static MethodInfo? ResolveMessage(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return m;
        }
        return null;
    }
}

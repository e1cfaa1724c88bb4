using System.Collections.Concurrent;
using System.Reflection;

namespace PrimalScope.Engine;

public sealed partial class GameObject
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour, object?>?> MessageTargets = new();

    /// <summary>Calls <paramref name="operation"/> on every behaviour of this object that has it; no listener is required.</summary>
    public void SendMessage(string operation, object? argument = null)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is not Behaviour b || b.IsDestroyed) continue;
            var call = MessageTargets.GetOrAdd((b.GetType(), operation), static key => ResolveMessage(key.Item1, key.Item2));
            if (call is null) continue;
            try
            {
                call(b, argument);
            }
            catch (Exception e)
            {
                Engine.Log.Exception(e, b.ToString());
            }
        }
    }

    /// <summary>Sends <paramref name="operation"/> to this object, then to each parent up to the root.</summary>
    public void SendMessageUpwards(string operation, object? argument = null)
    {
        for (var t = Transform; t is not null; t = t.Parent) t.GameObject.SendMessage(operation, argument);
    }

    // Bound to a plain delegate once per type and name: a message costs no reflection and no garbage after its first use.
    private static Action<Behaviour, object?>? ResolveMessage(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return OperationDelegates.BindMessage(type, m);
        }
        return null;
    }
}

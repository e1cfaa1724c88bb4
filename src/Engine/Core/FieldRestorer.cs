using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace PrimalScope.Engine;

/// <summary>
/// Sets a component's plain fields (values, texts and delegates, its enabled flag included) back to another
/// component's of the same type, without allocating. References to objects, buffers and collections stay as they
/// are: a clone keeps its own. The copier of each type is compiled once, when a pool is made for it.
/// </summary>
internal static class FieldRestorer
{
    private static readonly ConcurrentDictionary<Type, Action<Component, Component>> Copiers = new();

    /// <summary>
    /// Compiles the copier of <paramref name="component"/>'s type and runs it once from the component onto itself,
    /// which changes nothing but has the runtime compile the copier's code now rather than at the first revive.
    /// </summary>
    public static void Prepare(Component component) => Restore(component, component);

    public static void Restore(Component from, Component to) => Copiers.GetOrAdd(from.GetType(), Compile)(from, to);

    private static Action<Component, Component> Compile(Type type)
    {
        var from = Expression.Parameter(typeof(Component), "from");
        var to = Expression.Parameter(typeof(Component), "to");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        var body = new List<Expression>
        {
            Expression.Assign(source, Expression.Convert(from, type)),
            Expression.Assign(target, Expression.Convert(to, type)),
        };
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly && IsPlain(f.FieldType))
                    body.Add(Expression.Assign(Expression.Field(target, f), Expression.Field(source, f)));
        }
        return Expression.Lambda<Action<Component, Component>>(Expression.Block([source, target], body), from, to).Compile();
    }

    private static bool IsPlain(Type type) => type.IsValueType || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type);
}

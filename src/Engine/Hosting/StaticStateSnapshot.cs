using System.Reflection;
using System.Runtime.CompilerServices;

namespace PrimalScope.Engine;

/// <summary>
/// The values of every static field of some types that can change (not <c>const</c>, not <c>readonly</c>), kept to
/// be put back later. A field that starts out holding a shared mutable object is refused: putting the same object
/// back would not undo what was changed inside it.
/// </summary>
internal sealed class StaticStateSnapshot
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly (FieldInfo Field, object? Value)[] _values;

    private StaticStateSnapshot((FieldInfo, object?)[] values) => _values = values;

    public IEnumerable<FieldInfo> Fields => _values.Select(v => v.Field);

    public static StaticStateSnapshot Take(IEnumerable<Type> types)
    {
        var values = new List<(FieldInfo, object?)>();
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral || field.IsInitOnly) continue;
                var value = field.GetValue(null);
                if (!CanBePutBack(value))
                    throw new InvalidOperationException(
                        $"static field {type.FullName}.{field.Name} starts out holding a {value!.GetType().Name} that a new host could not reset; start it at null or make it readonly");
                values.Add((field, value));
            }
        }
        return new StaticStateSnapshot([.. values]);
    }

    public void Restore()
    {
        foreach (var (field, value) in _values) field.SetValue(null, value);
    }

    private static bool CanBePutBack(object? value) => value switch
    {
        null or string or Delegate => true,
        Array array => array.Length == 0,
        _ => value.GetType().IsValueType,
    };
}

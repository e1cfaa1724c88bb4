using System.Reflection;

namespace PrimalScope.Engine;

/// <summary>
/// Turns operations found by name into plain delegates once per type, by binding the method itself: no expression
/// is compiled, so the first delayed call or clip event in play costs no more than a later one.
/// </summary>
internal static class OperationDelegates
{
    private const BindingFlags Own = BindingFlags.NonPublic | BindingFlags.Static;
    private static readonly MethodInfo BindAction = typeof(OperationDelegates).GetMethod(nameof(BindFor), Own)!;
    private static readonly MethodInfo BindFunction = typeof(OperationDelegates).GetMethod(nameof(BindReturningFor), Own)!;
    private static readonly MethodInfo BindEventAction = typeof(OperationDelegates).GetMethod(nameof(BindEventFor), Own)!;
    private static readonly MethodInfo BindEventFunction = typeof(OperationDelegates).GetMethod(nameof(BindEventReturningFor), Own)!;
    private static readonly MethodInfo BindMessageAction = typeof(OperationDelegates).GetMethod(nameof(BindMessageFor), Own)!;
    private static readonly MethodInfo BindMessageFunction = typeof(OperationDelegates).GetMethod(nameof(BindMessageReturningFor), Own)!;

    /// <summary>A call of the parameterless instance method <paramref name="method"/> on behaviours of type <paramref name="owner"/>; a result is dropped.</summary>
    public static Action<Behaviour> Bind(Type owner, MethodInfo method)
    {
        var binder = method.ReturnType == typeof(void)
            ? BindAction.MakeGenericMethod(owner)
            : BindFunction.MakeGenericMethod(owner, method.ReturnType);
        return (Action<Behaviour>)binder.Invoke(null, [method])!;
    }

    /// <summary>
    /// A call of <paramref name="method"/> with the clip event's float, int, string or the event itself as its one
    /// argument; null when it takes another kind.
    /// </summary>
    public static Action<Behaviour, AnimationEvent>? BindEvent(Type owner, MethodInfo method, Type parameter)
    {
        if (parameter != typeof(float) && parameter != typeof(int) && parameter != typeof(string) && parameter != typeof(AnimationEvent)) return null;
        var binder = method.ReturnType == typeof(void)
            ? BindEventAction.MakeGenericMethod(owner, parameter)
            : BindEventFunction.MakeGenericMethod(owner, parameter, method.ReturnType);
        return (Action<Behaviour, AnimationEvent>)binder.Invoke(null, [method])!;
    }

    /// <summary>
    /// A message to <paramref name="method"/>, which takes no argument (the message's is dropped) or one (the message's,
    /// unboxed to its type; a type that does not fit throws <see cref="ArgumentException"/>); a result is dropped.
    /// </summary>
    public static Action<Behaviour, object?> BindMessage(Type owner, MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            var call = Bind(owner, method);
            return (b, _) => call(b);
        }
        var argument = parameters[0].ParameterType;
        var binder = method.ReturnType == typeof(void)
            ? BindMessageAction.MakeGenericMethod(owner, argument)
            : BindMessageFunction.MakeGenericMethod(owner, argument, method.ReturnType);
        return (Action<Behaviour, object?>)binder.Invoke(null, [method])!;
    }

    private static Action<Behaviour> BindFor<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T>>();
        return b => call((T)b);
    }

    private static Action<Behaviour> BindReturningFor<T, TResult>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Func<T, TResult>>();
        return b => call((T)b);
    }

    private static Action<Behaviour, AnimationEvent> BindEventFor<T, TArgument>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T, TArgument>>();
        return (b, e) => call((T)b, Argument<TArgument>(e));
    }

    private static Action<Behaviour, AnimationEvent> BindEventReturningFor<T, TArgument, TResult>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Func<T, TArgument, TResult>>();
        return (b, e) => call((T)b, Argument<TArgument>(e));
    }

    private static Action<Behaviour, object?> BindMessageFor<T, TArgument>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T, TArgument>>();
        return (b, argument) => call((T)b, MessageArgument<TArgument>(argument));
    }

    private static Action<Behaviour, object?> BindMessageReturningFor<T, TArgument, TResult>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Func<T, TArgument, TResult>>();
        return (b, argument) => call((T)b, MessageArgument<TArgument>(argument));
    }

    // As a reflection call would take it: none gives the type's default, another number is converted (an int to a float).
    private static TArgument MessageArgument<TArgument>(object? argument) => argument switch
    {
        TArgument value => value,
        null => default!,
        IConvertible number when typeof(TArgument).IsPrimitive => (TArgument)number.ToType(typeof(TArgument), System.Globalization.CultureInfo.InvariantCulture),
        _ => throw new ArgumentException($"a message argument of type {argument.GetType().Name} does not fit a {typeof(TArgument).Name} parameter"),
    };

    private static TArgument Argument<TArgument>(AnimationEvent e)
    {
        if (typeof(TArgument) == typeof(float)) return (TArgument)(object)e.FloatParameter;
        if (typeof(TArgument) == typeof(int)) return (TArgument)(object)e.IntParameter;
        if (typeof(TArgument) == typeof(string)) return (TArgument)(object)e.StringParameter;
        return (TArgument)(object)e;
    }
}

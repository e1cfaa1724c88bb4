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

    private static TArgument Argument<TArgument>(AnimationEvent e)
    {
        if (typeof(TArgument) == typeof(float)) return (TArgument)(object)e.FloatParameter;
        if (typeof(TArgument) == typeof(int)) return (TArgument)(object)e.IntParameter;
        if (typeof(TArgument) == typeof(string)) return (TArgument)(object)e.StringParameter;
        return (TArgument)(object)e;
    }
}

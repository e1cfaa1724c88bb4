using System.Reflection;
using System.Runtime.CompilerServices;

namespace PrimalScope.Engine;

/// <summary>
/// Compiles every method of some assemblies ahead of use, on a background thread of low priority, while the player
/// is still in the splash screen and the menus: the first shot, bullet ride, panel and level of a session then run
/// compiled code instead of stopping a frame for the compiler. It only compiles; it runs none of the code and touches
/// no state, so the game's single main thread is unaffected.
/// </summary>
public static class CodeWarmer
{
    private static Task? _warming;

    /// <summary>Starts the compiling once per process (later calls return the same work); done when the task is.</summary>
    public static Task Start(IReadOnlyList<Assembly> assemblies)
    {
        if (_warming is not null) return _warming;
        var done = new TaskCompletionSource();
        var thread = new Thread(() =>
        {
            foreach (var assembly in assemblies) Warm(assembly);
            done.SetResult();
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "code warmer",
        };
        thread.Start();
        return _warming = done.Task;
    }

    private static void Warm(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in types)
        {
            if (type is null || type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(all)) Warm(method);
            foreach (var constructor in type.GetConstructors(all)) Warm(constructor);
        }
    }

    private static void Warm(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or BadImageFormatException or TypeLoadException or NotSupportedException)
        {
            // A method the runtime will not compile ahead (a special stub) is simply compiled on first use.
        }
    }
}

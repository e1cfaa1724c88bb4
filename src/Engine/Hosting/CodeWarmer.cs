using System.Reflection;
using System.Runtime.CompilerServices;

namespace PrimalScope.Engine;

/// <summary>
/// Compiles every method of some assemblies ahead of use, on a background thread of low priority, while the player
/// is still in the splash screen and the menus: the first shot, bullet ride, panel and level of a session then run
/// compiled code instead of stopping a frame for the compiler. Besides each assembly's own methods it compiles the
/// generic instantiations their code calls, found in the methods' bodies. It only compiles; it runs none of the code
/// and touches no state, so the game's single main thread is unaffected.
/// </summary>
public static partial class CodeWarmer
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static Task? _warming;

    /// <summary>Starts the compiling once per process (later calls return the same work); done when the task is.</summary>
    public static Task Start(IReadOnlyList<Assembly> assemblies)
    {
        if (_warming is not null) return _warming;
        var done = new TaskCompletionSource();
        var thread = new Thread(() =>
        {
            var warmer = new InstantiationWarmer();
            foreach (var assembly in assemblies) Warm(assembly, warmer);
            warmer.Finish();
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

    private static void Warm(Assembly assembly, InstantiationWarmer instantiations)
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
        foreach (var type in types)
        {
            if (type is null || type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared)) Warm(method, instantiations);
            foreach (var constructor in type.GetConstructors(Declared)) Warm(constructor, instantiations);
        }
    }

    private static void Warm(MethodBase method, InstantiationWarmer instantiations)
    {
        if (method.ContainsGenericParameters || !Compilable(method)) return;
        if (Prepare(method, null)) instantiations.Scan(method);
    }

    private static bool Compilable(MethodBase method) =>
        !method.IsAbstract && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    /// <summary>Compiles one method (a generic one for <paramref name="instantiation"/>); false when the runtime will not.</summary>
    private static bool Prepare(MethodBase method, RuntimeTypeHandle[]? instantiation)
    {
        try
        {
            // The runtime skips a virtual method that has no entry point yet (an interface's implementation, an
            // iterator's MoveNext) and compiles it again at its first call; asking for the pointer makes one.
            if (method.IsVirtual && instantiation is null) method.MethodHandle.GetFunctionPointer();
            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or BadImageFormatException or TypeLoadException or NotSupportedException)
        {
            // A method the runtime will not compile ahead (a special stub) is simply compiled on first use.
            return false;
        }
    }
}

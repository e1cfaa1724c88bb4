using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PrimalScope.Engine;

/// <summary>
/// Compiles every method of some assemblies ahead of use, on a background thread of low priority, while the player
/// is still in the splash screen and the menus: the first shot, bullet ride, panel and level of a session then run
/// compiled code instead of stopping a frame for the compiler. Besides each assembly's own methods it compiles the
/// generic instantiations their code calls, found in the methods' bodies, and the call stubs of their native
/// functions. It runs none of their code and touches no game state (the framework only makes the default comparers
/// the code will ask for), so the game's single main thread is unaffected.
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
            try
            {
                Warm([.. assemblies.SelectMany(TypesOf)], assemblies);
                done.SetResult();
            }
            catch (Exception e)
            {
                // Warming is only a head start: a fault in it leaves the code to be compiled at first use, and is
                // reported through the task rather than ending the game from a background thread.
                done.SetException(e);
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "code warmer",
        };
        thread.Start();
        return _warming = done.Task;
    }

    /// <summary>
    /// Compiles the methods of <paramref name="types"/> and the instantiations they call, on the calling thread; a
    /// generic type of <paramref name="warmed"/> that the code uses has all its methods compiled for its arguments.
    /// </summary>
    internal static void Warm(IReadOnlyList<Type> types, IReadOnlyList<Assembly> warmed)
    {
        var instantiations = new InstantiationWarmer(warmed);
        foreach (var type in types)
        {
            if (type.IsGenericTypeDefinition)
            {
                instantiations.EnqueueShared(type);
                continue;
            }
            foreach (var method in type.GetMethods(Declared)) Warm(method, instantiations);
            foreach (var constructor in type.GetConstructors(Declared)) Warm(constructor, instantiations);
        }
        instantiations.Finish();
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    private static void Warm(MethodBase method, InstantiationWarmer instantiations)
    {
        if (method is MethodInfo native && (native.Attributes & MethodAttributes.PinvokeImpl) != 0) Link(native);
        if (!Compilable(method)) return;
        if (method is MethodInfo { IsGenericMethodDefinition: true } generic) instantiations.EnqueueShared(generic);
        else if (Prepare(method)) instantiations.Scan(method);
    }

    private static bool Compilable(MethodBase method) =>
        !method.IsAbstract && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    /// <summary>Compiles one method, a closed generic one for its types; false when the runtime will not.</summary>
    private static bool Prepare(MethodBase method)
    {
        try
        {
            // The runtime skips a virtual method that has no entry point yet (an interface's implementation, an
            // iterator's MoveNext) and compiles it again at its first call; asking for the pointer makes one.
            if (method.IsVirtual) method.MethodHandle.GetFunctionPointer();
            if (InstantiationWarmer.IsClosedInstantiation(method))
                RuntimeHelpers.PrepareMethod(InstantiationWarmer.Definition(method).MethodHandle, InstantiationWarmer.Instantiation(method));
            else
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (CannotLoad(e))
        {
            // A method the runtime will not compile ahead (a special stub) is simply compiled on first use.
            return false;
        }
    }

    /// <summary>Builds the call stub of a native function, which its first call would otherwise build.</summary>
    private static void Link(MethodInfo native)
    {
        try
        {
            Marshal.Prelink(native);
        }
        catch (Exception e) when (CannotLoad(e) || e is MarshalDirectiveException)
        {
            // A library or entry point missing here fails at the call, as it did before.
        }
    }

    /// <summary>The faults of reading or compiling one method that leave it to be compiled at first use.</summary>
    private static bool CannotLoad(Exception e) =>
        e is ArgumentException or InvalidOperationException or BadImageFormatException or TypeLoadException
            or NotSupportedException or MissingMemberException or IOException;
}

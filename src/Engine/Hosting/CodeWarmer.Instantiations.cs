using System.Reflection;

namespace PrimalScope.Engine;

public static partial class CodeWarmer
{
    /// <summary>
    /// Finds the closed generic methods (a generic method over given types, or a method of a generic type over given
    /// types) that warmed code calls, compiles each for its types and follows its own calls a few levels down: the
    /// runtime compiles such code at its first call, which no walk over the assemblies' own methods reaches.
    /// </summary>
    private sealed class InstantiationWarmer
    {
        // Deep enough for the framework's helpers under a collection call (a resize under an add), shallow enough to
        // keep out of the framework's far corners.
        private const int MaxDepth = 4;
        private readonly HashSet<(nint Method, nint Type)> _seen = [];
        private readonly Queue<(MethodBase Method, int Depth)> _pending = new();
        private readonly List<int> _tokens = [];

        /// <summary>Queues the generic instantiations <paramref name="method"/> calls.</summary>
        public void Scan(MethodBase method) => Scan(method, 0);

        /// <summary>Compiles what is queued, and what that calls in turn.</summary>
        public void Finish()
        {
            while (_pending.TryDequeue(out var next))
            {
                if (Instantiation(next.Method) is not { } instantiation) continue;
                if (Prepare(Definition(next.Method), instantiation) && next.Depth < MaxDepth) Scan(next.Method, next.Depth);
            }
        }

        private void Scan(MethodBase method, int depth)
        {
            byte[]? il;
            try
            {
                il = method.GetMethodBody()?.GetILAsByteArray();
            }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException)
            {
                return;
            }
            if (il is null) return;
            _tokens.Clear();
            CallSites.Read(il, _tokens);
            var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            foreach (var token in _tokens)
            {
                if (Resolve(method.Module, token, typeArguments, methodArguments) is not { } callee) continue;
                if (!IsClosedInstantiation(callee) || !Compilable(callee)) continue;
                if (_seen.Add((callee.MethodHandle.Value, callee.DeclaringType!.TypeHandle.Value))) _pending.Enqueue((callee, depth + 1));
            }
        }

        private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
        {
            try
            {
                return module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException or NotSupportedException)
            {
                return null;
            }
        }

        private static bool IsClosedInstantiation(MethodBase method) =>
            !method.ContainsGenericParameters && method.DeclaringType is { } type
            && (method.IsGenericMethod || type.IsConstructedGenericType) && !type.ContainsGenericParameters;

        /// <summary>The method as declared, open over its type's and its own generic parameters.</summary>
        private static MethodBase Definition(MethodBase method) => method.Module.ResolveMethod(method.MetadataToken)!;

        /// <summary>The type's arguments then the method's, as the runtime takes them; null when one will not load.</summary>
        private static RuntimeTypeHandle[]? Instantiation(MethodBase method)
        {
            try
            {
                Type[] typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : [];
                Type[] methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
                return [.. typeArguments.Select(t => t.TypeHandle), .. methodArguments.Select(t => t.TypeHandle)];
            }
            catch (Exception e) when (e is NotSupportedException or TypeLoadException)
            {
                return null;
            }
        }
    }
}

using System.Reflection;

namespace PrimalScope.Engine;

public static partial class CodeWarmer
{
    /// <summary>
    /// Finds the closed generic methods (a generic method over given types, or a method of a generic type over given
    /// types) that warmed code calls, compiles each for its types and follows its own calls a few levels down: the
    /// runtime compiles such code at its first call, which no walk over the assemblies' own methods reaches. A generic
    /// type of the warmed assemblies met this way has all its methods compiled for those types, as the runtime may
    /// reach them through an interface.
    /// </summary>
    private sealed partial class InstantiationWarmer(IReadOnlyList<Assembly> warmed)
    {
        // Deep enough for the framework's helpers under a collection call (a resize under an add), shallow enough to
        // keep out of the framework's far corners.
        private const int MaxDepth = 4;
        private readonly HashSet<Assembly> _warmed = [.. warmed];
        private readonly HashSet<(nint Method, nint Type)> _seen = [];
        private readonly HashSet<Type> _typesSeen = [];
        private readonly Queue<(MethodBase Method, int Depth)> _pending = new();
        private readonly List<int> _tokens = [];

        /// <summary>Queues the generic instantiations <paramref name="method"/> calls.</summary>
        public void Scan(MethodBase method) => Scan(method, 0);

        /// <summary>Compiles what is queued, and what that calls in turn.</summary>
        public void Finish()
        {
            while (_pending.TryDequeue(out var next))
            {
                if (Prepare(next.Method) && next.Depth < MaxDepth) Scan(next.Method, next.Depth);
            }
        }

        private void Scan(MethodBase method, int depth)
        {
            byte[]? il;
            try
            {
                il = method.GetMethodBody()?.GetILAsByteArray();
            }
            catch (Exception e) when (CannotLoad(e))
            {
                return;
            }
            if (il is null) return;
            _tokens.Clear();
            CallSites.Read(il, _tokens);
            var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            foreach (var token in _tokens)
                if (Resolve(method.Module, token, typeArguments, methodArguments) is { } callee) Enqueue(callee, depth + 1);
        }

        private void Enqueue(MethodBase method, int depth)
        {
            if (!IsClosedInstantiation(method) || !Compilable(method)) return;
            var type = method.DeclaringType!;
            if (!_seen.Add((method.MethodHandle.Value, type.TypeHandle.Value))) return;
            _pending.Enqueue((method, depth));
            if (!type.IsConstructedGenericType) return;
            if (_warmed.Contains(type.Assembly) && _typesSeen.Add(type)) EnqueueAll(type, depth);
            if (method.Name == DefaultGetter && IsDefaultComparer(type.GetGenericTypeDefinition())) EnqueueDefaultComparer(type, depth);
        }

        private const string DefaultGetter = "get_Default";

        private static bool IsDefaultComparer(Type definition) => definition == typeof(EqualityComparer<>) || definition == typeof(Comparer<>);

        /// <summary>
        /// The framework picks a type's default comparer through reflection at its first use (a record's equality, a
        /// sort), so no call site names its type: taking it here, which only makes the comparer, shows which it is.
        /// </summary>
        private void EnqueueDefaultComparer(Type comparers, int depth)
        {
            if (comparers.GetProperty("Default")?.GetValue(null) is { } comparer && _typesSeen.Add(comparer.GetType()))
                EnqueueAll(comparer.GetType(), depth);
        }

        private void EnqueueAll(Type type, int depth)
        {
            foreach (var method in type.GetMethods(Declared)) Enqueue(method, depth);
            foreach (var constructor in type.GetConstructors(Declared)) Enqueue(constructor, depth);
        }

        private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
        {
            try
            {
                return module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (Exception e) when (CannotLoad(e))
            {
                return null;
            }
        }

        public static bool IsClosedInstantiation(MethodBase method) =>
            !method.ContainsGenericParameters && method.DeclaringType is { } type
            && (method.IsGenericMethod || type.IsConstructedGenericType) && !type.ContainsGenericParameters;

        /// <summary>The method as declared, open over its type's and its own generic parameters.</summary>
        public static MethodBase Definition(MethodBase method) => method.Module.ResolveMethod(method.MetadataToken)!;

        /// <summary>The type's arguments then the method's, as the runtime takes them.</summary>
        public static RuntimeTypeHandle[] Instantiation(MethodBase method)
        {
            Type[] typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : [];
            Type[] methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
            return [.. typeArguments.Select(t => t.TypeHandle), .. methodArguments.Select(t => t.TypeHandle)];
        }
    }
}

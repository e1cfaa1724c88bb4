using System.Reflection;

namespace PrimalScope.Engine;

public static partial class CodeWarmer
{
    private sealed partial class InstantiationWarmer
    {
        /// <summary>
        /// Queues a generic type of the warmed assemblies closed over reference types: the runtime shares one compiled
        /// body among all reference-type instantiations, so this compiles the ones made only at run time (through
        /// reflection) as well. A type whose parameters must be value types is left to its call sites.
        /// </summary>
        public void EnqueueShared(Type definition)
        {
            if (Close(definition.GetGenericArguments(), definition.MakeGenericType) is { } type && _typesSeen.Add(type)) EnqueueAll(type, 0);
        }

        /// <inheritdoc cref="EnqueueShared(Type)"/>
        public void EnqueueShared(MethodInfo definition)
        {
            if (Close(definition.GetGenericArguments(), definition.MakeGenericMethod) is { } method) Enqueue(method, 0);
        }

        private static T? Close<T>(Type[] parameters, Func<Type[], T> make) where T : class
        {
            if (SharedArguments(parameters) is not { } arguments) return null;
            try
            {
                return make(arguments);
            }
            catch (Exception e) when (CannotLoad(e))
            {
                // Constraints the stand-in types do not meet: the code is compiled at first use.
                return null;
            }
        }

        /// <summary>A reference type for each parameter that its constraints allow (its base class, or object); null when one must be a value type.</summary>
        private static Type[]? SharedArguments(Type[] parameters)
        {
            var arguments = new Type[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                var parameter = parameters[i];
                if ((parameter.GenericParameterAttributes & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0) return null;
                var argument = typeof(object);
                foreach (var constraint in parameter.GetGenericParameterConstraints())
                    if (!constraint.IsInterface) argument = constraint;
                if (argument.ContainsGenericParameters || argument.IsValueType) return null;
                arguments[i] = argument;
            }
            return arguments;
        }
    }
}

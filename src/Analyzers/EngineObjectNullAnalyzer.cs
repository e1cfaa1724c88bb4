/*
 * Raises an error wherever an engine object is tested for null by a form that skips its overloaded
 * equality operator. At the start of a compilation it looks up the engine's base type and, if it
 * is found in another assembly, builds one Checker around that symbol and registers the Checker's
 * methods for the matching operation kinds. Each callback picks the static type of the value being
 * tested and hands it to Report with a short name for the form. Report drops types that don't
 * derive from the engine type, so most callbacks needn't filter for themselves. The symbol is the
 * only shared state and is read-only.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace PrimalScope.Analyzers;

/// <summary>
/// Keeps one way of asking whether an engine object exists: <c>== null</c> and <c>!= null</c>, which go through
/// the engine's overloaded operator and so see a destroyed object as absent. Every form that skips the operator
/// (<c>?.</c>, <c>??</c>, <c>??=</c>, <c>is null</c>, <c>is not null</c>, <c>is { }</c>, <c>is T t</c>, switch patterns,
/// a cast to <c>object</c>, <c>ReferenceEquals</c>, the conversion to <c>bool</c>) is an error on an engine object.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineObjectNullAnalyzer : DiagnosticAnalyzer
{
    public const string DiagnosticId = "PS0001";
    /// <summary>
    /// Must stay equal to the type's full metadata name: if the lookup finds nothing, Initialize
    /// registers no checks and the rule is silently off.
    /// </summary>
    public const string EngineObjectName = "PrimalScope.Engine.EngineObject";

    /// <summary>
    /// Report fills the message: {0} takes the form found, such as '?.', and {1} the static type's
    /// short name.
    /// </summary>
    private static readonly DiagnosticDescriptor Rule = new(
        DiagnosticId,
        "Test engine objects with == null or != null",
        "'{0}' on the engine object type '{1}' misses destroyed objects: test it with == null or != null",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A destroyed engine object only reads as absent through the overloaded == and != operators.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may run in parallel, so Checker must stay without mutable state.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var engineObject = start.Compilation.GetTypeByMetadataName(EngineObjectName);
            // The engine itself is where the idiom is built, so its own checks are left alone.
            if (engineObject is null || SymbolEqualityComparer.Default.Equals(engineObject.ContainingAssembly, start.Compilation.Assembly)) return;
            // Made once per compilation, because a symbol belongs to the compilation it was looked
            // up in and can't be kept in a static field.
            var checker = new Checker(engineObject);
            start.RegisterOperationAction(checker.ConditionalAccess, OperationKind.ConditionalAccess);
            start.RegisterOperationAction(checker.Coalesce, OperationKind.Coalesce);
            start.RegisterOperationAction(checker.CoalesceAssignment, OperationKind.CoalesceAssignment);
            start.RegisterOperationAction(checker.Pattern, PatternKinds);
            start.RegisterOperationAction(checker.TypeTest, OperationKind.IsType);
            start.RegisterOperationAction(checker.Comparison, OperationKind.Binary);
            start.RegisterOperationAction(checker.Invocation, OperationKind.Invocation);
            start.RegisterOperationAction(checker.Conversion, OperationKind.Conversion);
        });
    }

    /// <summary>
    /// The discard pattern isn't listed, so a plain `_` arm in a switch isn't reported.
    /// </summary>
    private static readonly ImmutableArray<OperationKind> PatternKinds =
    [
        OperationKind.ConstantPattern, OperationKind.DeclarationPattern, OperationKind.RecursivePattern,
        OperationKind.TypePattern, OperationKind.NegatedPattern, OperationKind.BinaryPattern,
        OperationKind.RelationalPattern, OperationKind.ListPattern,
    ];

    private sealed class Checker(INamedTypeSymbol engineObject)
    {
        public void ConditionalAccess(OperationAnalysisContext context)
        {
            var access = (IConditionalAccessOperation)context.Operation;
            // The type comes from the receiver left of `?.`, not from the whole expression, whose
            // type is that of the member reached.
            Report(context, "?.", access.Operation.Type);
        }

        public void Coalesce(OperationAnalysisContext context) =>
            Report(context, "??", ((ICoalesceOperation)context.Operation).Value.Type);

        public void CoalesceAssignment(OperationAnalysisContext context) =>
            Report(context, "??=", ((ICoalesceAssignmentOperation)context.Operation).Target.Type);

        public void Pattern(OperationAnalysisContext context)
        {
            // For `x is not null` the negated pattern's parent is the `is` expression, so it is
            // reported, while the constant inside it has a pattern parent with the same input type
            // and returns here. In `{ Owner: null }` the constant's parent is a property
            // subpattern, which is no IPatternOperation, so it is judged by its own input type.
            var pattern = (IPatternOperation)context.Operation;
            // `is not null` is one negated pattern: report it once, at the outermost pattern on the same value.
            if (pattern.Parent is IPatternOperation outer && IsEngineObject(outer.InputType)) return;
            Report(context, pattern.Syntax.ToString(), pattern.InputType);
        }

        public void TypeTest(OperationAnalysisContext context) =>
            Report(context, "is", ((IIsTypeOperation)context.Operation).ValueOperand.Type);

        public void Comparison(OperationAnalysisContext context)
        {
            var comparison = (IBinaryOperation)context.Operation;
            // A non-null operator method means an overloaded operator was bound, as in `enemy ==
            // null`, which is the form the rule asks for.
            if (comparison.OperatorMethod is not null) return;
            if (comparison.OperatorKind is not (BinaryOperatorKind.Equals or BinaryOperatorKind.NotEquals)) return;
            // In `(object)enemy == null` the left side gives the type. In `null == (object)enemy`
            // the left side is an untyped null, which yields null here, so the right side gives
            // it.
            var type = BeforeObjectCast(comparison.LeftOperand) ?? BeforeObjectCast(comparison.RightOperand);
            Report(context, "(object) ==", type);
        }

        public void Invocation(OperationAnalysisContext context)
        {
            var call = (IInvocationOperation)context.Operation;
            // Checking the declaring type as well as the name leaves a ReferenceEquals method
            // declared by some other class alone.
            if (call.TargetMethod.Name != nameof(ReferenceEquals) || call.TargetMethod.ContainingType.SpecialType != SpecialType.System_Object) return;
            foreach (var argument in call.Arguments)
            {
                // Arguments are converted to object implicitly, so the type has to be read from
                // beneath that conversion.
                var type = BeforeObjectCast(argument.Value);
                if (IsEngineObject(type))
                {
                    Report(context, "ReferenceEquals", type);
                    // Stops at the first match, so ReferenceEquals(a, b) on two engine objects
                    // gives one error, not two.
                    return;
                }
            }
        }

        public void Conversion(OperationAnalysisContext context)
        {
            var conversion = (IConversionOperation)context.Operation;
            if (conversion.Type?.SpecialType != SpecialType.System_Boolean) return;
            // Matches by where the operator is declared, so a bool conversion defined by an
            // unrelated type is ignored.
            if (conversion.OperatorMethod is not { } method || !IsEngineObject(method.ContainingType)) return;
            Report(context, "conversion to bool", conversion.Operand.Type);
        }

        /// <summary>
        /// Gives the static type a value had before a built-in conversion to object, written or
        /// implicit, and null for every other operand. A user-defined conversion is excluded by the
        /// OperatorMethod test.
        /// </summary>
        private static ITypeSymbol? BeforeObjectCast(IOperation operand) =>
            operand is IConversionOperation { Type.SpecialType: SpecialType.System_Object, OperatorMethod: null } cast ? cast.Operand.Type : null;

        private void Report(OperationAnalysisContext context, string form, ITypeSymbol? type)
        {
            // Null types end here too, since IsEngineObject answers false for null; that is what
            // allows `type!` below.
            if (!IsEngineObject(type)) return;
            context.ReportDiagnostic(Diagnostic.Create(Rule, context.Operation.Syntax.GetLocation(), form, type!.Name));
        }

        private bool IsEngineObject(ITypeSymbol? type)
        {
            // Climbs the base classes, so a class two levels below the engine type matches on the
            // third comparison.
            for (var t = type; t is not null; t = t.BaseType)
            {
                if (SymbolEqualityComparer.Default.Equals(t, engineObject)) return true;
            }
            return false;
        }
    }
}

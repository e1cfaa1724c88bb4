/*
 * Compiles small C# sources in memory and checks which ones EngineObjectNullAnalyzer reports. Each
 * theory expression is placed in a method of a "Game" assembly that references a separately
 * compiled "Engine" assembly, while the two facts pass their own sources straight to Run. Both
 * routes end in Run, which insists that the source compiles before the analyzer sees it, so a
 * mistyped expression fails instead of passing as clean.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace PrimalScope.Analyzers.Tests;

public sealed class EngineObjectNullAnalyzerTests
{
    // A stand-in for the engine's base type: the rule only needs its name and its overloaded operators.
    private const string Engine = """
        namespace PrimalScope.Engine
        {
            public abstract class EngineObject
            {
                public bool IsDestroyed;
                public static bool operator ==(EngineObject? a, EngineObject? b) => ReferenceEquals(a, b);
                public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);
                public static implicit operator bool(EngineObject? o) => o != null;
                public override bool Equals(object? obj) => ReferenceEquals(this, obj);
                public override int GetHashCode() => 0;
            }
            public class Component : EngineObject { public string Label = ""; public Component? Child; }
            public sealed class Image : Component { }
        }
        """;

    /// <summary>
    /// Each entry becomes the body of a bool method with c, other and text in scope, so it must be
    /// a bool expression built from those. It must also hold one offence only: in "(c ?? other) ==
    /// null" the ?? is reported, while the == uses the overloaded operator.
    /// </summary>
    public static TheoryData<string> Bypassing =>
    [
        "c is null",
        "c is not null",
        "c is { }",
        "c is { } named",
        "c is { Label: \"x\" }",
        "c is Image",
        "c is Image image",
        "c.Child is null",
        "c?.Label == \"x\"",
        "(c ?? other) == null",
        "(other ??= c) == null",
        "c switch { null => true, _ => false }",
        "(object)c == null",
        "(object?)c != null",
        "ReferenceEquals(c, null)",
        "c",
        "!c",
    ];

    /// <summary>
    /// Covers the overloaded operators, including on a member and on an "as" result, and null tests
    /// on strings, even where the string is read from an engine object.
    /// </summary>
    public static TheoryData<string> Allowed =>
    [
        "c == null",
        "c != null",
        "null != c",
        "c.Child != null && c.Child.Label == \"x\"",
        "c as Image != null",
        "c.Label is null",
        "c.Label?.Length == 0",
        "(text ?? \"\") == \"\"",
        "text is { Length: > 0 }",
        "ReferenceEquals(text, null)",
    ];

    [Theory]
    [MemberData(nameof(Bypassing))]
    public void FormsThatSkipTheOverloadedOperatorAreErrors(string test)
    {
        var found = Diagnose(test);
        // Fails on no diagnostic as well as on two or more.
        var diagnostic = Assert.Single(found);
        Assert.Equal(EngineObjectNullAnalyzer.DiagnosticId, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
    }

    [Theory]
    [MemberData(nameof(Allowed))]
    public void TheOverloadedOperatorAndOtherTypesPass(string test) => Assert.Empty(Diagnose(test));

    [Fact]
    public void TheEngineItselfMayTestItsObjectsAnyWay()
    {
        // Both forms are reported when they stand in game code; here they are compiled into the
        // Engine assembly and namespace.
        const string inside = "namespace PrimalScope.Engine { static class Inside { static bool M(Component c) => c is null || c?.Label == null; } }";
        Assert.Empty(Run("Engine", CSharpSyntaxTree.ParseText(Engine), CSharpSyntaxTree.ParseText(inside)));
    }

    [Fact]
    public void CodeWithoutTheEngineIsLeftAlone()
    {
        // This compilation has no engine reference, so no EngineObject type exists in it.
        const string plain = "class C { bool M(object? o) => o is null || o?.ToString() == null; }";
        Assert.Empty(Run("Plain", CSharpSyntaxTree.ParseText(plain)));
    }

    private static ImmutableArray<Diagnostic> Diagnose(string test)
    {
        // With two dollar signs only double braces interpolate, so the single braces of the C#
        // source stay literal.
        var game = $$"""
            #nullable enable
            using PrimalScope.Engine;
            class Game
            {
                bool Test(Component c, Component? other, string? text) => {{test}};
            }
            """;
        var engine = Compile("Engine", [], CSharpSyntaxTree.ParseText(Engine));
        return Run("Game", [engine.ToMetadataReference()], CSharpSyntaxTree.ParseText(game));
    }

    /// <summary>
    /// The runtime's own assembly list lets the sources resolve types such as object and string.
    /// </summary>
    private static readonly MetadataReference[] Framework = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
        .Split(Path.PathSeparator)
        .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))
        .ToArray();

    /// <summary>
    /// Library output needs no Main method in the sources.
    /// </summary>
    private static CSharpCompilation Compile(string name, MetadataReference[] extra, params SyntaxTree[] trees) =>
        CSharpCompilation.Create(name, trees, [.. Framework, .. extra],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

    private static ImmutableArray<Diagnostic> Run(string name, params SyntaxTree[] trees) => Run(name, [], trees);

    private static ImmutableArray<Diagnostic> Run(string name, MetadataReference[] extra, params SyntaxTree[] trees)
    {
        var compilation = Compile(name, extra, trees);
        // Compiler warnings are let through, and they do not reach the result, which holds
        // analyzer diagnostics only.
        var compileErrors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToArray();
        Assert.True(compileErrors.Length == 0, string.Join("\n", compileErrors.Select(d => d.ToString())));
        return compilation.WithAnalyzers([new EngineObjectNullAnalyzer()]).GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
    }
}

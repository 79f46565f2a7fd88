/*
 * Runs EngineNullShortcutAnalyzer over small programs compiled in memory and checks which null
 * shortcuts it reports. Analyse puts a case into Frame, insists that the result compiles, and
 * returns the analyzer's findings alone. The theories feed it lists of statements that must give
 * one finding or none, and the separate facts check where the error points, what it names, and
 * that a compilation without the engine stays silent.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Rosin.Engine;
using Xunit;

namespace Rosin.Analyzers.Tests;

public sealed class EngineNullShortcutTests
{
    // Every body runs where an engine object, a component of our own, a bounded generic, a plain class and a string are
    // in reach.
    private const string Frame = """
        using Rosin.Engine;

        public sealed class Rack : Component
        {
            public int this[int index] => index;

            // An object asking about its own type cannot be null to itself: every case compiles this, none may flag it.
            public bool IsSelf() => this is Rack self && self[0] == 0;
        }

        public sealed class Plain
        {
            public Plain? Next;
            public int this[int index] => index;
        }

        public static class Probe
        {
            public static object? Run(SceneObject? obj, Rack? rack, Component? part, Plain? plain, string? text, object? any)
            {
                BODY
                return null;
            }

            public static object? Generic<T, U>(T? part, U? other) where T : Component where U : class
            {
                GENERIC
                return null;
            }
        }
        """;

    /// <summary>
    /// Built on first use and then shared by the cases. The runtime's own list of assemblies lets
    /// the snippets resolve the framework types, and Distinct drops the engine's path if that list
    /// already holds it.
    /// </summary>
    private static readonly Lazy<MetadataReference[]> References = new(() =>
        [.. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Append(typeof(EngineObject).Assembly.Location)
            .Distinct()
            .Select(path => MetadataReference.CreateFromFile(path))]);

    /// <summary>
    /// Each entry holds one shortcut and no more, since the test asks for a single finding. They
    /// cover conditional access, coalescing, and patterns in "is" and in both forms of switch.
    /// </summary>
    public static TheoryData<string> Shortcuts => new()
    {
        "_ = obj?.Name;",
        "_ = rack?[1];",
        "_ = obj!.Transform.Parent?.Owner;",
        "_ = obj ?? new SceneObject();",
        "obj ??= new SceneObject();",
        "if (obj is null) { }",
        "if (rack is not null) { }",
        "if (obj is { }) { }",
        "if (obj is not { }) { }",
        "if (obj is { Name: \"bat\" }) { }",
        "if (part is Rack found) { _ = found; }",
        "_ = obj switch { null => 0, _ => 1 };",
        "switch (obj) { case null: break; }",
        "switch (part) { case Rack found: _ = found; break; }",
    };

    /// <summary>
    /// The limits of the rule: the same syntax on a plain class, a string or an object, and engine
    /// objects compared with == or !=. "part is Rack" passes here, while "part is Rack found" is
    /// listed among the shortcuts. "any is Rack found" passes because the tested value is typed as
    /// object.
    /// </summary>
    public static TheoryData<string> SafeForms => new()
    {
        "_ = plain?.Next;",
        "_ = plain?[1];",
        "_ = text ?? \"\";",
        "text ??= \"\";",
        "if (text is null || plain is not null || any is null) { }",
        "if (plain is { Next: not null }) { }",
        "if (plain is { Next: null }) { }",
        "if (any is Rack found) { _ = found; }",
        "if (obj != null && obj.Name == \"bat\") { }",
        "_ = obj == null ? null : obj.Name;",
        "if (part is Rack) { }",
        "_ = plain switch { null => 0, _ => 1 };",
    };

    /// <summary>
    /// Here "part" is of type T, known to be an engine object only through the constraint to
    /// Component.
    /// </summary>
    public static TheoryData<string> GenericShortcuts => new()
    {
        "_ = part?.Owner;",
        "_ = part ?? default;",
        "if (part is not null) { }",
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public async Task A_null_shortcut_on_an_engine_object_is_an_error(string body)
    {
        var found = await Analyse(body, "");
        Assert.Single(found);
        Assert.Equal(DiagnosticSeverity.Error, found[0].Severity);
    }

    /// <summary>
    /// The statement goes into the generic method, and the other slot stays empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(GenericShortcuts))]
    public async Task A_null_shortcut_on_a_type_bound_to_engine_objects_is_an_error(string body) =>
        Assert.Single(await Analyse("", body));

    /// <summary>
    /// Every case also carries shortcuts on "other", whose type is bound to class alone, so a rule
    /// that flagged all generics would fail here.
    /// </summary>
    [Theory]
    [MemberData(nameof(SafeForms))]
    public async Task The_same_forms_on_other_types_and_the_engines_comparison_pass(string body) =>
        Assert.Empty(await Analyse(body, "_ = other?.ToString() ?? \"\"; if (other is null) { }"));

    [Fact]
    public async Task The_error_points_at_the_shortcut_and_names_the_type()
    {
        // Three shortcuts stand in this statement, but only the one on "obj" may be reported: the
        // left side of ?? and the receiver of the first ?. are of the plain class.
        var found = Assert.Single(await Analyse("_ = plain?.Next ?? (object?)obj?.Name;", ""));
        // Cuts the reported span out of the source, to show that it covers the receiver and its
        // question mark and not the whole expression.
        Assert.Equal("obj?", found.Location.SourceTree!.ToString()[found.Location.SourceSpan.Start..found.Location.SourceSpan.End]);
        Assert.Contains("SceneObject", found.GetMessage(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_compilation_without_the_engine_is_not_checked()
    {
        // Declares its own class named EngineObject, so the test also shows that the bare name
        // does not set off the check.
        var tree = CSharpSyntaxTree.ParseText(
            "public class EngineObject { } public static class P { public static object? M(EngineObject? o) => o?.ToString(); }");
        // The engine is left out by the end of its file name, while the framework references stay
        // so that the snippet can resolve its basic types.
        var compilation = CSharpCompilation.Create(
            "NoEngine",
            [tree],
            References.Value.Where(reference => !reference.Display!.EndsWith("Rosin.Engine.dll", StringComparison.Ordinal)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        Assert.Empty(await compilation.WithAnalyzers([new EngineNullShortcutAnalyzer()]).GetAnalyzerDiagnosticsAsync());
    }

    private static async Task<ImmutableArray<Diagnostic>> Analyse(string body, string generic)
    {
        // The ordinal replacement respects case, so the method name Generic in the frame is left
        // alone while the GENERIC slot is filled.
        string source = Frame.Replace("BODY", body, StringComparison.Ordinal).Replace("GENERIC", generic, StringComparison.Ordinal);
        var tree = CSharpSyntaxTree.ParseText(source);
        var compilation = CSharpCompilation.Create(
            "Shortcuts",
            [tree],
            References.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A snippet with a mistake in it could yield no findings and pass as a safe form, so
        // compile errors fail the test first. Warnings, such as those about possible nulls, are
        // let through.
        var errors = compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error);
        Assert.Empty(errors);
        return await compilation.WithAnalyzers([new EngineNullShortcutAnalyzer()]).GetAnalyzerDiagnosticsAsync();
    }
}

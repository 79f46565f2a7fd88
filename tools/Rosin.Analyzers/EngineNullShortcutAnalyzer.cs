using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Rosin.Analyzers;

/// <summary>
/// Forbids the null shortcuts of the language on engine objects. A destroyed engine object equals null only through its
/// own <c>==</c> and <c>Equals</c>; <c>?.</c>, <c>??</c> and the patterns test the bare reference, so they would go on
/// using a destroyed object as if it were alive.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineNullShortcutAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "ROSIN001";

    /// <summary>The class whose destroyed instances compare equal to null.</summary>
    public const string EngineObjectName = "Rosin.Engine.EngineObject";

    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "Null shortcut on an engine object",
        "{0} sees a destroyed {1} as alive; compare it with == null or != null",
        "Reliability",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A destroyed engine object equals null through == and Equals only. The operators ?., ?[, ??, ??= " +
                     "and the null, property and declaration patterns look at the bare reference instead.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterCompilationStartAction(start =>
        {
            // A compilation that cannot see the engine has nothing to check.
            var engineObject = start.Compilation.GetTypeByMetadataName(EngineObjectName);
            if (engineObject == null)
            {
                return;
            }

            var checker = new Checker(engineObject);
            start.RegisterSyntaxNodeAction(checker.ConditionalAccess, SyntaxKind.ConditionalAccessExpression);
            start.RegisterSyntaxNodeAction(checker.Coalesce, SyntaxKind.CoalesceExpression);
            start.RegisterSyntaxNodeAction(checker.CoalesceAssignment, SyntaxKind.CoalesceAssignmentExpression);
            start.RegisterSyntaxNodeAction(checker.ConstantPattern, SyntaxKind.ConstantPattern);
            start.RegisterSyntaxNodeAction(checker.RecursivePattern, SyntaxKind.RecursivePattern);
            start.RegisterSyntaxNodeAction(checker.DeclarationPattern, SyntaxKind.DeclarationPattern);
            start.RegisterSyntaxNodeAction(checker.CaseLabel, SyntaxKind.CaseSwitchLabel);
        });
    }

    private sealed class Checker(INamedTypeSymbol engineObject)
    {
        public void ConditionalAccess(SyntaxNodeAnalysisContext context)
        {
            var node = (ConditionalAccessExpressionSyntax)context.Node;
            string form = node.OperatorToken.GetNextToken().IsKind(SyntaxKind.OpenBracketToken) ? "'?['" : "'?.'";
            var span = TextSpan.FromBounds(node.Expression.SpanStart, node.OperatorToken.Span.End);
            Check(context, node.Expression, form, Location.Create(node.SyntaxTree, span));
        }

        public void Coalesce(SyntaxNodeAnalysisContext context)
        {
            var node = (BinaryExpressionSyntax)context.Node;
            Check(context, node.Left, "'??'", node.GetLocation());
        }

        public void CoalesceAssignment(SyntaxNodeAnalysisContext context)
        {
            var node = (AssignmentExpressionSyntax)context.Node;
            Check(context, node.Left, "'??='", node.GetLocation());
        }

        public void ConstantPattern(SyntaxNodeAnalysisContext context)
        {
            var node = (ConstantPatternSyntax)context.Node;
            if (node.Expression.IsKind(SyntaxKind.NullLiteralExpression))
            {
                string form = node.Parent.IsKind(SyntaxKind.NotPattern) ? "The pattern 'not null'" : "The pattern 'null'";
                CheckPattern(context, node, form);
            }
        }

        public void RecursivePattern(SyntaxNodeAnalysisContext context) =>
            CheckPattern(context, (PatternSyntax)context.Node, "A property pattern");

        public void DeclarationPattern(SyntaxNodeAnalysisContext context) =>
            CheckPattern(context, (PatternSyntax)context.Node, "A declaration pattern");

        /// <summary>A <c>case null:</c> of a switch statement, which is no pattern in the syntax but tests the same.</summary>
        public void CaseLabel(SyntaxNodeAnalysisContext context)
        {
            var node = (CaseSwitchLabelSyntax)context.Node;
            if (node.Value.IsKind(SyntaxKind.NullLiteralExpression) && node.Parent?.Parent is SwitchStatementSyntax switchStatement)
            {
                Check(context, switchStatement.Expression, "'case null'", node.GetLocation());
            }
        }

        private void Check(SyntaxNodeAnalysisContext context, ExpressionSyntax tested, string form, Location location)
        {
            var type = context.SemanticModel.GetTypeInfo(tested, context.CancellationToken).Type;
            if (IsEngineType(type))
            {
                context.ReportDiagnostic(Diagnostic.Create(Rule, location, form, type!.Name));
            }
        }

        // The type of a pattern, as the semantic model gives it, is the type of the value it tests.
        private void CheckPattern(SyntaxNodeAnalysisContext context, PatternSyntax pattern, string form)
        {
            // An object asking about its own type runs on itself, so there is no null to miss.
            if (pattern.Parent is IsPatternExpressionSyntax { Expression: ThisExpressionSyntax })
            {
                return;
            }

            var type = context.SemanticModel.GetTypeInfo(pattern, context.CancellationToken).Type;
            if (IsEngineType(type))
            {
                var location = pattern.Parent is IsPatternExpressionSyntax test ? test.GetLocation() : pattern.GetLocation();
                context.ReportDiagnostic(Diagnostic.Create(Rule, location, form, type!.Name));
            }
        }

        /// <summary>
        /// Whether a value of this static type can be an engine object that the shortcut would misjudge: the base class,
        /// a class derived from it, or a type parameter constrained to one of those.
        /// </summary>
        private bool IsEngineType(ITypeSymbol? type)
        {
            if (type is ITypeParameterSymbol parameter)
            {
                foreach (var constraint in parameter.ConstraintTypes)
                {
                    if (IsEngineType(constraint))
                    {
                        return true;
                    }
                }

                return false;
            }

            if (type == null || type.TypeKind != TypeKind.Class)
            {
                return false;
            }

            for (var candidate = type; candidate != null; candidate = candidate.BaseType)
            {
                if (SymbolEqualityComparer.Default.Equals(candidate.OriginalDefinition, engineObject))
                {
                    return true;
                }
            }

            return false;
        }
    }
}

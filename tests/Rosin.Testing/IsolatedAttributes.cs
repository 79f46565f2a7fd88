using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Rosin.Testing;

/// <summary>A test that gets its own copy of the game's assemblies, and so of every static.</summary>
[XunitTestCaseDiscoverer("Rosin.Testing.IsolatedFactDiscoverer", "Rosin.Testing")]
public sealed class IsolatedFactAttribute : FactAttribute;

/// <summary>A table of tests, each with its own copy of the game's assemblies. Rows hold primitives, strings and enumerations.</summary>
[XunitTestCaseDiscoverer("Rosin.Testing.IsolatedTheoryDiscoverer", "Rosin.Testing")]
public sealed class IsolatedTheoryAttribute : TheoryAttribute;

/// <summary>Finds the tests marked <see cref="IsolatedFactAttribute"/>.</summary>
public sealed class IsolatedFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    protected override IXunitTestCase CreateTestCase(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute) =>
        new IsolatedTestCase(DiagnosticMessageSink, testMethod, arguments: null);
}

/// <summary>Finds the rows of the tests marked <see cref="IsolatedTheoryAttribute"/>.</summary>
public sealed class IsolatedTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    protected override IEnumerable<IXunitTestCase> CreateTestCasesForDataRow(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute, object[] dataRow) =>
        [new IsolatedTestCase(DiagnosticMessageSink, testMethod, dataRow)];

    protected override IEnumerable<IXunitTestCase> CreateTestCasesForTheory(
        ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo theoryAttribute) =>
        [new ExecutionErrorTestCase(DiagnosticMessageSink, default, default, testMethod,
            "The rows of an isolated theory must be plain values.")];
}

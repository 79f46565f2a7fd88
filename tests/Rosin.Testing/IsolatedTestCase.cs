using System.Reflection;
using System.Runtime.Loader;
using System.Security.Cryptography;
using System.Text;
using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Rosin.Testing;

/// <summary>
/// Runs a test method from a fresh load of its assembly. Since nothing but the files on disk is shared between such tests, each
/// runs beside the others of its class rather than after them, unless its class names a collection to keep them together.
/// </summary>
public sealed class IsolatedTestCase : XunitTestCase
{
    [Obsolete("For deserialisation only.")]
    public IsolatedTestCase()
    {
    }

    public IsolatedTestCase(IMessageSink sink, ITestMethod method, object[]? arguments)
        : base(sink, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, InCollectionOfItsOwn(method, arguments), arguments)
    {
    }

    /// <summary>The same test in a collection of its own; its name and identity follow from the test's, so that each run agrees.</summary>
    private static ITestMethod InCollectionOfItsOwn(ITestMethod method, object[]? arguments)
    {
        ITestClass home = method.TestClass;
        if (home.Class.GetCustomAttributes(typeof(CollectionAttribute)).Any())
        {
            return method;
        }

        string name = $"{home.Class.Name}.{method.Method.Name}({string.Join(", ", (arguments ?? []).Select(argument => argument?.ToString() ?? "null"))})";
        var identity = new Guid(SHA256.HashData(Encoding.UTF8.GetBytes(name)).AsSpan(0, 16));
        var collection = new TestCollection(home.TestCollection.TestAssembly, home.TestCollection.CollectionDefinition, name, identity);
        return new TestMethod(new TestClass(collection, home.Class), method.Method);
    }

    public override Task<RunSummary> RunAsync(
        IMessageSink diagnosticMessageSink,
        IMessageBus messageBus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource) =>
        new Runner(this, constructorArguments, messageBus, aggregator, cancellationTokenSource).RunAsync();

    private sealed class Runner : XunitTestCaseRunner
    {
        public Runner(IsolatedTestCase test, object[] fixtures, IMessageBus bus, ExceptionAggregator errors, CancellationTokenSource cancel)
            : base(test, test.DisplayName, test.SkipReason, fixtures, test.TestMethodArguments, bus, errors, cancel)
        {
            GameAssemblies.RequireFreshLoad(TestClass.Assembly);
            Assembly assembly = new FreshGame().LoadFromAssemblyName(TestClass.Assembly.GetName());
            TestClass = assembly.GetType(TestClass.FullName!, throwOnError: true)!;
            TestMethod = (MethodInfo)assembly.ManifestModule.ResolveMethod(TestMethod.MetadataToken)!;
            TestMethodArguments = [.. (TestMethodArguments ?? []).Select(argument => Translate(argument, assembly))];
        }

        private static object? Translate(object? argument, Assembly into)
        {
            if (argument is not Enum)
            {
                return argument;
            }

            Assembly home = AssemblyLoadContext.GetLoadContext(into)!.LoadFromAssemblyName(argument.GetType().Assembly.GetName());
            return Enum.ToObject(home.GetType(argument.GetType().FullName!)!, argument);
        }
    }

    private sealed class FreshGame() : AssemblyLoadContext(isCollectible: false)
    {
        protected override Assembly? Load(AssemblyName name) =>
            GameAssemblies.IsGame(name)
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }
}

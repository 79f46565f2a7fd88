using System.Reflection;
using System.Runtime.Loader;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Rosin.Testing;

/// <summary>Runs a test method from a fresh load of its assembly.</summary>
public sealed class IsolatedTestCase : XunitTestCase
{
    [Obsolete("For deserialisation only.")]
    public IsolatedTestCase()
    {
    }

    public IsolatedTestCase(IMessageSink sink, ITestMethod method, object[]? arguments)
        : base(sink, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method, arguments)
    {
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
            Assembly assembly;
            try
            {
                assembly = new FreshGame().LoadFromAssemblyName(TestClass.Assembly.GetName());
            }
            catch (NoRoomForALoadException refused)
            {
                // The process has no room for another load: the test fails by name, and is not run in the shared one.
                errors.Add(refused);
                return;
            }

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
        private readonly LoadFolder folder = new();

        protected override Assembly? Load(AssemblyName name) =>
            GameAssemblies.IsGame(name) ? LoadFromAssemblyPath(folder.PathOf(name)) : null;
    }
}

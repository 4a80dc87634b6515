/*
 * Wraps an xUnit test case so that it reports itself exactly as the wrapped one but runs on other
 * types. The properties and the serialisation calls pass straight to the inner case, and only
 * RunAsync differs, handing the work to a Runner. The runner lets its base read class, method and
 * arguments from the inner case, then replaces all three before the run starts.
 */
using Mibble.Workbench;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Mibble.Game.Tests;

/// <summary>Runs a test on its class's twin in a <see cref="GameCopy"/>. Theories take plain values and enums only.</summary>
#pragma warning disable xUnit3001 // It wraps a case at run time and is never deserialised.
internal sealed class IsolatedTestCase(IXunitTestCase inner) : Xunit.LongLivedMarshalByRefObject, IXunitTestCase
{
    public Exception InitializationException => inner.InitializationException;

    public IMethodInfo Method => inner.Method;

    public int Timeout => inner.Timeout;

    public string DisplayName => inner.DisplayName;

    public string SkipReason => inner.SkipReason;

    public ISourceInformation SourceInformation
    {
        get => inner.SourceInformation;
        set => inner.SourceInformation = value;
    }

    public ITestMethod TestMethod => inner.TestMethod;

    public object[] TestMethodArguments => inner.TestMethodArguments;

    public Dictionary<string, List<string>> Traits => inner.Traits;

    public string UniqueID => inner.UniqueID;

    public void Deserialize(IXunitSerializationInfo info) => inner.Deserialize(info);

    public void Serialize(IXunitSerializationInfo info) => inner.Serialize(info);

    public Task<RunSummary> RunAsync(
        IMessageSink diagnosticMessageSink,
        IMessageBus messageBus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellationTokenSource) =>
        new Runner(inner, constructorArguments, messageBus, aggregator, cancellationTokenSource).RunAsync();

    private sealed class Runner : XunitTestCaseRunner
    {
        public Runner(IXunitTestCase test, object[] fixtures, IMessageBus bus, ExceptionAggregator faults, CancellationTokenSource stop)
            : base(test, test.DisplayName, test.SkipReason, fixtures, test.TestMethodArguments, bus, faults, stop)
        {
            // A new copy for each run. The class and the arguments must come from this same
            // instance, or their types would not match when the method is invoked.
            var copy = new GameCopy();
            TestClass = copy.Twin(TestClass);
            // Needs the twin class set just above. The lookup is by name among public methods, so
            // an overloaded test name would throw here.
            TestMethod = TestClass.GetMethod(TestMethod.Name)!;
            // Null arguments become an empty array.
            TestMethodArguments = [.. (TestMethodArguments ?? []).Select(copy.Twin)];
        }
    }
}

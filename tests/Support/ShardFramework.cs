using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tumblix.Tests.Support;

/// <summary>
/// Finds only the tests of this assembly's share of them. Every share is built from all the tests, and a test, or a
/// theory's case, belongs to one share by its name, so that a new test needs no thought of where it goes. A test marked
/// <see cref="InEveryShareAttribute"/> is found in every share.
/// </summary>
public sealed class ShardFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    private static readonly (int Number, int Count) Shard = Read(typeof(ShardFramework).Assembly);

    /// <summary>Into how many shares the tests are split.</summary>
    public static int ShardCount => Shard.Count;

    /// <summary>The share, from 1, that a test of that name belongs to.</summary>
    public static int ShardOf(string testName, int count)
    {
        // FNV-1a: the same on every machine and run, unlike string.GetHashCode.
        uint hash = 2166136261;
        foreach (char character in testName)
            hash = (hash ^ character) * 16777619;
        return (int)(hash % (uint)count) + 1;
    }

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assembly) =>
        new Discoverer(assembly, SourceInformationProvider, DiagnosticMessageSink);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private static (int, int) Read(Assembly assembly)
    {
        string[] shard = assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(data => data.Key == "Shard").Value!.Split('/');
        return (int.Parse(shard[0]), int.Parse(shard[1]));
    }

    private sealed class Discoverer(IAssemblyInfo assembly, ISourceInformationProvider source, IMessageSink diagnostics)
        : XunitTestFrameworkDiscoverer(assembly, source, diagnostics)
    {
        protected override bool FindTestsForType(ITestClass testClass, bool includeSourceInformation, IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions discoveryOptions) =>
            base.FindTestsForType(testClass, includeSourceInformation, new OwnShare(messageBus), discoveryOptions);
    }

    /// <summary>
    /// Reports each test's start before the test runs, rather than through a queue of its own: a test that ends its host
    /// at once, or crashes it, would otherwise end it before the test runner heard that it had started, and the runner
    /// could not name it (Tests.runsettings). A test that a fixture found it cannot check here is reported skipped
    /// (<see cref="CannotCheckHereException"/>).
    /// </summary>
    private sealed class Executor(AssemblyName assembly, ISourceInformationProvider source, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assembly, source, diagnostics)
    {
        // The name of TestOptionsNames.Execution.SynchronousMessageReporting, which the framework keeps internal.
        private const string SynchronousMessageReporting = "xunit.execution.SynchronousMessageReporting";

        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions)
        {
            executionOptions.SetValue(SynchronousMessageReporting, true);
            base.RunTestCases(testCases, new SkipsWhatCannotBeChecked(executionMessageSink), executionOptions);
        }
    }

    /// <summary>Passes on the tests found that belong to this share, and all else.</summary>
    private sealed class OwnShare(IMessageBus bus) : IMessageBus
    {
        public bool QueueMessage(IMessageSinkMessage message) =>
            message is ITestCaseDiscoveryMessage found && !InEveryShare(found.TestCase)
                && ShardOf(found.TestCase.DisplayName, Shard.Count) != Shard.Number
            || bus.QueueMessage(message);

        private static bool InEveryShare(ITestCase test) =>
            test.TestMethod.Method.GetCustomAttributes(typeof(InEveryShareAttribute).AssemblyQualifiedName).Any();

        // The bus is the caller's.
        public void Dispose()
        {
        }
    }
}

/// <summary>
/// A test that runs in every share, whatever its name: one that sees the shares themselves are whole could otherwise
/// fall into a share that nothing runs.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InEveryShareAttribute : Attribute;

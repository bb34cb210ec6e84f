using System.Collections.Concurrent;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tumblix.Tests.Support;

/// <summary>
/// Thrown by a fixture that cannot make here what its test is about, such as a read-only entry where neither a file mode
/// nor a file flag can make one: the test is reported skipped with this reason rather than failed. A case of a theory is
/// skipped alone, so that its other cases still check what they can.
/// </summary>
public sealed class CannotCheckHereException(string reason) : Exception(reason);

/// <summary>
/// Passes on the messages of a test run, with each test that failed by <see cref="CannotCheckHereException"/> as
/// skipped, and the counts of what encloses it told so. Matched by name: a game's copy of the exception is another type.
/// </summary>
internal sealed class SkipsWhatCannotBeChecked(IMessageSink sink) : LongLivedMarshalByRefObject, IMessageSink
{
    private static readonly string Skipping = typeof(CannotCheckHereException).FullName!;

    private readonly ConcurrentDictionary<string, int> skipped = new();

    public bool OnMessage(IMessageSinkMessage message) => sink.OnMessage(message switch
    {
        ITestFailed failed when failed.ExceptionTypes is [var type, ..] && type == Skipping => Skip(failed),
        ITestCaseFinished done when Taken("case " + done.TestCase.UniqueID) is > 0 and var count =>
            new TestCaseFinished(done.TestCase, done.ExecutionTime, done.TestsRun, done.TestsFailed - count, done.TestsSkipped + count),
        ITestMethodFinished done when Taken(MethodKey(done.TestMethod)) is > 0 and var count =>
            new TestMethodFinished(done.TestCases, done.TestMethod, done.ExecutionTime, done.TestsRun, done.TestsFailed - count, done.TestsSkipped + count),
        ITestClassFinished done when Taken("class " + done.TestClass.Class.Name) is > 0 and var count =>
            new TestClassFinished(done.TestCases, done.TestClass, done.ExecutionTime, done.TestsRun, done.TestsFailed - count, done.TestsSkipped + count),
        ITestCollectionFinished done when Taken("collection " + done.TestCollection.UniqueID) is > 0 and var count =>
            new TestCollectionFinished(done.TestCases, done.TestCollection, done.ExecutionTime, done.TestsRun, done.TestsFailed - count, done.TestsSkipped + count),
        ITestAssemblyFinished done when Taken("assembly") is > 0 and var count =>
            new TestAssemblyFinished(done.TestCases, done.TestAssembly, done.ExecutionTime, done.TestsRun, done.TestsFailed - count, done.TestsSkipped + count),
        _ => message,
    });

    private TestSkipped Skip(ITestFailed failed)
    {
        foreach (string key in new[] { "case " + failed.TestCase.UniqueID, MethodKey(failed.TestMethod),
            "class " + failed.TestClass.Class.Name, "collection " + failed.TestCollection.UniqueID, "assembly" })
            skipped.AddOrUpdate(key, 1, (_, count) => count + 1);
        return new TestSkipped(failed.Test, failed.Messages[0]);
    }

    private static string MethodKey(ITestMethod method) => $"method {method.TestClass.Class.Name}.{method.Method.Name}";

    private int Taken(string key) => skipped.TryRemove(key, out int count) ? count : 0;
}

/*
 * Feeds a made-up failed test, and the finished messages that would follow it, through the sink
 * that turns certain failures into skips, and looks at what comes out the other end. The messages
 * are built from xunit's own classes, because the sink keeps its counts by the identifiers and
 * names of the case, method, class, collection and assembly. A recording sink stands behind it and
 * keeps what is passed on, in order.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tumblix.Tests;

public sealed class CannotCheckHereTests
{
    private static readonly string CannotCheck = typeof(CannotCheckHereException).FullName!;

    /// <summary>
    /// A test that a fixture could not set up here is reported skipped, with the fixture's reason, and the counts of
    /// what encloses it say so; any other failure, even one that the fixture's exception caused, stays a failure.
    /// </summary>
    [Theory]
    [InlineData("CannotCheckHere", "skipped: flags cannot be set here", "0 failed, 1 skipped")]
    [InlineData("Xunit.Sdk.TrueException", "failed: flags cannot be set here", "1 failed, 0 skipped")]
    [InlineData("System.InvalidOperationException CannotCheckHere", "failed: flags cannot be set here", "1 failed, 0 skipped")]
    public void OnlyATestThatAFixtureCouldNotSetUpIsSkipped(string exceptions, string reported, string counted)
    {
        // An attribute takes only constants, which the exception's full name is not, so the cases
        // write a short word that is replaced here. The types run from the outermost exception
        // inwards: in the third case the fixture's exception is only the inner one, and the
        // failure must stand.
        string[] types = [.. exceptions.Split(' ').Select(type => type == "CannotCheckHere" ? CannotCheck : type)];
        var test = new XunitTest(TestCase(), "the test");
        List<IMessageSinkMessage> heard = [];
        var skips = new SkipsWhatCannotBeChecked(new Heard(heard));

        // The four arrays run in parallel, one entry per exception. The last holds the index of
        // each one's parent: -1 for the outermost, 0 for the one inside it.
        skips.OnMessage(new TestFailed(test, 0.1m, "", types, [.. types.Select(_ => "flags cannot be set here")],
            [.. types.Select(_ => "at a fixture")], [.. types.Select((_, i) => i - 1)]));
        // These must come after the failure, since the sink corrects a count only by the skips it
        // has already noted.
        foreach (IMessageSinkMessage finished in Finished(test))
            skips.OnMessage(finished);

        string outcome = heard[0] switch
        {
            ITestSkipped skipped => $"skipped: {skipped.Reason}",
            ITestFailed failed => $"failed: {failed.Messages[0]}",
            var other => other.GetType().Name,
        };
        Assert.Equal(reported, outcome);
        // The first message is the test's own outcome. The five after it each arrived saying one
        // failed and none skipped, so a skip must have moved that one across at each level.
        Assert.All(heard.Skip(1).Cast<IFinishedMessage>(), done => Assert.Equal(counted, $"{done.TestsFailed} failed, {done.TestsSkipped} skipped"));
    }

    private static XunitTestCase TestCase()
    {
        var assembly = new TestAssembly(Reflector.Wrap(typeof(CannotCheckHereTests).Assembly));
        var collection = new TestCollection(assembly, null, "the collection");
        var type = new TestClass(collection, Reflector.Wrap(typeof(CannotCheckHereTests)));
        var method = new TestMethod(type, Reflector.Wrap(typeof(CannotCheckHereTests).GetMethod(nameof(OnlyATestThatAFixtureCouldNotSetUpIsSkipped))!));
        return new XunitTestCase(new Heard([]), TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method);
    }

    /// <summary>What the runner says as the test, its method, class, collection and assembly end: one ran, and failed.</summary>
    private static IMessageSinkMessage[] Finished(ITest test)
    {
        // The cases and the method are taken from the test itself, so their keys match those noted
        // when it failed.
        ITestCase[] cases = [test.TestCase];
        ITestMethod method = test.TestCase.TestMethod;
        return
        [
            new TestCaseFinished(test.TestCase, 0.1m, 1, 1, 0),
            new TestMethodFinished(cases, method, 0.1m, 1, 1, 0),
            new TestClassFinished(cases, method.TestClass, 0.1m, 1, 1, 0),
            new TestCollectionFinished(cases, method.TestClass.TestCollection, 0.1m, 1, 1, 0),
            new TestAssemblyFinished(cases, method.TestClass.TestCollection.TestAssembly, 0.1m, 1, 1, 0),
        ];
    }

    private sealed class Heard(List<IMessageSinkMessage> heard) : LongLivedMarshalByRefObject, IMessageSink
    {
        public bool OnMessage(IMessageSinkMessage message)
        {
            // Messages are kept as the same objects, and true tells the sender to carry on.
            heard.Add(message);
            return true;
        }
    }
}

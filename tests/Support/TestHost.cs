using System.Reflection;
using Tumblix.Playtest;

namespace Tumblix.Tests.Support;

/// <summary>The device that an isolated test runs on. It fails the test on any logged exception that was not expected.</summary>
public sealed class TestHost : Driver
{
    private TestHost(string folder) : base(folder, seed: 1)
    {
    }

    /// <summary>Asserts that an exception with this text has been logged, and forgives it.</summary>
    public void ExpectException(string text)
    {
        lock (Entries)
        {
            int found = Entries.RemoveAll(entry => entry.Kind == LogKind.Exception && entry.Message.Contains(text));
            Assert.True(found > 0, $"No exception: {text}");
        }
    }

    internal static void Run(string folder, MethodBase body, object? target)
    {
        var host = new TestHost(folder);
        Exception? failure = null;
        try
        {
            using (MainLoop.EnterContext())
                body.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [host], null);
        }
        catch (Exception exception)
        {
            failure = exception;
            throw;
        }
        finally
        {
            Preferences.WaitForWrite();

            // Also after a failed assertion: the exception is then usually its cause, and says more. Where it is not,
            // such as an exception the test expected but had yet to forgive, the failure is told after it.
            if (host.TakeExceptions() is [var unexpected, ..])
                Assert.Fail(failure is null ? unexpected : $"{unexpected}\n\nand the test failed: {failure.Message}");
        }
    }
}

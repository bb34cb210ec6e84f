using System.Reflection;
using Tumblix.Playtest;

namespace Tumblix.Tests.Support;

/// <summary>
/// Runs a test body as if in a process of its own: fresh static state, a virtual clock, a fixed seed and an empty data
/// folder. Two runs on one folder are a restart. The body may capture locals of .NET's own types and enums; what it
/// assigns to the former is seen afterwards.
/// </summary>
public static class Isolated
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Run(Action<TestHost> body)
    {
        using var folder = new TempFolder();
        Run(folder, body);
    }

    public static void Run(TempFolder folder, Action<TestHost> body)
    {
        // A thread that has run a game's code and ends while another game is freed has crashed the host. The games run
        // on the thread pool, whose idle threads the host keeps (tests/Tests.props), and not on a thread of the test
        // runner's own, which can end.
        if (!Thread.CurrentThread.IsThreadPoolThread)
        {
            Task.Run(() => Run(folder, body)).GetAwaiter().GetResult();
            return;
        }

        using var context = new FreshContext();
        List<Action> copyBack = [];
        object? target = Transplant(body.Target, context, copyBack);
        MethodBase method = context.Twin(body.Method);
        context.Twin(typeof(TestHost)).GetMethod(nameof(TestHost.Run), Members)!
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [folder.Path, method, target], null);
        copyBack.ForEach(copy => copy());
    }

    /// <summary>Rebuilds a lambda's captured variables out of the other context's types.</summary>
    private static object? Transplant(object? value, FreshContext context, List<Action> copyBack)
    {
        if (value is null || !IsOurs(value.GetType()))
            return value;
        Type twinType = context.Twin(value.GetType());
        if (value is Enum)
            return Enum.Parse(twinType, value.ToString()!);

        object twin = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(twinType);
        foreach (FieldInfo field in value.GetType().GetFields(Members & ~BindingFlags.Static))
        {
            if (field.FieldType.IsAssignableTo(typeof(Delegate)))
                continue;
            FieldInfo twinField = twinType.GetField(field.Name, Members)!;
            twinField.SetValue(twin, Transplant(field.GetValue(value), context, copyBack));
            if (field.FieldType == twinField.FieldType && field.FieldType != typeof(object))
                copyBack.Add(() => field.SetValue(value, twinField.GetValue(twin)));
        }

        return twin;
    }

    private static bool IsOurs(Type type) => FreshContext.Reloads(type.Assembly.GetName());
}

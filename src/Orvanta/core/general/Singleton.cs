using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Core.Utilities.General;

/// <summary>The process-wide instance of a plain class, made on first use. That first use belongs on the main thread.</summary>
public class Singleton<SingletonClass> where SingletonClass : class, IDisposable, new()
{
    private static SingletonClass? s_instance;

    public Singleton()
    {
    }

    /// <summary>Copies nothing.</summary>
    public Singleton(Singleton<SingletonClass> copy_object)
    {
    }

    public static SingletonClass Instance
    {
        get
        {
            instantiate();
            return s_instance;
        }
    }

    public static bool InstanceExists => s_instance is not null;

    [MemberNotNull(nameof(s_instance))]
    public static void instantiate() => s_instance ??= new SingletonClass();

    /// <summary>Disposes the instance, if there is one; the next use makes a fresh one.</summary>
    public static void dispose()
    {
        s_instance?.Dispose();
        s_instance = null;
    }
}

using System.Runtime.CompilerServices;

namespace Orvanta.Core.Coroutines;

/// <summary>Runs routines for services that are not components, each under its owner and a name.</summary>
public sealed class CoroutineManager : Component
{
    public const string COROUTINE_MANAGER_NAME = "GlobalCoroutineManager";

    private static CoroutineManager? s_instance;

    private Dictionary<CoroutineInfoKey, CoroutineHandles> m_info_to_coroutine = [];

    public static CoroutineManager Instance =>
        s_instance = s_instance.OrNull() ?? PersistentComponent.find_or_create<CoroutineManager>(COROUTINE_MANAGER_NAME);

    /// <summary>Ask this first at teardown, since reading <see cref="Instance"/> would make a manager.</summary>
    public static bool InstanceExists => s_instance.Exists();

    /// <summary>Refused, with a warning, while a routine runs under the same owner and name: stop that first.</summary>
    public bool start_coroutine(object calling_object, string coroutine_name, IEnumerator<Wait?> coroutine_method)
    {
        var key = new CoroutineInfoKey(calling_object, coroutine_name);
        var handles = new CoroutineHandles();
        if (!m_info_to_coroutine.TryAdd(key, handles))
        {
            OVLogger.log_warning($"CoroutineManager: start_coroutine: Already running coroutine '{coroutine_name}'");
            return false;
        }

        handles.Outer = StartRoutine(coroutine_wrapper(key, handles, coroutine_method));
        return true;
    }

    public void stop_coroutine(object calling_object, string coroutine_name)
    {
        var key = new CoroutineInfoKey(calling_object, coroutine_name);
        if (!m_info_to_coroutine.TryGetValue(key, out CoroutineHandles? handles))
            return;
        stop_coroutines(handles);
        on_coroutine_complete(key);
    }

    public void stop_all_coroutines()
    {
        foreach (CoroutineHandles handles in m_info_to_coroutine.Values)
            stop_coroutines(handles);
        m_info_to_coroutine.Clear();
    }

    public void stop_all_coroutines(object calling_object)
    {
        Dictionary<CoroutineInfoKey, CoroutineHandles> others = [];
        foreach ((CoroutineInfoKey key, CoroutineHandles handles) in m_info_to_coroutine)
        {
            if (ReferenceEquals(key.Owner, calling_object))
                stop_coroutines(handles);
            else
                others.Add(key, handles);
        }

        m_info_to_coroutine = others;
    }

    private static void stop_coroutines(CoroutineHandles handles)
    {
        handles.Inner?.Stop();
        handles.Outer?.Stop();
    }

    private IEnumerator<Wait?> coroutine_wrapper(
        CoroutineInfoKey key, CoroutineHandles handles, IEnumerator<Wait?> coroutine_method)
    {
        handles.Inner = StartRoutine(coroutine_method);

        // Its first step ran before there was a handle to stop: it may have stopped its key, and even started it anew.
        if (m_info_to_coroutine.GetValueOrDefault(key) != handles)
        {
            stop_coroutines(handles);
            yield break;
        }

        yield return handles.Inner;
        on_coroutine_complete(key);
    }

    private void on_coroutine_complete(CoroutineInfoKey key)
    {
        if (m_info_to_coroutine.Remove(key))
            return;
        OVLogger.log_error(
            $"CoroutineManager: on_coroutine_complete: Coroutine '{key.CoroutineName}' " +
            "was not present in the dictionary upon removal");
    }

    /// <summary>An owner, compared by identity, and a name.</summary>
    public readonly record struct CoroutineInfoKey(object Owner, string CoroutineName)
    {
        public bool Equals(CoroutineInfoKey other) => ReferenceEquals(Owner, other.Owner) && CoroutineName == other.CoroutineName;

        public override int GetHashCode() =>
            unchecked((17 * 23 + RuntimeHelpers.GetHashCode(Owner)) * 23 + CoroutineName.GetHashCode());
    }

    /// <summary>The manager's wrapper and, inside it, the caller's routine.</summary>
    public sealed class CoroutineHandles
    {
        public Routine? Outer { get; set; }
        public Routine? Inner { get; set; }
    }
}

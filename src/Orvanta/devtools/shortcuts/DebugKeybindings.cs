namespace Orvanta.DevTools;

/// <summary>Runs developer actions from the keyboard, in the editor only.</summary>
public static class DebugKeybindings
{
    private static bool s_initialized;

    /// <summary>Ordered by key combination.</summary>
    public static List<DebugKeyBindingFunction> Bindings { get; private set; } = [];

    public static void initialize(IEnumerable<DebugKeyBindingFunction?>? functions = null)
    {
        s_initialized = true;
        Bindings = [];
        add(functions);
        EngineEventManager.Instance.on_engine_update_event -= on_engine_update_listener;
        EngineEventManager.Instance.on_engine_update_event += on_engine_update_listener;
    }

    public static void add(IEnumerable<DebugKeyBindingFunction?>? items)
    {
        if (!s_initialized)
            initialize();
        foreach (DebugKeyBindingFunction? item in items ?? [])
            add(item, false);
        sort();
    }

    public static void add(DebugKeyBindingFunction? item) => add(item, true);

    public static void add(DebugKeyBindingFunction? item, bool re_sort)
    {
        if (!s_initialized)
            initialize();
        if (item?.Key is null)
        {
            OVLogger.log_error("DebugKeybindings: add: invalid key binding function provided.");
            return;
        }

        if (Bindings.Exists(binding => binding.Key == item.Key))
        {
            OVLogger.log_error($"DebugKeybindings: add: trying to add a duplicate function for {item.Key}");
            return;
        }

        Bindings.Add(item);
        if (re_sort)
            sort();
    }

    public static void on_engine_update_listener(float delta_time)
    {
        if (!App.IsEditor)
            return;

        // By index, because an action may add a binding.
        for (int i = 0; i < Bindings.Count; i++)
        {
            DebugKeyBindingFunction binding = Bindings[i];
            if (!binding.Key.IsHeld)
            {
                binding.NextFireTime = Time.Real;
            }
            else if (binding.CanActivate)
            {
                binding.Function();
                binding.NextFireTime = Time.Real + (binding.RepeatInterval ?? float.MaxValue);
            }
        }
    }

    private static void sort() => Bindings.Sort((a, b) => a.Key.CompareTo(b.Key));
}

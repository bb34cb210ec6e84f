using System.Reflection;
using System.Runtime.Loader;
using SecondaryItems = System.Collections.Generic.Dictionary<
    string, System.Collections.Generic.List<Orvanta.DevTools.DebugMenuFunction.MenuFunction>>;

namespace Orvanta.DevTools;

/// <summary>Finds the tagged page classes in the loaded assemblies and turns their tagged functions into menu lines.</summary>
public static class DebugMenuReflectionHelper
{
    private const BindingFlags ANY_ACCESS = BindingFlags.Public | BindingFlags.NonPublic;
    private const string AVAILABILITY_HOOK = "is_main_menu_available";
    private const string SECONDARY_ITEMS_HOOK = "add_secondary_game_items";

    public static readonly string[] POSSIBLE_ASSEMBLIES =
        ["Game.Scripts", "Game.EarlyScripts", "Game.EditorScripts", "Game.EarlyEditorScripts"];

    public static List<Type> get_tagged_classes(Type tag_type) =>
        find_tagged_classes(tag_type, [.. POSSIBLE_ASSEMBLIES, .. DebugMenuOptions.Instance?.CustomAssemblyNames ?? []]);

    /// <summary>Looks into the default assemblies only, so it needs no resource and can run on any thread.</summary>
    public static List<Type> get_tagged_classes_async(Type tag_type) => find_tagged_classes(tag_type, POSSIBLE_ASSEMBLIES);

    public static DebugMenuFunction? add_tagged_static_methods(
        Type class_type, DebugMenuFunction? menu, SecondaryItems? secondary_menu_item_dict = null) =>
        add_page_lines(class_type, BindingFlags.Static, menu, secondary_menu_item_dict);

    public static DebugMenuFunction? add_tagged_instanced_methods(
        Type class_type, DebugMenuFunction? menu, SecondaryItems? secondary_menu_item_dict = null) =>
        add_page_lines(class_type, BindingFlags.Instance, menu, secondary_menu_item_dict);

    /// <summary>Fills the map from the label of a Vado Raro page to the lines that other classes add to it.</summary>
    public static void populate_secondary_vado_raro_items(SecondaryItems? secondary_menu_item_dict)
    {
        foreach (Type class_type in get_tagged_classes(typeof(DebugVadoRaroSecondaryFunctionClass)))
        {
            add_tagged_secondary_static_methods(class_type, secondary_menu_item_dict);
            add_tagged_secondary_instanced_methods(class_type, secondary_menu_item_dict);
        }
    }

    public static void add_tagged_secondary_static_methods(Type class_type, SecondaryItems? dict) =>
        add_secondary_lines(class_type, BindingFlags.Static, dict);

    public static void add_tagged_secondary_instanced_methods(Type class_type, SecondaryItems? dict) =>
        add_secondary_lines(class_type, BindingFlags.Instance, dict);

    private static List<Type> find_tagged_classes(Type tag_type, string[] assembly_names)
    {
        // One process can hold several copies of the game, each in its own load context; only this copy's pages count.
        AssemblyLoadContext context =
            AssemblyLoadContext.GetLoadContext(Assembly.GetExecutingAssembly()) ?? AssemblyLoadContext.Default;
        List<Type> found = [];
        foreach (Assembly assembly in context.Assemblies.Where(loaded => assembly_names.Any(loaded.ToString().Contains)))
        {
            try
            {
                found.AddRange(assembly.GetTypes().Where(type => type.IsDefined(tag_type, inherit: true)));
            }
            catch (ReflectionTypeLoadException exception)
            {
                OVLogger.log_error(
                    "DebugMenuReflectionHelper: get_tagged_classes: could not load types from current assembly: "
                    + $"{assembly.FullName} with exception: {exception}");
            }
        }

        return found;
    }

    private static DebugMenuFunction? add_page_lines(
        Type class_type, BindingFlags kind, DebugMenuFunction? menu, SecondaryItems? secondary_items)
    {
        if (menu is null)
        {
            log_invalid_menu(kind);
            return null;
        }

        var is_available = find_hook(class_type, AVAILABILITY_HOOK)?.CreateDelegate<Func<string, bool>>();
        foreach ((DebugMenuMainFunction tag, Action action) in bind_tagged<DebugMenuMainFunction>(class_type, kind))
        {
            if (secondary_items?.GetValueOrDefault(tag.Label) is { Count: > 0 } items)
                find_hook(class_type, SECONDARY_ITEMS_HOOK)?.Invoke(null, [tag.Label, items]);
            string label = menu.has_action(action) ? tag.Label + " Cont'd" : tag.Label;
            menu.insert_menu(label, action, tag.Priority, is_available is null ? null : () => is_available(tag.Label));
        }

        return menu;
    }

    private static void add_secondary_lines(Type class_type, BindingFlags kind, SecondaryItems? dict)
    {
        if (dict is null)
        {
            log_invalid_menu(kind);
            return;
        }

        foreach ((var tag, Action action) in bind_tagged<DebugVadoRaroSecondaryFunction>(class_type, kind))
        {
            dict.TryAdd(tag.VadoRaroMenu, []);
            dict[tag.VadoRaroMenu].Add(new(DebugMenuOptions.format_menu_item(tag.Label), 0, action, false, tag.Priority));
        }
    }

    /// <summary>The class's tagged functions in declaration order; member functions are bound to its single instance.</summary>
    private static IEnumerable<(TTag Tag, Action Action)> bind_tagged<TTag>(Type class_type, BindingFlags kind)
        where TTag : Attribute
    {
        var instance = new Lazy<object?>(() => find_instance(class_type));
        foreach (MethodInfo method in class_type.GetMethods(ANY_ACCESS | kind).OrderBy(method => method.MetadataToken))
        {
            if (method.GetCustomAttribute<TTag>() is not { } tag)
                continue;
            if (method.IsStatic)
                yield return (tag, method.CreateDelegate<Action>());
            else if (instance.Value is { } target)
                yield return (tag, method.CreateDelegate<Action>(target));
            else
                log_missing_instance(class_type, method);
        }
    }

    private static object? find_instance(Type class_type)
    {
        for (Type? type = class_type; type is not null; type = type.BaseType)
        {
            if (type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static) is { } property)
                return property.GetValue(null);
        }

        return null;
    }

    private static MethodInfo? find_hook(Type class_type, string name) =>
        class_type.GetMethod(name, ANY_ACCESS | BindingFlags.Static);

    private static void log_invalid_menu(BindingFlags kind) => OVLogger.log_error(kind == BindingFlags.Static
        ? "DebugMenuReflectionHelper: add_tagged_static_methods: invalid menu passed."
        : "DebugMenuReflectionHelper: add_tagged_instanced_methods: invalid menu passed.");

    private static void log_missing_instance(Type class_type, MethodInfo method) => OVLogger.log_error(
        $"DebugMenuReflectionHelper: populate_main_menu: Error trying to add main menu method: {class_type.Name}.{method.Name}"
        + ". Non static methods must be in a singleton class containing an Instance property.");
}

/*
 * Copies a scene tree by reflection, with a map from each original to its copy so that something
 * reached twice is copied once. Instantiate first has CopyTree build all objects and components,
 * and only then fills in component fields, because a field may refer to any part of the tree. Copy
 * chooses by run-time type whether a value is kept, looked up, rebound or copied. A Copier serves
 * a single Instantiate call; the field lists are cached across calls.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tumblix.Engine;

/// <summary>Marks a private field (or, with <c>[field: ...]</c>, a property) that copies of an object should carry.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Marks public run-time state that a copy of an object should start without.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>
/// Deep-copies a tree. Objects and components inside the tree map to their copies and those outside are kept; assets
/// are shared; arrays, lists, maps and plain data objects are copied; a delegate is bound to the copy of its target.
/// </summary>
internal sealed class Copier
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> CopiedFields = [];

    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection and bound once as a delegate
    /// that takes the object to clone.
    /// </summary>
    private static readonly Func<object, object> ShallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), Declared)!.CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Compares by reference, since types with their own equality would otherwise merge distinct
    /// but equal objects.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    /// <summary>Copies <paramref name="root"/> into the world and returns the copy of <paramref name="wanted"/>.</summary>
    public static T Instantiate<T>(SceneObject root, T wanted, SceneObject? parent, Vector3? position) where T : Entity
    {
        var copier = new Copier();
        SceneObject copy = copier.CopyTree(root);
        foreach ((Component original, Component fresh) in copier.components)
            copier.CopyFields(original, fresh);
        copy.Name += "(Clone)";
        // LocalPosition is relative to the parent, so a world position is converted first. Without
        // a position the copy keeps the root's local one.
        if (position is { } world)
            copy.LocalPosition = parent?.InverseTransformPoint(world) ?? world;

        if (parent is null)
        {
            // Joining the world or the parent comes last, so whatever that sets off finds the
            // fields filled in.
            copy.EnterWorld();
            copy.RefreshActive();
        }
        else
        {
            copy.SetParent(parent, keepWorldPose: false);
        }

        // The wanted entity must be the root or lie in its tree; otherwise this lookup throws.
        return (T)copier.copies[wanted];
    }

    private SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Hidden = original.Hidden,
            Opacity = original.Opacity,
            IsSystemScreen = original.IsSystemScreen,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copy.SetActive(original.ActiveSelf);
        copies[original] = copy;
        foreach (Component component in original.Components)
        {
            // Also accepts a non-public constructor, but it must take no parameters.
            Component fresh = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            copies[component] = fresh;
            components.Add((component, fresh));
        }

        // The child already has its local pose, which must not be recalculated for the new parent.
        foreach (SceneObject child in original.Children)
            CopyTree(child).SetParent(copy, keepWorldPose: false);
        return copy;
    }

    private void CopyFields(object from, object to)
    {
        // Writes straight to the fields, so property setters do not run: copying Enabled does not
        // call Refresh.
        foreach (FieldInfo field in FieldsOf(from.GetType()))
            field.SetValue(to, Copy(field.GetValue(from)));
    }

    private object? Copy(object? value)
    {
        if (value is null or string or Asset or Enum || value.GetType().IsPrimitive)
            return value;
        if (copies.TryGetValue(value, out object? known))
            return known;

        Type type = value.GetType();
        switch (value)
        {
            // Entities of the tree were found in the map above, so one that gets here lies outside
            // and is kept.
            case Entity or Vector2 or Vector3 or Color or Rect or MemberInfo:
                return value;
            case Delegate bound:
                return Rebind(bound);
            case Array array:
                // Entered in the map before its items are copied, so that an array reachable from
                // its own items ends the recursion. The list, map and data cases do the same.
                var items = (Array)(copies[value] = array.Clone());
                for (int i = 0; i < items.Length; i++)
                    items.SetValue(Copy(array.GetValue(i)), i);
                return items;
            case IList list when !type.IsValueType:
                var newList = (IList)(copies[value] = Activator.CreateInstance(type)!);
                foreach (object? item in list)
                    newList.Add(Copy(item));
                return newList;
            case IDictionary map:
                var newMap = (IDictionary)(copies[value] = Activator.CreateInstance(type)!);
                foreach (DictionaryEntry entry in map)
                    newMap[Copy(entry.Key)!] = Copy(entry.Value);
                return newMap;
            default:
                // A class with a public parameterless constructor is built anew, so private state
                // that is not marked as copied starts fresh. Anything else, structs included, is
                // cloned with its private fields as they are. Either way CopyFields then replaces
                // the copied fields with deep copies.
                bool construct = !type.IsValueType && type.GetConstructor(Type.EmptyTypes) is not null;
                object data = copies[value] = construct ? Activator.CreateInstance(type)! : ShallowCopy(value);
                CopyFields(value, data);
                return data;
        }
    }

    /// <summary>
    /// Delegates are immutable, so each call in the list is rebound singly and the list is joined
    /// again in the same order. Static methods without a target, and targets that did not move,
    /// keep their delegate.
    /// </summary>
    private Delegate Rebind(Delegate original) => Delegate.Combine([.. original.GetInvocationList().Select(single =>
        single.Target is { } target && RebindTarget(target) is var moved && moved != target
            ? Delegate.CreateDelegate(single.GetType(), moved, single.Method)
            : single)])!;

    // A lambda's target is the compiler's bundle of captured variables; those that point into the tree must follow it.
    private object RebindTarget(object target)
    {
        if (copies.TryGetValue(target, out object? known))
            return known;
        // An ordinary object outside the map stays the target, shared by the original and the
        // copy.
        if (!target.GetType().IsDefined(typeof(CompilerGeneratedAttribute)))
            return target;

        // Mapped before its fields are followed, because a closure can hold a delegate that leads
        // back to it. Lambdas that share a closure also go on sharing one copy.
        object closure = copies[target] = ShallowCopy(target);
        foreach (FieldInfo field in target.GetType().GetFields(Declared))
        {
            // Captured values came across with the shallow copy. Captured references are only
            // redirected: a list not yet in the map stays shared with the original.
            if (!field.FieldType.IsValueType && field.GetValue(target) is { } captured)
                field.SetValue(closure, captured is Delegate inner ? Rebind(inner) : RebindTarget(captured));
        }

        return closure;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (!CopiedFields.TryGetValue(type, out FieldInfo[]? fields))
        {
            // Reflection does not list a base class's private fields for a derived type, so each
            // level is read by itself, base first.
            IEnumerable<FieldInfo> inherited = type.BaseType is { } parent ? FieldsOf(parent) : [];
            CopiedFields[type] = fields = [.. inherited, .. type.GetFields(Declared).Where(IsCopied)];
        }

        return fields;
    }

    private static bool IsCopied(FieldInfo field)
    {
        // Comes first, so this mark wins even on a public field.
        if (field.IsDefined(typeof(NotCopiedAttribute)))
            return false;
        if (field.IsPublic || field.IsDefined(typeof(CopiedAttribute)))
            return true;
        // The storage of a property is a private field named like "<Enabled>k__BackingField", and
        // the part in brackets leads back to the property. Enabled is carried because its setter
        // is public; IsRunning, with a private one, is not.
        return field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)?.SetMethod is { IsPublic: true };
    }
}

/*
 * Clones a scene object with its children and components in two passes. CopyTree first builds the
 * new objects and records each original with its twin in copies; FillComponent then carries over
 * the fields through Map, which swaps recorded originals for their twins and decides whether any
 * other value is duplicated or shared. The caller places the finished root, and it is woken last.
 * Each call uses its own Copier, while the table of fields per type is shared by all.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Rosin.Engine;

/// <summary>Marks run-time state that a copy starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Marks a plain class whose instances belong to the component that holds them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedWithOwnerAttribute : Attribute;

/// <summary>Deep-copies an object tree, pointing its inner references, callbacks and closures into the copy.</summary>
internal sealed class Copier
{
    /// <summary>
    /// DeclaredOnly, because reflection leaves out private fields of base classes; FieldsOf walks
    /// up the bases to collect them.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    private static readonly Func<object, object> ShallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), Declared)!.CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Compares by reference, so distinct originals that happen to be Equal keep separate copies.
    /// It also preserves shared references and ends cycles.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> components = [];

    public static T Copy<T>(T original, Action<SceneObject> place) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        var copier = new Copier();
        // Even when the original is a component, its owner's whole tree is copied.
        SceneObject root = copier.CopyTree(EngineObject.OwnerOf(original), parent: null);
        foreach ((Component source, Component copy) in copier.components)
        {
            // Waits until the whole tree exists, so that a field may refer to a component that
            // comes later in it.
            copier.FillComponent(source, copy);
        }

        // Comes before waking, so that the place is already set when the tree wakes. While a
        // template is being built, the copy is left dormant.
        place(root);
        if (!Template.IsBuilding)
        {
            root.Wake();
        }

        return (T)copier.copies[original];
    }

    /// <summary>
    /// Stops at Component, whose fields, such as its owner, creation flags and routines, must stay
    /// the copy's own.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static type =>
        type == typeof(Component) || type.BaseType is null
            ? []
            : [.. type.GetFields(Declared).Where(field => !field.IsDefined(typeof(NotCopiedAttribute))), .. FieldsOf(type.BaseType)]);

    private static bool IsPlainValue(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string);

    private SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name, parent, isDormant: true) { Layer = source.Layer, Tag = source.Tag };
        // Takes the object's own switch, not the state it gets from its parents, which the copy
        // may not share.
        copy.SetActive(source.IsActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copies[source] = copy;
        copies[source.Transform] = copy.Transform;
        // The copy already has a Transform, and its local values were set above.
        foreach (Component component in source.Components.Where(component => component is not Transform))
        {
            Component twin = copy.Add(component.GetType());
            // Set by hand because FieldsOf leaves out the fields of Component.
            twin.Enabled = component.Enabled;
            copies[component] = twin;
            components.Add((component, twin));
        }

        foreach (Transform child in source.Transform.Children)
        {
            CopyTree(child.Owner, copy.Transform);
        }

        return copy;
    }

    private void FillComponent(Component source, Component copy)
    {
        foreach (FieldInfo field in FieldsOf(source.GetType()))
        {
            // The copy's present value, made by its constructor, is read before it is overwritten
            // and tells Map what the component owns.
            field.SetValue(copy, Map(field.GetValue(source), field.GetValue(copy)));
        }
    }

    /// <summary>
    /// What a constructor makes anew for each component belongs to that component, however deep it lies. So the value is walked side by
    /// side with <paramref name="fresh"/>, what the copy's own constructor put in the same place.
    /// </summary>
    private object? Map(object? value, object? fresh = null)
    {
        if (value is null || IsPlainValue(value.GetType()))
        {
            return value;
        }

        Type type = value.GetType();
        // If the constructor gave both components the same instance, that instance is shared and
        // not owned.
        bool isOwned = fresh is not null && !ReferenceEquals(fresh, value);
        // The order matters. Recorded originals come first, so inner references turn to the copy;
        // engine objects outside the tree and routines stay shared. Arrays, structs, generic
        // collections, closures and marked classes are duplicated. Another class is duplicated
        // only if owned and from outside the core library; the rest is shared.
        return value switch
        {
            _ when copies.TryGetValue(value, out object? known) => known,
            EngineObject or Routine => value,
            Delegate callback => MapCallback(callback),
            Array { Rank: 1 } array => MapItems((Array)array.Clone(), fresh as Array),
            ValueType => MapFields(value, fresh),
            IEnumerable when type.Namespace == typeof(List<>).Namespace => MapFields(value, fresh),
            _ when type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.IsDefined(typeof(CopiedWithOwnerAttribute)) =>
                MapFields(value, fresh),
            _ when isOwned && type.Assembly != typeof(object).Assembly => MapFields(value, fresh),
            _ => value,
        };
    }

    /// <summary>
    /// Each call in the list is handled alone. One whose target was copied is bound to the twin
    /// with the same method; one on an outside object or a static method is kept.
    /// </summary>
    private Delegate? MapCallback(Delegate callback) => Delegate.Combine(
    [
        .. callback.GetInvocationList().Select(single => Map(single.Target) is var target && ReferenceEquals(target, single.Target)
            ? single
            : Delegate.CreateDelegate(single.GetType(), target, single.Method)),
    ]);

    private Array MapItems(Array items, Array? fresh)
    {
        // The array passed in is already a clone, so plain elements need no more work.
        if (!IsPlainValue(items.GetType().GetElementType()!))
        {
            for (int i = 0; i < items.Length; i++)
            {
                // Items pair with the constructor's by index; those beyond its length have no
                // counterpart and count as not owned.
                items.SetValue(Map(items.GetValue(i), fresh is { Rank: 1 } && i < fresh.Length ? fresh.GetValue(i) : null), i);
            }
        }

        return items;
    }

    private object MapFields(object source, object? fresh)
    {
        FieldInfo[] fields = FieldsOf(source.GetType());
        // With no fields to map, the original is shared, and MapCallback then sees an unchanged
        // target and keeps its delegate.
        if (fields.Length == 0)
        {
            return source;
        }

        // Recorded before its fields are visited, so an object that leads back to itself finds
        // this copy and does not recurse for ever.
        object copy = copies[source] = ShallowCopy(source);
        foreach (FieldInfo field in fields.Where(field => !IsPlainValue(field.FieldType)))
        {
            // The constructor's object helps only if it has exactly the same type; otherwise its
            // fields would not correspond.
            field.SetValue(copy, Map(field.GetValue(source), fresh?.GetType() == source.GetType() ? field.GetValue(fresh) : null));
        }

        // Mapping replaced the keys in place, but the entries still sit where the old keys' hashes
        // put them, so lookups by the new keys would miss.
        if (copy is IDictionary { Count: > 0 } map && map.Keys.OfType<EngineObject>().Any())
        {
            Rehash(map);
        }

        return copy;
    }

    private static void Rehash(IDictionary map)
    {
        (object Key, object? Value)[] entries = [.. map.Keys.Cast<object>().Zip(map.Values.Cast<object?>())];
        // The entries were listed beforehand, since clearing empties the map; adding them again
        // hashes the new keys.
        map.Clear();
        foreach ((object key, object? value) in entries)
        {
            map.Add(key, value);
        }
    }
}

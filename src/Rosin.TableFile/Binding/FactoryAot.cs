/*
 * Builds, by reflection, the tree of field serializers that fills a record. CreateSerializer hands
 * a row constructor and the binders from BindersOf to a QRTSerializer; Binder picks a builder by
 * the field's kind and closes it over the types. ListBinder calls Binder again for its item and
 * NestedBinder calls BindersOf for the inner record, so the tree follows the declarations. Setters
 * travel untyped until Typed wraps them.
 */
using System.Collections;
using System.Reflection;

namespace Rosin.TableFile;

/// <summary>
/// The serializer factory for every record type marked <see cref="QRTSerializeAttribute"/>. It builds from the declarations the same
/// serializers that <see cref="QRTCodeGenerator"/> writes out as source, so it can never be older than a record.
/// </summary>
public sealed class FactoryAot(Func<string, Type> typeResolver) : IFactory(typeResolver)
{
    public FactoryAot()
        : this(TypeNamed)
    {
    }

    /// <summary>
    /// The mark is not inherited, so a class derived from a marked record is refused until it
    /// carries its own.
    /// </summary>
    public override QRTSerializer<T> CreateSerializer<T>() =>
        typeof(T).IsDefined(typeof(QRTSerializeAttribute))
            ? new QRTSerializer<T>(Activator.CreateInstance<T>, BindersOf(typeof(T), QRTTypeName.Of(typeof(T))))
            : throw new NotImplementedException($"Can't find Serializer for {QRTTypeName.Of(typeof(T))}");

    private static IFieldSerializer[] BindersOf(Type record, string path) =>
        [.. RecordField.Of(record, path).Select(field => Binder(record, field.Info.FieldType, field, field.Info.SetValue))];

    private static IFieldSerializer Binder(Type owner, Type value, RecordField field, Action<object, object?> set)
    {
        // The kind is asked of value, not of the field's own type, because ListBinder passes the
        // same field with its item type.
        FieldKind kind = field.KindOf(value);
        if (kind == FieldKind.Enum)
        {
            return typeof(FactoryAot).GetMethod(nameof(EnumBinder), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(owner)
                .CreateDelegate<Func<RecordField, Type, Action<object, object?>, IFieldSerializer>>()(field, value, set);
        }

        string builder = kind switch
        {
            FieldKind.Plain => nameof(PlainBinder),
            FieldKind.List => nameof(ListBinder),
            _ => nameof(NestedBinder),
        };
        // The builders are found by name and must keep this signature, or CreateDelegate throws.
        // Called through a delegate, a builder's exception surfaces as itself, where Invoke would
        // wrap it.
        return typeof(FactoryAot).GetMethod(builder, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(owner, value)
            .CreateDelegate<Func<RecordField, Action<object, object?>, IFieldSerializer>>()(field, set);
    }

    private static FieldSerializer<T, TValue> PlainBinder<T, TValue>(RecordField field, Action<object, object?> set) =>
        new(field.Path, field.Column, Typed<T, TValue>(set));

    // Generic in the record alone: one body for every enumeration, where one a member type would each be compiled apart.
    private static FieldSerializerEnum<T> EnumBinder<T>(RecordField field, Type member, Action<object, object?> set) =>
        new(field.Path, field.Column, member, Typed<T, object>(set));

    private static FieldSerializerList<T, TList> ListBinder<T, TList>(RecordField field, Action<object, object?> set)
    {
        Type itemType = typeof(TList).GenericTypeArguments[0];
        // The list plays the record here and setting means appending: a List<int> field gets an
        // item binder with List<int> as owner and int as value.
        IFieldSerializer item = Binder(typeof(TList), itemType, field, (list, value) => ((IList)list).Add(value));
        return new(field.Path, field.Column, Typed<T, TList>(set), Activator.CreateInstance<TList>, field.ListRule, item);
    }

    private static FieldSerializerNested<T, TValue> NestedBinder<T, TValue>(RecordField field, Action<object, object?> set) =>
        new(field.Path, field.Column, Typed<T, TValue>(set), Activator.CreateInstance<TValue>, BindersOf(typeof(TValue), field.Path));

    /// <summary>
    /// T has to be a reference type: a struct would be boxed here, and the value set on the copy.
    /// </summary>
    private static Action<T, TValue> Typed<T, TValue>(Action<object, object?> set) => (record, value) => set(record!, value);
}

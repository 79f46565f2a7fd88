/*
 * Turns property values into Thrift wire values and back, using only their .NET types. WireType is
 * the one mapping that both directions and the field headers of ThriftRecord depend on. Write
 * picks its branch by the runtime type of the value and Read by the declared type of the property.
 * Both recurse through maps, lists and records, so a record nested in a map goes back through
 * ThriftRecord for its own fields. Nothing is kept between calls; the position in the protocol is
 * the only state, so reads must follow the order of the writes.
 */
using Thrift.Protocol;
using Thrift.Protocol.Entities;

namespace Rosin;

/// <summary>Reads and writes the values that a <see cref="ThriftRecord"/> may hold. An enumeration travels as its number.</summary>
internal static class ThriftValues
{
    /// <summary>
    /// GetTypeCode sees an int-based enumeration as Int32, so it needs no case here. A type that
    /// matches nothing else counts as a struct and must then be a ThriftRecord.
    /// </summary>
    public static TType WireType(Type type) => Type.GetTypeCode(Nullable.GetUnderlyingType(type) ?? type) switch
    {
        TypeCode.Int32 => TType.I32,
        TypeCode.Int64 => TType.I64,
        TypeCode.String => TType.String,
        _ when type.IsAssignableTo(typeof(IDictionary)) => TType.Map,
        _ when type.IsAssignableTo(typeof(IList)) => TType.List,
        _ => TType.Struct,
    };

    /// <summary>
    /// The last branch unboxes to int, which also works for a boxed int-based enumeration. Null
    /// matches no type and would fail there, so collections must not hold null.
    /// </summary>
    public static Task Write(TProtocol protocol, object value, CancellationToken token) => value switch
    {
        ThriftRecord record => record.WriteAsync(protocol, token),
        IDictionary map => WriteMap(protocol, map, token),
        IList list => WriteList(protocol, list, token),
        string text => protocol.WriteStringAsync(text, token),
        long number => protocol.WriteI64Async(number, token),
        _ => protocol.WriteI32Async((int)value, token),
    };

    /// <summary>
    /// Enumerations are rebuilt as their own type, because a map with enumeration keys rejects a
    /// boxed int.
    /// </summary>
    public static async Task<object> Read(TProtocol protocol, Type type, CancellationToken token) => WireType(type) switch
    {
        TType.I32 when type.IsEnum => Enum.ToObject(type, await protocol.ReadI32Async(token)),
        TType.I32 => await protocol.ReadI32Async(token),
        TType.I64 => await protocol.ReadI64Async(token),
        TType.String => await protocol.ReadStringAsync(token),
        TType.Map => await ReadMap(protocol, type, token),
        TType.List => await ReadList(protocol, type, token),
        _ => await ReadRecord(protocol, type, token),
    };

    private static async Task WriteMap(TProtocol protocol, IDictionary map, CancellationToken token)
    {
        // The types come from the map's generic arguments, not its entries, so an empty map still
        // gets a full header. A Dictionary<int, UserPitchControll> of 2 entries is announced as
        // I32, Struct, 2.
        Type[] keyAndValue = map.GetType().GenericTypeArguments;
        await protocol.WriteMapBeginAsync(new TMap(WireType(keyAndValue[0]), WireType(keyAndValue[1]), map.Count), token);
        foreach (DictionaryEntry entry in map)
        {
            await Write(protocol, entry.Key, token);
            await Write(protocol, entry.Value!, token);
        }

        await protocol.WriteMapEndAsync(token);
    }

    private static async Task WriteList(TProtocol protocol, IList list, CancellationToken token)
    {
        await protocol.WriteListBeginAsync(new TList(WireType(list.GetType().GenericTypeArguments[0]), list.Count), token);
        foreach (object element in list)
        {
            await Write(protocol, element, token);
        }

        await protocol.WriteListEndAsync(token);
    }

    private static async Task<IDictionary> ReadMap(TProtocol protocol, Type type, CancellationToken token)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        for (int left = (await protocol.ReadMapBeginAsync(token)).Count; left > 0; left--)
        {
            object key = await Read(protocol, type.GenericTypeArguments[0], token);
            // Assigning by index lets a repeated key overwrite the earlier value, where Add would
            // throw.
            map[key] = await Read(protocol, type.GenericTypeArguments[1], token);
        }

        await protocol.ReadMapEndAsync(token);
        return map;
    }

    private static async Task<IList> ReadList(TProtocol protocol, Type type, CancellationToken token)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        for (int left = (await protocol.ReadListBeginAsync(token)).Count; left > 0; left--)
        {
            list.Add(await Read(protocol, type.GenericTypeArguments[0], token));
        }

        await protocol.ReadListEndAsync(token);
        return list;
    }

    private static async Task<ThriftRecord> ReadRecord(TProtocol protocol, Type type, CancellationToken token)
    {
        var record = (ThriftRecord)Activator.CreateInstance(type)!;
        await record.ReadAsync(protocol, token);
        return record;
    }
}

using System.Collections.Concurrent;
using System.Reflection;
using Thrift.Protocol;
using Thrift.Protocol.Entities;
using Thrift.Protocol.Utilities;

namespace Rosin;

/// <summary>Gives a property of a <see cref="ThriftRecord"/> its field id on the wire.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ThriftFieldAttribute(short id) : Attribute
{
    public short Id { get; } = id;
}

/// <summary>A Thrift struct whose schema is its marked properties. A property that is null is unset, and is not written.</summary>
public abstract class ThriftRecord : TBase
{
    private static readonly ConcurrentDictionary<Type, SortedList<short, PropertyInfo>> Schemas = new();

    private SortedList<short, PropertyInfo> Fields => Schemas.GetOrAdd(GetType(), type => new(type.GetProperties()
        .Where(property => property.IsDefined(typeof(ThriftFieldAttribute)))
        .ToDictionary(property => property.GetCustomAttribute<ThriftFieldAttribute>()!.Id)));

    /// <summary>Reads from a protocol over a memory buffer.</summary>
    public void Read(TProtocol protocol) => ReadAsync(protocol, CancellationToken.None).GetAwaiter().GetResult();

    /// <summary>Writes to a protocol over a memory buffer.</summary>
    public void Write(TProtocol protocol) => WriteAsync(protocol, CancellationToken.None).GetAwaiter().GetResult();

    /// <summary>Skips fields that are unknown or of the wrong type. One that is not on the wire keeps its value.</summary>
    public async Task ReadAsync(TProtocol tProtocol, CancellationToken cancellationToken = default)
    {
        await tProtocol.ReadStructBeginAsync(cancellationToken);
        while (await tProtocol.ReadFieldBeginAsync(cancellationToken) is { Type: not TType.Stop } field)
        {
            if (Fields.TryGetValue(field.ID, out PropertyInfo? property) && ThriftValues.WireType(property.PropertyType) == field.Type)
            {
                property.SetValue(this, await ThriftValues.Read(tProtocol, property.PropertyType, cancellationToken));
            }
            else
            {
                await TProtocolUtil.SkipAsync(tProtocol, field.Type, cancellationToken);
            }

            await tProtocol.ReadFieldEndAsync(cancellationToken);
        }

        await tProtocol.ReadStructEndAsync(cancellationToken);
    }

    public async Task WriteAsync(TProtocol tProtocol, CancellationToken cancellationToken = default)
    {
        await tProtocol.WriteStructBeginAsync(new TStruct(GetType().Name), cancellationToken);
        foreach ((short id, PropertyInfo property) in Fields)
        {
            if (property.GetValue(this) is { } value)
            {
                var header = new TField(property.Name, ThriftValues.WireType(value.GetType()), id);
                await tProtocol.WriteFieldBeginAsync(header, cancellationToken);
                await ThriftValues.Write(tProtocol, value, cancellationToken);
                await tProtocol.WriteFieldEndAsync(cancellationToken);
            }
        }

        await tProtocol.WriteFieldStopAsync(cancellationToken);
        await tProtocol.WriteStructEndAsync(cancellationToken);
    }

    public override string ToString() =>
        $"{GetType().Name}({string.Join(',', Fields.Values.Select(field => $"{field.Name}: {field.GetValue(this) ?? "<null>"}"))})";
}

using System.Collections.Frozen;
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Network;

/// <summary>Turns packets into BSON documents and back. Safe to use from several threads at once.</summary>
public static class PacketUtil
{
    /// <summary>The wire form.</summary>
    public static JsonSerializerSettings JsonOps { get; } = CreateSettings(writeDefaults: false, TypeNameHandling.Auto);

    /// <summary>The form for log lines: the wire form without class names.</summary>
    public static JsonSerializerSettings JsonOpsLog { get; } = CreateSettings(writeDefaults: false, TypeNameHandling.None);

    /// <summary>The log form with every member written.</summary>
    public static JsonSerializerSettings JsonOpsDetailLog { get; } = CreateSettings(writeDefaults: true, TypeNameHandling.None);

    /// <summary>Encodes a packet into a new stream, positioned at its start.</summary>
    public static MemoryStream WritePacket(object packet)
    {
        var stream = new MemoryStream();
        using (var writer = new BsonDataWriter(stream) { CloseOutput = false })
        {
            JsonSerializer.Create(JsonOps).Serialize(writer, packet);
        }

        stream.Position = 0;
        return stream;
    }

    /// <summary>Decodes one document. Whatever follows it in the stream is ignored. A damaged one fails as a <see cref="JsonException"/>.</summary>
    public static T ReadPacket<T>(Stream stream)
    {
        using var reader = new BsonDataReader(new MemoryStream(BsonShape.ReadDocument(stream), writable: false));
        var serializer = JsonSerializer.Create(JsonOps);

        // A zero that the sender did write must replace a constructor's default.
        serializer.DefaultValueHandling = DefaultValueHandling.Include;
        return serializer.Deserialize<T>(reader) ?? throw new JsonSerializationException("The packet is empty.");
    }

    private static JsonSerializerSettings CreateSettings(bool writeDefaults, TypeNameHandling typeNames) => new()
    {
        NullValueHandling = writeDefaults ? NullValueHandling.Include : NullValueHandling.Ignore,
        DefaultValueHandling = writeDefaults ? DefaultValueHandling.Include : DefaultValueHandling.Ignore,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        DateTimeZoneHandling = DateTimeZoneHandling.Local,
        TypeNameHandling = typeNames,
        SerializationBinder = new TypeNameSerializationBinder(),
        Converters = { new StringEnumConverter(), new VectorConverter() },
    };

    /// <summary>
    /// Names a class by its full name alone. A received name can only create a message or a payload record; the serializer
    /// then checks that the class fits the member that is to hold it.
    /// </summary>
    public sealed class TypeNameSerializationBinder : ISerializationBinder
    {
        private static readonly FrozenDictionary<string, Type> WireTypes =
            typeof(TcpPacket).Assembly.GetExportedTypes().Where(IsWireType).ToFrozenDictionary(type => type.FullName!);

        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = null;
            typeName = serializedType.FullName;
        }

        public Type BindToType(string? assemblyName, string typeName) =>
            WireTypes.GetValueOrDefault(typeName) ?? throw new JsonSerializationException($"'{typeName}' is not a message or a record.");

        private static bool IsWireType(Type type) =>
            type is { IsClass: true, IsAbstract: false, Namespace: { } space }
            && (type == typeof(PacketError) || space == nameof(PacketData) || space.StartsWith("Tcp.", StringComparison.Ordinal));
    }
}

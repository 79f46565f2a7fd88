/*
 * Keeps a batting order as a JSON document in BSON form, one file per slot. Save runs Serialize
 * and writes the bytes to the path that MakePath builds; Load checks that the file exists, reads
 * the bytes and runs Deserialize. JSON failures on either side are logged and turned into null, so
 * Save then leaves the slot's file as it was and Load returns null.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Bson;
using Newtonsoft.Json.Linq;
using PacketData;

namespace Rosin;

/// <summary>
/// One of the user's five batting orders kept on the device: a team definition, a name and a power figure. The file names
/// its own kind and holds the three fields, read back only into their declared types.
/// </summary>
public class VLTeamOrderSave
{
    public enum eTeamOrderSlot
    {
        Slot1,
        Slot2,
        Slot3,
        Slot4,
        Slot5,
        Max,
    }

    private const string PathRoot = "Dazod432/Zozev691/Lineup/";
    private const string KindMember = "Kind";

    /// <summary>
    /// Type names and reference metadata in the file are ignored, so its contents cannot choose
    /// which class gets created. MaxDepth binds only on reading: a TeamDataType that came to nest
    /// deeper would still save but fail to load.
    /// </summary>
    private static readonly JsonSerializer Codec = JsonSerializer.Create(new JsonSerializerSettings
    {
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        MaxDepth = 8,
    });

    /// <summary>
    /// These field names are also the member names in the file. After a rename, older files would
    /// lose their team, which fails the load, or fall back to an empty name or a power of 0.
    /// </summary>
    private TeamDataType m_Order = new();
    private string m_Name = "";
    private int m_Power;

    public VLTeamOrderSave()
    {
    }

    public VLTeamOrderSave(TeamDataType order, string name, int power) => (m_Order, m_Name, m_Power) = (order, name, power);

    public TeamDataType GetOrder() => m_Order;

    public void SetOrder(TeamDataType order) => m_Order = order;

    public string GetName() => m_Name;

    public void SetName(string name) => m_Name = name;

    /// <summary>
    /// Slot1 gives Dazod432/Zozev691/Lineup/Slot1, so renaming a slot moves its file.
    /// </summary>
    public static string MakePath(eTeamOrderSlot slot) => PathRoot + slot;

    /// <summary>The slot's bytes, or null after logging why they could not be made.</summary>
    public static byte[]? Serialize(VLTeamOrderSave save)
    {
        try
        {
            var document = new JObject
            {
                [KindMember] = nameof(VLTeamOrderSave),
                [nameof(m_Order)] = JObject.FromObject(save.m_Order, Codec),
                [nameof(m_Name)] = save.m_Name,
                [nameof(m_Power)] = save.m_Power,
            };
            using var stream = new MemoryStream(102400);
            // The writer has to be disposed before the bytes are taken, so that it has flushed;
            // ToArray still works on the stream it closed.
            using (var writer = new BsonDataWriter(stream))
            {
                document.WriteTo(writer);
            }

            return stream.ToArray();
        }
        catch (JsonException error)
        {
            VLUtil.LogError("thrift 시리얼라이즈 에러:{0}", error.Message);
            return null;
        }
    }

    /// <summary>The slot read back, or null after logging why: damaged bytes, or a file of another kind.</summary>
    public static VLTeamOrderSave? Deserialize(byte[] bytes)
    {
        try
        {
            using var reader = new BsonDataReader(new MemoryStream(bytes, writable: false)) { MaxDepth = 8 };
            var document = JObject.Load(reader);
            if ((string?)document[KindMember] != nameof(VLTeamOrderSave))
            {
                // Caught below like damaged data, so a wrong kind is logged and ends as null.
                throw new JsonSerializationException($"the file holds a {document[KindMember] ?? "nameless"} record, not a batting order");
            }

            return new VLTeamOrderSave(
                document[nameof(m_Order)]?.ToObject<TeamDataType>(Codec) ?? throw new JsonSerializationException("the file holds no team"),
                (string?)document[nameof(m_Name)] ?? "",
                (int?)document[nameof(m_Power)] ?? 0);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidCastException or FormatException or OverflowException)
        {
            VLUtil.LogError("thrift 디시리얼라이즈 에러:{0}", error.Message);
            return null;
        }
    }

    public static void Save(eTeamOrderSlot slot, VLTeamOrderSave save)
    {
        if (Serialize(save) is { } bytes)
        {
            VLKeyValueFile.WriteBytes(bytes, MakePath(slot));
        }
    }

    /// <summary>
    /// Null stands for a missing file, absent bytes and unreadable contents alike; the last is
    /// logged by Deserialize.
    /// </summary>
    public static VLTeamOrderSave? Load(eTeamOrderSlot slot) =>
        IsExistFile(slot) && VLKeyValueFile.ReadBytes(MakePath(slot)) is { } bytes ? Deserialize(bytes) : null;

    public static void DeleteFile(eTeamOrderSlot slot) => VLKeyValueFile.Delete(MakePath(slot));

    public static bool IsExistFile(eTeamOrderSlot slot) => VLKeyValueFile.ExistsKey(MakePath(slot));
}

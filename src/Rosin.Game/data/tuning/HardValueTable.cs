using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Rosin;

/// <summary>The game's named tuning constants. Readers see the defaults until a stored form has been loaded.</summary>
public sealed partial class HardValueTable : VLBaseTable
{
    public bool m_bIsLoadTable;

    public HardValueTable()
    {
        m_strFileName = "HardValueTable";
    }

    public float MaxRunSpeed => Single.Hard.IsOnePlayerPlay(Single.GameInfo.GameMode) ? f_RUN_TodatAllStarMaxRunSpeed : f_RUN_MaxRunSpeed;

    private static IEnumerable<FieldInfo> StoredFields => StoredNames.Select(name => typeof(HardValueTable).GetField(name)!);

    /// <summary>The first row of <see cref="l_CollDescreaseGap"/> that covers the bounce count, or zero.</summary>
    public Vector3 GetBallBoundDescreaseGap(int iBoundCount)
    {
        foreach (Vector3 row in l_CollDescreaseGap)
        {
            if (row.X <= iBoundCount && iBoundCount <= row.Y)
            {
                return row;
            }
        }

        return Vector3.Zero;
    }

    public override void Initialize()
    {
    }

    public override bool IsLoadTable() => m_bIsLoadTable;

    public override bool? LoadJsonTable(VLJson? json, string? fileName) => LoadJsonTree(json?.Node);

    /// <summary>
    /// Takes the values from a parsed tuning file. A key that the file lacks loads as zero, not as its default; a value of the
    /// wrong kind fails with <see cref="InvalidDataException"/>.
    /// </summary>
    public bool LoadJsonTree(JToken? root)
    {
        if (root is not JObject file || file["HardValue"] is not JArray { First: JObject values })
        {
            return false;
        }

        Fill(field => ReadJsonValue(values, field));
        return true;
    }

    /// <summary>A value of the wrong kind, such as a word where a number belongs, fails the whole file and names its key.</summary>
    private static object ReadJsonValue(JObject values, FieldInfo field)
    {
        try
        {
            return TuningJson.Read(values[field.Name], field.FieldType);
        }
        catch (Exception cause) when (cause is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            throw new InvalidDataException($"The tuning value {field.Name} is not a {field.FieldType.Name}", cause);
        }
    }

    /// <summary>Takes the values from their binary form. Bytes that end too soon fail with <see cref="InvalidDataException"/>.</summary>
    public override bool? LoadBytesTable(byte[]? bytes)
    {
        if (bytes == null)
        {
            return false;
        }

        using var reader = new BinaryReader(new MemoryStream(bytes));
        int valueStart = 0;
        try
        {
            Fill(field =>
            {
                valueStart = (int)reader.BaseStream.Position;
                return TuningBytes.Read(reader, field.FieldType);
            });
        }
        catch (EndOfStreamException cause)
        {
            VLUtil.LogError(
                "Deserialize ArgumentOutOfRangeException!!(Length : {0}, Index : {1}, Right10 : {2})",
                bytes.Length, valueStart, BitConverter.ToString([.. bytes.TakeLast(10)]));
            throw new InvalidDataException($"The tuning bytes end at {bytes.Length} inside the value that starts at {valueStart}", cause);
        }

        return true;
    }

    public override byte[] GetBytesTable()
    {
        if (!IsLoadTable())
        {
            LoadJson(m_strFileName);
        }

        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (FieldInfo field in StoredFields)
        {
            TuningBytes.Write(writer, field.GetValue(this)!);
        }

        return bytes.ToArray();
    }

    /// <summary>Reads every value before setting any, so that a file that fails halfway leaves the table as it was.</summary>
    private void Fill(Func<FieldInfo, object> read)
    {
        (FieldInfo Field, object Value)[] readValues = [.. StoredFields.Select(field => (field, read(field)))];
        foreach ((FieldInfo field, object value) in readValues)
        {
            // Lists are refilled in place, because others may hold on to them.
            if (field.GetValue(this) is IList list)
            {
                list.Clear();
                foreach (object item in (IList)value)
                {
                    list.Add(item);
                }
            }
            else
            {
                field.SetValue(this, value);
            }
        }

        m_bIsLoadTable = true;
    }
}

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

    /// <summary>Takes the values from a parsed tuning file. A key that the file lacks loads as zero, not as its default.</summary>
    public bool LoadJsonTree(JToken? root)
    {
        if (root is not JObject file || file["HardValue"] is not JArray { First: JObject values })
        {
            return false;
        }

        Fill(field => TuningJson.Read(values[field.Name], field.FieldType));
        return true;
    }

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
        catch (EndOfStreamException)
        {
            VLUtil.LogError(
                "Deserialize ArgumentOutOfRangeException!!(Length : {0}, Index : {1}, Right10 : {2})",
                bytes.Length, valueStart, BitConverter.ToString([.. bytes.TakeLast(10)]));
            throw;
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

    private void Fill(Func<FieldInfo, object> read)
    {
        foreach (FieldInfo field in StoredFields)
        {
            object value = read(field);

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

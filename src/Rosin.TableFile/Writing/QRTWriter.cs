using System.Globalization;
using System.Text;

namespace Rosin.TableFile;

/// <summary>Turns sheets of texts into a table file. A sheet is a row of names, optionally one of descriptions, then the data.</summary>
public sealed partial class QRTWriter(bool use_description)
{
    private const int CodecVersion = 1;

    private readonly List<TableWriter> tables = [];

    public bool UseDescription { get; } = use_description;

    /// <summary>The size report of the last save.</summary>
    public string Info { get; private set; } = "";

    /// <summary>Types and parses every column. A sheet that fails is not added.</summary>
    public void AddTable(string tablename, IReadOnlyList<IReadOnlyList<string>> values, bool use_double) =>
        tables.Add(new TableWriter(tablename, values, UseDescription, use_double));

    /// <summary>Writes beside the file and then moves over it, so that an interrupted save leaves the old file whole.</summary>
    public void Save(string filepath)
    {
        Info = "";
        string unfinished = filepath + ".new";
        try
        {
            using (FileStream file = File.Create(unfinished))
            {
                Save(file);
            }

            File.Move(unfinished, filepath, overwrite: true);
        }
        finally
        {
            // Once moved there is nothing left here; a save that failed leaves no half-written file beside the old one.
            if (File.Exists(unfinished))
            {
                File.Delete(unfinished);
            }
        }
    }

    public void Save(Stream output)
    {
        tables.ForEach(sheet => sheet.Save());
        byte[] header = Encode(WriteHeader);
        using var writer = new BinaryWriter(output, Encoding.UTF8, leaveOpen: true);
        writer.Write(header.Length);
        writer.Write(header);
        foreach (TableWriter sheet in tables)
        {
            writer.Write(sheet.HeaderBuffer);
            writer.Write(sheet.DataBuffer);
        }

        writer.Flush();
        Info = Report(header.Length);
    }

    private static byte[] Encode(Action<BinaryWriter> write)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        write(writer);
        return bytes.ToArray();
    }

    private void WriteHeader(BinaryWriter writer)
    {
        writer.Write(CodecVersion);
        writer.Write(tables.Count);
        int offset = 0;
        foreach (TableWriter sheet in tables)
        {
            writer.Write(sheet.Name);
            writer.Write((byte)sheet.Fields.Count);
            writer.Write(sheet.RowCount);
            writer.Write(sheet.HeaderLength);
            writer.Write(sheet.DataLength);
            writer.Write(offset);
            offset += sheet.Length;
        }
    }

    private string Report(int headerLength)
    {
        var report = new StringBuilder();
        Line("filesize : {0:n0}, fileHeader : {1:n0}", sizeof(int) + headerLength + tables.Sum(sheet => sheet.Length), headerLength);
        Line("tables : {0:n0}", tables.Count);
        foreach (TableWriter sheet in tables)
        {
            Line(
                "  {0}, rows : {1:n0}, length : {2:n0}, data_length = {3:n0}",
                sheet.Name, sheet.RowCount, sheet.Length, sheet.Fields.Sum(column => column.Writer.DataLength));
            foreach (TableFieldWriter column in sheet.Fields)
            {
                string type = column.FieldType.ToString()["type_".Length..];
                Line(
                    "    {0,20}, type : {1,10}, dict : {2,10}({3:n0}), distinct : {4:n0}",
                    column.Name, type, column.IndexType, column.Writer.DictionaryCount, column.Writer.DistinctCount);
            }
        }

        return report.ToString();

        void Line(string format, params object[] values) =>
            report.AppendFormat(CultureInfo.InvariantCulture, format, values).Append("\r\n");
    }
}

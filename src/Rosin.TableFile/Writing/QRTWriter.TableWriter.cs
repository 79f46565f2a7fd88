/*
 * Takes a sheet from rows of text to the two byte blocks that go into the file. The constructor
 * checks the shape, then types and parses each column, so input that fails does so before the
 * sheet joins the writer's list. Save fills the buffers, whose lengths are 0 until then; QRTWriter
 * therefore saves its sheets before it writes the file header, which carries these lengths and the
 * offsets summed from them.
 */
namespace Rosin.TableFile;

public sealed partial class QRTWriter
{
    /// <summary>One sheet on its way into a file.</summary>
    public sealed class TableWriter
    {
        public TableWriter(string tablename, IReadOnlyList<IReadOnlyList<string>> values, bool use_description, bool use_double)
        {
            int headingRows = use_description ? 2 : 1;
            // Must precede the indexing below, which relies on the heading rows being there and on
            // each row reaching the last column.
            CheckShape(tablename, values, headingRows);
            Name = tablename;
            RowCount = values.Count - headingRows;
            Fields =
            [
                .. values[0].Select((name, column) => new TableFieldWriter(
                    name,
                    use_description ? values[1][column] : null,
                    [.. values.Skip(headingRows).Select(row => row[column])],
                    use_double)),
            ];
        }

        public string Name { get; }

        public int RowCount { get; }

        public IReadOnlyList<TableFieldWriter> Fields { get; }

        /// <summary>The column descriptors, once saved.</summary>
        public byte[] HeaderBuffer { get; private set; } = [];

        /// <summary>The columns' dictionaries and data, once saved.</summary>
        public byte[] DataBuffer { get; private set; } = [];

        public int HeaderLength => HeaderBuffer.Length;

        public int DataLength => DataBuffer.Length;

        public int Length => HeaderLength + DataLength;

        public void Save()
        {
            // The columns go first, since both encoders below take buffers and lengths that are
            // filled only when a column's writer has saved.
            foreach (TableFieldWriter column in Fields)
            {
                column.Writer.Save();
            }

            DataBuffer = Encode(WriteColumns);
            HeaderBuffer = Encode(WriteDescriptors);
        }

        private static void CheckShape(string name, IReadOnlyList<IReadOnlyList<string>> values, int headingRows)
        {
            if (values.Count < headingRows)
            {
                throw new InvalidDataException($"{name} lacks its row of column {(values.Count == 0 ? "names" : "descriptions")}");
            }

            int columns = values[0].Count;
            // The file header stores the column count in a single byte.
            if (columns > byte.MaxValue)
            {
                throw new InvalidDataException($"{name} has {columns} columns, but a sheet holds at most {byte.MaxValue}");
            }

            // Heading rows are checked too and count in the reported row number. A longer row
            // passes and its surplus cells are ignored; an empty text counts as a cell, null does
            // not.
            for (int row = 0; row < values.Count; row++)
            {
                if (values[row].Count < columns || values[row].Take(columns).Any(cell => cell == null))
                {
                    throw new InvalidDataException($"Row {row + 1} of {name} lacks one of its {columns} cells");
                }
            }
        }

        private void WriteColumns(BinaryWriter writer)
        {
            foreach (TableFieldWriter column in Fields)
            {
                // No offset is stored. QRTTable adds up the descriptors' lengths instead, so the
                // columns must keep the same order in both blocks: 8 dictionary bytes and 10 data
                // bytes put the next column at 18.
                writer.Write(column.Writer.DictionaryBuffer ?? []);
                writer.Write(column.Writer.DataBuffer ?? []);
            }
        }

        private void WriteDescriptors(BinaryWriter writer)
        {
            foreach (TableFieldWriter column in Fields)
            {
                writer.Write(column.Name);
                writer.Write(column.Description);
                writer.Write((byte)column.FieldType);
                writer.Write((byte)column.IndexType);
                // The cast loses nothing, because the column's Save throws for a dictionary of
                // more than 65,535 entries.
                writer.Write((ushort)column.Writer.DictionaryCount);
                writer.Write(column.Writer.DictionaryLength);
                writer.Write(column.Writer.DataLength);
            }
        }
    }
}

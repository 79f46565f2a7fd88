/*
 * Infers from the cell texts alone how a column is stored. The constructor first finds a value
 * type that fits all cells, then weighs that type and the number of distinct texts to choose an
 * index type, and last has the type's codec create the writer. A cell that fails one type's test
 * pushes the whole column on to the next, with text at the end, except that vectors of no common
 * size throw.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using static Rosin.TableFile.QRTValueType;

namespace Rosin.TableFile;

public sealed partial class QRTWriter
{
    /// <summary>One column, whose value type and index type are inferred from the texts of its cells.</summary>
    public sealed partial class TableFieldWriter
    {
        private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

        public TableFieldWriter(string name, string? description, string[] values, bool use_double)
        {
            Name = name;
            Description = string.IsNullOrEmpty(description) ? name : description;
            FieldType = CheckValueType(name, values, use_double);
            IndexType = CheckIndexType(FieldType, values);
            Writer = ValueCodec.For(FieldType)!.NewWriter(values, IndexType);
        }

        public string Name { get; }

        public string Description { get; }

        public QRTValueType FieldType { get; }

        public QRTIndexType IndexType { get; }

        public IFieldValueWriter Writer { get; }

        // The general date parser alone would also claim decimals such as 1.5.
        [GeneratedRegex(@"^\s*\d{4}-\d{1,2}-\d{1,2}([ T]\d{1,2}:\d{2}.*)?\s*$")]
        private static partial Regex YearMonthDay { get; }

        /// <summary>The first type that every cell fits. One empty cell makes a column text.</summary>
        public static QRTValueType CheckValueType(string columnName, string[] values, bool use_double)
        {
            // With no rows each test holds, so an empty column becomes type_vector2 here, and Min
            // and Max below never see an empty array.
            if (values.All(VectorHelper.IsVector))
            {
                return VectorType(columnName, values);
            }

            if (values.All(cell => YearMonthDay.IsMatch(cell) && Parses<DateTime>(cell)))
            {
                return type_datetime;
            }

            // Has to come before the double test, which whole numbers would pass too. Those beyond
            // the range of long fail here and are tried as floating point.
            if (values.All(Parses<long>))
            {
                long[] numbers = Array.ConvertAll(values, cell => long.Parse(cell, Invariant));
                return IntegerType(numbers.Min(), numbers.Max());
            }

            if (values.All(Parses<double>))
            {
                return !use_double || values.All(FitsSinglePrecision) ? type_float : type_double;
            }

            return values.All(Parses<bool>) ? type_bool : type_string;
        }

        /// <summary>A dictionary is used where fewer than half the cells are distinct and an index is narrower than a value.</summary>
        public static QRTIndexType CheckIndexType(QRTValueType FieldType, string[] values)
        {
            // Decided before the distinct texts are counted, so ten cells of true are still stored
            // one by one and not as Single.
            if (FieldType is type_bool or type_sbyte or type_byte or type_byte_half)
            {
                return QRTIndexType.None;
            }

            // This counts texts, while the writer's dictionary counts parsed values: 1.0 and 1.00
            // are two here but can be one there.
            int distinct = values.Distinct().Count();
            // The single text is tested first, or two equal cells would give None. The halving
            // drops its fraction: 3 distinct among 7 cells gives None, 3 among 8 gives Index. The
            // Index2 case relies on the numeric order of the QRTValueType members.
            return distinct switch
            {
                1 => QRTIndexType.Single,
                _ when distinct >= values.Length / 2 => QRTIndexType.None,
                <= byte.MaxValue => QRTIndexType.Index,
                <= ushort.MaxValue when FieldType is >= type_int and <= type_datetime => QRTIndexType.Index2,
                _ => QRTIndexType.None,
            };
        }

        private static bool Parses<T>(string cell) where T : IParsable<T> => T.TryParse(cell, Invariant, out _);

        /// <summary>
        /// Compares the shortened texts of both parses: 0.1 reads the same either way and fits,
        /// while 0.123456789 comes back from float as 0.1234568 and does not.
        /// </summary>
        private static bool FitsSinglePrecision(string cell) =>
            double.Parse(cell, Invariant).ToString("G15", Invariant) == float.Parse(cell, Invariant).ToString("G7", Invariant);

        private static QRTValueType VectorType(string columnName, string[] values) =>
            values.All(cell => VectorHelper.TryParseToVector2(cell, out _)) ? type_vector2
            : values.All(cell => VectorHelper.TryParseToVector3(cell, out _)) ? type_vector3
            : values.All(cell => VectorHelper.TryParseToVector4(cell, out _)) ? type_vector4
            : throw new InvalidDataException($"Invalid vector value : {columnName}");

        /// <summary>
        /// The first match wins, so narrow ranges stand before wide ones and non-negative before
        /// signed. 0 to 100 gives type_byte_half, 0 to 200 type_byte, -1 to 100 type_sbyte and -1
        /// to 200 type_short.
        /// </summary>
        private static QRTValueType IntegerType(long min, long max) => (min, max) switch
        {
            { min: >= 0, max: <= sbyte.MaxValue } => type_byte_half,
            { min: >= 0, max: <= byte.MaxValue } => type_byte,
            { min: >= 0, max: <= short.MaxValue } => type_short_half,
            { min: >= 0, max: <= ushort.MaxValue } => type_ushort,
            { min: >= 0, max: <= int.MaxValue } => type_int_half,
            { min: >= 0, max: <= uint.MaxValue } => type_uint,
            { min: >= sbyte.MinValue, max: <= sbyte.MaxValue } => type_sbyte,
            { min: >= short.MinValue, max: <= short.MaxValue } => type_short,
            { min: >= int.MinValue, max: <= int.MaxValue } => type_int,
            _ => type_long,
        };
    }
}

/*
 * Fills a list-valued field whose items lie in several columns of the same row. Bind picks the
 * item columns and clones the template serializer once for each, so it has to run before
 * DeserializeAll. That method gives each record a new list and lets the clones append to it, one
 * column after another, for all rows at a time. The private rule carries the "ended" flags from
 * each column to the next.
 */
using System.Buffers;

namespace Rosin.TableFile;

/// <summary>Fills a list field from a run of item columns, each through a copy of one template that appends to the list.</summary>
public sealed class FieldSerializerList<T, ValueT>(
    string path,
    string fieldname,
    Action<T, ValueT> setValue,
    Func<ValueT> create,
    QRTListCheckValueAttribute attr,
    IFieldSerializer generic_field)
    : IFieldSerializer(path, fieldname, typeof(ValueT))
{
    // Its own copy: the rule holds the working flags, and sheets of one record type can be read at the same time.
    private readonly QRTListCheckValueAttribute rule = attr.Copy();

    public List<IFieldSerializer> Fields { get; private set; } = [];

    public override bool IsNested => true;

    public override IEnumerable<IFieldSerializer> GetLeafFields() => [];

    /// <summary>
    /// ItemColumns asks the template for this when columns are numbered, so a template that is
    /// itself a list is refused there.
    /// </summary>
    public override IFieldSerializer GetLeafField() => throw new NotSupportedException($"The list {Path} has no single column");

    public override IFieldSerializer Clone(string name, string postfix) =>
        new FieldSerializerList<T, ValueT>(Path, name, setValue, create, rule, generic_field.Clone(name, ""));

    public override void Bind(QRTTable tableInfo, IQRTFieldReader? reader, bool validate)
    {
        base.Bind(tableInfo, null, validate);
        Fields = [];
        foreach (QRTFieldInfo column in ItemColumns(tableInfo))
        {
            // Numbering starts at 1, so the second clone gets the postfix _2. A record template
            // ignores the reader it is handed below: its parts look up their own columns by their
            // postfixed names.
            IFieldSerializer item = generic_field.Clone(generic_field.Name, rule.FieldNames != null ? column.Name : $"_{Fields.Count + 1}");
            Fields.Add(item);
            item.Bind(tableInfo, column.GetReader(), validate);
        }

        if (Fields.Count == 0)
        {
            throw new InvalidDataException($"{generic_field.Name} list can't find in {Path}");
        }

        if (validate)
        {
            CheckItems();
        }
    }

    public override void DeserializeAll(Array? values, QRTListCheckValueAttribute? attr)
    {
        T[] rows = RowsOf<T>(values);
        var lists = new ValueT[rows.Length];
        for (int row = 0; row < rows.Length; row++)
        {
            // The record receives its list while that is still empty; the clones reach the same
            // object later through the array.
            lists[row] = create();
            setValue(rows[row], lists[row]);
        }

        bool[] ended = ArrayPool<bool>.Shared.Rent(rows.Length);
        // A rented array may be longer than asked for and hold old flags; a leftover true would
        // end a row's list too early.
        Array.Clear(ended);
        rule.SkipValues = ended;
        try
        {
            // Columns must run in order, because a flag once set holds for the later ones: with
            // marker 0, the values 5, 0, 7 make EndsList return false, true, true.
            Fields.ForEach(item => item.DeserializeAll(lists, rule));
        }
        finally
        {
            rule.SkipValues = null;
            ArrayPool<bool>.Shared.Return(ended);
        }
    }

    private List<QRTFieldInfo> ItemColumns(QRTTable sheet)
    {
        if (rule.FieldNames != null)
        {
            // Items follow the sheet's column order, not the order of FieldNames.
            return [.. sheet.Fields.Where(column => rule.FieldNames.Contains(column.Name))];
        }

        string prefix = generic_field.GetLeafField().Name + "_";
        List<QRTFieldInfo> columns = [.. sheet.Fields.Where(column => column.Name.StartsWith(prefix, StringComparison.Ordinal))];
        // The position among the matches must equal the number in the name: Item_1 followed by
        // Item_3 fails at 2, and the message asks for Item_2.
        for (int number = 1; number <= columns.Count; number++)
        {
            if (columns[number - 1].Name != prefix + number)
            {
                throw new InvalidDataException($"{generic_field.Name} have to {prefix}{number} in {Path}");
            }
        }

        return columns;
    }

    private void CheckItems()
    {
        if (rule.Count > 0 && rule.Count != Fields.Count)
        {
            throw new InvalidDataException($"Invalid QRTListValue Count : {Path} (Validate:{rule.Count}, Actual:{Fields.Count})");
        }

        if (rule.CheckFieldName != null
            && Fields.SelectMany(item => item.GetLeafFields()).SingleOrDefault(leaf => leaf.Name == rule.CheckFieldName + "_1") == null)
        {
            throw new InvalidDataException($"Not found check field {rule.CheckFieldName} in {Path}");
        }
    }
}

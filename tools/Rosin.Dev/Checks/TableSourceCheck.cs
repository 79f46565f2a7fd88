/*
 * Checks the table sources cell by cell and yields one message per fault, so a single run can list
 * many. The rows are read into a lookup when the instance is made, and Schemas pairs a table or
 * sheet with the record type its cells must fit and the column that is its key. FindFaults sends
 * the schemas through CellFaults first and then adds the checks for particular tables. Rows picks
 * what to look at, and Require, Refer, Repeats and Expect turn a rule into messages; an empty
 * sequence means that nothing was found, so results can simply be spliced together.
 */
using System.Globalization;
using System.Reflection;
using PacketData;
using Rosin.TableCompiler;
using Rosin.TableFile;
using StaticData;

namespace Rosin.Dev;

/// <summary>
/// Reads the tables' sources, so that it can name the file, line and column of a cell that does not fit its field, a key that is used
/// twice and a reference that leads nowhere.
/// </summary>
public sealed partial class TableSourceCheck(string folder)
{
    /// <summary>
    /// A name is a table, or a table and one of its sheets parted by a slash. The last argument is
    /// the key column; without it the rows are not checked for repeats. A table that Refer looks up
    /// needs an entry here under exactly the name passed to it, with a key.
    /// </summary>
    private static readonly Schema[] Schemas =
    [
        new("AchievementInfo", typeof(AchievementData), "AchieveIDN"),
        new("Card_Upgrade/Upgrade_Price", typeof(sd_CardUpgrade)),
        new("Card_Upgrade/Upgrade_Stat", typeof(sd_CardStat), "stats_Lv_1"),
        new("ClientAddEffect", typeof(AddEffectData), "AddEffectID"),
        new("ClientBodyType", typeof(VLBodyTypeData), "BodyTypeIndex"),
        new("ClientCameraViewPoint", typeof(CameraViewData), "ID"),
        new("ClientCommonEffect", typeof(CommonEffectData), "CommonEffectType"),
        new("ClientControlType/Control_Type1", typeof(ControlTypeData1)),
        new("ClientControlType/Control_Type2", typeof(ControlTypeData2)),
        new("ClientDefensePos", typeof(DefensePosData), "SafeBase"),
        new("ClientEquipmentTable", typeof(EquipmentData), "EquipmentID"),
        new("ClientPitching", typeof(PitchingPointData), "PitchingPoint"),
        new("ClientPreLoadResourceTable", typeof(PreLoadResourceData), "FileName"),
        new("ClientResources", typeof(ResourceTableData)),
        new("ClientSound", typeof(SoundData), "SoundID"),
        new("ClientStadiumDecoration", typeof(StadiumDecorationData), "Index"),
        new("ClientStadiumInfoTable", typeof(StadiumInfoTableData)),
        new("DummyPlayerInfo", typeof(VLPlayerInfo), "PlayerSeq"),
        new("DummyTeam", typeof(TeamDataType), "TeamUID"),
        new("League", typeof(sd_LeagueInfo), "LeagueIDN"),
        new("Mental", typeof(sd_MentalInfo), "Number"),
        new("PlayerCard", typeof(sd_PlayerCard), "CardUID"),
        new("PlayerSkill", typeof(SkillData), "SkillID"),
        new("ProfileAppearance", typeof(sd_Appearance), "ProfileIDN"),
        new("ProfileUniform", typeof(sd_UniformInfo), "UniformIDN"),
        new("QuestInfo/Quest", typeof(pd_QuestInfo), "QuestIDN"),
        new("QuestInfo/Quest_Replace", typeof(sd_QuestReplace)),
        new("Season_Pass", typeof(sd_SeasonPass), "IDN"),
        new("ServerRewardBox", typeof(sd_RewardBox), "BoxIDN"),
        new("ShopInfoPackage", typeof(ShopInfoPackageData), "PackageIDN"),
        new("User_Lv", typeof(sd_UserLevel), "PlayerLv"),
    ];

    /// <summary>
    /// Grouped by table name. A lookup answers an unknown name with an empty sequence instead of
    /// throwing, and CellFaults relies on that to report a missing table.
    /// </summary>
    private readonly ILookup<string, SourceRow> tables = Compiler.ReadAll(folder);

    /// <summary>content/tables of the working copy in which this program was built.</summary>
    public static string ShippedFolder
    {
        get
        {
            DirectoryInfo? root = new(AppContext.BaseDirectory);
            // Climbs from the program's own folder to the nearest one that holds the solution
            // file. If none does, root ends as null and the path returned is relative to the
            // current directory.
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Rosin.slnx")))
            {
                root = root.Parent;
            }

            return Path.Combine(root?.FullName ?? "", "content", "tables");
        }
    }

    /// <summary>The content must be registered, since rows refer to resources and texts.</summary>
    public IEnumerable<string> FindFaults() =>
    [
        .. Schemas.SelectMany(CellFaults),
        .. FieldFaults(),
        .. CardFaults(),
        .. TeamFaults(),
        .. ResourceFaults(),
        .. ProgressionFaults(),
    ];

    /// <summary>
    /// An enum cell must match a member's name exactly, case included, so a number does not pass.
    /// Floats and dates are read in the invariant culture, so 1.5 is written with a point whatever
    /// the machine's settings. A type without an arm of its own, such as string, accepts any cell.
    /// </summary>
    private static bool Fits(string cell, Type type) => type switch
    {
        { IsEnum: true } => Enum.GetNames(type).Contains(cell),
        _ when type == typeof(int) || type == typeof(long) || type == typeof(short) => long.TryParse(cell, out _),
        _ when type == typeof(float) => float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out _),
        _ when type == typeof(bool) => bool.TryParse(cell, out _),
        _ when type == typeof(DateTime) => DateTime.TryParse(cell, CultureInfo.InvariantCulture, out _),
        _ when type == typeof(Vector2) => VectorHelper.TryParseToVector2(cell, out _),
        _ when type == typeof(Vector3) => VectorHelper.TryParseToVector3(cell, out _),
        _ => true,
    };

    /// <summary>The type of a column's field, or of the elements of the list that it is a part of.</summary>
    private static Type TypeOf(string column, Type record) =>
        record.GetField(column)?.FieldType
        ?? record.GetFields().FirstOrDefault(field => IsPartOfList(column, field))?.FieldType.GenericTypeArguments[0]
        ?? typeof(string);

    /// <summary>
    /// A list's column either starts with the field's name and an underscore, as stats_1 would for
    /// a field stats, or is named in the attribute. TypeOf takes the first field that claims a
    /// column; a column that no field claims counts as a string and so passes Fits.
    /// </summary>
    private static bool IsPartOfList(string column, FieldInfo field) =>
        field.GetCustomAttribute<QRTListCheckValueAttribute>() is { } list
        && (column.StartsWith(field.Name + "_", StringComparison.Ordinal) || list.FieldNames?.Contains(column) == true);

    /// <summary>
    /// The first row of a group is the one the others are measured against and is not reported
    /// itself: three rows with one key give two faults, both pointing at the first. Keys that
    /// differ in case alone count as the same.
    /// </summary>
    private static IEnumerable<string> Repeats(IEnumerable<SourceRow> rows, string column, Func<SourceRow, string> keyOf) =>
        from sameKey in rows.GroupBy(keyOf, StringComparer.OrdinalIgnoreCase)
        from row in sameKey.Skip(1)
        select row.Fault(column, $"{row[column]} is already in {Path.GetFileName(sameKey.First().File)}({sameKey.First().Line})");

    private static IEnumerable<string> Require(IEnumerable<SourceRow> rows, string[] columns, Func<string, bool> isSound, string what) =>
        from row in rows
        from column in columns
        where !isSound(row[column])
        select row.Fault(column, $"\"{row[column]}\" is not {what}");

    private static IEnumerable<string> RequireText(IEnumerable<SourceRow> rows, params string[] columns) =>
        Require(rows, columns, Localization.Exists, "a text key");

    /// <summary>The rows of "Table", or of "Table/Sheet".</summary>
    private IEnumerable<SourceRow> Rows(string name) =>
        name.Split('/') is [string table, string sheet] ? tables[table].Where(row => row.Sheet == sheet) : tables[name];

    private IEnumerable<SourceRow> Rows(string name, string column, params string[] values) =>
        Rows(name).Where(row => values.Contains(row[column]));

    /// <summary>
    /// A table without rows must be a fault of its own, since the other two parts would find
    /// nothing in it and stay silent. The sheet's name is part of the compared key, so a key may
    /// stand in two sheets of one table but not twice in the same sheet.
    /// </summary>
    private IEnumerable<string> CellFaults(Schema schema) =>
    [
        .. Rows(schema.Name).Any() ? [] : (string[])[$"{Path.Combine(folder, schema.Name)}: missing, or without rows"],
        .. from row in Rows(schema.Name)
           from column in row.Columns
           let type = TypeOf(column, schema.Record)
           where !Fits(row[column], type)
           select row.Fault(column, $"\"{row[column]}\" is no {type.Name}"),
        .. schema.Key is { } key ? Repeats(Rows(schema.Name), key, row => $"{row.Sheet}/{row[key]}") : [],
    ];

    /// <summary>Each cell must be a key of the target table, or else the value that stands for none.</summary>
    private IEnumerable<string> Refer(IEnumerable<SourceRow> rows, string[] columns, string target, string? none = null)
    {
        // First throws when no schema has this name, so a mistyped target stops the check instead
        // of passing unnoticed.
        string key = Schemas.First(schema => schema.Name == target).Key!;
        // Built once per call, not once per cell. The set compares with case, so a reference must
        // be spelled just like its key, although Repeats treats two such spellings as one key.
        HashSet<string> keys = [.. Rows(target).Select(row => row[key])];
        return Require(rows, columns, cell => cell == none || keys.Contains(cell), $"a {key} of {target}");
    }

    /// <summary>What the code asks for by name or number must be there.</summary>
    private IEnumerable<string> Expect(string table, Func<SourceRow, string> keyOf, IEnumerable<string> keys) =>
        keys.Except(Rows(table).Select(keyOf), StringComparer.OrdinalIgnoreCase)
            .Select(key => $"{Path.Combine(folder, table)}: there is no row for {key}");

    private sealed record Schema(string Name, Type Record, string? Key = null);
}

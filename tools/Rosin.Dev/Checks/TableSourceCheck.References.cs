/*
 * Holds the rules that tie the source tables to each other, to the code's enums and to the tuning
 * values, grouped into the field, cards, teams, resources and progression. Each group is a list of
 * declarative checks: rows that must be there, cells that must name a row of another table, and
 * cells that must pass a test. The lists are collection expressions, so a group runs all its
 * checks as soon as it is called, and what it reads, such as Single.HardValue, must be loaded by
 * then.
 */
using Rosin.TableCompiler;
using Rosin.TableFile;

namespace Rosin.Dev;

// What the tables need of each other, and what the code needs of them.
public sealed partial class TableSourceCheck
{
    /// <summary>
    /// Situations are numbered 0 to 19 and paired with every alignment, so ClientDefensePos is
    /// asked for 9 x 20 = 180 keys, such as "Front 0".
    /// </summary>
    private const int RunnerSituations = 20;
    /// <summary>
    /// The one level for which each card's grade must have a price row; the levels below it are not
    /// asked for here.
    /// </summary>
    private const int TopCardLevel = 13;

    private static readonly string[] Alignments =
        ["RightBasic", "LeftBasic", "RightBunt", "LeftBunt", "Front", "Left", "Right", "Back", "DoublePlay"];

    private static readonly string[] Ratings =
        ["Power", "Contact", "RunSpeed", "Throwing", "Defend", "Control", "Stamina", "Velocity", "Movement", "Spin"];

    private static readonly string[] Hands = ["Left", "Right"];

    /// <summary>
    /// Counts from 1: Numbered("Skill", 3) gives Skill1, Skill2 and Skill3.
    /// </summary>
    private static string[] Numbered(string prefix, int count) => [.. Enumerable.Range(1, count).Select(number => $"{prefix}{number}")];

    /// <summary>
    /// Takes a first value and a count, not a last value: IsAmong(0, 4) accepts 0 to 3, IsAmong(1,
    /// 4) accepts 1 to 4. A cell that is no whole number fails, and a count of zero accepts
    /// nothing.
    /// </summary>
    private static Func<string, bool> IsAmong(int first, int count) =>
        cell => int.TryParse(cell, out int n) && n >= first && n < first + count;

    /// <summary>
    /// A pitch has one sheet per hand, named after the enum value, so a new ePitchType needs two
    /// new sheets. Row order matters within a sheet: only its last row is tested for ending at Z 0,
    /// and that must be exact.
    /// </summary>
    private IEnumerable<string> FieldFaults() =>
    [
        .. Expect(
            "ClientDefensePos",
            row => $"{row.Sheet} {row["SafeBase"]}",
            from sheet in Alignments from situation in Enumerable.Range(0, RunnerSituations) select $"{sheet} {situation}"),
        .. Expect(
            "ClientPitching",
            row => row.Sheet,
            from pitch in Enum.GetValues<ePitchType>() where pitch != ePitchType.None from hand in Hands select $"{pitch}_{hand}"),
        .. Require(
            Rows("ClientPitching").GroupBy(row => row.Sheet, (_, path) => path.Last()),
            ["Position"],
            cell => VectorHelper.TryParseToVector3(cell, out Vector3 end) && end.Z == 0,
            "on the plate, where a pitch must end"),
    ];

    /// <summary>
    /// The numbering differs by column. ControlType and ControlType2 count rows from 0, while
    /// SwingType and PowerType count from 1: with five entries in l_SwingAngle, 1 to 5 pass and 0
    /// fails. The limits come from the tables and tuning lists themselves, so they move along when
    /// rows are added.
    /// </summary>
    private IEnumerable<string> CardFaults()
    {
        SourceRow[] cards = [.. Rows("PlayerCard")];
        HardValueTable tuning = Single.HardValue;
        return
        [
            .. Refer(cards, Ratings, "Card_Upgrade/Upgrade_Stat"),
            .. Refer(cards, Numbered("Skill", 3), "PlayerSkill", none: "0"),
            .. Refer(cards, ["BodyType"], "ClientBodyType"),
            .. Refer(cards, ["UnlockLeague"], "League"),
            .. Require(cards, ["ThrowingHand"], Hands.Contains, "a hand"),
            .. Require(cards, ["ControlType"], IsAmong(0, Rows("ClientControlType/Control_Type1").Count()), "a row of Control_Type1"),
            .. Require(cards, ["ControlType2"], IsAmong(0, Rows("ClientControlType/Control_Type2").Count()), "a row of Control_Type2"),
            .. Require(cards, ["SwingType"], IsAmong(1, tuning.l_SwingAngle.Count), "a row of l_SwingAngle"),
            .. Require(cards, ["PowerType"], IsAmong(1, tuning.l_PowerProbability.Count), "a row of l_PowerProbability"),
            .. RequireText(cards, "Story"),
            .. RequireText(Rows("PlayerSkill"), "Description"),
            .. Refer(Rows("PlayerSkill"), ["Effect"], "ClientCommonEffect", none: "None"),
            .. Refer(Rows("ClientAddEffect"), ["Equipment1ID", "Equipment2ID", "Equipment3ID"], "ClientEquipmentTable", none: "0"),
            .. Expect(
                "Card_Upgrade/Upgrade_Price",
                row => $"{row["CardGrade"]} {row["CardLv"]}",
                cards.Select(card => $"{card["CardGrade"]} {TopCardLevel}")),
        ];
    }

    private IEnumerable<string> TeamFaults()
    {
        SourceRow[] teams = [.. Rows("DummyTeam")];
        // Difficulty columns are found by the end of their name, so another one is checked without
        // a change here. Every team brings the same names along, hence the Distinct below.
        IEnumerable<string> levels =
            teams.SelectMany(team => team.Columns).Where(name => name.EndsWith("AIDifficulty", StringComparison.Ordinal));
        // Teams name their uniform by UniformName, so the cells are tested against this set of
        // names.
        HashSet<string> uniforms = [.. Rows("ProfileUniform").Select(row => row["UniformName"])];
        return
        [
            .. Expect("DummyTeam", row => row["TeamUID"], ["1", "2"]),
            .. Refer(teams, [.. Numbered("PlayerIDToHitter", 9), "PlayerIDToStartingPitcher1"], "DummyPlayerInfo"),
            .. Require(teams, Numbered("PositionToHitter", 9), IsAmong(1, (int)eDefensePosition.DESIGNATED_HITTER), "a position"),
            .. Require(teams, [.. levels.Distinct()], IsAmong(1, Single.HardValue.l_HittingTimming_AI.Count), "a level"),
            .. Require(teams, ["Uniform"], uniforms.Contains, "a UniformName of ProfileUniform"),
            .. Refer(Rows("DummyPlayerInfo"), ["CardUID"], "PlayerCard"),
        ];
    }

    private IEnumerable<string> ResourceFaults()
    {
        SourceRow[] resources = [.. Rows("ClientResources")];
        // Names are compared in the form that KeyOf gives them. IsListed puts its argument through
        // the same function, and both sides must keep doing so to match.
        HashSet<string> listed = [.. resources.SelectMany(PathsOf).Select(VLBaseData.KeyOf)];
        // None and Max are left out of eCameraStep, so they need no row; every name of
        // eSmallCameraStep does.
        IEnumerable<string> cameras = Enum.GetNames<eCameraStep>().Except(["None", "Max"]).Concat(Enum.GetNames<eSmallCameraStep>());
        // Rows with the path "*" are exempt from the check for repeats, as several sheets may each
        // have one. A row counts as registered as soon as one of its possible paths exists.
        return
        [
            .. Repeats(resources.Where(row => row["Path"] != "*"), "Path", row => VLBaseData.KeyOf(row["Path"])),
            .. from row in resources
               where !PathsOf(row).Any(Resources.Exists)
               select row.Fault("Path", $"nothing is registered as {row["Path"]} in {row.Sheet}"),
            .. from name in cameras.Concat(MotionClips.Names)
               where !IsListed(name)
               select $"{Path.Combine(folder, "ClientResources")}: there is no row for {name}",
            .. Require(Rows("ClientPreLoadResourceTable"), ["FileName"], IsListed, "in ClientResources"),
            .. Require(Rows("ClientCommonEffect").Concat(Rows("ClientSound")), ["ResourcePath"], IsListed, "in ClientResources"),
            .. Require(Rows("ClientStadiumInfoTable"), ["TexName"], name => IsListed(name + "Day"), "in ClientResources"),
        ];

        // Sheet names stand for folders, with an underscore for each slash: a sheet A_B is looked
        // up under A/B.
        static IEnumerable<string> PathsOf(SourceRow row) => VLResourceTable.PathsOf(row.Sheet.Replace('_', '/'), row["Path"]);

        bool IsListed(string name) => listed.Contains(VLBaseData.KeyOf(name));
    }

    /// <summary>
    /// Every box type but Tutorial_Box needs a row for every league, so three such types and four
    /// leagues make twelve keys. The key is the box type, a space and the league number, built
    /// alike on both sides. Where a reward or condition column holds an id, the table it points to
    /// depends on the type column beside it, so the rows are filtered by type first: the same
    /// RewardBoxInt is a box for "Box" and a card for "Player". A new reward type needs its own
    /// line here to be checked.
    /// </summary>
    private IEnumerable<string> ProgressionFaults() =>
    [
        .. RequireText(Rows("League"), "League"),
        .. RequireText(Rows("ServerRewardBox"), "BoxType"),
        .. Refer(Rows("ServerRewardBox"), ["ConditionLeague"], "League"),
        .. Refer(Rows("ServerRewardBox"), ["FixedCardUID"], "PlayerCard", none: "0"),
        .. Expect(
            "ServerRewardBox",
            row => $"{row["BoxType"]} {row["ConditionLeague"]}",
            from box in Enum.GetValues<eBoxType>()
            where box != eBoxType.Tutorial_Box
            from league in Rows("League")
            select $"{box} {league["LeagueIDN"]}"),
        .. Expect("ProfileAppearance", row => row["ProfileIDN"], ["10001", "20001"]),
        .. Expect("ProfileUniform", row => row["UniformName"], ["Basic"]),
        .. Refer(Rows("Season_Pass", "RewardType", "Box"), ["RewardBoxInt"], "ServerRewardBox"),
        .. Refer(Rows("Season_Pass", "RewardType", "Player"), ["RewardBoxInt"], "PlayerCard"),
        .. Refer(Rows("Season_Pass", "RewardType", "Uniform"), ["RewardBoxInt"], "ProfileUniform"),
        .. Refer(Rows("Season_Pass", "RewardType", "Icon", "Frame"), ["RewardBoxInt"], "ProfileAppearance"),
        .. RequireText(Rows("QuestInfo/Quest"), "QuestID", "Description"),
        .. Refer(Rows("QuestInfo/Quest"), ["LeagueConMin", "LeagueConMax"], "League"),
        .. Require(
            Rows("AchievementInfo"),
            ["AchieveID"],
            key => Localization.Exists(key) && Localization.Exists(key + "_description"),
            "a text key with a description"),
        .. Refer(Rows("AchievementInfo", "RewardType", "Icon", "Frame"), ["RewardCardInt"], "ProfileAppearance"),
        .. RequireText(Rows("ShopInfoPackage"), "PackageID"),
        .. Refer(Rows("ShopInfoPackage", "Condition", "League"), ["ConditionValue"], "League"),
        .. Refer(Rows("ShopInfoPackage", "Condition", "Level"), ["ConditionValue"], "User_Lv"),
    ];
}

/*
 * Reads the quest workbook and keeps two of its sheets: the quests, found by QuestIDN, and the
 * ways of replacing one. Whether the table counts as loaded depends on the quests alone.
 */
namespace Rosin;

/// <summary>The quests, and the cost of replacing one.</summary>
public sealed class QuestInfoTable : VLBaseTable
{
    private const string QuestSheet = "Quest";
    private const string ReplaceSheet = "Quest_Replace";

    public List<pd_QuestInfo> m_QuestList = [];
    public List<sd_QuestReplace> m_MoneyInfoList = [];

    public QuestInfoTable()
    {
        m_strFileName = "QuestInfo";
    }

    /// <summary>
    /// Emptying the quests is enough to make IsLoadTable false; the replacement rows stay until the
    /// next load overwrites them.
    /// </summary>
    public override void Initialize() => m_QuestList = [];

    public override bool IsLoadTable() => m_QuestList.Count > 0;

    public override bool? LoadQRTTable()
    {
        // Maps each sheet to its row type. The reward and box sheets are named here too, though
        // their rows are not kept.
        List<QRTTable> sheets = LoadQRTFileToTable(m_strFileName, new Dictionary<string, Type>
        {
            [QuestSheet] = typeof(pd_QuestInfo),
            ["Quest_Reward"] = typeof(sd_QuestReward),
            ["Box_Cycle"] = typeof(sd_BoxCycle),
            ["Box_Point"] = typeof(sd_BoxPoint),
            [ReplaceSheet] = typeof(sd_QuestReplace),
        });
        m_MoneyInfoList = [.. RowsOf<sd_QuestReplace>(sheets, ReplaceSheet)];
        // Assigned last, so that IsLoadTable turns true only when the replacement rows are in
        // place as well.
        m_QuestList = [.. RowsOf<pd_QuestInfo>(sheets, QuestSheet)];
        return true;
    }

    public pd_QuestInfo? Get_Questinfo(int idn)
    {
        CheckLoadTable();
        return m_QuestList.Find(quest => quest.QuestIDN == idn);
    }

    /// <summary>The first way of replacing a quest that costs something.</summary>
    public sd_QuestReplace? Get_MoneyInfo() => m_MoneyInfoList.Find(row => row.ReplaceCurrent != default);
}

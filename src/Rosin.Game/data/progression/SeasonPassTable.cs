namespace Rosin;

/// <summary>The steps of the season pass.</summary>
public sealed class SeasonPassTable() : ListTable<sd_SeasonPass>("Season_Pass")
{
    public List<sd_SeasonPass> Get_SeasonPassList() => Loaded;

    public sd_SeasonPass? Get_SeasonPassReward(int reward_id) => Loaded.Find(step => step.IDN == reward_id);

    /// <summary>The points of the user's next step, or of the last step once all are reached.</summary>
    public int Get_NextSeasonLP() => (NextStep(ServerInfo.Instance.m_ConnectAck!.user_info.ScoreProgress) ?? m_Data[^1]).SeasonLP;

    /// <summary>The next step to reach, between its neighbours; past the end, the last step and two gaps.</summary>
    public List<sd_SeasonPass?> Get_SeasonPass3List(int lp) =>
        NextStep(lp) is { } next
            ? [Get_SeasonPassReward(next.IDN - 1), next, Get_SeasonPassReward(next.IDN + 1)]
            : [m_Data[^1], null, null];

    private sd_SeasonPass? NextStep(int points) => Loaded.Find(step => step.SeasonLP > points);
}

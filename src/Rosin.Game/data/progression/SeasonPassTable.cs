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

    /// <summary>
    /// How full the bar to a reward stands: the season's points between the reward before it (none before the first)
    /// and this one, so that the lobby's bar and the profile's read the same at every moment.
    /// </summary>
    public float Fill(int points, sd_SeasonPass next) => Fill(points, Get_SeasonPassReward(next.IDN - 1)?.SeasonLP ?? 0, next.SeasonLP);

    /// <summary>The share of the points from one reward's threshold to the next, from 0 to 1.</summary>
    public static float Fill(int points, int previousLP, int nextLP) =>
        nextLP <= previousLP ? (points >= nextLP ? 1 : 0) : Math.Clamp((points - previousLP) / (float)(nextLP - previousLP), 0, 1);

    private sd_SeasonPass? NextStep(int points) => Loaded.Find(step => step.SeasonLP > points);
}

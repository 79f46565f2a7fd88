namespace Rosin;

/// <summary>The summary between two halves of an inning. The away team is on top.</summary>
public class VLUIEndInningManager : Component
{
    public Label label_inning = null!;
    public Label m_pTopTeamName = null!;
    public Label m_pTopScore = null!;
    public Label m_pTopHits = null!;
    public Label m_pTopError = null!;
    public Label m_pBottomTeamName = null!;
    public Label m_pBottomScore = null!;
    public Label m_pBottomHits = null!;
    public Label m_pBottomError = null!;

    private EndInningAck? m_cAck;

    /// <summary>Keeps the server's count of hits and errors, which holds over our own.</summary>
    public void SetServerRecord(EndInningAck cAck) => m_cAck = cAck;

    protected override void OnEnable()
    {
        VLGameState state = Single.GameState;
        TeamData away = Single.Engine.GetTeamToAway().Info;
        TeamData home = Single.Engine.GetTeamToHome().Info;
        // The heading gives the inning both as an ordinal and as a plain number, for the languages that count without one.
        string heading = state.GetNextInningMode() == eInning.Bottom ? "EndInning_Middle" : "EndInning_End";
        label_inning.Text = Localization.Format(heading, VLUtil.ToOrdinal(state.m_iInningCount), state.m_iInningCount);
        m_pTopTeamName.Text = ServerInfo.Instance.AwayTeamName;
        m_pBottomTeamName.Text = ServerInfo.Instance.HomeTeamName;
        m_pTopScore.Text = $"{away.iTotalScore}";
        m_pBottomScore.Text = $"{home.iTotalScore}";
        m_pTopHits.Text = $"{m_cAck?.AwayTeamHits ?? away.iTotalHits}";
        m_pBottomHits.Text = $"{m_cAck?.HomeTeamHits ?? home.iTotalHits}";
        m_pTopError.Text = $"{m_cAck?.AwayTeamErrors ?? away.iTotalErrors}";
        m_pBottomError.Text = $"{m_cAck?.HomeTeamErrors ?? home.iTotalErrors}";
    }
}

/// <summary>The arrow that tells the top of an inning from the bottom.</summary>
public class VLUIEndInning_InningInfo : Component
{
    public SceneObject? m_pTop;
    public SceneObject? m_pBottom;

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    public void SetInning(eInning eHalf)
    {
        VLUtil.Activate(m_pTop, eHalf == eInning.Top);
        VLUtil.Activate(m_pBottom, eHalf == eInning.Bottom);
    }
}

/// <summary>A batter who is due up: his place in the order, and his hits in at-bats.</summary>
public class VLUIEndInning_PlayerInfo : Component
{
    public Label? m_pHitterOrder;
    public Label? m_pTodayRecord;

    public void SetPlayerInfo(VLActor? pActor, VLTeam? pTeam)
    {
        if (pActor == null || pTeam == null)
        {
            return;
        }

        VLPlayerInfo batter = pActor.Info;
        m_pHitterOrder.Write(Single.Hard.GetStrToHitterOrder(pTeam.GetHitterOrderToEnterOrder(batter.eOrderID)));
        m_pTodayRecord.Write($"{Total(eReadRecordToBatter.Hits)} / {Total(eReadRecordToBatter.Atbat)}");

        int Total(eReadRecordToBatter figure) =>
            (int)Single.Recorder.GetTotalRecordOfHitter(figure, batter.NowBatterRecord, batter.ServerBatterRecord);
    }
}

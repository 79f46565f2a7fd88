namespace Rosin;

/// <summary>What a simulated pitch may change, kept so that the pitch can be taken back and counted once when it is replayed.</summary>
public sealed class VLSimulTempRecord
{
    private float m_fHitterHealth;
    private float m_fPitcherHealth;
    private VLPlayerInfo? m_pHitterInfo;
    private VLPlayerInfo? m_pPitcherInfo;
    private HitterRecordValue? m_pHitterRecord;
    private PitcherRecordValue? m_pPitcherRecord;
    private VLGameState? m_pGameState;
    private TeamData? m_pHomeTeam;
    private TeamData? m_pAwayTeam;
    private int m_iPastBallMarkIdx;

    private static VLActor? Batter => Single.Engine.GetActorToNowHitter(true);

    private static VLActor? Pitcher => Single.Engine.GetActorToPitcher();

    /// <summary>A side without a batter or a pitcher keeps nothing for him, and his part of the revert is skipped.</summary>
    public void SetTempRecord()
    {
        VLActor? batter = Batter;
        VLActor? pitcher = Pitcher;
        if (batter != null)
        {
            m_fHitterHealth = batter.Info.Health;
            m_pHitterInfo = batter.Info.DeepCopy();
            m_pHitterRecord = batter.RecordToHitter.DeepCopy();
        }

        if (pitcher != null)
        {
            m_fPitcherHealth = pitcher.Info.Health;
            m_pPitcherInfo = pitcher.Info.DeepCopy();
            m_pPitcherRecord = pitcher.RecordToPitcher.DeepCopy();
        }

        m_pGameState = Single.GameState.DeepCopy();
        m_pHomeTeam = Single.Engine.GetTeamToHome().Info.DeepCopy();
        m_pAwayTeam = Single.Engine.GetTeamToAway().Info.DeepCopy();
        m_iPastBallMarkIdx = Single.StrikeZone.m_iPastBallMarkIdx;
    }

    public void RevertTempRecord()
    {
        VLActor? batter = Batter;
        VLActor? pitcher = Pitcher;
        if (batter != null && m_pHitterInfo != null)
        {
            batter.Info.Health = m_fHitterHealth;
        }

        if (pitcher != null && m_pPitcherInfo != null)
        {
            pitcher.Info.Health = m_fPitcherHealth;
        }

        RevertPlayerRecord(batter, m_pHitterInfo);
        RevertPlayerRecord(pitcher, m_pPitcherInfo);
        if (batter != null && m_pHitterRecord != null)
        {
            batter.RecordToHitter.CopyTo(m_pHitterRecord);
        }

        if (pitcher != null && m_pPitcherRecord != null)
        {
            pitcher.RecordToPitcher.CopyTo(m_pPitcherRecord);
        }

        RevertTeamRecord(Single.Engine.GetTeamToHome(), m_pHomeTeam);
        RevertTeamRecord(Single.Engine.GetTeamToAway(), m_pAwayTeam);
        Single.GameState.CopyTo(m_pGameState);
        Single.StrikeZone.m_iPastBallMarkIdx = m_iPastBallMarkIdx;
        Single.UIInGameManager.UpdateGameStateBar();
    }

    private static void RevertPlayerRecord(VLActor? pActor, VLPlayerInfo? pData)
    {
        if (pActor == null || pData == null)
        {
            return;
        }

        BatterPlayerRecordInfo batting = pActor.Info.ServerBatterRecord;
        batting.iBases_on_balls = pData.ServerBatterRecord.iBases_on_balls;
        batting.iStrike_outs = pData.ServerBatterRecord.iStrike_outs;

        PitcherPlayerRecordInfo pitching = pActor.Info.ServerPitcherRecord;
        PitcherPlayerRecordInfo saved = pData.ServerPitcherRecord;
        pitching.iBases_on_balls = saved.iBases_on_balls;
        pitching.iStrike_outs = saved.iStrike_outs;
        if (Single.Judge.m_bIsStrikeOut && pitching.iOutcount > 0)
        {
            pitching.iOutcount--;
        }

        pitching.pPitching1Count = saved.pPitching1Count;
        pitching.pPitching2Count = saved.pPitching2Count;
        pitching.pPitching3Count = saved.pPitching3Count;
        pitching.pPitching4Count = saved.pPitching4Count;
        pitching.pPitching5Count = saved.pPitching5Count;
        pitching.pPitching6Count = saved.pPitching6Count;
    }

    private static void RevertTeamRecord(VLTeam? pTeam, TeamData? pData)
    {
        if (pTeam == null || pData == null)
        {
            return;
        }

        pTeam.Info.iTotalBasesOnBalls = pData.iTotalBasesOnBalls;
        pTeam.Info.iTotalStrikeOuts = pData.iTotalStrikeOuts;
        foreach ((int inning, TeamRecordInfo record) in pTeam.Info.dicRecordInfo)
        {
            TeamRecordInfo saved = pData.dicRecordInfo.GetValueOrDefault(inning) ?? new();
            record.iBasesOnBalls = saved.iBasesOnBalls;
            record.iStrikeOut = saved.iStrikeOut;
            record.dicBasesOnBalls = new(saved.dicBasesOnBalls);
            record.dicStrikeOuts = new(saved.dicStrikeOuts);
        }
    }
}

namespace Rosin;

/// <summary>What a simulated pitch may change, kept so that the pitch can be taken back and counted once when it is replayed.</summary>
public sealed class VLSimulTempRecord
{
    private float m_fHitterHealth;
    private float m_fPitcherHealth;
    private PlayerCounts? m_pHitterInfo;
    private PlayerCounts? m_pPitcherInfo;
    private HitterRecordValue? m_pHitterRecord;
    private PitcherRecordValue? m_pPitcherRecord;
    private VLGameState? m_pGameState;
    private TeamCounts? m_pHomeTeam;
    private TeamCounts? m_pAwayTeam;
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
            m_pHitterInfo = PlayerCounts.Of(batter.Info);
            m_pHitterRecord = batter.RecordToHitter.DeepCopy();
        }

        if (pitcher != null)
        {
            m_fPitcherHealth = pitcher.Info.Health;
            m_pPitcherInfo = PlayerCounts.Of(pitcher.Info);
            m_pPitcherRecord = pitcher.RecordToPitcher.DeepCopy();
        }

        m_pGameState = Single.GameState.DeepCopy();
        m_pHomeTeam = TeamCounts.Of(Single.Engine.GetTeamToHome().Info);
        m_pAwayTeam = TeamCounts.Of(Single.Engine.GetTeamToAway().Info);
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

    private static void RevertPlayerRecord(VLActor? pActor, PlayerCounts? pData)
    {
        if (pActor == null || pData is not { } saved)
        {
            return;
        }

        BatterPlayerRecordInfo batting = pActor.Info.ServerBatterRecord;
        batting.iBases_on_balls = saved.BatterWalks;
        batting.iStrike_outs = saved.BatterStrikeOuts;

        PitcherPlayerRecordInfo pitching = pActor.Info.ServerPitcherRecord;
        pitching.iBases_on_balls = saved.PitcherWalks;
        pitching.iStrike_outs = saved.PitcherStrikeOuts;
        if (Single.Judge.m_bIsStrikeOut && pitching.iOutcount > 0)
        {
            pitching.iOutcount--;
        }

        int[] pitches = saved.Pitches;
        (pitching.pPitching1Count, pitching.pPitching2Count, pitching.pPitching3Count) = (pitches[0], pitches[1], pitches[2]);
        (pitching.pPitching4Count, pitching.pPitching5Count, pitching.pPitching6Count) = (pitches[3], pitches[4], pitches[5]);
    }

    private static void RevertTeamRecord(VLTeam? pTeam, TeamCounts? pData)
    {
        if (pTeam == null || pData == null)
        {
            return;
        }

        pTeam.Info.iTotalBasesOnBalls = pData.Walks;
        pTeam.Info.iTotalStrikeOuts = pData.StrikeOuts;
        foreach ((int inning, TeamRecordInfo record) in pTeam.Info.dicRecordInfo)
        {
            InningCounts saved = pData.Innings.GetValueOrDefault(inning) ?? new(0, 0, [], []);
            record.iBasesOnBalls = saved.Walks;
            record.iStrikeOut = saved.StrikeOuts;
            record.dicBasesOnBalls = new(saved.WalksBy);
            record.dicStrikeOuts = new(saved.StrikeOutsBy);
        }
    }

    /// <summary>The part of a player's match totals that a simulated pitch is taken back in.</summary>
    private readonly record struct PlayerCounts(int BatterWalks, int BatterStrikeOuts, int PitcherWalks, int PitcherStrikeOuts, int[] Pitches)
    {
        public static PlayerCounts Of(VLPlayerInfo player)
        {
            (BatterPlayerRecordInfo batting, PitcherPlayerRecordInfo pitching) = (player.ServerBatterRecord, player.ServerPitcherRecord);
            return new(batting.iBases_on_balls, batting.iStrike_outs, pitching.iBases_on_balls, pitching.iStrike_outs,
            [
                pitching.pPitching1Count, pitching.pPitching2Count, pitching.pPitching3Count,
                pitching.pPitching4Count, pitching.pPitching5Count, pitching.pPitching6Count,
            ]);
        }
    }

    /// <summary>The walks and strikeouts of one team's innings, the part of its record that a simulated pitch is taken back in.</summary>
    private sealed record InningCounts(int Walks, int StrikeOuts, Dictionary<eEnterOrder, int> WalksBy, Dictionary<eEnterOrder, int> StrikeOutsBy);

    private sealed record TeamCounts(int Walks, int StrikeOuts, Dictionary<int, InningCounts> Innings)
    {
        public static TeamCounts Of(TeamData team) => new(team.iTotalBasesOnBalls, team.iTotalStrikeOuts, team.dicRecordInfo.ToDictionary(
            inning => inning.Key,
            inning => new InningCounts(inning.Value.iBasesOnBalls, inning.Value.iStrikeOut, new(inning.Value.dicBasesOnBalls), new(inning.Value.dicStrikeOuts))));
    }
}

namespace Rosin;

/// <summary>
/// A team's set-up, which lasts from match to match, and its record in the current one.
/// The team table, the team on the field and its players all share one object.
/// </summary>
public class TeamData
{
    public long TeamUID;
    public string strUniformInfo = null!;
    public int iTeamRank;
    public pd_AIDifficulty AI = new();
    public eEnterOrder eStartPitcher;

    /// <summary>
    /// The line-up, as player sequences: the batting order first and the starting pitcher last. A pitcher who bats is in it twice.
    /// </summary>
    public Dictionary<eEnterOrder, long> dicEnterPlayer = [];
    public Dictionary<eEnterOrder, eDefensePosition> dicDefPosToOrder = [];
    public int iHandiCapInitValue;
    public int iHandiCapAccumulatedValue;
    public eHomeGround e3DOutGameToHomeGround;
    public pd_TeamInfo m_pd_TeamInfo = null!;

    /// <summary>Where in the zone the team has swung and hit in earlier matches.</summary>
    public pd_HotZoneData m_pHotZone = null!;
    public pd_HotZoneData m_pNowHotZone = new();

    public eEnterOrder eWinPitcher;
    public eEnterOrder eLosePitcher;
    public eEnterOrder eSavePitcher;
    public List<eEnterOrder> HoldPitchers = [];
    public List<eEnterOrder> listRecordToHomerun = [];
    public Dictionary<int, TeamRecordInfo> dicRecordInfo = [];

    public int iTotalScore;
    public int iTotalHits;
    public int iTotalErrors;
    public int iTotalBasesOnBalls;
    public int iTotalSteals;
    public int iTotalDeadBalls;
    public int iTotalHomeRuns;
    public int iTotalStrikeOuts;
    public int iTotalHitsToBase1;
    public int iTotalHitsToBase2;
    public int iTotalHitsToBase3;
    public int iTotalHitsToBaseHome;
    public int iTotalSacrificeFly;
    public int iTotalSacrificeBunt;

    /// <summary>Clears the record for a new match and keeps the set-up.</summary>
    public void Initialize()
    {
        CopyOfRecordTo(new TeamData());
        e3DOutGameToHomeGround = eHomeGround.None;
    }

    /// <summary>A copy of the line-up and the record. It shares the AI settings and has no handicap, hot zones or server data.</summary>
    public TeamData DeepCopy()
    {
        var copy = new TeamData();
        copy.CopyTo(this);
        return copy;
    }

    /// <summary>Takes the identity, line-up and record of <paramref name="pCopy"/>.</summary>
    public void CopyTo(TeamData? pCopy)
    {
        if (pCopy == null)
        {
            return;
        }

        TeamUID = pCopy.TeamUID;
        strUniformInfo = pCopy.strUniformInfo;
        iTeamRank = pCopy.iTeamRank;
        AI = pCopy.AI;
        eStartPitcher = pCopy.eStartPitcher;
        dicEnterPlayer = new(pCopy.dicEnterPlayer);
        dicDefPosToOrder = new(pCopy.dicDefPosToOrder);
        CopyOfRecordTo(pCopy);
    }

    /// <summary>Takes the match record of <paramref name="pCopy"/>.</summary>
    public void CopyOfRecordTo(TeamData? pCopy)
    {
        if (pCopy == null)
        {
            return;
        }

        dicRecordInfo = pCopy.dicRecordInfo.ToDictionary(inning => inning.Key, inning => inning.Value.DeepCopy());
        listRecordToHomerun = [.. pCopy.listRecordToHomerun];
        HoldPitchers = [.. pCopy.HoldPitchers];
        eWinPitcher = pCopy.eWinPitcher;
        eLosePitcher = pCopy.eLosePitcher;
        eSavePitcher = pCopy.eSavePitcher;
        iTotalScore = pCopy.iTotalScore;
        iTotalHits = pCopy.iTotalHits;
        iTotalErrors = pCopy.iTotalErrors;
        iTotalBasesOnBalls = pCopy.iTotalBasesOnBalls;
        iTotalSteals = pCopy.iTotalSteals;
        iTotalDeadBalls = pCopy.iTotalDeadBalls;
        iTotalHomeRuns = pCopy.iTotalHomeRuns;
        iTotalStrikeOuts = pCopy.iTotalStrikeOuts;
        iTotalHitsToBase1 = pCopy.iTotalHitsToBase1;
        iTotalHitsToBase2 = pCopy.iTotalHitsToBase2;
        iTotalHitsToBase3 = pCopy.iTotalHitsToBase3;
        iTotalHitsToBaseHome = pCopy.iTotalHitsToBaseHome;
        iTotalSacrificeFly = pCopy.iTotalSacrificeFly;
        iTotalSacrificeBunt = pCopy.iTotalSacrificeBunt;
    }

    public eDefensePosition GetDefensePosition(eEnterOrder eOrder) => dicDefPosToOrder.GetValueOrDefault(eOrder);

    public eEnterOrder GetOrderIDToDefensePosition(eDefensePosition eDefPos) =>
        dicDefPosToOrder.FirstOrDefault(entry => entry.Value == eDefPos).Key;

    public long GetPlayerSeqIDToDefensePosition(eDefensePosition eDefPos) => dicDefPosToOrder
        .Where(entry => entry.Value == eDefPos && dicEnterPlayer.ContainsKey(entry.Key))
        .Select(entry => dicEnterPlayer[entry.Key])
        .FirstOrDefault();

    public bool IsOrderPlayer(long iPlayerSeq) => dicEnterPlayer.ContainsValue(iPlayerSeq);

    /// <summary>A player's slot. For a pitcher who bats that is his place in the batting order.</summary>
    public eEnterOrder GetOrder(long iPlayerSeq) => dicEnterPlayer.FirstOrDefault(entry => entry.Value == iPlayerSeq).Key;

    public eEnterOrder GetPitcherOrder(long iPlayerSeq) => dicEnterPlayer.FirstOrDefault(entry =>
        entry.Value == iPlayerSeq && entry.Key is >= eEnterOrder.STARTTING_PITCHER_1 and <= eEnterOrder.BULLPEN_PITCHER_3).Key;

    /// <summary>Draws how many fixed steps a fielder of this team hesitates before he throws.</summary>
    public int GetThrowDelayTic() => VLUtil.RandomRange(AI.DelayThrowMinTic, AI.DelayThrowMaxTic);

    public void ReSetStartPitcher(int iSelectedSlotIndex)
    {
        eStartPitcher = Single.Hard.GetOrderIDToPitcherSlotID(iSelectedSlotIndex);
        if (dicDefPosToOrder.ContainsValue(eDefensePosition.PITCHER))
        {
            dicDefPosToOrder.Remove(GetOrderIDToDefensePosition(eDefensePosition.PITCHER));
            dicDefPosToOrder.Add(eStartPitcher, eDefensePosition.PITCHER);
        }
    }

    public void SetWinPitcher(eEnterOrder eOrder) => eWinPitcher = eOrder;

    public void SetLosePitcher(eEnterOrder eOrder) => eLosePitcher = eOrder;

    public void SetSavePitcher(eEnterOrder eOrder) => eSavePitcher = eOrder;

    public void AddHoldPitcher(eEnterOrder eOrder) => HoldPitchers.Add(eOrder);

    public void CheckRecordInfo(int iInning)
    {
        if (!dicRecordInfo.ContainsKey(iInning))
        {
            dicRecordInfo.Add(iInning, new TeamRecordInfo());
        }
    }

    /// <summary>The record of an inning, which is created if nothing has happened in it.</summary>
    public TeamRecordInfo GetRecordInfo(int iInning)
    {
        CheckRecordInfo(iInning);
        return dicRecordInfo[iInning];
    }

    public void AddHits(int iInning, eEnterOrder eWho, eBASE eSafeBase, int iAddValue)
    {
        iTotalHits += iAddValue;
        GetRecordInfo(iInning).AddHits(eWho, iAddValue);
        switch (eSafeBase)
        {
            case eBASE.BASE_1: iTotalHitsToBase1++; break;
            case eBASE.BASE_2: iTotalHitsToBase2++; break;
            case eBASE.BASE_3: iTotalHitsToBase3++; break;
            case eBASE.BASE_HOME: iTotalHitsToBaseHome++; break;
        }
    }

    public void AddScore(int iInning, eEnterOrder eWho, int iAddValue)
    {
        iTotalScore += iAddValue;
        GetRecordInfo(iInning).AddScore(eWho, iAddValue);
    }

    public void AddError(int iInning, eEnterOrder eWho, int iAddValue)
    {
        iTotalErrors += iAddValue;
        GetRecordInfo(iInning).AddError(eWho, iAddValue);
    }

    public void AddBasesOnBalls(int iInning, eEnterOrder eWho, int iAddValue)
    {
        iTotalBasesOnBalls += iAddValue;
        GetRecordInfo(iInning).AddBasesOnBalls(eWho, iAddValue);
    }

    public void AddDeadBall(int iInning, eEnterOrder eWho, int iAddValue)
    {
        iTotalDeadBalls += iAddValue;
        GetRecordInfo(iInning).AddDeadBall(eWho, iAddValue);
    }

    public void AddSteal(int iInning, eEnterOrder eWho, int iAddValue)
    {
        iTotalSteals += iAddValue;
        GetRecordInfo(iInning).AddSteal(eWho, iAddValue);
    }

    public void AddHomerun(int iInning, eEnterOrder eWho, int iAddValue)
    {
        iTotalHomeRuns += iAddValue;
        GetRecordInfo(iInning).AddHomerun(eWho, iAddValue);
        listRecordToHomerun.Add(eWho);
    }

    public void AddStrikeOut(int iInning, eEnterOrder eWho, int iAddValue)
    {
        iTotalStrikeOuts += iAddValue;
        GetRecordInfo(iInning).AddStrikeOut(eWho, iAddValue);
    }

    public void AddSacrificeFly(int iAddValue) => iTotalSacrificeFly += iAddValue;

    public void AddSacrificeBunt(int iAddValue) => iTotalSacrificeBunt += iAddValue;

    /// <summary>Counts a swing at the current pitch, or takes it back after a foul.</summary>
    public void SetHotZoneSwing(bool bAdd) => AddAtPitch(m_pNowHotZone.swing_data, bAdd ? 1 : -1);

    public void SetHitHotZone() => AddAtPitch(m_pNowHotZone.hit_data, 1);

    private static void AddAtPitch(List<int>? cells, int amount)
    {
        int cell = Single.StrikeZone.GetSwingHotZonePoint();
        if (cell >= 0 && cells != null)
        {
            cells[cell] += amount;
        }
    }
}

/*
 * Recounts both teams on each fixed step while the state is Playing, and writes the results into
 * inspector fields. Events on entering match steps drive the state: choosing the ball speed starts
 * the counting, and a new hitter, a new pitcher or the end of the game stops it after one last
 * recount. A recount fills the total and current columns for each team, and then names the
 * pitchers of record from the team now winning and the team now losing. Names and columns are
 * rebuilt from the players' records, so repeating a recount adds nothing twice.
 */
namespace Rosin;

/// <summary>
/// A developer's second count of a match: each team's batting totals, its pitcher's record, and who would get the win, the
/// save, the holds and the loss if the game ended now, worked out apart from the recorder so that the two can be compared.
/// </summary>
public class VLCheckRecord : Component
{
    /// <summary>
    /// Playing is the state in which UpdateRecords counts; in the other three it returns at once.
    /// </summary>
    public enum eState
    {
        None,
        EnterHitter,
        EnterPitcher,
        Playing,
    }

    public CheckBatterRecordInfo m_pUserTeamToHitter = new();
    public CheckBatterRecordInfo m_pOppoTeamToHitter = new();
    public PitcherRecordInfo m_pUserTeamToPitcher = new();
    public PitcherRecordInfo m_pOppoTeamToPitcher = new();
    public string m_strWins = "";
    public string m_strSaves = "";
    /// <summary>
    /// Null when the winning team has nobody on the mound, and empty when no reliever has earned a
    /// hold.
    /// </summary>
    public List<string>? m_pHolds = [];
    public string m_strLoses = "";
    public eState m_eState;

    private static VLGameEngineSGT Engine => Single.Engine;

    /// <summary>
    /// DelEvent must take off the same four pairs of step and handler, so a handler added here
    /// needs its line there too.
    /// </summary>
    public void SetEvent()
    {
        Single.GameStep.AddEventToEnterStep(eGameStep.EnterHitter, OnEventToEnterHitter);
        Single.GameStep.AddEventToEnterStep(eGameStep.EnterPitcher, OnEventToEnterPitcher);
        Single.GameStep.AddEventToEnterStep(eGameStep.SelectBallSpeed, OnEventToInPlaying);
        Single.GameStep.AddEventToEnterStep(eGameStep.EndGame, OnEventToEndGame);
    }

    public void DelEvent()
    {
        Single.GameStep.DelEventToEnterStep(eGameStep.EnterHitter, OnEventToEnterHitter);
        Single.GameStep.DelEventToEnterStep(eGameStep.EnterPitcher, OnEventToEnterPitcher);
        Single.GameStep.DelEventToEnterStep(eGameStep.SelectBallSpeed, OnEventToInPlaying);
        Single.GameStep.DelEventToEnterStep(eGameStep.EndGame, OnEventToEndGame);
    }

    public void OnEventToEnterHitter()
    {
        // Must come before the state change: UpdateRecords works just while the state is still
        // Playing, so in the other order the last play would be missed.
        UpdateRecords();
        m_eState = eState.EnterHitter;
    }

    public void OnEventToEnterPitcher()
    {
        UpdateRecords();
        m_eState = eState.EnterPitcher;
    }

    /// <summary>
    /// Entering the ball speed choice opens the counting, which then runs from OnFixedStep.
    /// </summary>
    public void OnEventToInPlaying() => m_eState = eState.Playing;

    public void OnEventToEndGame()
    {
        UpdateRecords();
        // None stops the counting, so the final numbers stay in the inspector after the game.
        m_eState = eState.None;
    }

    /// <summary>
    /// Lets the developer begin counting in the middle of a play, without waiting for the next ball
    /// speed choice.
    /// </summary>
    [VLInspectorToShowFunc]
    public void StartCheckRecord()
    {
        SetEvent();
        UpdateRecords();
        m_eState = eState.Playing;
    }

    [VLInspectorToShowFunc]
    public void PauseEditor() => VLUtil.EditorPauseOfToggle(true);

    /// <summary>Recounts everything while a pitch is being played.</summary>
    public void UpdateRecords()
    {
        if (VLGameEngineSGT.IsNull() || m_eState != eState.Playing)
        {
            return;
        }

        UpdateToTotalRecord(Engine.GetTeamToUser());
        UpdateToTotalRecord(Engine.GetTeamToOpponent());
        UpdateToCurrentRecord(Engine.GetTeamToUser());
        UpdateToCurrentRecord(Engine.GetTeamToOpponent());
        UpdateToPitcherSpecial();
    }

    public void UpdateToTotalRecord(VLTeam? pTeam) => UpdateRecord(pTeam, isTotal: true);

    public void UpdateToCurrentRecord(VLTeam? pTeam) => UpdateRecord(pTeam, isTotal: false);

    public void UpdateToPitcherSpecial()
    {
        (m_strWins, m_strSaves, m_strLoses) = ("", "", "");
        // With no winner or no loser at the moment, the three names stay blank and nobody is
        // worked out.
        if (Engine.GetTeamToWin() is not { } winner || Engine.GetTeamToLose() is not { } loser)
        {
            return;
        }

        m_strWins = GetWinPitcher(winner);
        // The winner's name has to be known first, because the same pitcher can't take the save as
        // well.
        m_strSaves = GetSavePitcher(winner, m_strWins);
        m_pHolds = GetHoldPitcher(winner);
        m_strLoses = GetLosePitcher(loser);
    }

    public string GetWinPitcher(VLTeam? pTeam)
    {
        if (pTeam == null || pTeam.GetActorToStartPitcher() is not { } starter || Pitcher(pTeam) is not { } current)
        {
            return "";
        }

        // While the starter is still on the mound, the recorder's check alone decides, and no
        // reliever is considered.
        if (starter == current)
        {
            return Single.Recorder.CheckToWinPitcherOfStartPitcher(starter, pTeam) ? starter.Info.strPlayerName : "";
        }

        if (starter.RecordToPitcher.IsWinPitcher)
        {
            return starter.Info.strPlayerName;
        }

        // Three candidates are gathered in one pass over the bullpen and ranked after it. The
        // starting values let any pitch count above zero and any real entry inning replace them.
        VLActor? turnaround = null, mostPitches = null, firstIn = null;
        (int pitches, int inning) = (0, int.MaxValue);
        foreach (VLActor reliever in pTeam.GetBullpen())
        {
            PitcherRecordValue outing = reliever.RecordToPitcher;
            // A later reliever with the flag replaces an earlier one, so the last in bullpen order
            // is kept.
            turnaround = outing.IsTurnAround ? reliever : turnaround;
            // The strict comparison keeps the earlier reliever on a tie: with 12, 20 and 20
            // pitches, the second is chosen.
            if (outing.iPitchCount > pitches)
            {
                (mostPitches, pitches) = (reliever, outing.iPitchCount);
            }

            if (outing.iEnterInning < inning)
            {
                (firstIn, inning) = (reliever, outing.iEnterInning);
            }
        }

        // The turnaround flag comes first, then the most pitches. The earliest entry counts just
        // when no reliever has thrown a pitch; an empty bullpen gives a blank name.
        return (turnaround ?? mostPitches ?? firstIn)?.Info.strPlayerName ?? "";
    }

    /// <summary>
    /// Looks at the pitcher now on the mound alone: he must differ by name from the winner and pass
    /// the recorder's save check.
    /// </summary>
    public string GetSavePitcher(VLTeam? pTeam, string strWinner) =>
        pTeam != null && Pitcher(pTeam) is { } current && current.Info.strPlayerName != strWinner && QualifiesForSave(current)
            ? current.Info.strPlayerName
            : "";

    public List<string>? GetHoldPitcher(VLTeam? pTeam)
    {
        if (pTeam == null || Pitcher(pTeam) is not { } current)
        {
            return null;
        }

        // The pitcher now on the mound is left out, since he is judged for the save. The others
        // need both the hold flag and the same entry check.
        return [.. pTeam.GetBullpen()
            .Where(reliever => reliever.Info.eOrderID != current.Info.eOrderID && reliever.RecordToPitcher.IsHold && QualifiesForSave(reliever))
            .Select(reliever => reliever.Info.strPlayerName)];
    }

    public string GetLosePitcher(VLTeam? pTeam)
    {
        if (pTeam == null || pTeam.GetActorToStartPitcher() is not { } starter)
        {
            return "";
        }

        // The starter is asked first, then the first reliever in bullpen order with the flag; the
        // name is blank if nobody has it.
        return starter.RecordToPitcher.IsLoses ? starter.Info.strPlayerName
            : pTeam.GetBullpen().FirstOrDefault(reliever => reliever.RecordToPitcher.IsLoses)?.Info.strPlayerName ?? "";
    }

    protected override void OnStart()
    {
        if (!VLGameEngineSGT.IsNull())
        {
            SetEvent();
        }
    }

    protected override void OnDestroy()
    {
        // The engine can be gone before this component when a scene is torn down, and then there
        // are no events to take off.
        if (!VLGameEngineSGT.IsNull())
        {
            DelEvent();
        }
    }

    protected override void OnFixedStep() => UpdateRecords();

    private static VLActor? Pitcher(VLTeam team) => team.GetActorToDefenseID(eDefensePosition.PITCHER);

    /// <summary>
    /// Saves and holds share this check, which weighs the score gap and the runners when the
    /// pitcher came in, and the outs he got.
    /// </summary>
    private static bool QualifiesForSave(VLActor pitcher)
    {
        PitcherRecordValue outing = pitcher.RecordToPitcher;
        return Single.Recorder.CheckToSaveOrHold(outing.iEnterToDiffScore, outing.iEnterToRunnerCnt, outing.iOutCount);
    }

    private void UpdateRecord(VLTeam? team, bool isTotal)
    {
        if (team == null)
        {
            return;
        }

        // Starts from new sums on each call, so the totals are replaced and don't grow with each
        // fixed step. Hitters with 2 and 1 hits give 3, however often this runs.
        var sums = new BatterPlayerRecordInfo();
        foreach (VLActor player in team.ActorToEnter.Values)
        {
            // The total column comes from the server record and the current column from this
            // match's record.
            Add(sums, isTotal ? player.Info.ServerBatterRecord : player.Info.NowBatterRecord);
        }

        // The pitching side is one man's record, not a team sum. It is null when nobody holds the
        // pitcher's position, which leaves his column unchanged.
        PitcherPlayerRecordInfo? pitching = Pitcher(team) is { } pitcher ? isTotal ? pitcher.Info.ServerPitcherRecord : pitcher.Info.NowPitcherRecord : null;
        // The side is decided by the team's id, so the caller can pass the teams in any order.
        bool isUser = Single.GameInfo.IsUserTeam(team.Info.TeamUID);
        CheckBatterRecordInfo batting = isUser ? m_pUserTeamToHitter : m_pOppoTeamToHitter;
        PitcherRecordInfo mound = isUser ? m_pUserTeamToPitcher : m_pOppoTeamToPitcher;
        if (isTotal)
        {
            batting.SetTotalValue(sums);
            mound.SetTotalValue(pitching);
        }
        else
        {
            batting.SetCurrentValue(sums);
            mound.SetCurrentValue(pitching);
        }
    }

    /// <summary>
    /// Covers the same sixteen counts that CheckBatterRecordInfo reads in Fill. A count added there
    /// but not here would show as zero for the team.
    /// </summary>
    private static void Add(BatterPlayerRecordInfo sums, BatterPlayerRecordInfo line)
    {
        sums.iPlaycount += line.iPlaycount;
        sums.iPlate_appearances += line.iPlate_appearances;
        sums.iHits += line.iHits;
        sums.iDouble_hits += line.iDouble_hits;
        sums.iTriple_hits += line.iTriple_hits;
        sums.iHomerun_hits += line.iHomerun_hits;
        sums.iBases_on_balls += line.iBases_on_balls;
        sums.iStrike_outs += line.iStrike_outs;
        sums.iSteal_bases += line.iSteal_bases;
        sums.iSacrifice_fly += line.iSacrifice_fly;
        sums.iSacrifice_bunt += line.iSacrifice_bunt;
        sums.iRuns_score += line.iRuns_score;
        sums.iAtbats += line.iAtbats;
        sums.iDeadballs += line.iDeadballs;
        sums.iFlyOut += line.iFlyOut;
        sums.iBoundOut += line.iBoundOut;
    }
}

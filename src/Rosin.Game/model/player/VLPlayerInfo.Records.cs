/*
 * Writes match events into the player's tallies and passes them to the network.
 * WriteRecordToBatter is the main path: it notes the last outcome, files the event under the
 * current plate appearance and lets it work on his mood, adds it to both totals and then sends it.
 * WriteRecordToPitcher adds and sends only. In PvP an event goes either to the team's reporter or
 * to its play counter, depending on whose client this is; outside PvP neither exists and nothing
 * is sent. HasRecord reads the match totals alone.
 */
namespace Rosin;

// The player's line in the box score. Every event goes to the "Server" record, which spans the match,
// and to the "Now" record, which is cleared whenever a batter steps in.
public partial class VLPlayerInfo
{
    public BatterPlayerRecordInfo ServerBatterRecord = new();
    public BatterPlayerRecordInfo NowBatterRecord = new();
    public PitcherPlayerRecordInfo ServerPitcherRecord = new();
    public PitcherPlayerRecordInfo NowPitcherRecord = new();

    /// <summary>The outcome of each plate appearance, by its number.</summary>
    public Dictionary<int, VLTodayBatterRecordInfo> m_dicTodayRecord = [];
    public VLTodayBatterRecordInfo m_pInningHitterLastRecord = new();
    public eWriteRecordToBatter m_eLastRecordToBatter;
    public bool m_bIsLastToNotOut;
    public bool m_bIsLastToThreeBuntFoul;

    // Balance values that the batting and fielding actions build up over a match.
    public float m_fBPToHitting;
    public bool m_bIsOnBPLimite;
    public float m_fBPToError;

    public void InitToRecord()
    {
        m_fBPToHitting = 0;
        m_bIsOnBPLimite = false;
        m_fBPToError = 0;
        m_eLastRecordToBatter = eWriteRecordToBatter.None;
        ServerBatterRecord.Initialize();
        ServerPitcherRecord.Initialize();
        MentalInfo.ResetMentalCount();
        SkillRecordInfo.Reset();
        SkillRecordInfo.ResetSameBallInfo();
    }

    /// <summary>Records one batting, running or fielding event. Only a home run passes its runs as the last argument.</summary>
    public void WriteRecordToBatter(VLActor pActor, eWriteRecordToBatter eRecord, int iVolume, int iHomeRunScore = -1)
    {
        WriteLastRecordToHitter(eRecord);
        // Has to come before the two additions: it reads iPlate_appearances and
        // iNoInningChange_appearances as they stood before this event.
        WriteRecordToToday(eRecord, iVolume, iHomeRunScore);
        ServerBatterRecord.Add(eRecord, iVolume);
        NowBatterRecord.Add(eRecord, iVolume);
        SendServerBatterRecord(pActor, eRecord, iVolume);
    }

    /// <summary>
    /// Other events leave the earlier value standing, so after a home run a Hits or Out event still
    /// shows HomerunHits here.
    /// </summary>
    public void WriteLastRecordToHitter(eWriteRecordToBatter eRecord)
    {
        if (eRecord is eWriteRecordToBatter.DoubleHits or eWriteRecordToBatter.TripleHits or eWriteRecordToBatter.HomerunHits
            or eWriteRecordToBatter.StrikeOut or eWriteRecordToBatter.DoublePlay or eWriteRecordToBatter.DoublePlayHit)
        {
            m_eLastRecordToBatter = eRecord;
        }
    }

    /// <summary>
    /// Mood is not touched here: PitcherMentalCheck is a separate call, whereas the batter's path
    /// ends up in HitterMentalCheck by itself.
    /// </summary>
    public void WriteRecordToPitcher(VLActor pActor, eWriteRecordToPitcher eRecord, int iVolume)
    {
        ServerPitcherRecord.Add(eRecord, iVolume);
        NowPitcherRecord.Add(eRecord, iVolume);
        SendServerPitcherRecord(pActor, eRecord, iVolume);
    }

    /// <summary>
    /// Pitches are counted by slot, in the match record only, and are not sent. A pitch outside the
    /// repertoire has index 0, matches no case and is not counted.
    /// </summary>
    public void WriteRecordToPitcherOfPitch(ePitchType eType, int iVolume)
    {
        switch (GetIndexToPitchSlot(eType))
        {
            case 1: ServerPitcherRecord.pPitching1Count += iVolume; break;
            case 2: ServerPitcherRecord.pPitching2Count += iVolume; break;
            case 3: ServerPitcherRecord.pPitching3Count += iVolume; break;
            case 4: ServerPitcherRecord.pPitching4Count += iVolume; break;
            case 5: ServerPitcherRecord.pPitching5Count += iVolume; break;
        }
    }

    public void SendServerBatterRecord(VLActor pActor, eWriteRecordToBatter eRecord, int iVolume)
    {
        if (eRecord is not (eWriteRecordToBatter.NoInningChange_appearances or eWriteRecordToBatter.PlayCount))
        {
            if (ReporterFor(pActor) is { } reporter)
            {
                reporter.BatterRecord(PlayerSeq, eRecord, iVolume);
            }
            else if (PlayCounterFor(pActor) is { } counter)
            {
                counter.BatterInPlay(PlayerSeq, eRecord, iVolume);
            }
        }
    }

    public void SendServerPitcherRecord(VLActor pActor, eWriteRecordToPitcher eRecord, int iVolume)
    {
        if (eRecord != eWriteRecordToPitcher.PlayCount)
        {
            if (ReporterFor(pActor) is { } reporter)
            {
                reporter.PitcherRecord(PlayerSeq, eRecord, iVolume);
            }
            else if (PlayCounterFor(pActor) is { } counter)
            {
                counter.PitcherInPlay(PlayerSeq, eRecord, iVolume);
            }
        }
    }

    /// <summary>Gives another player copies of this one's match totals.</summary>
    public void DeepCopyOfRecord(VLPlayerInfo pCopy) => pCopy.CopyOfRecordTo(this);

    /// <summary>Takes copies of another player's match totals.</summary>
    public void CopyOfRecordTo(VLPlayerInfo pCopy)
    {
        m_eLastRecordToBatter = pCopy.m_eLastRecordToBatter;
        // Cloned, because a shared object would make an event added for one player count for the
        // other too.
        ServerBatterRecord = ObjectCopy.DeepClone(pCopy.ServerBatterRecord);
        ServerPitcherRecord = ObjectCopy.DeepClone(pCopy.ServerPitcherRecord);
    }

    public bool HasRecord() => IsHitter() ? HasRecordOfHitter() : HasRecordOfPitcher();

    public bool HasRecordOfHitter()
    {
        BatterPlayerRecordInfo line = ServerBatterRecord;
        // A counter left out of this list cannot make the answer true, so a new one has to be
        // added here as well.
        ReadOnlySpan<int> counts =
        [
            line.iPlaycount, line.iPlate_appearances, line.iHits, line.iDouble_hits, line.iTriple_hits, line.iHomerun_hits,
            line.iBases_on_balls, line.iStrike_outs, line.iSteal_bases, line.iSacrifice_fly, line.iSacrifice_bunt, line.iRuns_score,
            line.iAtbats, line.iDeadballs, line.iDefenseError, line.iAvoidDefenseError, line.iDoublePlay, line.iDoublePlayHit,
            line.iFlyOut, line.iBoundOut,
        ];
        // Both bounds are included: one count of 1 or more is enough, and zeros or negative values
        // are passed over.
        return counts.ContainsAnyInRange(1, int.MaxValue);
    }

    public bool HasRecordOfPitcher()
    {
        PitcherPlayerRecordInfo line = ServerPitcherRecord;
        ReadOnlySpan<int> counts =
        [
            line.iLosePoint, line.iPlaycount, line.iOutcount, line.iHits, line.iHomerun_hits, line.iBases_on_balls, line.iStrike_outs,
            line.iEarned_runs, line.iBatters_faces, line.iWins, line.iSaves, line.iHolds, line.iLoses, line.iDeadballs,
            line.iPitcher_Errors, line.iPitcher_Avoid_Mistakes, line.pPitching1Count, line.pPitching2Count, line.pPitching3Count,
            line.pPitching4Count, line.pPitching5Count, line.pPitching6Count,
        ];
        return counts.ContainsAnyInRange(1, int.MaxValue);
    }

    // Each PvP client reports its own team to the server, and the opponent's too while it plays for him.
    /// <summary>
    /// The other player's team, whose counts his own game sends: this game only notes them for the play under way, to go with its
    /// call of the play's end. Null outside a match against another.
    /// </summary>
    private static VLNetworkController? PlayCounterFor(VLActor actor) => Single.Hard.IsPvPMode() ? actor.Network : null;

    private static VLNetworkController? ReporterFor(VLActor actor)
    {
        // Outside PvP the sender is null, and so is the answer. In PvP between two clients, a team
        // whose account is not this client's also gives null, which sends the caller on to
        // PlayCounterFor.
        VLNetworkController? sender = Single.Hard.IsPvPMode() ? actor.Network : null;
        return sender != null && (Single.Hard.IsSinglePvPMode() || ServerInfo.Instance.IsThatMe(sender.AccountIdx)) ? sender : null;
    }

    private void WriteRecordToToday(eWriteRecordToBatter record, int volume, int homeRunScore)
    {
        // Runs before the new appearance is added, so the test asks whether the count already
        // stood above 0 without this one.
        if (record == eWriteRecordToBatter.PlateAppearances && NowBatterRecord.iNoInningChange_appearances > 0)
        {
            m_pInningHitterLastRecord.Initialize();
        }

        // Both only count; they open no entry for the appearance and do not touch his mood.
        if (record is eWriteRecordToBatter.PlayCount or eWriteRecordToBatter.PlateAppearances)
        {
            return;
        }

        // The number comes from the match record, so the PlateAppearances event must be written
        // before the events that belong to that appearance, or they land in the previous entry.
        int appearance = ServerBatterRecord.iPlate_appearances;
        if (!m_dicTodayRecord.TryGetValue(appearance, out VLTodayBatterRecordInfo? today))
        {
            m_dicTodayRecord[appearance] = today = new VLTodayBatterRecordInfo();
        }

        today.iPlateAppearances = appearance;
        today.Mark(record);
        m_pInningHitterLastRecord.Mark(record);
        // Relies on the hit kinds standing together in the enum, from Hits to HomerunHits.
        if (record is >= eWriteRecordToBatter.Hits and <= eWriteRecordToBatter.HomerunHits)
        {
            NoteHit(today, record == eWriteRecordToBatter.HomerunHits, homeRunScore);
        }
        else if (Single.GameStep.GetStepType() == eGameStepType.OnePlayerPlayDefender)
        {
            NoteFieldingPlay(today, record);
        }

        HitterMentalCheck(record, volume);
    }

    /// <summary>
    /// The flags are joined with |=, so a later event in the same appearance cannot clear one. A
    /// walk-off sets bIsByeHR for a home run and bIsByeHit for another hit.
    /// </summary>
    private void NoteHit(VLTodayBatterRecordInfo today, bool isHomeRun, int homeRunScore)
    {
        m_pTeamInfo.SetHitHotZone();
        bool isWalkOff = Single.GameState.IsByeHit();
        today.bIsByeHit |= isWalkOff && !isHomeRun;
        today.bIsByeHR |= isWalkOff && isHomeRun;
        today.bIsFirtBallHit |= Single.GameState.m_iPitchCntPerOneHitter == 1;
        // Four runs on one home run mean full bases; the default of -1 from other callers cannot
        // match.
        today.bIs4HomerunHit |= isHomeRun && homeRunScore == 4;
    }

    private static void NoteFieldingPlay(VLTodayBatterRecordInfo today, eWriteRecordToBatter record)
    {
        switch (record)
        {
            case eWriteRecordToBatter.FlyOutCatch: today.iFlyOutCatch++; break;
            case eWriteRecordToBatter.OutAssist: today.iOutAssist++; break;
            case eWriteRecordToBatter.DoubleOutPlay: today.iDoublePlay++; break;
        }
    }
}

namespace Rosin;

// Bringing the match back into line after a re-entry or a delay: the server's record of the match overwrites ours, and
// play resumes at the next pitch, at the end, or waits.
public partial class VLPvPMgr
{
    private const float MinContinueDelay = 4, MaxContinueDelay = 8;

    private const int KeptBarrierRecords = 4;

    /// <summary>Copies of the records at the last barriers answered, the latest last.</summary>
    private readonly List<BarrierRecords> m_listBarrierRecords = [];

    /// <summary>
    /// The continuation held back while the computer finishes the play it is in; null when none is. A later word from the server,
    /// or word that this client has fallen behind again, drops it: the server then brings the match into line with a later one.
    /// </summary>
    private S2C_GameContinueInfo? m_HeldContinue;

    /// <summary>
    /// The runs batted in that this game's call of the end of the play, which the continuation being applied goes on from, was
    /// holding; null when it held none, or the continuation goes on from no such call.
    /// </summary>
    private (VLActor Batter, int Runs)? m_pHeldOfTheCallGoneOnFrom;

    /// <summary>A continuation is held back: until it is applied, this client comes to no barrier.</summary>
    public bool HoldsContinuation => m_HeldContinue != null;

    public void S2C_GameContinueInfoHandler(TcpGroupPVP group, S2C_GameContinueInfo packet)
    {
        DropHeldContinuation("a later one came");

        // Playing the absent side ourselves, we give the computer's current play a moment to finish first. Waiting at the barrier,
        // the game has no play to finish: it takes the word at once rather than answer the release from the state before it.
        if (Steps is { } steps && steps.IsStepType(eGameStepType.SinglePvP) && steps.GetCurrentStep() != eGameStep.InPlayReady)
        {
            m_HeldContinue = packet;
            Single.Coroutine.WaitTime(
                () =>
                {
                    if (m_HeldContinue == packet)
                    {
                        ApplyHeldContinuation();
                    }
                },
                VLUtil.RandomRange(MinContinueDelay, MaxContinueDelay));
            return;
        }

        GameContinueInfoHandler(group, packet);
    }

    /// <summary>
    /// Applies the continuation held back, as its time falls due or as the game comes to the barrier before it does: the play that
    /// it waited for is over then, and a barrier answered from the state before it would part the two games. Due between two
    /// pitches, as a batter walks up or the half changes, it stays held until the barrier: applied there, it would be skipped as
    /// word that came before the match began, and lost. Due once the play it waited for has ended the match, it is dropped: the
    /// server keeps the end that this game reported as final, and applied, the word would take the game from its result back
    /// into a match that is over. False when none is applied.
    /// </summary>
    public bool ApplyHeldContinuation()
    {
        if (m_HeldContinue is not { } held || (held.Continue && Steps != null && CurrentStep <= eGameStep.EnterReady && !AwaitsKeptEnd))
        {
            return false;
        }

        if (CurrentStep is >= eGameStep.EndGame and <= eGameStep.EndGameReward)
        {
            DropHeldContinuation("the match ended");
            return false;
        }

        m_HeldContinue = null;
        GameContinueInfoHandler(null, held);
        return true;
    }

    /// <summary>
    /// Forgets the continuation held back. Applied later, one that a new delay overtook would take the game out of its wait for
    /// the next, from a state that the server no longer goes on from, and answer the barrier after it from there.
    /// </summary>
    private void DropHeldContinuation(string why)
    {
        if (m_HeldContinue != null)
        {
            VLUtil.Log("Skip GameRecord : {0} meanwhile", why);
            m_HeldContinue = null;
        }
    }

    public void GameContinueInfoHandler(TcpGroupPVP? group, S2C_GameContinueInfo packet)
    {
        eGameStep step = CurrentStep;
        if (packet.Continue && (Steps == null || (step <= eGameStep.EnterReady && !AwaitsKeptEnd)))
        {
            VLUtil.Log("Skip GameRecord : {0}", step);
            return;
        }

        VLUtil.Log("ProcessGameRecord : {0}", step);

        // The play under way ends on the match as it stands, before the server's record replaces it. Whatever it was holding for
        // its end goes with it: the match goes on from the server's record, and an end of the half that it goes on at credits
        // nothing of its own. What the call it goes on from was holding is credited once the server has been told.
        Steps?.ClosePlay();
        m_eEarlyPlayEnd = eGameStep.None;
        VLGameEngineSGT engine = Single.Engine;
        engine.Judge.m_bIsPlayKeptAtRest = false;
        (VLActor Batter, int Runs)? heldHere = engine.Judge.TakeHeldRunsBattedIn();
        m_pHeldOfTheCallGoneOnFrom = null;
        VLGameState match = engine.GameState;
        VLTeam user = engine.TeamUser, opponent = engine.TeamOpponent;
        // Until it answers a barrier again, this game has no play of its own to call over. Going on from the end of a play, the
        // records stand as that end left them: this game's copy of them, or, when the other called the play over first, as its own
        // play of it left them.
        long answered = m_lAnsweredBarrier;
        m_lAnsweredBarrier = 0;
        long account = user.Network.AccountIdx;
        bool ownCopy = RestoreEndStood(packet, account)
            || (packet.m_eSyncStep != eGameStep.None && RestoreDecidedRecords(packet.SnapShopVersion, packet.m_dicEndsTold?.GetValueOrDefault(account) ?? 0,
                packet.m_dicEndsHeld?.GetValueOrDefault(account) is { HeldRuns: > 0 } named && named.Barrier == packet.SnapShopVersion));
        if (!ownCopy && packet.m_eSyncStep == eGameStep.None)
        {
            RestoreRecords(packet.SnapShopVersion);
        }

        if (!ownCopy)
        {
            // A game launched again kept no copy of the call it goes on from: what that call was holding, the server kept with it.
            m_pHeldOfTheCallGoneOnFrom = HeldNamedFor(packet, account, user);
        }

        // Going on past the play of the barrier that this game answered last, from the other's call of its end: this game's own
        // play of it books the batter's turn at its own call, which it never made. The server counted the turn from the other's
        // call; what this game's umpire closed of it is booked here too, so that the box score shows what the server counts.
        if (!ownCopy && packet.Continue && packet.m_eSyncStep != eGameStep.None && packet.SnapShopVersion == answered)
        {
            BookTurnGoneOnPast(engine, packet);
            if (packet.m_dicEndsTold?.ContainsKey(account) != true)
            {
                BookHeldGonePast(engine, packet, heldHere);
            }
        }

        if (packet.Continue)
        {
            TakeBoxScore(packet);
        }

        RestoreScores(packet);
        engine.GetTeamToAttack().ModelVisible(false);
        RestoreInning(match, packet);
        bool userBats = RestoreSideAtBat(engine, match, packet);
        MarkPitchersOnTheMound(engine, match);
        // A game launched again has had no batter up yet: that is expected here, and only noted.
        VLActionHitter? batter = engine.GetActionToNowHitter(false);
        if (batter == null)
        {
            VLUtil.Log("NowHitter eOrderHitters.None == m_eNowHitter");
        }

        RestorePitcher(opponent, packet);
        RestorePitcher(user, packet);
        RemoveUsedPitchers(opponent, packet);
        RemoveUsedPitchers(user, packet);
        bool batterOnBase = RestoreRunners(engine, match, packet, batter);
        RestoreBatter(opponent, packet, batter, batterOnBase, isUser: false, fielding: userBats);
        RestoreBatter(user, packet, batter, batterOnBase, isUser: true, fielding: !userBats);
        if (!engine.GetTeamToAttack().IsNowHitter())
        {
            // Nobody up, and the record names nobody, as before the match's first barrier: the next batter comes up.
            Single.ActorCtrl.CtrlToHitter(eCtrlToHitter.EnterToNewHitter);
        }

        if (packet.m_eSyncStep == eGameStep.EndInning)
        {
            // A third out made on the bases leaves the batter's turn unfinished: he leads off his side's next half. A game launched
            // again never saw that out made, and learns it here; set after the batter is restored, which moves the order on.
            engine.GetTeamToAttack().SetKeepHitter(packet.BatterBatsAgain);
        }

        ForgetUndoneOuts(engine, match);
        match.m_iStrikeCount = packet.m_iStrikeCount;
        match.m_iBallCount = packet.m_iBallCount;
        match.m_iOutCount = packet.m_iOutCount;
        Single.UIInGameManager.CheckSetClose();
        CloseControlsOfThePlay();
        TakeBackTheOpponentsSide();
        RebuildControllersAndField(userBats);
        if (match.m_iInningCount > 9 && match.m_bInningStart)
        {
            match.m_bInningStart = false;
        }

        ResumeAt(packet);
        TellContinuationTaken(packet);
        if (packet.Continue)
        {
            CreditHeldOfTheCallGoneOnFrom();
        }
        else
        {
            // Only waiting, the game goes on from nothing yet: the continuation that takes it on puts the call's records back again,
            // and what it was holding with them.
            m_pHeldOfTheCallGoneOnFrom = null;
        }
    }

    /// <summary>
    /// The match goes on from a call of the end of a play that was holding runs batted in while the play could still make the
    /// batter's turn a double play. Going on past that play, it can no longer: the runs are his. Credited after the server was
    /// told that the continuation is taken, they are kept with what this game counts from here, and sent at once.
    /// </summary>
    private void CreditHeldOfTheCallGoneOnFrom()
    {
        if (m_pHeldOfTheCallGoneOnFrom is not { } held)
        {
            return;
        }

        m_pHeldOfTheCallGoneOnFrom = null;
        Single.Recorder.CreditHeldRunsBattedIn(held.Batter, held.Runs);
        VLGameEngineSGT engine = Single.Engine;
        engine.TeamUser.Network.FlushRecords();
        engine.TeamOpponent.Network.FlushRecords();
    }

    /// <summary>
    /// Books the turn of the batter now up, which this game's umpire closed, when the continuation goes on with the turn over: the
    /// next batter up, or the half over with him not to lead off the next. Only this game's own records take it: the server
    /// counted both sides' part from the other's call, and what is queued of it here is taken out of the queues again.
    /// </summary>
    private static void BookTurnGoneOnPast(VLGameEngineSGT engine, S2C_GameContinueInfo packet)
    {
        VLActor? batter = engine.GetActorToNowHitter(false);
        if (!engine.Judge.m_bIsEndHitterBox || batter == null)
        {
            return;
        }

        bool turnOver = packet.m_eSyncStep == eGameStep.EndInning
            ? !packet.BatterBatsAgain
            : packet.m_dicHitterInfo?.GetValueOrDefault(packet.m_iAttackTeamUID)?.PlayerSeq is { } next && next != batter.Info.PlayerSeq;
        if (!turnOver)
        {
            return;
        }

        InOwnRecordsOnly(engine, VLBaseGameStep.BookFinishedPlateAppearance);
    }

    /// <summary>Books what this does into this game's own records only: what it queues to send is taken out of the queues again.</summary>
    private static void InOwnRecordsOnly(VLGameEngineSGT engine, Action book)
    {
        VLNetworkController own = engine.TeamUser.Network, other = engine.TeamOpponent.Network;
        (QueuedRecords ownBefore, QueuedRecords otherBefore) = (own.TakeQueuedRecords(), other.TakeQueuedRecords());
        book();
        own.TakeQueuedRecords();
        other.TakeQueuedRecords();
        own.QueueAgain(ownBefore);
        other.QueueAgain(otherBefore);
    }

    /// <summary>
    /// Goes on past the play of the barrier that this game answered last from the other's call of its end alone, with runs batted in
    /// that this game's umpire held for our batter as it booked his turn at rest: the server credits the other call's hold of them
    /// once the match is past the play, and so they go to this game's own records only. Not when the other's end has a score of
    /// ours other than this game's, or the turn's second out, made as that game played the play on: a double play drives in nobody.
    /// </summary>
    private static void BookHeldGonePast(VLGameEngineSGT engine, S2C_GameContinueInfo packet, (VLActor Batter, int Runs)? held)
    {
        VLGameState match = engine.GameState;
        VLTeam user = engine.TeamUser;
        int outsSinceTheRest = Math.Max(0, packet.m_iOutCount - match.m_iOutCount);
        if (held is not { } runs || user.GetActorToPlayerSeq(runs.Batter.Info.PlayerSeq) != runs.Batter
            || packet.m_dicUserScoreInfo?.GetValueOrDefault(user.Info.TeamUID) != user.Info.iTotalScore
            || match.m_iOutCountToOneHitter + outsSinceTheRest > 1)
        {
            return;
        }

        InOwnRecordsOnly(engine, () => Single.Recorder.CreditHeldRunsBattedIn(runs.Batter, runs.Runs));
    }

    /// <summary>
    /// Takes the players' lines of the match as the server counted them, for each side whose box score the continuation names, and
    /// the side's hits and errors in the line score with them, each of which a player's line holds. This game's own copies hold only what it played itself:
    /// back after the other played on without it, it saw none of the plays meanwhile, nor the end of the turn that the other called
    /// over as it went, and launched again it saw nothing of the match. What it counts from here the server counts too, so the two
    /// stay alike.
    /// </summary>
    private static void TakeBoxScore(S2C_GameContinueInfo packet)
    {
        foreach ((long account, Dictionary<long, pd_PlayerRecordData> lines) in packet.m_dicBoxScore ?? [])
        {
            if (TeamOfId(account) is not { } team || lines == null)
            {
                continue;
            }

            VLPlayerInfo[] players = [.. team.ActorToEnter.Values.Select(actor => actor.Info).Distinct()];
            foreach (VLPlayerInfo player in players)
            {
                if (lines.TryGetValue(player.PlayerSeq, out pd_PlayerRecordData? line) && line != null)
                {
                    player.ServerBatterRecord.TakeCounted(line);
                    player.ServerPitcherRecord.TakeCounted(line);
                }
            }

            team.Info.iTotalHits = players.Sum(player => player.ServerBatterRecord.iHits + player.ServerBatterRecord.iDouble_hits
                + player.ServerBatterRecord.iTriple_hits + player.ServerBatterRecord.iHomerun_hits);
            team.Info.iTotalErrors = players.Sum(player => player.ServerBatterRecord.iDefenseError);
        }
    }

    /// <summary>
    /// Tells the server that the match stands at the step where the continuation puts it, once what this game counted up to here
    /// has gone: those counts are of what the continuation undid or put back, and the server drops them; what this game counts
    /// from here, as play goes on, it keeps.
    /// </summary>
    private void TellContinuationTaken(S2C_GameContinueInfo packet)
    {
        if (GroupPVP == null || packet.Issued == 0)
        {
            return;
        }

        VLGameEngineSGT engine = Single.Engine;
        engine.TeamUser.Network.FlushRecords();
        engine.TeamOpponent.Network.FlushRecords();
        GroupPVP.Send(new C2S_ContinueTaken { Issued = packet.Issued });
    }

    /// <summary>
    /// Going on from a barrier later than the last that this game answered, as when the other played on alone meanwhile, the play
    /// of that last one may stand as this game called its end: the records stand as that call left them, and what this game
    /// counted after it the server takes back as it sends this continuation. False when the continuation says no such thing, or
    /// names a call that this game kept no copy of.
    /// </summary>
    private bool RestoreEndStood(S2C_GameContinueInfo packet, long account)
    {
        if (packet.m_dicEndsStood == null || !packet.m_dicEndsStood.TryGetValue(account, out PlayEndStood? stood) || stood.Barrier >= packet.SnapShopVersion
            || stood.Told < 1 || stood.Told > m_listDecidedRecords.Count || m_listDecidedRecords[stood.Told - 1] is not { } kept || kept.Version != stood.Barrier)
        {
            return false;
        }

        kept.Restore();
        // Only runs held for a batter of ours are ours to credit past the play, and only while the server still names them: the
        // other played this side while this game was away and closed the play itself, crediting them then or seeing a double
        // play take them away. Those held for the other's batter his own game settled as it played on past the play, or, where
        // it never called the play, the server credited; the server names those, and only the box score here takes them.
        m_pHeldOfTheCallGoneOnFrom = stood.HeldRuns > 0 && kept.HeldRunsBattedIn is { } held
            && Single.Engine.TeamUser.GetActorToPlayerSeq(held.Batter.Info.PlayerSeq) == held.Batter
            ? held
            : null;
        BookOtherHeldCreditedPast(Single.Engine, stood);

        m_listBarrierRecords.RemoveAll(copy => copy.Version > stood.Barrier);
        return true;
    }

    /// <summary>
    /// Brought back past the play of this game's call of its end, with its records as that call left them: the runs batted in that
    /// the call held for the other side's batter, which the server credited to him once the match went past the play, his game
    /// having never called it, are in his line of the season, and so go to this game's box score, and nowhere else.
    /// </summary>
    private static void BookOtherHeldCreditedPast(VLGameEngineSGT engine, PlayEndStood stood)
    {
        if (stood.OtherHeldRuns <= 0)
        {
            return;
        }

        if (engine.TeamOpponent.GetActorToPlayerSeq(stood.OtherHeldBatter) is not { } batter)
        {
            VLUtil.LogWarning("[PVP] the call of barrier {0} held runs batted in for {1}, who is not of the other side", stood.Barrier, stood.OtherHeldBatter);
            return;
        }

        InOwnRecordsOnly(engine, () => Single.Recorder.CreditHeldRunsBattedIn(batter, stood.OtherHeldRuns));
    }

    /// <summary>
    /// The runs batted in that the server says this game's call of the end of a play, which the continuation goes on from, was
    /// holding: a call that stands before the continuation's barrier, or else the call of the end it goes on from. The batter is
    /// one of this game's own side; null when the continuation names none, or a batter not among them.
    /// </summary>
    private static (VLActor Batter, int Runs)? HeldNamedFor(S2C_GameContinueInfo packet, long account, VLTeam own)
    {
        PlayEndStood? call = packet.m_dicEndsStood?.GetValueOrDefault(account) is { } stood && stood.Barrier < packet.SnapShopVersion ? stood
            : packet.m_eSyncStep != eGameStep.None && packet.m_dicEndsHeld?.GetValueOrDefault(account) is { } ended && ended.Barrier == packet.SnapShopVersion ? ended
            : null;
        if (call is not { HeldRuns: > 0 })
        {
            return null;
        }

        if (own.GetActorToPlayerSeq(call.HeldBatter) is not { } batter)
        {
            VLUtil.LogWarning("[PVP] the call of barrier {0} held runs batted in for {1}, who is not of this side", call.Barrier, call.HeldBatter);
            return null;
        }

        return (batter, call.HeldRuns);
    }

    /// <summary>
    /// Keeps a copy of the records at the barrier just answered, which a continuation may take the match back to. The last few
    /// are kept: the server goes on from the last digest it has, which may be older than this game's last.
    /// </summary>
    private void KeepRecordsAt(long version)
    {
        m_listBarrierRecords.RemoveAll(kept => kept.Version >= version);
        m_listBarrierRecords.Add(BarrierRecords.Take(version, Single.Engine.TeamUser, Single.Engine.TeamOpponent));
        if (m_listBarrierRecords.Count > KeptBarrierRecords)
        {
            m_listBarrierRecords.RemoveAt(0);
        }
    }

    /// <summary>
    /// Takes back what the plays after the continuation's barrier wrote to the box score and the players' records, which the
    /// score, the count and the bases of the continuation alone leave standing. A barrier that this game never answered (the
    /// other played on alone meanwhile) is later than its last: what it played itself since that one is taken back, and what
    /// the other played it cannot know. A game launched again has nothing to take back.
    /// </summary>
    private void RestoreRecords(long version)
    {
        BarrierRecords? kept = m_listBarrierRecords.FindLast(copy => copy.Version == version)
            ?? (m_listBarrierRecords.Count > 0 && m_listBarrierRecords[^1].Version < version ? m_listBarrierRecords[^1] : null);
        if (kept == null)
        {
            if (m_listBarrierRecords.Count > 0)
            {
                VLUtil.LogWarning("[PVP] no records kept at barrier {0}: the records stand as they are", version);
            }

            return;
        }

        kept.Restore();
        m_listBarrierRecords.RemoveAll(copy => copy.Version > kept.Version);
    }

    private static void RestoreScores(S2C_GameContinueInfo packet)
    {
        foreach ((long teamId, int runs) in packet.m_dicUserScoreInfo ?? [])
        {
            if (TeamOfId(teamId) is { } team)
            {
                team.Info.iTotalScore = runs;
                // The home side, fielding in the top half, last batted in the inning before.
                bool hasBattedNow = packet.m_bIsBottom || teamId == packet.m_iAttackTeamUID;
                RestoreInningRuns(team.Info, packet.m_dicInningScoreInfo?.GetValueOrDefault(teamId), hasBattedNow ? packet.m_iNowInning : packet.m_iNowInning - 1);
            }
        }
    }

    /// <summary>
    /// A game launched again knows the innings it has played since, and the total from the server: the server's runs by
    /// inning stand in for the innings before the last one the team has batted in, and that one has the rest of the total,
    /// which takes in any run of it the server's line has not caught up with. A game whose innings already add up to the total keeps its
    /// own, which saw every run come in; a line that the total belies is not taken.
    /// </summary>
    public static void RestoreInningRuns(TeamData team, Dictionary<int, int>? line, int lastBatted)
    {
        if (line == null || lastBatted < 1 || team.dicRecordInfo.Values.Sum(record => record.iScore) == team.iTotalScore)
        {
            return;
        }

        int earlier = 0;
        foreach ((int inning, int runs) in line)
        {
            if (inning >= 1 && inning < lastBatted)
            {
                if (runs < 0)
                {
                    return;
                }

                earlier += runs;
            }
        }

        if (earlier > team.iTotalScore)
        {
            return;
        }

        for (int inning = 1; inning < lastBatted; inning++)
        {
            team.GetRecordInfo(inning).iScore = line.GetValueOrDefault(inning);
        }

        team.GetRecordInfo(lastBatted).iScore = team.iTotalScore - earlier;
    }

    private static void RestoreInning(VLGameState match, S2C_GameContinueInfo packet)
    {
        match.m_iPvPNowHitter = packet.m_PvPNowHitterSeq;
        if (packet.m_dicRemainCheckCount != null && packet.m_dicRemainCheckCount.TryGetValue(ServerInfo.Instance.Get_MyTeamID(), out int checks))
        {
            match.m_iPvPCheckCount = checks;
        }

        match.m_iInningCount = packet.m_iNowInning;
        match.m_eInning = packet.m_bIsBottom ? eInning.Bottom : eInning.Top;
    }

    private static bool RestoreSideAtBat(VLGameEngineSGT engine, VLGameState match, S2C_GameContinueInfo packet)
    {
        bool userBats = packet.m_iAttackTeamUID == engine.TeamUser.Info.TeamUID;
        if (userBats != match.m_bIsUserAttacker)
        {
            engine.ChangeTurns();
            if (match.m_bIsUserAttacker != userBats)
            {
                // The record names the side at bat; the half it gave should agree, but the record wins.
                match.SelectTurns(userBats);
                engine.SetActorAction();
            }

            Single.ActorCtrl.CreatePvPPlayMode(userBats);
            Single.Recorder.WriteRecordToPlayCount(engine.GetActorToPitcher(), eActorType.Pitcher);
        }

        return userBats;
    }

    private static void MarkPitchersOnTheMound(VLGameEngineSGT engine, VLGameState match)
    {
        VLActor? pitcher = engine.GetActorToPitcher();
        if (pitcher != null)
        {
            pitcher.IsPitcherEnterGround = true;
        }

        // By the bottom half both starters have taken the mound.
        if (match.m_eInning == eInning.Bottom)
        {
            foreach (VLTeam team in new[] { engine.TeamUser, engine.TeamOpponent })
            {
                VLActor? onMound = team.GetActorToDefenseID(eDefensePosition.PITCHER);
                if (onMound != null)
                {
                    onMound.IsPitcherEnterGround = true;
                }
            }
        }
    }

    private static void RestorePitcher(VLTeam team, S2C_GameContinueInfo packet)
    {
        if (packet.m_dicPitcherInfo == null || !packet.m_dicPitcherInfo.TryGetValue(team.Info.TeamUID, out pd_PitcherInfo? info))
        {
            return;
        }

        VLActor? pitcher = team.GetPitcherActorToPlayerSeq((int)info.PlayerSeq, false);
        if (pitcher == null)
        {
            return;
        }

        pitcher.Info.Health = info.Health;
        pitcher.RecordToPitcher.iPitchCount = info.PitchCount;
        if (pitcher != team.GetActorToDefenseID(eDefensePosition.PITCHER))
        {
            team.ChangePitcher(pitcher);
        }

        if (pitcher.GetAction<VLActionPitcher>() is var action && action != null)
        {
            action.SetBaseToCheck(eBASE.BASE_NONE);
        }
    }

    private static void RemoveUsedPitchers(VLTeam team, S2C_GameContinueInfo packet)
    {
        if (packet.m_dicUsedPitcherSeq == null || !packet.m_dicUsedPitcherSeq.TryGetValue(team.Info.TeamUID, out List<pd_PitcherInfo>? used))
        {
            return;
        }

        foreach (pd_PitcherInfo info in used)
        {
            VLActor? pitcher = team.GetPitcherActorToPlayerSeq((int)info.PlayerSeq, false);
            if (pitcher != null)
            {
                team.ChangeToPitcher.Remove(pitcher.Info.eOrderID);
            }
        }
    }

    /// <summary>Puts the runners on their bases; true when the current batter is one of them.</summary>
    private static bool RestoreRunners(VLGameEngineSGT engine, VLGameState match, S2C_GameContinueInfo packet, VLActionHitter? batter)
    {
        foreach (eBASE bag in new[] { eBASE.BASE_HOME, eBASE.BASE_1, eBASE.BASE_2, eBASE.BASE_3 })
        {
            match.m_dicLineInfo[bag] = eEnterOrder.NONE;
        }

        if (packet.m_dicMainSafeInfo != null)
        {
            match.m_dicMainSafeInfo = new(packet.m_dicMainSafeInfo);
        }

        if (packet.m_dicSafeInfo != null)
        {
            match.m_dicSafeInfo = new(packet.m_dicSafeInfo);
        }

        if (packet.m_dicMainSafeInfo == null)
        {
            return false;
        }

        bool batterOnBase = false;
        match.m_pRunners.Clear();

        // Each runner is charged to the pitcher whom the server has him charged to, who may have left the mound since he reached
        // base. One whom this game never saw reach base, as a game launched again sees none, and whom the server names nobody for,
        // is charged to the pitcher on the mound: left charged to nobody, the run he scores would count in no pitcher's line.
        VLActor? onMound = engine.GetActorToPitcher();
        foreach ((eBASE bag, eEnterOrder order) in packet.m_dicMainSafeInfo.OrderBy(entry => entry.Key))
        {
            VLUtil.Log("S2C_GameRecordHandler {0}/{1}", bag, order);
            VLActionHitter? runner = engine.GetActionToAttacker(order);
            if (runner == null)
            {
                continue;
            }

            runner.Actor.ToggleActor(eActorType.Runner, true);
            match.m_pRunners.Add(order);
            if ((ChargedPitcherOf(engine, packet, bag) ?? (runner.Actor.RecordToHitter.eWhoHitsPitcher == eEnterOrder.NONE ? onMound : null)) is { } charged)
            {
                runner.Actor.RecordToHitter.eWhoHitsPitcher = charged.Info.eOrderID;
            }

            batterOnBase |= runner == batter;
            if (match.GetBaseToSafePlayer(order) == eBASE.BASE_NONE)
            {
                runner.WriteRecordToSafe(bag);
                runner.SendEventToSafe(bag);
            }

            runner.Actor.SetPosition(Single.Hard.GetPosToBase(bag), false);
            runner.m_pBaseInfo.m_eMainSafe = bag;
            runner.m_pBaseInfo.m_eSafeBase = bag;
            runner.m_eBaseOfSteal = eBASE.BASE_NONE;
        }

        return batterOnBase;
    }

    /// <summary>
    /// The record takes the match back to before a play that this game may have gone on with while it heard nothing: an out
    /// made there never happened. Left on the batter's or a runner's record, it makes this game refuse each of his safe
    /// arrivals that the other game relays, so that here he stands off his base while the other has him on it.
    /// </summary>
    private static void ForgetUndoneOuts(VLGameEngineSGT engine, VLGameState match)
    {
        VLActor? batter = engine.GetActorToNowHitter(false);
        if (batter != null)
        {
            batter.RecordToHitter.ForgetOuts();
        }

        foreach (eEnterOrder order in match.m_pRunners)
        {
            VLActionHitter? runner = engine.GetActionToAttacker(order);
            if (runner != null)
            {
                runner.Actor.RecordToHitter.ForgetOuts();
            }
        }
    }

    private static void RestoreBatter(VLTeam team, S2C_GameContinueInfo packet, VLActionHitter? batter, bool batterOnBase, bool isUser, bool fielding)
    {
        if (packet.m_dicHitterInfo == null || !packet.m_dicHitterInfo.TryGetValue(team.Info.TeamUID, out pd_HitterInfo? info))
        {
            return;
        }

        VLActor? actor = team.GetActorToPlayerSeq(info.PlayerSeq);
        if (actor == null)
        {
            return;
        }

        eOrderHitters slot = team.NowHitterOrderID, wanted = actor.Info.eHitterOrderID;
        if (fielding)
        {
            // The fielding side's next batter is the one who comes up when it bats again. A game launched again has had nobody
            // up for that side yet: left so, it would think nobody had batted last, and from the tenth put other runners on base.
            if (slot == eOrderHitters.None || team.NextHitter(slot) != wanted)
            {
                team.NowHitterOrderID = team.BeforeHitter(wanted);
                VLUtil.LogWarning(isUser ? "내 타자 변경 {0} -> {1}" : "상대 타자 변경 {0} -> {1}", slot, team.NowHitterOrderID);
            }

            return;
        }

        if (slot == wanted)
        {
            return;
        }

        if (!batterOnBase && batter != null)
        {
            batter.Actor.ToggleActor(eActorType.Hitter, false);
        }

        team.NowHitterOrderID = team.BeforeHitter(wanted);
        VLUtil.LogWarning(isUser ? "내 현재 타자 변경 {0} -> {1}" : "상대 현재 타자 변경 {0} -> {1}", slot, team.NowHitterOrderID);
        Single.ActorCtrl.CtrlToHitter(eCtrlToHitter.EnterToNewHitter);
    }

    /// <summary>
    /// The continuation may put this game on the other side of the inning without the steps that tidy a half away, as when the
    /// other played the half out while this one stood still: what was open for the play it interrupted goes, the fielding side's
    /// shift with it, and the next pitch opens the controls of the side that this game now plays. So does the line score of a
    /// change of sides that it stood still in: the step that would have put it away is never entered, and an end of the half
    /// gone on at shows it again.
    /// </summary>
    private static void CloseControlsOfThePlay()
    {
        VLUIInGameManagerSGT hud = Single.UIInGameManager;
        hud.ClearInPlayCtrlUI();
        hud.ActivatePanel(ePanel.ShiftPlay, false);
        hud.ActivatePanel(ePanel.EndInning, false);
    }

    /// <summary>
    /// A continuation that finds the opponent present ends the computer's stand-in play. The one who stayed while the other came
    /// back is given the same continuation as the returner, who plays his own side from it: left in the single-PvP family, this
    /// client would decide the opponent's pitches and plays as well, and the two games would part at once.
    /// </summary>
    private void TakeBackTheOpponentsSide()
    {
        VLGameStepManager steps = Single.GameStep;
        if (m_bOtherDelay || !steps.IsStepType(eGameStepType.SinglePvP))
        {
            return;
        }

        Log.Info("[PVP] the opponent is back: the match goes on in the family of two players");

        // The play that the computer was in is left for the barrier, and closed by the step that began it.
        steps.CreateGameStepClosingPlay(eGameStepType.PvP);
        Single.Engine.GetTeamToDefense().SetSingPvPActionDefender();
        Single.Engine.GetTeamToAttack().SetSingPvPActionAttack();
    }

    private void RebuildControllersAndField(bool userBats)
    {
        VLActorCtrlManager controllers = Single.ActorCtrl;
        if (Single.GameStep.IsStepType(eGameStepType.PvP))
        {
            controllers.CreatePvPPlayMode(userBats);
        }
        else
        {
            controllers.CreateSinglePvPPlayMode(userBats);
        }

        controllers.CtrlToDefender(eCtrlToDefender.RecordToPlayCount);
        if (IsRestart && !IsOneCheckRestart)
        {
            IsOneCheckRestart = true;
            controllers.CtrlToDefender(eCtrlToDefender.EnterBasicPosition);
        }

        controllers.CtrlToDefender(eCtrlToDefender.SkipToStandReadyPositioning);
        foreach (eJudge umpire in new[] { eJudge.Chief, eJudge.Base1, eJudge.Base2, eJudge.Base3 })
        {
            controllers.CtrlToJudge(umpire, eCtrlToJudge.EnterPlayer);
        }
    }

    private static void ResumeAt(S2C_GameContinueInfo packet)
    {
        VLGameStepManager steps = Single.GameStep;
        if (packet.IsGameEnd && packet.Continue)
        {
            steps.ChangeStepToDirect(eGameStep.EndGame);
            Single.UIInGameManager.SetPvPWait(false, "", ePvPWaitType.None);
        }
        else if (packet.Continue && packet.m_eSyncStep == eGameStep.EndInning)
        {
            // The half was over when the match stopped: it ends now, and the next begins or the match ends as it would have.
            steps.ChangeStepToDirect(eGameStep.EndInning);
            Single.UIInGameManager.SetPvPWait(false, "", ePvPWaitType.None);
        }
        else if (packet.Continue)
        {
            steps.ChangeStepToDirect(eGameStep.InPlayReady);
            Single.UIInGameManager.SetPvPWait(false, "", ePvPWaitType.None);
        }
        else
        {
            steps.ChangeStepToDirect(eGameStep.EnterReady);
            steps.ChangeStepToDirect(eGameStep.TimeOutWait);
            Single.UIInGameManager.SetPvPWait(true, Localization.Get("Network_WaitingSync"), ePvPWaitType.MyTimeOut);
        }
    }

    private static VLTeam? TeamOfId(long teamId)
    {
        VLGameEngineSGT engine = Single.Engine;
        return engine.TeamUser.Info.TeamUID == teamId ? engine.TeamUser
            : engine.TeamOpponent.Info.TeamUID == teamId ? engine.TeamOpponent
            : null;
    }
}

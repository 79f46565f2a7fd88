/*
 * Copies the snapshot's records into the running engine so that play goes on from the saved point.
 * RelayToGameData restores both teams, then the match state, and last calls RestoreToFinish, which
 * reads the restored state to place runners and keep the batter's count. Records name players by
 * entering order, and the live actors are looked up from it, so the teams must already have their
 * actors. The values flow from snapshot to match only: player records are deep-copied, which keeps
 * later play from changing them.
 */
namespace Rosin;

// Putting a loaded snapshot back into the live match.
public partial class VLSnapShotSGT
{
    /// <summary>
    /// Expects a load that returned Success. A part that is null is skipped, but RestoreToFinish
    /// runs in either case and works on the live state it finds.
    /// </summary>
    public void RelayToGameData()
    {
        RestoreToTeam(GetDataToHomeTeam(), Engine.GetTeamToHome());
        RestoreToTeam(GetDataToAwayTeam(), Engine.GetTeamToAway());
        RestoreToGameState(GetDataToGameState());
        RestoreToFinish();
        VLUtil.Log("The match is resumed from its save");
    }

    public void RestoreToTeam(VLSnapShot_Team? pData, VLTeam? pTeam)
    {
        if (pData == null || pTeam == null)
        {
            return;
        }

        pTeam.Info.CopyOfRecordTo(pData.m_pTeamInfo);
        pTeam.ActorToDefPos.Clear();
        foreach ((eDefensePosition position, eEnterOrder order) in pData.m_dicDefense)
        {
            // An order for which the team has no actor is left out, here and in the loops below,
            // instead of stopping the restore.
            if (pTeam.GetActorToOrderID(order) is { } actor)
            {
                pTeam.AddDefenseOrder(actor, position);
            }
        }

        Rebench(pTeam, pTeam.ChangeToHitter, pData.m_dicChangeToHitter);
        Rebench(pTeam, pTeam.ChangeToPitcher, pData.m_dicChangeToPitcher);
        // Cleared first because Add throws on a place that is already filled.
        pTeam.OrderToHitter.Clear();
        foreach ((eOrderHitters place, eEnterOrder order) in pData.m_dicOrderToHitter)
        {
            pTeam.OrderToHitter.Add(place, order);
        }

        foreach ((eEnterOrder order, VLSnapShot_Player saved) in pData.m_dicOrderToEnter)
        {
            if (pTeam.GetActorToOrderID(order) is { } actor)
            {
                RestoreToPlayer(actor, saved);
            }
        }

        pTeam.m_bIsAttacker = pData.m_bIsAttacker;
        pTeam.NowHitterOrderID = pData.m_eNowHitter;
        pTeam.BeforeHitterOrderID = pData.m_eBeforeHitter;
    }

    public void RestoreToGameState(VLSnapShot_GameState? pData)
    {
        if (pData != null)
        {
            // CopyTo fills the object it is called on from its argument; MakeToGameState uses it
            // in the same direction. Turning the call round would overwrite the snapshot with the
            // live state.
            Single.GameState.CopyTo(pData.m_pGameState);
        }
    }

    /// <summary>Gives the players their actions for the restored half inning and puts the runners back on their bases.</summary>
    public void RestoreToFinish()
    {
        Engine.SetActorAction();
        VLGameState state = Single.GameState;
        foreach (eEnterOrder order in state.m_pRunners)
        {
            // A runner without an attacker action is passed over. For the others both safe bases
            // are set to the base that the restored state gives for their order.
            if (Engine.GetActionToAttacker(order) is var runner && runner != null)
            {
                runner.m_eBaseOfSafe = runner.m_eBaseOfMainSafe = state.GetBaseToMainSafePlayer(order);
            }
        }

        Engine.GetTeamToAttack().SetKeepHitter(true);
        // Must run after RestoreToGameState, since it takes the count out of the state at this
        // moment.
        KeepCountOfResumedBatter(state);
    }

    /// <summary>Present without a caller: puts the saved settings and options back.</summary>
    public void RelayToGlobalData() => RestoreToGlobal(GetDataToGlobal());

    public void RestoreToGlobal(VLSnapShot_Global? pData)
    {
        if (pData == null)
        {
            return;
        }

        VLGlobalSGT global = Single.Global;
        global.SimulGameSpeed = pData.m_iSimulGameSpeed;
        global.HitterType = pData.m_eHitterViewType;
        global.PitcherType = pData.m_ePitcherViewType;
        global.m_bIsSoundMute = pData.m_bIsSoundMute;
        global.cGamePlayData.CopyTo(pData.m_pGamePlayData);
        Single.Timer.SetGameSpeed(pData.m_iGameSpeed);
    }

    // The batter who stays up walks in again, and a new batter's count starts at nothing: he takes his own back once he is in.
    private static void KeepCountOfResumedBatter(VLGameState state)
    {
        (int balls, int strikes, int pitches, int outs, int runs) = (
            state.m_iBallCount, state.m_iStrikeCount, state.m_iPitchCntPerOneHitter, state.m_iOutCountToOneHitter, state.m_iScoreCountToOneHitter);
        VLGameStepManager steps = Single.GameStep;
        void TakeBack()
        {
            // Unsubscribing first makes this a one-time step: batters who enter later keep their
            // own fresh count. With 2 balls and 1 strike saved, the resumed batter gets 2 and 1
            // back at his EnterHitter step.
            steps.DelEventToEnterStep(eGameStep.EnterHitter, TakeBack);
            (state.m_iBallCount, state.m_iStrikeCount, state.m_iPitchCntPerOneHitter) = (balls, strikes, pitches);
            (state.m_iOutCountToOneHitter, state.m_iScoreCountToOneHitter) = (outs, runs);
        }

        steps.AddEventToEnterStep(eGameStep.EnterHitter, TakeBack);
    }

    private static void Rebench(VLTeam team, Dictionary<eEnterOrder, VLActor> bench, List<eEnterOrder> saved)
    {
        bench.Clear();
        foreach (eEnterOrder order in saved)
        {
            if (team.GetActorToOrderID(order) is { } actor)
            {
                // TryAdd keeps the first entry when an order is listed twice, where Add would
                // throw.
                bench.TryAdd(order, actor);
            }
        }
    }

    private static void RestoreToPlayer(VLActor actor, VLSnapShot_Player saved)
    {
        VLPlayerInfo info = actor.Info;
        VLPlayerInfo record = saved.m_pPlayerInfo.DeepCopy();
        info.CopyOfRecordTo(record);
        // Outside winning-streak matches the health lost is carried over, not the saved level.
        // Saved start 100 and health 70 give a loss of 30: a live health of 90 becomes 60, and one
        // of 20 stops at 0. A winning streak takes the saved 70 itself.
        float lost = record.StartHealth - record.Health;
        info.Health = Single.Hard.IsWinningStreak(Single.GameInfo.GameMode) ? record.Health : Math.Max(0, info.Health - lost);
        info.bIsIntrude = record.bIsIntrude;
        // The distance from the first starting hitter becomes the distance from Hitter_1, so
        // STARTTING_HITTER_3 gives Hitter_1 + 2. This needs both enums to number these members in
        // the same unbroken order. Orders outside the nine starters get None.
        info.eHitterOrderID = record.eOrderID is >= eEnterOrder.STARTTING_HITTER_1 and <= eEnterOrder.STARTTING_HITTER_9
            ? eOrderHitters.Hitter_1 + (record.eOrderID - eEnterOrder.STARTTING_HITTER_1)
            : eOrderHitters.None;
        actor.RecordToHitter.CopyTo(saved.m_pRecordToHitter.DeepCopy());
        // Set after the copy, so that the saved record cannot decide it; the same holds for
        // iStrike_OutCount below.
        actor.RecordToHitter.IsErrorPitcher = false;
        actor.RecordToPitcher.CopyTo(saved.m_pRecordToPitcher.DeepCopy());
        actor.RecordToPitcher.iStrike_OutCount = 0;
        actor.IsEnterGround = saved.m_bIsEnter;
        actor.ActorType = saved.m_eActorType;
    }
}

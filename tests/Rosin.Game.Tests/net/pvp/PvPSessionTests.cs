/*
 * Calls the match session's handlers directly and checks what they send and change. The
 * constructor brings a practice field to InPlayReady, the step in which a barrier is answered.
 * Tests that need a match then call Join, which gives the session a RecordingGroup whose OnSend
 * hook lists outgoing messages in order. The session and the match state are reached through
 * static singletons, so a test's setup must be in place before it calls a handler.
 */
using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>The match session as a live match sees it: the barrier, the digest, delays' edges, coming back and leaving.</summary>
public sealed class PvPSessionTests : IDisposable
{
    /// <summary>
    /// Built as a field initializer because the constructor body passes it to the practice field
    /// and runs it at once.
    /// </summary>
    private readonly HeadlessHost host = new(PracticeField.FramesPerSecond) { ToleratesExceptions = true };
    private readonly SynchronizationContext? frames;

    public PvPSessionTests()
    {
        _ = new PracticeField(host);
        host.RunUntil(() => Single.GameStep.GetCurrentStep() == eGameStep.InPlayReady);
        // Kept for the test that starts a connection: a test method can run under a different
        // context from the one current here.
        frames = SynchronizationContext.Current;
    }

    private static VLPvPMgr Session => VLPvPMgr.Instance;

    public void Dispose() => host.Dispose();

    [IsolatedFact]
    public void Both_players_at_the_barrier_get_a_digest_of_the_match_that_the_match_cannot_change_under_it()
    {
        RecordingGroup group = Join();
        VLGameState match = Single.GameState;
        // Puts a known runner on second before the barrier, so that the digest has an entry to
        // compare once the base is emptied.
        match.m_dicSafeInfo[eBASE.BASE_2] = eEnterOrder.STARTTING_HITTER_3;

        Session.S2C_InplayReadyHandler(group.Group, new S2C_InplayReady { CheckSnapShotVersion = 12 });

        C2S_PlayDebugInfo digest = Assert.IsType<C2S_PlayDebugInfo>(Assert.Single(group.Sent));
        Assert.Equal(12, digest.CheckSnapShotVersion);
        Assert.False(digest.IsEndGame);
        Assert.Equal(match.m_iInningCount, digest.NowInning);
        Assert.Equal(match.m_iOutCount, digest.OutCount);
        Assert.Equal((int)Single.Engine.GetTeamToAttack().Info.TeamUID, digest.AttackTeamUID);
        // Answering the barrier also switches the client to frame skipping and records InPlayReady
        // as the completed step; a barrier left unanswered leaves IsFrameSkip false.
        Assert.True(group.Client.IsFrameSkip);
        Assert.Equal(eGameStep.InPlayReady, Single.GameStep.m_ePvPComplateStep);

        // The writer encodes the digest later, on its own thread; the runner who moves on meanwhile is not in it.
        match.m_dicSafeInfo[eBASE.BASE_2] = eEnterOrder.NONE;
        // The base now reads NONE in the match but still STARTTING_HITTER_3 in the digest, so the
        // digest must hold its own dictionary and not a reference to the live one.
        Assert.Equal(eEnterOrder.STARTTING_HITTER_3, digest.SafePlayerOrder[eBASE.BASE_2]);
    }

    [IsolatedFact]
    public void What_the_play_before_a_barrier_counted_leaves_ahead_of_the_answer_to_it()
    {
        RecordingGroup group = Join();
        VLTeam batting = Single.Engine.GetTeamToAttack();
        // No frame runs between this count and the barrier, so a per-tick flush cannot deliver the
        // record. The one hit for hitter 7 must still come first in Sent, with the digest of
        // version 4 second.
        batting.Network.BatterRecord(7, eWriteRecordToBatter.Hits, 1);

        // Counted by a step after this tick's flush: the server takes what comes behind the answer for the next pitch's play.
        Session.S2C_InplayReadyHandler(group.Group, new S2C_InplayReady { CheckSnapShotVersion = 4 });

        Assert.Collection(
            group.Sent,
            sent => Assert.Equal(1, Assert.IsAssignableFrom<C2S_RecordAddAttacker>(sent).record_by_hitter[7][eWriteRecordToBatter.Hits]),
            sent => Assert.Equal(4, Assert.IsType<C2S_PlayDebugInfo>(sent).CheckSnapShotVersion));
    }

    [IsolatedFact]
    public void A_barrier_released_after_the_pitch_has_begun_is_left_unanswered()
    {
        RecordingGroup group = Join();
        // Takes effect at once, without a frame, as the next assertion confirms; the barrier then
        // finds the match past InPlayReady.
        Single.GameStep.ChangeStepToDirect(eGameStep.SelectBallType);
        Assert.Equal(eGameStep.SelectBallType, Single.GameStep.GetCurrentStep());

        Session.S2C_InplayReadyHandler(group.Group, new S2C_InplayReady { CheckSnapShotVersion = 3 });

        Assert.Empty(group.Sent);
        Assert.False(group.Client.IsFrameSkip);
    }

    [IsolatedFact]
    public void After_the_game_only_the_result_the_final_score_and_the_records_leave()
    {
        RecordingGroup group = Join();
        VLNetworkController line = Single.TeamUser.Network;
        Single.GameStep.ChangeStepToDirect(eGameStep.EndGame);
        Assert.Equal(eGameStep.EndGame, Single.GameStep.GetCurrentStep());

        // Of these five messages two get through: the record and the last digest. The two digests
        // differ only in IsEndGame, so the filter has to look at the content and not just the
        // type.
        line.Send(new C2S_PlayDebugInfo { IsEndGame = false });
        line.Send(new C2S_InningChanged());
        line.Send(new C2C_Talk());
        line.Send(new C2S_RecordAddAttacker());
        line.Send(new C2S_PlayDebugInfo { IsEndGame = true });

        Assert.Collection(
            group.Sent,
            sent => Assert.IsType<C2S_RecordAddAttacker>(sent),
            sent => Assert.True(Assert.IsType<C2S_PlayDebugInfo>(sent).IsEndGame));
        // Asks the filter without sending, so the list checked above is not affected.
        Assert.True(line.IsItPossibleSend(new EndGame()));
    }

    [IsolatedFact]
    public void An_opponents_shift_that_comes_right_behind_his_pitch_type_still_places_our_fielders()
    {
        // Starts from a different shift, so that Right can only have come from the opponent's
        // message.
        Single.GameState.m_eAISimulCtrlShiftMode = eSimulCtrlShift.Front;
        bool called = false;
        // Registers a callback that must not fire inside the handler: the message is noted in
        // m_bPvPEndSelectBallType and its shift applied, while the callback stays uncalled.
        Session.SetBallInfo((_, _) => called = true, null);

        Session.C2C_EndSelectBallTypeHandler(Join().Group, new C2C_EndSelectBallType { eShift = eSimulCtrlShift.Right, fGaugeTime = 0.4f });

        Assert.True(Single.GameStep.m_bPvPEndSelectBallType);
        Assert.Equal(eSimulCtrlShift.Right, Single.GameState.m_eAISimulCtrlShiftMode);
        Assert.False(called);
    }

    [IsolatedFact]
    public void The_wait_while_the_opponent_changes_a_player_speaks_the_players_language()
    {
        Localization.Language = Localization.English;
        var calls = new List<bool>();
        // Collects the on/off flag of each change, to show that the callback hears both edges,
        // true and then false, alongside the HUD.
        Session.SetChangePopup((_, on) => calls.Add(on));
        TcpGroupPVP group = Join().Group;
        VLUIInGameManagerSGT hud = Single.UIInGameManager;

        Session.C2C_ChangePopupHandler(group, new C2C_ChangePopup { eType = eActorType.Hitter, bOn = true });
        Assert.True(hud.m_goPvPWait!.IsActive);
        Assert.Equal("Your opponent is changing players…", hud.m_labelPvpInfo!.Text);

        Session.C2C_ChangePopupHandler(group, new C2C_ChangePopup { eType = eActorType.Hitter, bOn = false });
        Assert.False(hud.m_goPvPWait.IsActive);
        Assert.Equal([true, false], calls);
    }

    [IsolatedFact]
    public void A_new_match_forgets_the_throw_the_catches_and_the_pitch_type_that_the_last_one_left_behind()
    {
        Assert.Equal(0, Session.AccountIdx); // no match connection yet
        Session.m_cVlThrowInfo = new VLPvPMgr.VlThrowInfo();
        Session.m_listVlCathedInfo.Add(new VLPvPMgr.VLCatchedAction());
        Session.m_eSelectBallType = ePitchType.TwoSeam;
        // Set to the opposite of what Init must leave, as are the three values above, so a reset
        // that is skipped shows up.
        Session.m_bOtherDelay = true;

        // The slate is wiped before the connection is even tried; nobody answers here. The attempt runs on the frames'
        // context, as in the game, so that its unfinished tail is not the test's to wait for.
        SynchronizationContext? tests = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(frames);
        try
        {
            // An async call runs on the caller's thread up to its first unfinished await, so the
            // assertions below can read the wiped state without a frame. The task is discarded
            // because no connection will complete it.
            _ = Session.Init(new ServerConnectInfo { url = LoopbackServer.NobodysAddress(), game_group_idx = 4 }, restart: true, null);
        }
        finally
        {
            // The context belongs to the thread, so it is put back however the call ends;
            // otherwise later awaits on this thread would post to the host's frames.
            SynchronizationContext.SetSynchronizationContext(tests);
        }

        Assert.Null(Session.m_cVlThrowInfo);
        Assert.Empty(Session.m_listVlCathedInfo);
        Assert.Equal(ePitchType.None, Session.m_eSelectBallType);
        Assert.False(Session.m_bOtherDelay);
        // A fresh match starts delayed on its own side, which keeps the overall delay on even
        // though the opponent's was cleared. IsRestart takes the value passed as restart.
        Assert.True(Session.m_bSelfDelay && Session.m_bDelay && Session.IsRestart);
    }

    /// <summary>
    /// Makes a new group on each call and replaces the session's current one, so a test must keep
    /// the returned recorder to read what was sent.
    /// </summary>
    private static RecordingGroup Join()
    {
        var group = new RecordingGroup();
        Session.GroupPVP = group.Group;
        return group;
    }

    /// <summary>A match group on a connection that is never opened; it keeps what the match sends, in order.</summary>
    private sealed class RecordingGroup
    {
        public RecordingGroup()
        {
            Group = new TcpGroupPVP(TcpNetworkClient.CreateInstance(), new TcpPacketGroupInfo { GroupType = ETcpGroup.PVP, GroupIdx = 9 }, new JoinAck());
            // Stores the message objects themselves, not encoded bytes, which lets a test change
            // the match after a send and see whether the message changed with it.
            Group.OnSend += (_, message) => Sent.Add(message);
        }

        public TcpGroupPVP Group { get; }

        public TcpNetworkClient Client => Group.Client;

        public List<object> Sent { get; } = [];
    }
}

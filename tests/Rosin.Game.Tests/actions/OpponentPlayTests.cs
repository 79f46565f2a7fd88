/*
 * Feeds fielding plays from an opponent's client into a running match and checks what the match
 * keeps, ignores or delays; the last test turns round and watches what this client sends. The
 * constructor sets up a practice field and runs it to InPlayReady, so every test starts with its
 * fielders in place. Receive registers the throw handler and then hands over a packet built by
 * Throw, after which the tests read Stored, the engine's pause, the timer and the host's problem
 * log. Because the host tolerates exceptions, tests that must rule them out search that log.
 */
using Rosin.Dev;
using static Rosin.eDefensePosition;

namespace Rosin.Tests;

/// <summary>The plays that the opponent's client sends for his fielders, as they arrive on the client that replays them.</summary>
public sealed class OpponentPlayTests : IDisposable
{
    /// <summary>
    /// Sent as the thrower's number where it must match no fielder.
    /// </summary>
    private const long NobodysSeq = -12345;

    private readonly HeadlessHost host = new(PracticeField.FramesPerSecond) { ToleratesExceptions = true };

    public OpponentPlayTests()
    {
        _ = new PracticeField(host);
        host.RunUntil(() => Single.GameStep.GetCurrentStep() == eGameStep.InPlayReady);
    }

    private static VLActionDefender Shortstop => Single.Engine.GetActionToDefender(SHORTSTOP)!;

    private static VLPvPMgr.VlThrowInfo? Stored => VLPvPMgr.Instance.m_cVlThrowInfo;

    public void Dispose() => host.Dispose();

    [IsolatedTheory]
    [InlineData(false, BASE1, true)]
    [InlineData(true, BASE1, false)] // a thrower whom nobody knows
    [InlineData(false, NONE, false)] // a throw to nobody
    public void An_opponents_throw_is_kept_only_from_and_to_a_fielder(bool isUnknownThrower, eDefensePosition receiver, bool isKept)
    {
        // Setup may already have logged something, so only entries after this count are judged.
        int problems = host.Problems.Count;

        Receive(Throw(isUnknownThrower ? NobodysSeq : Shortstop.Info.PlayerSeq, receiver, 30));

        Assert.Equal(isKept, Stored != null);
        // Throw sends the motion as "Throw_ Catcher", so a kept throw also proves that the blank
        // does not stop the name from being matched.
        Assert.Equal(isKept ? VLActionDefender.eStateToDefender.Throw_Catcher : null, Stored?.eDefender);
        Assert.Equal(isKept ? 0 : 1, host.Problems.Skip(problems).Count(entry => entry.Kind == LogKind.Error));
        Assert.DoesNotContain(host.Problems, entry => entry.Kind == LogKind.Exception);
    }

    [IsolatedFact]
    public void A_wild_throw_that_the_match_waits_for_is_made_after_the_whole_count()
    {
        // The arriving throw has to end this pause itself, and it is not stored as an ordinary
        // opponent's throw would be.
        Single.Engine.Pause(true, 7);

        Receive(Throw(Shortstop.Info.PlayerSeq, BASE1, -30, isWild: true));

        Assert.False(Single.Engine.IsPause);
        Assert.Null(Stored);
        host.RunFrames(20);
        // The count was sent as -30, and its sign must not make the throw come at once: after 20
        // frames the shortstop's event is still with the timer.
        Assert.True(Single.Timer.IsTimeEvent($"ThrowEvent_{SHORTSTOP}"));
    }

    [IsolatedFact]
    public void A_tag_out_of_a_runner_who_is_not_in_the_match_is_ignored()
    {
        int outs = Single.GameState.m_iOutCount, problems = host.Problems.Count;

        // Order NONE names no runner, so the call must log one error and leave the outs alone.
        Shortstop.PvPJudgeDecisionOfCatchBall(new() { eDecision = ePvPJudgeDecision.TagOut, eOrder = eEnterOrder.NONE, eBase = eBASE.BASE_2 });

        Assert.Equal(outs, Single.GameState.m_iOutCount);
        Assert.Single(host.Problems.Skip(problems), entry => entry.Kind == LogKind.Error);
        Assert.DoesNotContain(host.Problems, entry => entry.Kind == LogKind.Exception);
    }

    [IsolatedFact]
    public void The_deciding_client_tells_the_opponent_of_every_wild_throw()
    {
        var relay = new Relay();
        VLPvPMgr.Instance.GroupPVP = relay.Group;
        Shortstop.m_eDefenderCtrlMode = eActionCtrlMode.PvPMN;
        (Single.HardValue.f_DEF_Error_Min, Single.HardValue.f_DEF_Error_Max) = (0.6f, 0.6f);

        List<bool> wild = [];
        for (int i = 0; i < 200; i++)
        {
            Shortstop.SetAnimThrowToBase(VLActionDefender.eStateToDefender.Throw_Normal, eBASE.BASE_1, eThrowAim.Force, BASE1);
            ThrowActionInfo thrown = Shortstop.m_pThrowInfo;
            // Height is zeroed on both points, so only a sideways or lengthwise miss of more than
            // 1 counts as wild.
            wild.Add(Vector3.Distance(thrown.m_vThrowPos with { Y = 0 }, thrown.m_vThrowCatchPos with { Y = 0 }) > 1);
        }

        // The lists are compared in order, so each of the 200 throws must be sent once, with a
        // flag that agrees with where it went.
        Assert.Equal(wild, relay.Throws.Select(thrown => thrown.bError));
        // Without a wild throw among them, the comparison could pass on false flags alone.
        Assert.Contains(true, wild);
    }

    /// <summary>Hands the throw to the match session as it comes off the line, to the handler that the opponent's fielders register.</summary>
    private static void Receive(C2C_ThrowInfo thrown)
    {
        // The handler goes in first, since the packet is handled in the very next call.
        VLPvPMgr.Instance.SetActionThrowInfo(VLActorPvPAICtrl_Defender.SetPvPThrow);
        VLPvPMgr.Instance.C2C_ThrowInfoHandler(new Relay().Group, thrown);
    }

    // The sender's motion names may carry blanks.
    private static C2C_ThrowInfo Throw(long thrower, eDefensePosition receiver, int waitTics, bool isWild = false) => new()
    {
        ThrowMotion = "Throw_ Catcher",
        iWaitTic = waitTics,
        bError = isWild,
        m_iPlayerSeq = thrower,
        ThrowInfo = new ThrowActionInfo
        {
            m_eThrowBase = eBASE.BASE_1,
            m_eThrowCatchDefPos = receiver,
            m_eThrowerDefPos = SHORTSTOP,
            m_vThrowPos = Diamond.First + Vector3.Up,
            m_vThrowCatchPos = Diamond.First + Vector3.Up,
            m_fThrowSpeed = 30,
            m_fThrowHigh = 1,
            m_bIsError = isWild,
        }.ToPacketData(),
    };

    /// <summary>A match group on a connection that is never opened; it keeps what the match sends to the opponent.</summary>
    private sealed class Relay
    {
        public Relay()
        {
            Group = new TcpGroupPVP(TcpNetworkClient.CreateInstance(), new TcpPacketGroupInfo { GroupType = ETcpGroup.PVP, GroupIdx = 1 }, new JoinAck());
            // Other messages are let go, which keeps Throws in step with the throws made.
            Group.OnSend += (_, message) =>
            {
                if (message is C2C_ThrowInfo thrown)
                {
                    Throws.Add(thrown);
                }
            };
        }

        public TcpGroupPVP Group { get; }

        public List<C2C_ThrowInfo> Throws { get; } = [];
    }
}

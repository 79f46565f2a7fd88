using Microsoft.Extensions.Logging;
using Tcp.PVP;

namespace Rosin.Server.Match;

// Going away and coming back. The order of the pushes decides whether a client hangs: a returner must hear that he is back
// before the continuation, and the news that his opponent is still gone last of all.
public sealed partial class LiveMatch
{
    /// <summary>The player being brought back while his opponent plays on; null when nobody is.</summary>
    private Player? returning;

    /// <summary>The most holds remembered: a client answers one, and only one that floods comes to more barriers before it does.</summary>
    private const int MostStayerHolds = 16;

    /// <summary>
    /// The barriers among two released to the one who stayed, each with the word to wait there, since the other began to come
    /// back. A release can cross word on its way that takes his client from that barrier to another, where it answers it
    /// instead, or leave it unanswered; the digest of whichever he answers is the state that both go on from.
    /// </summary>
    private readonly List<long> stayerHolds = [];

    private void GoAway(Player player, AwayReason reason)
    {
        if (player.IsAway)
        {
            return;
        }

        player.IsAway = true;
        player.AwayReason = reason;
        player.AtBarrier = false;

        // Whoever plays on speaks for the match from here, as he plays the other's side: the play under way ends on his word.
        player.EndOwed = 0;
        SettleOpenCalls(OpponentOf(player));
        MoveFinals();
        log.LogInformation("Match {Group}: account {Account} is away ({Reason})", GroupIdx, player.Account, reason);
        bool delayed = reason is AwayReason.Silent or AwayReason.Paused;
        if (delayed && player.Seat != null)
        {
            // He waits in TimeOutWait for a continuation once he is back.
            player.OwesContinue = true;
            player.Seat.Push(new S2C_Delay { account_idx = player.Account, delay_type = pe_Delay.Delay });
        }

        Player opponent = OpponentOf(player);
        if (opponent.IsPresent && opponent.IsReady)
        {
            opponent.Seat!.Push(new S2C_Delay { account_idx = player.Account, delay_type = delayed ? pe_Delay.Delay : pe_Delay.Disconnected });
            opponent.ToldOpponentAway = true;
        }

        if (returning == player)
        {
            returning = null;
        }
        else if (returning == opponent)
        {
            // The one who stayed has gone meanwhile: the returner plays on alone.
            returning = null;
            BringBackAlone(opponent);
        }

        ReleaseBarrierIfReady();
    }

    private void ComeBack(Player player)
    {
        player.IsAway = false;
        player.AtBarrier = false;
        Player opponent = OpponentOf(player);
        log.LogInformation("Match {Group}: account {Account} is back", GroupIdx, player.Account);
        if (opponent.IsComputer || !opponent.IsPresent || !opponent.IsReady || opponent.HasEnded)
        {
            // Nobody stays to bring him back into line with: he plays on from the kept state in the family of one.
            BringBackAlone(player);
            return;
        }

        // The one who stayed goes on against the computer until his next barrier in the family of two players.
        player.IsReturning = true;
        returning = player;
        stayerHolds.Clear();
        opponent.Seat!.Push(new S2C_Delay { account_idx = player.Account, delay_type = pe_Delay.Reconnected });
        opponent.ToldOpponentAway = false;
        if (opponent.AtBarrier)
        {
            ReleaseStayer(opponent, opponent.BarrierSingleMode);
        }
    }

    private void BringBackAlone(Player player)
    {
        player.IsReturning = false;
        player.OwesContinue = false;
        Player opponent = OpponentOf(player);
        IMatchSeat seat = player.Seat!;
        seat.Push(new S2C_Delay { account_idx = player.Account, delay_type = pe_Delay.BackToNormal });
        TakeBackPlayAfter(LatestBarrier, player);
        S2C_GameContinueInfo info = ContinueInfo(player);

        // An end that the other played alone is his word only, whether or not he has asked for his result yet: the returner's
        // final would only repeat it, and once brought back to it he stays so, however often he drops and comes back.
        player.BackAtTheOthersEnd |= info.IsGameEnd && player.Digest is not { IsEndGame: true }
            && (opponent.Settled != null || opponent.Digest is { IsEndGame: true });
        seat.Push(info);
        seat.Push(new S2C_Delay { account_idx = opponent.Account, delay_type = pe_Delay.Disconnected });
        player.ToldOpponentAway = true;
        ReleaseBarrierIfReady();
    }

    /// <summary>The one who stayed reached a barrier while the other comes back.</summary>
    private void ReleaseStayer(Player stayer, bool singleMode)
    {
        long version = Release([stayer]);
        if (!singleMode)
        {
            // Back in the family of two, his digest of this barrier is the state that both go on from. Another barrier from him
            // before it says that this release may go unanswered, and is released in turn.
            if (stayerHolds.Count == MostStayerHolds)
            {
                stayerHolds.RemoveAt(0);
            }

            stayerHolds.Add(version);
            stayer.Seat!.Push(new S2C_Delay { account_idx = stayer.Account, delay_type = pe_Delay.Wait });
        }
    }

    private void FinishReturn(Player returner)
    {
        Player stayer = OpponentOf(returner);
        returning = null;
        stayerHolds.Clear();
        returner.IsReturning = false;
        returner.OwesContinue = stayer.OwesContinue = false;
        returner.AtBarrier = stayer.AtBarrier = false;
        TakeBackPlayAfter(LatestBarrier, returner, stayer);
        S2C_GameContinueInfo info = ContinueInfo(returner, stayer);
        returner.Seat!.Push(new S2C_Delay { account_idx = returner.Account, delay_type = pe_Delay.BackToNormal });

        // Gone quiet while the other was away too, the returner last heard that his opponent had gone: told nothing more, he
        // would take the continuation for one against the computer and play the other's side as well.
        returner.Seat.Push(new S2C_Delay { account_idx = stayer.Account, delay_type = pe_Delay.Reconnected });
        returner.ToldOpponentAway = false;
        returner.Seat.Push(info);
        stayer.Seat!.Push(info);
    }

    /// <summary>
    /// The state from which the match goes on: where the play of the latest barrier left it once its result was called, or else
    /// the latest digest, or the start of the ninth before the first. Going on from the end of a play, the step to go on at says
    /// so: the next pitch, or the end of the half. It names the box score of the players it takes on, and at the end of the match,
    /// when nothing is played again and every count stands, of both: the result screen shows the other side's line too.
    /// </summary>
    private S2C_GameContinueInfo ContinueInfo(params Player[] goingOn)
    {
        C2S_PlayDecided? decided = DecidedPlay;
        C2S_PlayDebugInfo digest = decided?.State ?? latest ?? new C2S_PlayDebugInfo { NowInning = 9, AttackTeamUID = (int)away.Account, SafePlayerOrder = [] };
        Dictionary<eBASE, eEnterOrder> runners = new()
        {
            [eBASE.BASE_HOME] = eEnterOrder.NONE,
            [eBASE.BASE_1] = Runner(digest, eBASE.BASE_1),
            [eBASE.BASE_2] = Runner(digest, eBASE.BASE_2),
            [eBASE.BASE_3] = Runner(digest, eBASE.BASE_3),
        };
        long batting = digest.AttackTeamUID;
        long fielding = batting == home.Account ? away.Account : home.Account;
        Dictionary<long, pd_HitterInfo> hitters = [];
        if (decided != null && BatterAfter(decided, batting) is { } next)
        {
            hitters[batting] = new pd_HitterInfo { PlayerSeq = next };
        }
        else if (batters.TryGetValue(batting, out (long Batter, long Barrier) up))
        {
            hitters[batting] = new pd_HitterInfo { PlayerSeq = WholeSeq(batting, up.Batter) };
        }

        if (NextBatterOf(fielding) is { } dueNext)
        {
            hitters[fielding] = new pd_HitterInfo { PlayerSeq = dueNext };
        }

        // A new batter comes up with a fresh count.
        bool freshCount = decided is { BatterDone: true, GoesOnAt: eGameStep.InPlayReady };

        return new S2C_GameContinueInfo
        {
            SnapShopVersion = digest.CheckSnapShotVersion,
            IsGameEnd = digest.IsEndGame,
            Continue = true,
            m_eSyncStep = decided?.GoesOnAt ?? eGameStep.None,
            BatterBatsAgain = decided is { BatterDone: false, GoesOnAt: eGameStep.EndInning },
            m_iNowInning = digest.NowInning,
            m_bIsBottom = digest.IsBottom,
            m_iAttackTeamUID = digest.AttackTeamUID,
            m_PvPNowPitcherSeq = digest.PvPNowPitcherSeq,
            m_PvPNowHitterSeq = decided != null && hitters.TryGetValue(batting, out pd_HitterInfo? upNow) ? (int)upNow.PlayerSeq : digest.PvPNowHitterSeq,
            m_iStrikeCount = freshCount ? 0 : digest.StrikeCount,
            m_iBallCount = freshCount ? 0 : digest.BallCount,
            m_iOutCount = digest.OutCount,
            m_dicRemainCheckCount = PickOffsLeft(decided),
            m_dicUserScoreInfo = new() { [home.Account] = digest.HomeTeamScore, [away.Account] = digest.AwayTeamScore },
            m_dicInningScoreInfo = new() { [home.Account] = RunsByInning(total => total.Home), [away.Account] = RunsByInning(total => total.Away) },
            m_dicEndsTold = decided != null ? EndsTold(decided) : null,
            m_dicEndsHeld = decided != null ? EndsHeld(decided) : null,
            m_dicUsedPitcherSeq = UsedPitchers(),
            m_dicPitcherInfo = PitchersOnTheMound(digest, fielding),
            m_dicHitterInfo = hitters,
            m_dicMainSafeInfo = runners,
            m_dicSafeInfo = new(runners),
            m_dicChargedPitcher = ChargedPitchers(digest, runners),
            m_dicEndsStood = EndsStood(digest.CheckSnapShotVersion),
            m_dicBoxScore = BoxScoreOf(digest.IsEndGame ? Humans : goingOn),
            Issued = continuationsIssued,
        };

        static eEnterOrder Runner(C2S_PlayDebugInfo digest, eBASE bag) =>
            digest.SafePlayerOrder != null && digest.SafePlayerOrder.TryGetValue(bag, out eEnterOrder order) ? order : eEnterOrder.NONE;
    }
}

using Tcp.PVP;

namespace Rosin.Server.Match.Tests;

/// <summary>The digests of a match as real play can bring them, one for each barrier in order, and its final last.</summary>
internal static class PlayedInnings
{
    private static readonly eBASE[] Bases = [eBASE.BASE_1, eBASE.BASE_2, eBASE.BASE_3];

    /// <summary>
    /// A ninth in which the away side scores its runs on solo home runs and is then retired in order, and the home side answers
    /// likewise: it wins on a home run that clears the bases, or is retired too.
    /// </summary>
    public static List<C2S_PlayDebugInfo> Ninth(long homeTeam, long awayTeam, int homeRuns, int awayRuns)
    {
        var play = new Play(homeTeam, awayTeam);
        play.Top(awayRuns);
        if (homeRuns > awayRuns)
        {
            int tying = Math.Min(awayRuns, homeRuns - 1), aboard = homeRuns - 1 - tying;
            if (aboard > Bases.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(homeRuns), "no one play brings in that many");
            }

            play.Homers(tying);
            for (int runner = 0; runner < aboard; runner++)
            {
                play.Aboard();
            }

            play.End(outs: 0, homeRuns);
        }
        else
        {
            play.Homers(homeRuns);
            play.Outs(2);
            play.End(outs: 3, homeRuns);
        }

        return play.Digests;
    }

    /// <summary>A tied ninth, then a tenth whose halves each start with two runners on, and the home side wins on a single.</summary>
    public static List<C2S_PlayDebugInfo> TenInnings(long homeTeam, long awayTeam)
    {
        var play = new Play(homeTeam, awayTeam);
        play.Top(0);
        play.Outs(2);
        play.Retire();
        play.Extra();
        play.Outs(2);
        play.Retire();
        play.Extra();
        play.End(outs: 0, homeRuns: 1);
        return play.Digests;
    }

    private sealed class Play(long homeTeam, long awayTeam)
    {
        private C2S_PlayDebugInfo now = new() { CheckSnapShotVersion = 1, NowInning = 9, AttackTeamUID = (int)awayTeam, SafePlayerOrder = Empty() };

        public List<C2S_PlayDebugInfo> Digests { get; } = [];

        public void Top(int awayRuns)
        {
            Digests.Add(now);
            Homers(awayRuns);
            Outs(2);
            Retire();
        }

        public void Homers(int runs)
        {
            for (int run = 0; run < runs; run++)
            {
                Next(state => _ = state.IsBottom ? state.HomeTeamScore++ : state.AwayTeamScore++);
            }
        }

        public void Outs(int outs)
        {
            for (int out_ = 0; out_ < outs; out_++)
            {
                Next(state => state.OutCount++);
            }
        }

        /// <summary>The third out: the next barrier is in the next half.</summary>
        public void Retire() => Next(state =>
        {
            state.OutCount = 0;
            state.IsBottom = !state.IsBottom;
            state.NowInning += state.IsBottom ? 0 : 1;
            state.AttackTeamUID = (int)(state.IsBottom ? homeTeam : awayTeam);
            state.SafePlayerOrder = Empty();
        });

        /// <summary>The two runners with whom an extra half starts, on the barrier of its first pitch.</summary>
        public void Extra()
        {
            now.SafePlayerOrder[eBASE.BASE_1] = eEnterOrder.STARTTING_HITTER_9;
            now.SafePlayerOrder[eBASE.BASE_2] = eEnterOrder.STARTTING_HITTER_8;
        }

        /// <summary>A single or a walk: the batter takes the first free base, as if those on before him had moved up.</summary>
        public void Aboard() => Next(state =>
        {
            eBASE free = Bases.First(base_ => state.SafePlayerOrder[base_] == eEnterOrder.NONE);
            state.SafePlayerOrder[free] = eEnterOrder.STARTTING_HITTER_1 + (int)(state.CheckSnapShotVersion % 9);
        });

        public void End(int outs, int homeRuns)
        {
            C2S_PlayDebugInfo final = Copy(now);
            final.CheckSnapShotVersion = 0;
            final.IsEndGame = true;
            final.OutCount = outs;
            final.HomeTeamScore = homeRuns;
            final.SafePlayerOrder = Empty();
            Digests.Add(final);
        }

        private void Next(Action<C2S_PlayDebugInfo> change)
        {
            C2S_PlayDebugInfo next = Copy(now);
            next.CheckSnapShotVersion++;
            change(next);
            Digests.Add(now = next);
        }

        private static Dictionary<eBASE, eEnterOrder> Empty() => Bases.ToDictionary(base_ => base_, _ => eEnterOrder.NONE);

        private static C2S_PlayDebugInfo Copy(C2S_PlayDebugInfo state) => new()
        {
            CheckSnapShotVersion = state.CheckSnapShotVersion,
            NowInning = state.NowInning,
            IsBottom = state.IsBottom,
            AttackTeamUID = state.AttackTeamUID,
            OutCount = state.OutCount,
            HomeTeamScore = state.HomeTeamScore,
            AwayTeamScore = state.AwayTeamScore,
            SafePlayerOrder = new(state.SafePlayerOrder),
        };
    }
}

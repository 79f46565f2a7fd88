using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>An offline match whose situations a test sets up, with a user who is always ready for the pitch.</summary>
internal sealed class Ballgame : IDisposable
{
    public static readonly Vector3 DownTheMiddle = new(0, 0.77f, 0);
    public static readonly Vector3 HighOverThePlate = new(0, 1.3f, 0);

    /// <param name="folder">The player's folder, which outlasts the match; by default a new one that goes with it.</param>
    public Ballgame(string? folder = null)
    {
        Host = new(framesPerSecond: 50, persistentFolder: folder);
        GameContent.Boot();
    }

    public static VLGameState State => Single.GameState;

    public static eGameStep Step => Single.GameStep.GetCurrentStep();

    public static VLPlayerInfo Batter => Single.Engine.GetActorToNowHitter(true)!.Info;

    public static (int Balls, int Strikes) Count => (State.m_iBallCount, State.m_iStrikeCount);

    /// <summary>The occupied bases as digits: "13" is first and third.</summary>
    public static string Runners => string.Concat("123".Where(bag => State.IsMainSafeRunner(BaseOf(bag))));

    public HeadlessHost Host { get; }

    /// <summary>The steps entered since the batter was set up.</summary>
    public List<eGameStep> Entered { get; } = [];

    /// <summary>The runners are those who batted last, so none of them is due up.</summary>
    public static void PlaceRunners(string bases)
    {
        VLTeam team = Single.Engine.GetTeamToAttack();
        eEnterOrder[] order = [.. team.OrderToHitter.Values];
        int batter = Array.IndexOf(order, Batter.eOrderID);
        foreach (char bag in bases)
        {
            eEnterOrder runner = order[(batter + order.Length - (bag - '0')) % order.Length];
            RunnerPlacement.SetBaseToRunner(runner, BaseOf(bag))!.ToggleActor(eActorType.Runner, true);
        }
    }

    public static void ForceSwing(float power, Vector3 direction)
    {
        VLHardSGT rules = Single.Hard;
        (rules.PitchToCenterPos, rules.AutoSwing, rules.HittingPower, rules.vHittingDirection) = (true, true, power, direction.Normalized);
    }

    /// <param name="mode">The kind of match, which lasts one inning.</param>
    /// <param name="isHome">Whether the user's team fields first.</param>
    /// <param name="beforeLoading">Runs while the teams can still be changed.</param>
    public Ballgame Start(eGameMode mode = eGameMode.SeasonPlay, bool isHome = false, Action? beforeLoading = null)
    {
        new OfflineMatch(mode, Innings: 1) { IsHome = isHome, Seed = 1, Stadium = eStadium.ST_001 }.Start();
        beforeLoading?.Invoke();
        Host.RunUntil(() => OfflineMatch.IsUnderWay);
        foreach (eGameStep step in Enum.GetValues<eGameStep>())
        {
            Single.GameStep.AddEventToEnterStep(step, () => Entered.Add(step));
        }

        return this;
    }

    /// <summary>Brings the next batter up into a situation.</summary>
    public void SetUp(string runners = "", int balls = 0, int strikes = 0, int outs = 0)
    {
        PlayTo(eGameStep.EnterHitter);
        PlaceRunners(runners);
        (State.m_iBallCount, State.m_iStrikeCount) = (balls, strikes);
        State.m_iOutCount = State.m_iBeforeOutCount = outs;
        Entered.Clear();
    }

    public void PlayTo(eGameStep step) => PlayUntil(() => Step == step);

    /// <summary>Plays through a step, up to the next pitch or the next batter.</summary>
    public void PlayThrough(eGameStep step)
    {
        PlayUntil(() => Entered.Contains(step));
        PlayUntil(() => Step is eGameStep.InPlayReady or eGameStep.EnterHitter or eGameStep.EndGame);
    }

    public void PlayUntil(Func<bool> isReached, int seconds = 120, Action? eachFrame = null)
    {
        for (int frame = 0; !isReached(); frame++)
        {
            if (frame > seconds * Host.FramesPerSecond)
            {
                string steps = string.Join(' ', Entered.TakeLast(16));
                Assert.Fail($"{Single.GameInfo.GameMode} did not get there: {steps}\n{PracticeField.Describe()}");
            }

            if (Step == eGameStep.EnterReady && Single.GameStep.GetCurrentStepClass() is not OnePlayerEnterReady)
            {
                Single.GameStep.MoveTo(eGameStep.InPlayReady);
            }

            eachFrame?.Invoke();
            Host.RunFrames(1);
        }
    }

    public void Dispose() => Host.Dispose();

    private static eBASE BaseOf(char digit) => digit == '1' ? eBASE.BASE_1 : digit == '2' ? eBASE.BASE_2 : eBASE.BASE_3;
}

/*
 * Judges races between runner and ball for the computer: whether the pitcher should throw over,
 * how a steal compares with the throw, and whether a runner may tag up. GetStealTic and
 * IsTagUpReady weigh a throwing time against a running time, both built largely from step counts
 * that Seconds converts. Throw-overs compare the runner's speed stat with the catcher's throwing
 * stat instead. The answers are read from the live match, so they hold for the moment of the call.
 */
namespace Rosin;

// Steals, pick-offs and tagging up. Times are in seconds.
public partial class VLCoach
{
    /// <summary>The base that the computer's pitcher throws over to before this pitch, if any.</summary>
    public eBASE GetCheckBase()
    {
        // A base already set in Rules skips all the conditions below, provided a runner stands on
        // it.
        if (Rules.AICheckBase != eBASE.BASE_NONE && CheckToCheckBaseOfRunner(Rules.AICheckBase))
        {
            return Rules.AICheckBase;
        }

        bool throwsOver = !Single.GameStep.IsStepType(eGameStepType.OnePlayerPlayRunner)
            && Rules.IsCheckBaseToOutCount()
            && Rules.IsBaseCheckToRunnerState()
            && Pitcher != null
            && Rules.IsLimitCheckBaseCount(Pitcher.m_iCheckCount)
            && Rules.IsCheckBaseToAILevel(GetTeamToDefense().GetAILevel());
        eBASE[] bags = throwsOver ? [eBASE.BASE_1, eBASE.BASE_2, eBASE.BASE_3] : [];
        // Bags are tried from first to third. With men on first and second, the man on first has
        // no open base ahead, so second is tested next. If none fits, Array.Find returns the
        // enum's zero value.
        return Array.Find(
            bags, bag => CheckToCheckBaseOfRunner(bag) && PitcherCheckSteal(Rules.GetNextBase(bag), Match.GetActionToMainSafeBase(bag)));
    }

    public bool CheckToCheckBaseOfRunner(eBASE eCheckBase) => Match.IsMainSafeRunner(eCheckBase);

    public void SetStealCancle() => VLUtil.ForEachToBase321OfRunner((_, runner) =>
    {
        runner.CancelStealBase();
        return true;
    });

    /// <summary>Whether a runner has been sent. The computer never sends one, and calls off those who were.</summary>
    public bool SetStealBooking(bool bIsSimulator)
    {
        SetStealCancle();
        return false;
    }

    public bool IsStealBooking()
    {
        bool isBooked = false;
        VLUtil.ForEachToBase321OfRunner((_, runner) =>
        {
            isBooked = runner.IsStealBase();
            // False ends the walk at the first booked runner; a later runner would otherwise
            // overwrite the flag.
            return !isBooked;
        });
        return isBooked;
    }

    /// <summary>The fixed steps by which a stealing runner beats the throw; negative when he does not.</summary>
    public int GetStealTic(eBASE eBase, VLActionHitter? pRunner)
    {
        float delivery = Pitcher != null ? Pitcher.GetAnimMaxPlayTime((int)eStateToPitcher.Set_PitchA) : 0;
        // Delivery 1.0, pitch 0.5 and throw 1.9 against a run of 3.2 leave the runner 0.2 seconds
        // ahead. A missing pitcher, catcher or runner counts as 0 in the sum.
        return Single.Timer.GetFixedTicToSec(delivery + GetPitchTime() + GetStealThrowTime(eBase) - GetStealRunnerTime(eBase, pRunner));
    }

    public bool IsTagUpReady(VLActionHitter? pRunner)
    {
        if (pRunner == null || Single.Judge.m_bIsFlyOut || !Match.IsFlyCatchMan())
        {
            return false;
        }

        return Vector3.Distance(Match.GetCatchPosOfFirster(), GetPosToBase(pRunner.m_eBaseOfMainSafe)) < Tuning.f_RUN_TagUpNearDist
            || Rules.IsTagUpToTimeCondition(GetTagupThrowTime(pRunner), GetTagupRunnerTime(pRunner));
    }

    public float GetPitchTime()
    {
        VLBall? ball = Engine.GetCurrentBall();
        int ticks = ball != null ? ball.PitchInfo.m_iFrameToAll : 0;
        // With no ball, or one whose step count is 0, the pitch time comes from the rules.
        return ticks == 0 ? Rules.GetPitchTimeToSteal() : Seconds(ticks);
    }

    public float GetStealThrowTime(eBASE eBase)
    {
        VLActionCatcher? catcher = Engine.GetActionToCatcher();
        return catcher == null
            ? 0
            : Seconds(catcher.GetTicToThrow(eBase, VLActionDefender.eStateToDefender.Throw_Catcher)) + (eBase == eBASE.BASE_2 ? 0.5f : 0);
    }

    public float GetStealRunnerTime(eBASE eBase, VLActionHitter? pRunner) =>
        pRunner == null ? 0 : Seconds(pRunner.GetTicToRunner(eBase, eRunnerTypeToRun.Normal, eRunnerTypeToStop.SlidingHead));

    public float GetTagupThrowTime(VLActionHitter pRunner)
    {
        VLActionDefender? fielder = Engine.GetActionToDefender(Match.GetCatchBallOfFirster());
        return fielder == null ? 0 : Seconds(fielder.GetTicToThrow(Match.GetCatchPosOfFirster(), GetPosToBaseAhead(pRunner)));
    }

    public float GetTagupRunnerTime(VLActionHitter pRunner) => Seconds(pRunner.GetTicToRunner(
        GetPosToBase(pRunner.m_eBaseOfMainSafe), GetPosToBaseAhead(pRunner), eRunnerTypeToRun.Normal, eRunnerTypeToStop.SlidingHead));

    public Vector3 GetPosToBase(eBASE eBase) => Single.GameData.GetPositionToBase(eBase);

    /// <summary>
    /// The timer's names put the result first: this call turns steps into seconds, while
    /// GetFixedTicToSec turns seconds into steps.
    /// </summary>
    private static float Seconds(int ticks) => Single.Timer.GetSecToFixedTic(ticks);

    /// <summary>Whether the runner is a threat to take the open base ahead of him.</summary>
    private static bool PitcherCheckSteal(eBASE eBase, VLActionHitter? pRunner)
    {
        VLActionCatcher? catcher = Engine.GetActionToCatcher();
        // The runner's stat must be strictly higher, so equal stats draw no throw.
        return catcher != null && pRunner != null && !Match.IsMainSafeRunner(eBase)
            && pRunner.Info.RealRunSpeed > catcher.Info.RealThrowing;
    }

    private Vector3 GetPosToBaseAhead(VLActionHitter runner) => GetPosToBase(Rules.GetNextBase(runner.m_eBaseOfMainSafe));
}

/*
 * Chooses the base to steal and works out the speed and the delayed start that make the drawn
 * outcome come true. SetStealBase must succeed first, because m_eBaseOfSteal is what the run
 * orders test before they do anything. Normal and one-player steals share DrawSteal and differ
 * only in the margin by which he beats the throw or loses to it.
 */
using static Rosin.eBASE;

namespace Rosin;

// The steal. Its outcome is drawn first; the runner's jump and speed are then bent so that the play comes out that way.
public partial class VLActionHitter
{
    /// <summary>
    /// The margins and the latest jump are in animation frames, which DrawSteal converts to fixed
    /// ticks.
    /// </summary>
    private const int StealMarginFrames = 10;
    private const int OnePlayerStealMarginFrames = 15;
    private const int LatestJumpFrames = 35;

    public bool IsStealBase() => m_eBaseOfSteal != BASE_NONE;

    public bool SetStealBase()
    {
        eBASE target = NextBase(m_eBaseOfMainSafe);
        if (target is BASE_NONE or BASE_1)
        {
            // A refusal also clears any steal set earlier, so IsStealBase is false afterwards.
            CancelStealBase();
            return VLUtil.ErrorReturn(false, "코드체크필요!!! 도루가능한 베이스가 아닙니다!!(Base : {0})", target);
        }

        m_eBaseOfSteal = target;
        return true;
    }

    public void CancelStealBase() => m_eBaseOfSteal = BASE_NONE;

    /// <summary>Whether he goes with the pitch on a full count with two outs.</summary>
    public bool IsFullCountRun()
    {
        VLGameState game = Single.GameState;
        // Neither the count nor the outs are tested here. With runners on first and third, the one
        // on first goes and the one on third does not; a runner alone on second stays.
        return IsStealBase() || game.IsPullBase() || m_eBaseOfMainSafe switch
        {
            BASE_1 => !game.IsMainSafeRunner(BASE_2) || !game.IsMainSafeRunner(BASE_3),
            BASE_2 => !game.IsMainSafeRunner(BASE_3) && game.IsMainSafeRunner(BASE_1),
            _ => false,
        };
    }

    public void SetAnimRunToStealAdvance()
    {
        if (IsStealBase())
        {
            RunAfterDelay(GetRPToStealAdvance(m_eBaseOfSteal));
        }
    }

    public void SetAnimRunToOnePlayerStealAdvance()
    {
        if (IsStealBase())
        {
            RunAfterDelay(GetRPToOnePlayerStealAdvance(m_eBaseOfSteal));
        }
    }

    public float GetStealRunSpeed(eBASE eBase, out float fDelay) => DrawSteal(eBase, StealMarginFrames, out fDelay);

    public float GetStealOnePlayerRunSpeed(eBASE eBase, out float fDelay) => DrawSteal(eBase, OnePlayerStealMarginFrames, out fDelay);

    private void RunAfterDelay(RunParam order) => Single.Coroutine.WaitTime(SetAnimToRun, Single.Event.PackArgs(order));

    /// <summary>
    /// Speed and delay belong to one draw, so both must be taken from the same call.
    /// </summary>
    private float DrawSteal(eBASE target, int marginFrames, out float delaySeconds)
    {
        VLTimerSGT timer = Single.Timer;
        bool succeeds = Single.Hard.GetStealRandom(target, Info.RealRunSpeed - Single.Engine.GetActionToCatcher()!.Info.RealThrowing);
        int ticksAhead = Single.Coach.GetStealTic(target, this);
        float speed = Info.GetStatToRunSpeedOfRunner();
        int runTicks = Single.Physics.GetTicToMove(Actor.GetPosition(), GetPosToBase(target), speed);
        int margin = timer.GetFixedTicToAnimFrame(marginFrames);
        VLUtil.Log("도루 성공 : " + succeeds);

        delaySeconds = 0;
        // A positive ticksAhead favours the runner. If the natural play already has the drawn
        // result by the full margin, he runs at his own speed without delay.
        bool isClearAlready = succeeds ? ticksAhead >= margin : ticksAhead <= -margin;
        if (isClearAlready)
        {
            return speed;
        }

        // Drawn to succeed but 4 ticks behind, with a margin of 10, he needs 14 ticks off his run
        // to arrive 10 ahead.
        int correction = Math.Abs(ticksAhead) + margin;
        if (succeeds)
        {
            runTicks -= correction;
        }
        else
        {
            // A late jump hides as much of the handicap as it can; the rest comes off his speed.
            int lateJump = Math.Min(correction, timer.GetFixedTicToAnimFrame(LatestJumpFrames));
            // With a correction of 50 ticks and a cap of 35, he waits for 35 and the run itself
            // takes 15 longer.
            delaySeconds = timer.GetSecToFixedTic(lateJump);
            runTicks += correction - lateJump;
        }

        // Metres per tick times ticks per second: 27 m in 180 ticks at 50 per second gives 7.5.
        // The floor of one tick prevents a zero or negative divisor when the correction exceeds
        // the run.
        return GetDistToBase(target) / Math.Max(runTicks, 1) * timer.GetFixedTicPerSecond();
    }
}

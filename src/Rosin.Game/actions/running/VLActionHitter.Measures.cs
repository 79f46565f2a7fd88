/*
 * Turns the runner's state and the tuning table into speeds, distances and ticks, which the
 * decision checks weigh against the ball. Speeds start in GetSpeedToRunType and bag positions come
 * from Single.Hard. The shorter GetTicToRunner overloads fill in his position and the default run
 * and stop types, then hand over to the four-argument one, which does the arithmetic. The methods
 * read his safe base, target, direction and accumulated slowdown but assign none of them.
 */
using static Rosin.eBASE;

namespace Rosin;

// The runner's speeds, his distances on the base paths, and the ticks that he needs to cover them.
public partial class VLActionHitter
{
    private const float SprintFactor = 1.2f;

    public float GetSpeedToRunType(eRunnerTypeToRun eRunType)
    {
        HardValueTable tuning = Single.HardValue;
        // Normal falls to the default arm, the one place where the slowdown built up by U-turns is
        // subtracted; Fast ignores it. The clamp stops repeated turns from dragging him more than
        // 2 below the slow speed.
        return eRunType switch
        {
            eRunnerTypeToRun.Walk => tuning.f_RUN_WalkSpeed,
            eRunnerTypeToRun.Slow => tuning.f_RUN_SlowSpeed,
            eRunnerTypeToRun.Fast => Info.GetStatToRunSpeedOfRunner() * SprintFactor,
            _ => Maths.Clamp(Info.GetStatToRunSpeedOfRunner() - m_fDecreaseSpeedAtRunning, tuning.f_RUN_SlowSpeed - 2, tuning.MaxRunSpeed),
        };
    }

    /// <summary>
    /// Both limits are inclusive and tested from the slowest up. Fast is never returned, so a
    /// sprinting speed reads back as Normal.
    /// </summary>
    public eRunnerTypeToRun GetRunTypeToSpeed(float fSpeed) =>
        fSpeed <= Single.HardValue.f_RUN_WalkSpeed ? eRunnerTypeToRun.Walk
        : fSpeed <= Single.HardValue.f_RUN_SlowSpeed ? eRunnerTypeToRun.Slow
        : eRunnerTypeToRun.Normal;

    /// <summary>A developer or the tutorial may dictate the speed of a full run.</summary>
    public float ApplyCheatRunSpeed(float fSpeed)
    {
        // Walking and slow runs keep their own speed, whatever override is set.
        if (Order.eRunType is not (eRunnerTypeToRun.Normal or eRunnerTypeToRun.Fast))
        {
            return fSpeed;
        }

        // Zero means no override. Any other value wins over the tutorial's speed because it is
        // tested first.
        if (Single.Hard.RunnerRunSpeed != 0)
        {
            return Single.Hard.RunnerRunSpeed;
        }

        return Single.InGameTutorial.m_bIsCtrlState3 ? Single.InGameTutorial.m_fCtrlState3_RunSpeed : fSpeed;
    }

    public eBASE GetNextBase(eBASE eBase, eDirectionToDepth eDir) => eDir switch
    {
        eDirectionToDepth.Front => NextBase(eBase),
        eDirectionToDepth.Back => PreviousBase(eBase),
        _ => BASE_NONE,
    };

    /// <summary>
    /// Stays put once the destination is reached, so repeated stepping cannot run past it.
    /// </summary>
    public eBASE GetNextBaseToDest(eBASE eBase, eBASE eDest, eDirectionToDepth eDir) => eBase == eDest ? eBase : GetNextBase(eBase, eDir);

    public Vector3 GetPosToBase(eBASE eBase) => Single.Hard.GetPosToBase(eBase, false);

    public Vector3 GetPosToNextBaseRatio(eBASE eBase, eDirectionToDepth eDir, float fRatio) =>
        VLMath.Lerp(GetPosToBase(eBase), GetPosToBase(GetNextBase(eBase, eDir)), fRatio);

    /// <summary>Where a full run from one base toward another has got to after so many ticks.</summary>
    public Vector3 GetPosToFuzz(eBASE eFrom, eBASE eTo, int iTic)
    {
        // The distance is not capped at the target bag: 2 seconds' worth of ticks at speed 7 gives
        // 14, however long the line is. Callers must limit the ticks, as CheckIdleToAdvanceOfFuzz
        // does.
        float distance = Single.Timer.GetSecToFixedTic(iTic) * GetSpeedToRunType(eRunnerTypeToRun.Normal);
        return GetPosToBase(eFrom) + (GetDirectionToBaseOfBase(eFrom, eTo) * distance);
    }

    public Vector3 GetPosToLineDirection(Vector3 vDirection) => Actor.GetPosition() + vDirection;

    public Vector3 GetDirectionToBaseOfBase(eBASE eFrom, eBASE eTo) => VLMath.GetDirection(GetPosToBase(eFrom), GetPosToBase(eTo));

    /// <summary>The direction to a point; without a point, the direction that he runs in.</summary>
    public Vector3 GetDirectionToTarget(Vector3 vTarget) => vTarget == Vector3.Zero ? m_vDirection : Actor.GetDirectionToTarget(vTarget);

    public float GetDistToTarget(Vector3 vTarget) => GetDistToTarget(Actor.GetPosition(), vTarget);

    public float GetDistToTarget(Vector3 vFrom, Vector3 vTarget) => Vector3.Distance(vFrom, vTarget);

    public float GetDistToBase(eBASE eBase) => GetDistToTarget(GetPosToBase(eBase));

    /// <summary>The length of a full lead off his base.</summary>
    public float GetDistToLead(float fDefault)
    {
        // Each component is a fraction of one base line, so 0.1 on a line of 27 gives a lead of
        // 2.7. From home or no base the default comes back; CheckLeadToMoveStop passes 0, which
        // ends the walk at once.
        Vector3 widths = Single.HardValue.v_RUN_LeadWidth;
        return m_eBaseOfSafe switch
        {
            BASE_1 => GetDistBetween(BASE_1, BASE_2) * widths.X,
            BASE_2 => GetDistBetween(BASE_2, BASE_3) * widths.Y,
            BASE_3 => GetDistBetween(BASE_3, BASE_HOME) * widths.Z,
            _ => fDefault,
        };
    }

    /// <summary>
    /// Uses the straight distance from the bag to where he stands, so it can exceed 1.
    /// </summary>
    public float GetDistRatioToBase(eBASE eFrom, eBASE eTo) => VLMath.Divide(GetDistToBase(eFrom), GetDistBetween(eFrom, eTo));

    /// <summary>How much of a base line he has covered toward his target.</summary>
    public float GetDistRatioToRunner() =>
        m_vTarget == Vector3.Zero ? 1 : 1 - VLMath.Divide(GetDistToTarget(m_vTarget), GetDistBetween(BASE_1, BASE_2));

    /// <summary>
    /// Leaves out any slowing down, for a runner who goes straight through the point.
    /// </summary>
    public int GetTicToNoStopRunner(Vector3 vFrom, Vector3 vTo, eRunnerTypeToRun eRunType) =>
        Single.Physics.GetTicToMove(vFrom, vTo, GetSpeedToRunType(eRunType));

    /// <summary>Ticks to run there and stop. From inside the stopping distance it is less than a whole stop takes.</summary>
    public int GetTicToRunner(Vector3 vFrom, Vector3 vTo, eRunnerTypeToRun eRunType, eRunnerTypeToStop eStopType)
    {
        // With 20 to go and a stopping distance of 3, he runs 17 and the stop covers the rest.
        // With 2 to go this becomes -1.
        float runDistance = GetDistToTarget(vFrom, vTo) - GetDistToStopType(eRunType, eStopType);
        int runTicks = GetTicToNoStopRunner(vFrom, vFrom + (VLMath.GetDirection(vFrom, vTo) * runDistance), eRunType);
        // A negative distance puts the end point behind him, but the ticks measure its length, so
        // the sign is restored here. The -1 case then takes the ticks for 1 off those of the stop.
        return (runDistance < 0 ? -runTicks : runTicks) + GetTicToStopType(eStopType);
    }

    public int GetTicToRunner(Vector3 vTo, eRunnerTypeToRun eRunType, eRunnerTypeToStop eStopType) =>
        GetTicToRunner(Actor.GetPosition(), vTo, eRunType, eStopType);

    public int GetTicToRunner(eBASE eBase, eRunnerTypeToRun eRunType, eRunnerTypeToStop eStopType) =>
        GetTicToRunner(GetPosToBase(eBase), eRunType, eStopType);

    public int GetTicToRunner(Vector3 vTo) => GetTicToRunner(vTo, eRunnerTypeToRun.Normal, eRunnerTypeToStop.Normal);

    private static eBASE NextBase(eBASE bag) => Single.Hard.GetNextBase(bag);

    private static eBASE PreviousBase(eBASE bag) => Single.Hard.GetPreviousBase(bag);

    private float GetDistBetween(eBASE from, eBASE to) => GetDistToTarget(GetPosToBase(from), GetPosToBase(to));
}

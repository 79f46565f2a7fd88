/*
 * Turns an order to run into a plan held in m_pRunInfo, then starts the leg motion for it. An
 * order fills the plan first, through BeginPlan and then a fixed point, a moving target or a
 * meeting with the ball; only after that does SetAnimRun settle speed and gait and change the
 * state. The fixed steps of the running states then move him from the same m_pRunInfo. A zero
 * vector stands for "no point". The GetTicToMove overloads only estimate how long a run takes and
 * leave the plan alone.
 */
using static Rosin.VLActionDefender.eStateToDefender;

namespace Rosin;

// Planning a run: its target, speed and gait, and how long it would take.
public partial class VLActionDefender
{
    /// <summary>The walking angle of a run that simply faces the way it goes.</summary>
    public const float NoAngle = -999;

    /// <summary>
    /// Logged with his position filled in when the destination is the zero vector, which counts as
    /// not set.
    /// </summary>
    private const string NoPointToRunTo = "코드체크필수!! 특정위치를 목적지로 달리는데 목적지 설정이 되지 않았습니다!!({0})";

    /// <summary>
    /// Does nothing when he is already close enough to the point, so a caller can't count on a run
    /// having started. An fAngel other than NoAngle makes the angle pick the gait in place of the
    /// speed.
    /// </summary>
    public void SetAnimRunToPosition(
        eDefenderTypeToRun eRunType, eDefenderAimToRun eAimRun, Vector3 vDest,
        Vector3 vArrivalLookPos = default, float fHommingAngle = 0, float fAngel = NoAngle)
    {
        vDest = OnGround(vDest);
        if (vDest == Vector3.Zero)
        {
            VLUtil.LogError(NoPointToRunTo, MyPosition);
        }
        else if (eAimRun == eDefenderAimToRun.None)
        {
            VLUtil.LogError("코드체크필수!! 특정위치를 목적지로 달릴때는 달리는 목적이 설정되어야합니다.({0})", MyPosition);
        }
        else if (!IsInDistanceToDest(vDest))
        {
            // The plan comes before SetAnimRun because it sets m_fSpeed from eRunType; the other
            // way round he would start at the speed of his last run.
            SetActionDataToRunOfPosition(eRunType, eAimRun, vDest, vArrivalLookPos, fHommingAngle);
            SetAnimRun(m_pRunInfo.m_fSpeed, fAngel);
        }
    }

    /// <summary>
    /// Has no distance check, unlike a run to a point: he sets off even when he is beside the
    /// target, and RunningToTarget reports the arrival after a step.
    /// </summary>
    public void SetAnimRunToTarget(
        eDefenderTypeToRun eRunType, eDefenderAimToRun eAimRun, VLTransform? pTarget,
        Vector3 vArrivalLookPos = default, float fHommingAngle = 0, Vector3 vTargetDirection = default)
    {
        if (pTarget == null)
        {
            VLUtil.LogError("코드체크필수!! 오브젝트를 타켓으로 달리는데 오브젝트가 설정되지 않았습니다!!({0})", MyPosition);
        }
        else if (eAimRun == eDefenderAimToRun.None)
        {
            VLUtil.LogError("코드체크필수!! 오브젝트를 타켓으로 달릴때는 달리는 목적이 설정되어야합니다.({0})", MyPosition);
        }
        else
        {
            BeginPlan(eRunType, eAimRun, vArrivalLookPos, fHommingAngle);
            // Taken once, at the start. It does not follow the target; a slow stop later coasts
            // along it.
            m_pRunInfo.m_vDirection = GroundDirectionTo(pTarget.m_vPos);
            // The transform is kept, not its position, so the chase and his eyes both follow it as
            // it moves.
            m_pRunInfo.m_pRunTarget = m_pRunInfo.m_pLookingTarget = pTarget;
            m_pRunInfo.m_vTargetDirection = vTargetDirection;
            SetAnimRun(m_pRunInfo.m_fSpeed, NoAngle);
        }
    }

    /// <summary>Jogs towards a point with the ball.</summary>
    public void SetAnimRunToDestBall(Vector3 vDest, Vector3 vArrivalLookPos, float fHommingAngle)
    {
        if (vDest == Vector3.Zero)
        {
            VLUtil.LogError(NoBallToChase, MyPosition);
        }
        else if (!IsInDistanceToDest(vDest))
        {
            // Slow only sets the top speed for the meeting calculation; the gait he runs in is
            // picked afterwards from the speed that comes out.
            ChangeToRunAni(vDest, vArrivalLookPos, fHommingAngle, eDefenderTypeToRun.Slow);
        }
    }

    public void ChangeToRunAni(Vector3 vDest, Vector3 vArrivalLookPos, float fHommingAngle, eDefenderTypeToRun eRunType)
    {
        PlanToMeetBall(eRunType, vDest, vArrivalLookPos, fHommingAngle);
        SetAnimRun(m_pRunInfo.m_fSpeed, NoAngle);
    }

    /// <summary>Starts the planned run in the gait that suits its speed.</summary>
    public void SetAnimRun(float fSpeed, float fAngle)
    {
        // Rounding comes before the choice of gait, and that choice may raise the speed through
        // ref. A jog speed, for example, goes in and his full running speed comes out, so only the
        // pair stored after both steps belongs together.
        float speed = GetRevisionToRunSpeed(fSpeed);
        eDefenderTypeToRun gait = GetRunTypeToSpeed(ref speed, fAngle, false);
        SetActionDataToRunOfCommon(gait, speed);

        m_pIdleInfo.Initialize();
        // A tag run needs the data set up for it, so only a run with another aim clears it.
        if (m_pRunInfo.m_eAimRun != eDefenderAimToRun.TagRun)
        {
            m_pTagRunInfo.Initialize();
        }

        // Drops a slow stop still queued from an earlier run, which would otherwise brake this
        // one.
        RemoveFlowAction();
        SetLookToFirstRun();
        StartGait(gait);
    }

    /// <summary>Starts the planned run in a given motion.</summary>
    public void SetAnimRun(float fSpeed, eDefenderTypeToRun eRunType, int eState)
    {
        // Gait and motion are taken as given and only the speed is rounded. Queued flow actions
        // and tag-run data stay, unlike in the overload that takes an angle.
        SetActionDataToRunOfCommon(eRunType, GetRevisionToRunSpeed(fSpeed));
        m_pIdleInfo.Initialize();
        SetLookToFirstRun();
        ChangeToState((eStateToDefender)eState);
    }

    public void SetActionDataToRunOfPosition(
        eDefenderTypeToRun eRunType, eDefenderAimToRun eAimRun, Vector3 vDest, Vector3 vArrivalLookPos, float fHommingAngle)
    {
        BeginPlan(eRunType, eAimRun, vArrivalLookPos, fHommingAngle);
        AimRunAt(vDest);
    }

    /// <summary>
    /// Plans without changing the motion, so a chase under way can be re-aimed in mid-stride, as
    /// FollowBall does.
    /// </summary>
    public void SetActionDataToRunOfBall(Vector3 vDest, Vector3 vArrivalLookPos, float fHommingAngle) =>
        PlanToMeetBall(eDefenderTypeToRun.Normal, vDest, vArrivalLookPos, fHommingAngle);

    public void SetActionDataToRunOfCommon(eDefenderTypeToRun eRunType, float fSpeed) =>
        (m_pRunInfo.m_eRunType, m_pRunInfo.m_fSpeed) = (eRunType, fSpeed);

    /// <summary>Changes the point he runs to, and gives the old one.</summary>
    public virtual Vector3 SetTargetPos(Vector3 vPos)
    {
        // AimRunAt and the run step change the point through this virtual method, so an override
        // sees those changes. FinishRun clears the field directly and does not pass here.
        Vector3 before = m_pRunInfo.m_vTargetPos;
        m_pRunInfo.SetTargetPos(vPos);
        return before;
    }

    public float GetRunSpeedToRunType(eDefenderTypeToRun eRunType) => eRunType switch
    {
        eDefenderTypeToRun.SlowWalk => Tuning.f_DEF_SlowWalkRunSpeed,
        eDefenderTypeToRun.Walk => Tuning.f_DEF_WalkRunSpeed,
        eDefenderTypeToRun.Slow => Tuning.f_DEF_MaxSlowRunSpeed,
        _ => Info.GetStatToRunSpeedOfDefender(),
    };

    /// <summary>Rounds a speed up into the band of the next gait.</summary>
    public float GetRevisionToRunSpeed(float fSpeed)
    {
        // The tests go from slow to fast and rely on the limits rising in that order. Were the
        // first three limits 1, 2 and 3, a speed of 2.4 would become 3. Only the jog and full-run
        // bands keep a speed between their own minimum and maximum.
        HardValueTable tuning = Tuning;
        return fSpeed <= tuning.f_DEF_BackWalkRunSpeed ? tuning.f_DEF_BackWalkRunSpeed
            : fSpeed <= tuning.f_DEF_SlowWalkRunSpeed ? tuning.f_DEF_SlowWalkRunSpeed
            : fSpeed <= tuning.f_DEF_WalkRunSpeed ? tuning.f_DEF_WalkRunSpeed
            : fSpeed <= tuning.f_DEF_MaxSlowRunSpeed ? Maths.Clamp(fSpeed, tuning.f_DEF_MinSlowRunSpeed, tuning.f_DEF_MaxSlowRunSpeed)
            : Maths.Clamp(fSpeed, tuning.f_DEF_MinNormalRunSpeed, tuning.f_DEF_MaxNormalRunSpeed);
    }

    /// <summary>The gait for a speed. Unless he is slowing down, a jog becomes a full run and the speed is raised.</summary>
    public eDefenderTypeToRun GetRunTypeToSpeed(ref float fSpeed, float fAngle, bool bSlowRun)
    {
        // A given angle decides alone and the speed is ignored: 20 walks, 60 steps to the right,
        // -60 to the left, 180 goes backwards.
        if (fAngle != NoAngle)
        {
            return fAngle switch
            {
                >= -45 and <= 45 => eDefenderTypeToRun.Walk,
                > 45 and <= 135 => eDefenderTypeToRun.SideWalk_R,
                >= -135 and < -45 => eDefenderTypeToRun.SideWalk_L,
                _ => eDefenderTypeToRun.BackWalk,
            };
        }

        if (fSpeed <= Tuning.f_DEF_BackWalkRunSpeed)
        {
            // The angle is measured from his back, so left and right swap against the switch
            // above: 0 means the point is right behind him and he backs up, 60 is a step to the
            // left, 180 lies in front.
            return !IsFlyBallUp() ? eDefenderTypeToRun.SlowWalk : GetAngleFromBackToTarget() switch
            {
                >= -45 and <= 45 => eDefenderTypeToRun.BackWalk,
                > 45 and <= 135 => eDefenderTypeToRun.SideWalk_L,
                >= -135 and < -45 => eDefenderTypeToRun.SideWalk_R,
                _ => eDefenderTypeToRun.FrontWalk,
            };
        }

        if (fSpeed <= Tuning.f_DEF_WalkRunSpeed)
        {
            // Looking back over a shoulder needs something to look at, so without a watched target
            // he just walks, even under a fly ball.
            return !IsFlyBallUp() || m_pRunInfo.m_pLookingTarget == null ? eDefenderTypeToRun.Walk : GetAngleFromBackToTarget() switch
            {
                >= -135 and <= 0 => eDefenderTypeToRun.LookbackWalk_L,
                > 0 and <= 135 => eDefenderTypeToRun.LookbackWalk_R,
                _ => eDefenderTypeToRun.FrontWalk,
            };
        }

        if (fSpeed <= Tuning.f_DEF_MaxSlowRunSpeed)
        {
            if (bSlowRun)
            {
                return eDefenderTypeToRun.Slow;
            }

            // Written back to the caller, so the speed matches the Normal gait returned below.
            fSpeed = Info.GetStatToRunSpeedOfDefender();
        }

        return eDefenderTypeToRun.Normal;
    }

    /// <summary>His own speed, or the lower one that brings him to the point together with what he is to meet there.</summary>
    public float GetRevisionMyRunSpeedForYou(
        Vector3 vDest, Vector3 vMyPos, float fMySpeed, Vector3 vYouPos, Vector3 vYouDirection, float fYouSpeed)
    {
        // If he needs as long as the other or longer, he keeps his speed. Otherwise he slows down:
        // 10 units to cover while the other needs 50 tics is 0.2 a tic, or 10 a second with a step
        // of 0.02 seconds.
        int yourTics = GetTicToMove(vYouPos, vDest, vYouDirection, fYouSpeed);
        return GetTicToMove(vMyPos, vDest, fMySpeed) >= yourTics ? fMySpeed : SpeedToCover(Vector3.Distance(vMyPos, vDest), yourTics);
    }

    /// <summary>
    /// Measures to the planned point only; a run after a moving target is not looked at here.
    /// </summary>
    public int GetTicToMove() => GetTicToMove(m_pRunInfo.m_vTargetPos, m_pRunInfo.m_fSpeed);

    public int GetTicToMove(eBASE eBase) => GetTicToMove(GetPosToBase(eBase));

    public int GetTicToMove(eBASE eBase, float fSpeed) => GetTicToMove(GetPosToBase(eBase), fSpeed);

    public int GetTicToMove(Vector3 vDest) => GetTicToMove(vDest, GetRunSpeedToRunType(eDefenderTypeToRun.Normal));

    public int GetTicToMove(Vector3 vDest, float fSpeed) => GetTicToMove(Here, vDest, fSpeed);

    public int GetTicToMove(Vector3 vPos, Vector3 vDest, float fSpeed) => Single.Physics.GetTicToMove(vPos, vDest, fSpeed);

    public int GetTicToMove(Vector3 vPos, Vector3 vDest, Vector3 vDir, float fSpeed) =>
        Single.Physics.GetTicToMove(vPos, vDest, vDir, fSpeed);

    /// <summary>
    /// Strictly less than the arrival distance; a positive fDistOffset makes arrival easier.
    /// </summary>
    public bool IsInDistanceToDest(Vector3 vTarget, float fDistOffset = 0) =>
        GetDistToTarget(vTarget) < Rules.GetDistToDefenderInTarget() + fDistOffset;

    /// <summary>Where a team-mate is heading, or where he stands when he is not running.</summary>
    public Vector3 GetPositionToRunTarget(eDefensePosition eDefPos)
    {
        VLActionDefender? mate = FielderAt(eDefPos);
        if (mate == null)
        {
            return Vector3.Zero;
        }

        // The action state alone is not enough: a run that has just ended has no goal left, and
        // RunGoal would give zero.
        bool isHeadingSomewhere = mate.m_eActionState == eDefenderActionState.Running && mate.CheckExceptionToRunAction();
        return isHeadingSomewhere ? mate.RunGoal : mate.Here;
    }

    /// <summary>
    /// A moving target wins over a fixed point.
    /// </summary>
    private Vector3 RunGoal => m_pRunInfo.m_pRunTarget?.m_vPos ?? m_pRunInfo.m_vTargetPos;

    /// <summary>
    /// Distance per tic first, then per second through the length of a fixed step.
    /// </summary>
    private static float SpeedToCover(float distance, int tics) =>
        VLMath.Divide(VLMath.Divide(distance, tics), Single.Timer.fixedDeltaTime);

    private float GetAngleFromBackToTarget() => GroundAngle(-Actor.GetDirection(), m_pRunInfo.m_vTargetPos - Here);

    private void BeginPlan(eDefenderTypeToRun gait, eDefenderAimToRun aim, Vector3 arrivalLook, float homingAngle)
    {
        // Must come first, since it resets the plan that the lines below fill in.
        m_pRunInfo.Initialize();
        m_pRunInfo.m_eAimRun = aim;
        m_pRunInfo.m_vArrivalLookPos = arrivalLook;
        // Zero means the caller has no wish of his own, and the tuned angle is used.
        m_pRunInfo.m_fHommingAngle = homingAngle != 0 ? homingAngle : Tuning.f_DEF_HommingAngle;
        SetActionDataToRunOfCommon(gait, GetRunSpeedToRunType(gait));
    }

    private void AimRunAt(Vector3 point)
    {
        SetTargetPos(OnGround(point));
        m_pRunInfo.m_vDirection = GroundDirectionTo(point);
    }

    private void PlanToMeetBall(eDefenderTypeToRun fastestGait, Vector3 point, Vector3 arrivalLook, float homingAngle)
    {
        // Planned first for two reasons: it resets the run info, so the ball can be set as the
        // watched target only afterwards, and it sets the gait's speed, which is the upper limit
        // for the meeting speed below.
        SetActionDataToRunOfPosition(fastestGait, eDefenderAimToRun.TrackingBall, point, arrivalLook, homingAngle);
        SetLookBallToRunning();

        VLBall ball = LiveBall;
        RunActionInfo run = m_pRunInfo;
        run.m_fSpeed = GetRevisionMyRunSpeedForYou(point, Here, run.m_fSpeed, ball.GetPosition(), ball.GetDirection(), ball.GetSpeed());
        run.m_eRunType = GetRunTypeToSpeed(ref run.m_fSpeed, NoAngle, false);
    }

    /// <summary>
    /// Chooses the motion only; speed and run type must already be in the plan. In one-player mode
    /// the back and side walks use their own Defender_ states, and a gait without an arm becomes
    /// the normal run.
    /// </summary>
    private void StartGait(eDefenderTypeToRun gait)
    {
        (eStateToDefender motion, float fade) = gait switch
        {
            eDefenderTypeToRun.SlowWalk or eDefenderTypeToRun.Walk => (Run_Walk, 0),
            eDefenderTypeToRun.BackWalk => (IsOnePlayer() ? Defender_BackWalk : Run_BackWalk, SoftFade),
            eDefenderTypeToRun.FrontWalk => (Run_FrontWalk, SoftFade),
            eDefenderTypeToRun.SideWalk_L => (IsOnePlayer() ? Defender_SideWalk_L : Run_SideWalk_L, 0),
            eDefenderTypeToRun.SideWalk_R => (IsOnePlayer() ? Defender_SideWalk_R : Run_SideWalk_R, 0),
            eDefenderTypeToRun.LookbackWalk_L => (Walk_Lookback_L, SoftFade),
            eDefenderTypeToRun.LookbackWalk_R => (Walk_Lookback_R, SoftFade),
            eDefenderTypeToRun.Slow => (Run_Slow, 0),
            _ => (Run_Normal, 0f),
        };
        ChangeToState(motion, fade);
    }
}

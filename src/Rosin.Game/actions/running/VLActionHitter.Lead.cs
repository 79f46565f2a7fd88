using static Rosin.eBASE;
using static Rosin.eStateToRunner;

namespace Rosin;

// Taking a lead, and the user's side steps to and from the base.
public partial class VLActionHitter
{
    private const float LeadFade = 0.15f;
    private const float ShortestLead = 2;
    private const float LongLead = 10;
    private const float FramesPerSecond = 30;

    /// <summary>The share of the full lead that he walks off by himself.</summary>
    private const float WalkedLeadRatio = 0.6f;
    private const float BackOnBaseDistance = 0.2f;

    public float m_fLeadLenRatio = 1;

    /// <summary>Drawn for each batter: a pick-off can catch him.</summary>
    public bool m_bLeadDie;

    private bool HasBaseToLeadFrom => m_eBaseOfSafe is not (BASE_NONE or BASE_HOME);

    /// <summary>Sets how bold his lead is for the score, the outs and the other runners, and draws whether he is careless.</summary>
    public void SetLeadInfo()
    {
        VLGameState game = Single.GameState;
        float forOuts = game.m_iOutCount switch
        {
            1 => 0.8f,
            2 => 0.5f,
            _ => 1,
        };
        float forRunners = game.PitcherMainSafeToRunnerCount() switch
        {
            0 or 1 => 1, // nobody beyond first
            3 => 0.6f, // third only
            7 => 0.2f, // bases loaded
            _ => 0.8f,
        };
        m_fLeadLenRatio = Maths.Clamp01(1 - (0.1f * game.GetDiffScore(true))) * forOuts * forRunners;

        float edge = (2 * Info.RealRunSpeed) - Single.Engine.GetActorToPitcher()!.Info.GetAverageStatElseStaminaStat();
        m_bLeadDie = VLUtil.RandomTrue(Maths.Clamp(0.1f - (0.1f * edge / 500), 0.02f, 0.1f));
    }

    /// <summary>Places him as far off the base as he can get back from ahead of a pick-off throw.</summary>
    public void SetLeadLen(bool bLongLead)
    {
        FaceMound();
        m_bFirstTrun = true;
        if (IsOnePlayer())
        {
            return;
        }

        float lead = bLongLead ? LongLead : Math.Max(GetRunDuringPickOff(Single.HardValue.f_PC_PowerOfCheckBase + 3, -8), ShortestLead);
        float skill = Info.AddLeadLength();
        if (skill != 1)
        {
            VLUtil.Log("스킬 발동  : LeadLength");
        }

        Vector3 offset = GetDirectionToNextBase() * (lead * skill);
        if (bLongLead)
        {
            Actor.SetPosition(GetPosToBase(m_eBaseOfSafe) + offset, false);
        }
        else
        {
            Actor.AddPositionToLeadStep(offset);
            Actor.m_vLeadBasePos = Actor.m_vPos;
        }
    }

    public bool IsMaxLeadLen() => GetRunDuringPickOff(Single.HardValue.f_PC_PowerOfCheckBase, 7) <= GetDistToBase(m_eBaseOfSafe);

    /// <summary>Puts him at his full lead at once, and keeps it as his lead, the spot he goes back to when a steal is not a long one.</summary>
    public bool SetPosToLead()
    {
        if (m_eBaseOfSafe == BASE_NONE)
        {
            return VLUtil.ErrorReturn(false, "코드체크필수!! 강제 리드 명령이 왔는데 Safe된 베이스가 없는 주자입니다!!");
        }

        SetPosToSafeBase();
        do
        {
            MoveToLeadStep(Single.HardValue.v_RUN_FrontLeadAnimTime.X);
        }
        while (!CheckLeadToMoveStop(1));

        // A runner stood on his bag without a play, as the extra innings do, takes no other lead before the pitch: without this
        // he would keep the lead of an earlier time on base, or none at all, and be sent back there, or to the plate.
        Actor.m_vLeadBasePos = Actor.m_vPos;
        return true;
    }

    public bool SetAnimToLeadStep()
    {
        if (!CanLead())
        {
            return false;
        }

        SetRunInfo(GetRPToLeadWalk(m_eBaseOfDest));
        ChangeToState(Lead_SideStep, 0);
        return true;
    }

    public bool SetAnimToIdleLeadStep()
    {
        if (!CanLead())
        {
            return false;
        }

        SetAnimToLeadIdle();
        return true;
    }

    public void SetAnimToLeadIdle() => ChangeToState(DrawState(Lead_Idle1, Lead_Idle4), LeadFade);

    public bool SetAnimRightLeadStep() => StartSideStep(Lead_RightSideStep);

    public bool SetAnimLeftLeadStep() => StartSideStep(Lead_LeftSideStep);

    /// <summary>The user presses or releases the step back toward the base.</summary>
    public void LeftSideStep(bool bMove) => SideStep(bMove, GetRPToLeadBackWalk(m_eBaseOfDest), Lead_LeftSideStep);

    /// <summary>The user presses or releases the step away from the base.</summary>
    public void RightSideStep(bool bMove) => SideStep(bMove, GetRPToLeadFrontWalk(m_eBaseOfDest), Lead_RightSideStep);

    /// <summary>One step along the base line.</summary>
    public void MoveToLeadStep(bool bToBase)
    {
        FaceMound();
        float step = Single.HardValue.f_RUN_FrontLeadSpeed * Single.Timer.GameSpeed;
        Actor.AddPositionToLeadStep(GetDirectionToNextBase() * (bToBase ? -step : step));
    }

    /// <summary>One step to his right, as long as the side-step clip makes it at this fraction of its length.</summary>
    public void MoveToLeadStep(float fPlayBack)
    {
        FaceMound();
        HardValueTable tuning = Single.HardValue;
        if (IsWithin(tuning.v_RUN_FrontLeadAnimTime))
        {
            StepRight(tuning.f_RUN_FrontLeadSpeed);
        }
        else if (IsWithin(tuning.v_RUN_BackLeadAnimTime))
        {
            StepRight(tuning.f_RUN_BackLeadSpeed);
        }

        bool IsWithin(Vector2 window) => window.X <= fPlayBack && fPlayBack <= window.Y;

        void StepRight(float length) =>
            Actor.AddPositionToLeadStep(Actor.GetRotation() * Vector3.Right * (length * Single.Timer.GameSpeed));
    }

    /// <summary>Ends the lead walk once he has covered this share of the full lead.</summary>
    public bool CheckLeadToMoveStop(float fRatio)
    {
        if (GetDistToBase(m_eBaseOfSafe) < fRatio * GetDistToLead(0))
        {
            return false;
        }

        SetAnimToLeadIdle();
        return true;
    }

    /// <summary>Ends the step back once he is on the bag.</summary>
    public bool CheckLeftLeadToMoveStop()
    {
        if (GetDistToBase(m_eBaseOfSafe) > BackOnBaseDistance)
        {
            return false;
        }

        SetAnimToLeadIdle();
        SendEventToSafe(m_eBaseOfMainSafe);
        return true;
    }

    public Vector3 GetDirectionToMound() => Actor.GetDirectionToTarget(Single.Hard.GetPositionToMound());

    private void FaceMound() => Actor.SetRotation(GetDirectionToMound(), false);

    private Vector3 GetDirectionToNextBase() => GetDirectionToBaseOfBase(m_eBaseOfSafe, NextBase(m_eBaseOfSafe));

    /// <summary>Metres that he covers while a pick-off at this speed is in the air, give or take some frames.</summary>
    private float GetRunDuringPickOff(float throwSpeed, int extraFrames)
    {
        float distance = Vector3.Distance(GetPosToBase(m_eBaseOfSafe), Single.Engine.GetActorToPitcher()!.GetPosition());
        int throwFrames = (int)(distance / throwSpeed * FramesPerSecond);
        return Info.GetStatToRunSpeedOfRunner() * (throwFrames + extraFrames) / FramesPerSecond;
    }

    private bool CanLead() => m_eBaseOfSafe switch
    {
        BASE_NONE => VLUtil.ErrorReturn(false, "코드체크필요!!! Safe된 베이스가 없는데 리드하려고 합니다."),
        BASE_HOME => VLUtil.ErrorReturn(false, "코드체크필요!!! 홈에서 리드하려고 합니다."),
        _ => true,
    };

    private bool StartSideStep(eStateToRunner step)
    {
        if (!CanLead())
        {
            return false;
        }

        ChangeToState(step, LeadFade);
        return true;
    }

    private void SideStep(bool isMoving, RunParam order, eStateToRunner step)
    {
        if (isMoving)
        {
            SetRunInfo(order);
            StartSideStep(step);
        }
        else
        {
            SetRunInfo(GetRPToLeadWalk(m_eBaseOfDest));
            SetAnimToLeadIdle();
        }
    }

    private void OnFixedUpdateToLeadStep(int iStateID)
    {
        if (!HasBaseToLeadFrom)
        {
            return;
        }

        LeaveBase();
        MoveToLeadStep(bToBase: false);
        if (!CheckLeadToMoveStop(WalkedLeadRatio))
        {
            WatchPlayWhileStepping(CheckIdleToAdvance);
        }
    }

    private void OnFixedUpdateToRightLeadStep(int iStateID)
    {
        if (HasBaseToLeadFrom)
        {
            TakeSideStep(toBase: false);
        }
    }

    private void OnFixedUpdateToLeftLeadStep(int iStateID)
    {
        if (HasBaseToLeadFrom && !CheckLeftLeadToMoveStop())
        {
            TakeSideStep(toBase: true);
        }
    }

    private void TakeSideStep(bool toBase)
    {
        MoveToLeadStep(toBase);
        LeaveBase();
        WatchPlayWhileStepping(CheckLongSideStepToAdvance);
    }

    private void WatchPlayWhileStepping(Func<bool> checkAdvance)
    {
        if (!CheckIdleTo2OutAdvance() && !IsHomeRun() && !checkAdvance())
        {
            CheckIdleToFlyOutOfBaseComback();
        }
    }
}

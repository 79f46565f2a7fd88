using static Rosin.eStateToPitcher;

namespace Rosin;

// The pick-off: a base is registered, the order is given, and the pitcher throws once his fielder will be there in time.
public partial class VLActionPitcher
{
    /// <summary>Pick-off orders against this batter.</summary>
    public int m_iCheckCount;

    /// <summary>A pick-off has been ordered.</summary>
    public bool m_bCheckBase;

    public eBASE m_eCheckBase;
    public EventHandler? m_pActionCallToCheckBase;

    /// <summary>The covering fielder must beat the ball to the bag by more than this many steps.</summary>
    private const int CoverMarginTics = 20;

    private int m_iCheckBallFrame;

    private static bool IsBallHeld => Single.Engine.GetCurrentBall() != null && Single.Engine.GetCurrentBall()!.IsState(eBallState.Attach);

    public bool RegeditToCheckBase(eBASE eCheckBase)
    {
        if (eCheckBase is eBASE.BASE_NONE or eBASE.BASE_HOME || !Single.Coach.CheckToCheckBaseOfRunner(eCheckBase))
        {
            return false;
        }

        // The throw over is a play of its own. Where it is the other player's, his word of it comes after the word that he
        // throws over, which registers it here: what he sent before is the last play's.
        Single.GameState.ForgetRelayedPlay();
        m_eCheckBase = eCheckBase;
        return true;
    }

    public void SetBaseToCheck(eBASE eCheckBase) => m_eCheckBase = eCheckBase;

    public bool IsCheckBase() => m_eCheckBase is not (eBASE.BASE_NONE or eBASE.BASE_HOME);

    public bool IsStateToCheckBase() => IsStates(Holdrun1B, Holdrun2B, Holdrun3B);

    public void InitCheckBase()
    {
        m_iCheckCount = 0;
        m_bCheckBase = false;
        m_eCheckBase = eBASE.BASE_NONE;
        m_pActionCallToCheckBase = null;
        m_iPitchingPower = 0;
    }

    public void ResetCheckBase() => m_bCheckBase = false;

    /// <summary>Orders the pick-off to the registered base. The callback comes when the move gives itself away.</summary>
    public void SetAnimToCheckBase(EventHandler? pActionCallBack)
    {
        if (IsStateToCheckBase())
        {
            return;
        }

        if (!IsCheckBase())
        {
            VLUtil.LogError("견제명령이 왔는데 견제베이스가 등록되지 않았다!!!");
            return;
        }

        // A runner who has broken for the next base is no longer listed on this one.
        VLActionHitter? runner = Single.GameState.GetActionToSafeBase(m_eCheckBase);
        if (runner != null)
        {
            runner.PlusCheckPlayCount();
        }

        m_bCheckBase = true;
        m_pActionCallToCheckBase = pActionCallBack;
        m_iCheckCount++;
    }

    public void SetAnimToCheckBase(eBASE eCheckBase)
    {
        if (IsStateToCheckBase())
        {
            return;
        }

        if (eCheckBase is eBASE.BASE_NONE or eBASE.BASE_HOME)
        {
            VLUtil.LogError("견제명령이 왔는데 견제 가능한 베이스가 아니다.!!!");
        }
        else if (eCheckBase is >= eBASE.BASE_1 and <= eBASE.BASE_3)
        {
            ChangeToState(Holdrun1B + (eCheckBase - eBASE.BASE_1), 0);
        }
    }

    public bool CheckToChangeStateOfCheckBase()
    {
        VLActionDefender? cover = IsStateToCheckBase() ? null : GetDefenderToCheckBase(m_eCheckBase);
        if (cover == null)
        {
            return false;
        }

        if (cover.GetInBase() != eBASE.BASE_NONE)
        {
            return true;
        }

        int releaseTics = Single.Timer.GetFixedTicToAnimFrame(GetFrameToCheckBase(m_eCheckBase));
        int flightTics = GetTicToMove(GetPosToBase(m_eCheckBase), Single.HardValue.f_PC_PowerOfCheckBase);
        return cover.IsStateToRun() && cover.GetTicToMove() < releaseTics + flightTics - CoverMarginTics;
    }

    public int GetFrameToCheckBaseOfAction(eBASE eBase) => PickOffFrames(eBase).Callback;

    public int GetFrameToCheckBase(eBASE eBase) => PickOffFrames(eBase).Throw;

    public VLActionDefender? GetDefenderToCheckBase(eBASE eBase) => eBase switch
    {
        eBASE.BASE_1 => Single.Engine.GetActionToDefender(eDefensePosition.BASE1),
        eBASE.BASE_3 => Single.Engine.GetActionToDefender(eDefensePosition.BASE3),
        eBASE.BASE_2 when RunsTo(eDefensePosition.BASE2, eDefenderAimToRun.CoverToBase) =>
            Single.Engine.GetActionToDefender(eDefensePosition.BASE2),
        eBASE.BASE_2 when RunsTo(eDefensePosition.SHORTSTOP, eDefenderAimToRun.CoverToBase) =>
            Single.Engine.GetActionToDefender(eDefensePosition.SHORTSTOP),
        eBASE.BASE_2 => Single.Hard.GetNearDefenderToBase(eBase),
        _ => null,
    };

    public void SetCheckBall(eBASE eBase)
    {
        VLActionDefender? cover = GetDefenderToCheckBase(eBase);
        if (cover == null)
        {
            VLUtil.Log("견제할 타이밍인데 베이스 커버 수비수가 없답니다!!");
            return;
        }

        eDefensePosition receiver = cover.Info.eDefensePos;
        Vector3 target = ReadyToThrowCatcher(GetPosToBase(eBase), receiver) with { Y = Single.Hard.GetHalfHeightToActor() };
        VLUtil.ForEachToDefender(fielder =>
        {
            fielder.m_pThrowInfo.m_vThrowCatchPos = target;
            fielder.m_pThrowInfo.m_eThrowCatchDefPos = receiver;
        });

        m_pThrowInfo.m_eThrowBase = eBase;
        m_pThrowInfo.m_vThrowPos = target;
        m_pThrowInfo.m_fThrowSpeed = Single.HardValue.f_PC_PowerOfCheckBase;
        m_pThrowInfo.m_fThrowHigh = GetThrowHighToThrowDist2(target);
        m_pThrowInfo.m_eAim = eThrowAim.Check;

        var flight = default(BaseFlyInfo);
        flight.SetInfo(m_pThrowInfo.m_fThrowSpeed, Vector3.Zero, HandBone.Position, target);
        VLBall ball = Single.Engine.GetCurrentBall()!;
        ball.SetThrow(flight, m_pThrowInfo.m_fThrowHigh, eBase, Info.eDefensePos, receiver);
        ball.SetActive(true);
        ball.SetToggleRender(true);

        m_pThrowInfo.Initialize();
        DecreaseStamina(0);
    }

    /// <summary>The move to the base he faces is a slow lift of the leg; the one to the base behind him is a quick spin.</summary>
    private (int Callback, int Throw) PickOffFrames(eBASE bag) => bag switch
    {
        eBASE.BASE_1 => IsLeftHand() ? (24, 29) : (10, 14),
        eBASE.BASE_2 => (15, 20),
        eBASE.BASE_3 => IsLeftHand() ? (10, 14) : (24, 29),
        _ => (int.MaxValue, int.MaxValue),
    };

    private bool OnFixedCommonToPitcher(int iStateID)
    {
        if (m_bCheckBase && GetDefenderToCheckBase(m_eCheckBase) is var cover && cover != null && cover.IsHaveBall())
        {
            // The other player's throw over was caught on his client while this pitcher still waited for the cover to reach the
            // bag: the throw is over, and waiting on for it would hold the play open for ever.
            EndThrowOverCaughtElsewhere();
        }
        else if (m_bCheckBase && CheckToChangeStateOfCheckBase())
        {
            SetAnimToCheckBase(m_eCheckBase);
        }

        return IsState(iStateID);
    }

    private void EndThrowOverCaughtElsewhere()
    {
        if (m_pActionCallToCheckBase is EventHandler callback)
        {
            m_pActionCallToCheckBase = null;
            callback(this, null!);
        }

        m_bCheckBase = false;
        m_eCheckBase = eBASE.BASE_NONE;
    }

    private void OnFrameUpdateToCheckBall(int iStateID, int iFrame)
    {
        if (m_eCheckBase == eBASE.BASE_NONE)
        {
            return;
        }

        m_iCheckBallFrame = iFrame;
        if (iFrame == GetFrameToCheckBaseOfAction(m_eCheckBase) && m_pActionCallToCheckBase is EventHandler callback)
        {
            m_pActionCallToCheckBase = null;
            callback(this, null!);
        }

        if (iFrame == GetFrameToCheckBase(m_eCheckBase) && IsBallHeld)
        {
            SetCheckBall(m_eCheckBase);
            m_eCheckBase = eBASE.BASE_NONE;
        }
    }

    private void OnEndAnimToCheckBall(int iStateID, int iFrame)
    {
        // A clip that ends early must still throw.
        for (int frame = m_iCheckBallFrame; frame < GetMaxFrame(iStateID); frame++)
        {
            OnFrameUpdateToCheckBall(iStateID, frame);
        }

        SetAnimIdle(eDefenderAimToWait.None);
    }
}

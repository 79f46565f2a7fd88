using static Rosin.VLActionDefender.eStateToDefender;

namespace Rosin;

// A throw from its order to its release, and holding the ball instead.
public partial class VLActionDefender
{
    /// <summary>What a throw order answers when no throw is made.</summary>
    public const int NoThrow = 9999999;

    /// <summary>Metres of chest height for each centimetre of a player's height.</summary>
    private const float ChestHeight = 0.0065f;
    private const int ReceiverSettleFrames = 10;
    private const int ReceiverEarlyTics = 15;

    /// <summary>Whether the throw he was last ordered to make is a wild one.</summary>
    protected bool IsWildThrow { get; private set; }

    public void SetAnimThrowToBase(eStateToDefender eThrowMotion, eBASE eThrowBase, eThrowAim eAim, eDefensePosition eThrowCatcher)
    {
        if (IsStandingThrow(eThrowMotion))
        {
            m_fAnimFadeValue = SoftFade;
        }

        SetAnimThrow(eThrowMotion, Rules.GetPosToBase(eThrowBase, true), eThrowBase, eAim, eThrowCatcher);
    }

    /// <summary>Orders a throw. Gives the ticks until its motion starts, negated for a wild throw, or <see cref="NoThrow"/>.</summary>
    public virtual int SetAnimThrow(
        eStateToDefender eThrowMotion, Vector3 vThrowPos, eBASE eThrowBase, eThrowAim eAim, eDefensePosition eCatcher)
    {
        if (!IsThrowState(eThrowMotion))
        {
            VLUtil.LogError("송구명령이 왔는데 송구모션이 아닙니다.(수비:{0}, 송구:{1})", MyPosition, eThrowMotion);
            return NoThrow;
        }

        VLActionDefender? receiver = FielderAt(eCatcher);
        if (receiver == null)
        {
            VLUtil.LogError("송구하려고 하는데 받을 녀석이 없답니다!!!({0})", MyPosition);
            return NoThrow;
        }

        Vector3 chest = ReadyToThrowCatcher(vThrowPos, eCatcher) with { Y = receiver.Info.iHeight * ChestHeight };
        float effort = (IsOnePlayer() ? 1 + (0.2f * m_fThrowSpeed) : 1) + Info.GetStatToAddThrow(true);
        float speed = Info.GetStatToThrowSpeed(effort);
        bool isPerfect = IsTutorial() || Info.IsPerpectThrow();
        ThrowLine line = isPerfect || !DrawsSpread() ? new(chest) : DrawThrowLine(chest, receiver, eThrowBase);
        IsWildThrow = line.IsWild;

        ThrowActionInfo order = m_pThrowInfo;
        order.m_vThrowCatchPos = chest;
        order.m_vThrowPos = line.Target;
        order.m_iDelayTic = isPerfect ? 0 : GetTicsToAdjust(receiver, chest, line.Target, speed);
        order.m_eThrowCatchDefPos = eCatcher;
        order.m_bIsError = line.Sails;
        order.m_eThrowerDefPos = MyPosition;
        order.m_eThrowBase = eThrowBase;
        order.m_fThrowSpeed = speed;
        order.m_fThrowHigh = GetThrowHighToThrowDist2(line.Target);
        order.m_bIsRealThrow = true;
        order.m_eAim = eAim;
        VLUtil.ForEachToDefender(fielder => fielder.m_pThrowInfo.Mirror(order));

        int waitTics = GetThrowWaitTic(eCatcher, chest, eThrowMotion);
        WaitAnimToThrow(eThrowMotion, waitTics);
        if (!line.IsWild)
        {
            return waitTics;
        }

        Single.Recorder.WriteRecordToThrowError(this, waitTics, chest, line.Sails, eThrowBase);
        return -waitTics;
    }

    /// <summary>Sends the receiver to a point, and gives the spot on the ground where he will take the throw.</summary>
    public Vector3 ReadyToThrowCatcher(Vector3 vThrowPos, eDefensePosition eCatcher)
    {
        Vector3 spot = OnGround(vThrowPos);
        VLActionDefender? receiver = FielderAt(eCatcher);
        if (receiver == null)
        {
            return spot;
        }

        // He may have been chasing the hit in vain when a team-mate cut it off.
        receiver.m_bFakeCatch = false;
        if (receiver.IsInPoint(spot))
        {
            receiver.SetAnimIdle(eDefenderAimToWait.CatchToThrowBall);
            spot = receiver.Here;
        }
        else
        {
            receiver.SetAnimRunToPosition(eDefenderTypeToRun.Normal, eDefenderAimToRun.CatchToThrowBall, spot);
        }

        receiver.SetLookBallToRunning();
        return spot;
    }

    /// <summary>A throw that would beat the cover man to the bag waits for him.</summary>
    public int GetThrowWaitTic(eDefensePosition eCatcher, Vector3 vBasePos, eStateToDefender eThrowMotion)
    {
        VLActionDefender? receiver = FielderAt(eCatcher);
        if (receiver == null)
        {
            return 0;
        }

        int coverTics = receiver.GetTicToMove(vBasePos) + Single.Timer.GetFixedTicToAnimFrame(ReceiverSettleFrames);
        return Math.Max(0, coverTics - GetTicToThrow(vBasePos, eThrowMotion));
    }

    public void WaitAnimToThrow(eStateToDefender eThrowMotion, int iWaitTic)
    {
        m_pThrowInfo.m_bIsWaitThrow = true;
        m_pRunInfo.m_fSpeed = 0;
        var start = new TimeEvent(OnTimeEventToThrow, Single.Event.PackArgs(eThrowMotion), iWaitTic);
        Single.Timer.AddTimeEvent($"ThrowEvent_{MyPosition}", start);
    }

    public bool CheckExceptionToThrow()
    {
        string? problem = !IsHaveBall() ? "코드체크필수!! 송구를 해야될 타이밍인데 내가 공을 잡고 있지 않다고??!!"
            : m_pThrowInfo.m_fThrowSpeed == 0 ? "코드체크필수!! 송구를 해야될 타이밍인데 송구속도가 0이라고???!!"
            : m_pThrowInfo.m_vThrowPos == Vector3.Zero ? "코드체크필수!! 송구를 해야될 타이밍인데 송구위치가 0이라고???!!"
            : null;
        return problem == null || VLUtil.ErrorReturn(false, problem);
    }

    public void ExcuteSoundEffect_Throwing(eThrowDist eDist)
    {
        if (eDist != eThrowDist.CatcherToThrow)
        {
            eSoundID sound = eDist <= eThrowDist.Long ? eSoundID.SoundEffect_Throwing_Ball_Slow : eSoundID.SoundEffect_Throwing_Ball_Fast;
            Single.Sound.PlayOneShotSoundEffect(sound, Body, 1);
        }
    }

    /// <summary>Keeps the ball, turning to the plate by as much as he faces away from it.</summary>
    public void SetAnimThrowToHold() => ChangeToState(MathF.Abs(GroundAngle(Actor.GetDirection(), Vector3.Back)) switch
    {
        >= 135 => Throw_HoldType4,
        >= 75 => Throw_HoldType2,
        >= 40 => Throw_HoldType5,
        _ => Draw(Throw_HoldType1, Throw_HoldType3),
    });

    /// <summary>Keeps the ball, running on out of a running catch.</summary>
    public void SetAnimThrowToHoldOfLerp()
    {
        switch (ThrowGroupOf(Motion))
        {
            case eThrowGroup.ThrowB or eThrowGroup.ThrowC:
                ChangeToState(Ins_RunnigHold_Front_High + (Motion - Ins_RunnigCatch_Front_High));
                break;
            case eThrowGroup.ThrowD:
                ChangeToState(Ins_RunnigHold_Forehand_High + (Motion - Ins_RunnigCatch_Backhand_High));
                break;
            default:
                SetAnimThrowToHold();
                break;
        }
    }

    public void ChangeThrowingDirection(eDirection eDir) => Info.m_pCardData.ThrowingHand = eDir;

    private static bool IsStandingThrow(eStateToDefender motion) => motion is >= Throw_Longest and <= Throw_Shortest;

    /// <summary>How long the receiver can stay where he expects the ball and still get to where it really goes.</summary>
    private int GetTicsToAdjust(VLActionDefender receiver, Vector3 expected, Vector3 target, float speed) =>
        GetTicToMove(target, speed) - GetTicToMove(expected, target, receiver.Info.GetStatToRunSpeedOfDefender()) - ReceiverEarlyTics;

    private void OnTimeEventToThrow(object? sender, EventArgs args)
    {
        if (!m_pThrowInfo.m_bIsWaitThrow)
        {
            return;
        }

        eStateToDefender motion = Single.Event.GetArgs<eStateToDefender>(args);
        if (IsStandingThrow(motion))
        {
            m_fAnimFadeValue = SoftFade;
        }

        ChangeToState(motion);
        Actor.SetLook(m_pThrowInfo.m_vThrowPos);
        m_pThrowInfo.m_bIsWaitThrow = false;
    }

    private void OnFrameUpdateToThrow(int iStateID, int iFrame)
    {
        if (iFrame != GetFrameToThrow((eStateToDefender)iStateID))
        {
            return;
        }

        m_bThrowAction = false;

        // A play that is at rest can end in the very step of a slow release, and takes the ball away with it.
        bool isPlayOver = IsBallState(eBallState.None);
        if (!isPlayOver && CheckExceptionToThrow())
        {
            LaunchThrow(HandBone.Position);
            ExcuteSoundEffect_Throwing(GetThrowDistID(m_pThrowInfo.m_vThrowPos));
            m_pThrowInfo.Initialize();
        }
    }

    private void LaunchThrow(Vector3 start)
    {
        ThrowActionInfo order = m_pThrowInfo;
        var launch = new BaseFlyInfo { m_fPower = order.m_fThrowSpeed, m_vStartPos = start, m_vEndPos = order.m_vThrowPos };
        LiveBall.SetThrowToDefense(launch, order.m_fThrowHigh, order.m_eThrowBase, order.m_eAim, MyPosition, order.m_eThrowCatchDefPos);
    }

    private void OnFixedUpdateToHold(int iStateID)
    {
        if (IsHaveBall())
        {
            ActIfWorthwhile(CheckAIToCatchedAction());
        }
        else
        {
            SetAnimIdle();
        }
    }

    private void OnEndAnimToRunHold(int iStateID, int iFrame)
    {
        TimeScale = 1;
        m_bCathchingAction = false;
        SetAnimIdle(eDefenderAimToWait.CatchedBall);
    }
}

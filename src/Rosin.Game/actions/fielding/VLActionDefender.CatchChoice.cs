using static Rosin.VLActionDefender.eStateToDefender;

namespace Rosin;

// Which catch to make, and when to start it so that the glove is there with the ball.
public partial class VLActionDefender
{
    private const int TutorialHintTics = 20;

    // A standing fielder starts no catch while the ball is more ticks away than this.
    private const int ThrowInSightTics = 16;
    private const int HitInSightTics = 50;

    private const float PickUpReach = 1.2f;
    private const float FenceLookAhead = 8;
    private const float FenceProbeRadius = 0.6f;

    // Metres per tick that the user's fielder would need: above the first he reaches in vain, above the second not at all.
    private const float LateStride = 1.666f;
    private const float HopelessStride = 2;

    /// <summary>Whether the ball is his to catch at all.</summary>
    public bool CheckExceptionToCatchBall() =>
        m_bIsSelfAction && !IsWhoCatchBall() && (IsBallInFlight() ? IsMyCatchBallToFirster() : IsMyThrowCatcher());

    /// <summary>The catch to start on this step, if any.</summary>
    public eStateToDefender? CheckAIToCatchMotion()
    {
        if (IsTutorial() && IsBallState(eBallState.HitToFly) && IsCatchBallOfTic(LiveBall.HitFlyInfo.m_iFrame + TutorialHintTics))
        {
            ShowThrowHint();
        }

        bool isOutOfPlay = LiveBall.HitFlyInfo.IsDecisionToHomerun()
            || (LiveBall.IsDecision(eDecisionToHit.Foul) && !Match.IsFlyCatchMan());
        bool isHisBall = !isOutOfPlay && CheckExceptionToCatchBall();
        eStateToDefender? motion = isHisBall ? ChooseCatch() : null;
        if (Match.PvPDicCatchMotion.TryGetValue(MyPosition, out eStateToDefender relayed))
        {
            // The other client, further on in the play, chose this catch when it fell due there. Started on its arrival it
            // could be over before the ball comes, and with it the muff that the other client rolled for him.
            if (isHisBall && motion == null && !IsCatchPointReached())
            {
                return null;
            }

            Match.PvPDicCatchMotion.Remove(MyPosition);
            return relayed;
        }

        if (motion != null && IsPvPAttack())
        {
            Match.PvPDicCatchMotion[MyPosition] = motion.Value;
        }

        return motion;
    }

    /// <summary>Where the ball will be met and in how many ticks; false when there is no such point.</summary>
    public bool GetCatchBallInfo(out Vector3 vCatchPos, out int iTic)
    {
        VLBall ball = LiveBall;
        if (ball.IsState(eBallState.Throw))
        {
            iTic = ball.GetTicToThrow();
            vCatchPos = iTic <= ThrowInSightTics ? ball.SimulEulerToThrow(iTic)
                : IsOnePlayer() || ball.ThrowInfo.m_iBound > 0 ? ball.GetPosToThrow() with { Y = ball.GetPosition().Y }
                : ball.GetPosToThrow();
            return true;
        }

        if (ball.GetState() is not (eBallState.HitToFly or eBallState.ErrorCatch or eBallState.PitchFly)
            || MyCandidate is not { } candidate)
        {
            (vCatchPos, iTic) = (Vector3.Zero, int.MaxValue);
            return false;
        }

        HitFlyHistory point = candidate.m_pBallHistory;
        vCatchPos = IsOnePlayer() ? point.m_vPos with { Y = ball.GetPosition().Y } : point.m_vPos;
        iTic = point.m_bIsStop ? GetTicToMove(vCatchPos) : point.m_iTic - ball.HitFlyInfo.m_iFrame;
        if (iTic < 0 && !m_bFakeCatch)
        {
            VLUtil.LogError("타구 공잡기 오류!! 공을 잡기로한 시간을 {0}틱 지나쳤습니다.", iTic);
            iTic = 0;
        }

        return true;
    }

    public eStateToDefender? CheckCatchBallToIdle()
    {
        VLTimerSGT timer = Single.Timer;
        int inSight = timer.GetFixedTicToGameSpeed(IsBallState(eBallState.Throw) ? ThrowInSightTics : HitInSightTics);
        if (!GetCatchBallInfo(out Vector3 point, out int tics) || tics > inSight)
        {
            return null;
        }

        bool isRising = Match.GetCatchInfo(MyPosition)?.m_pBallHistory.m_bIsUp ?? false;
        eCatchBallHeight height = GetHeightToCatchPos(point);
        eStateToDefender motion = height == eCatchBallHeight.Jump && isRising && m_pCatchActionInfo.m_bHardCatchCheck
            ? JumpCatch_Front
            : AtHeight(IsCatchBase1OfThrowBall() ? ForceOut_1B_High : StandingCatch_High, height);

        bool isDue = IsThrowLoose() ? IsBallInReach() : tics <= GetFixedTicToCatchReady(motion) - timer.GetFixedTicToGameSpeed(2);
        if (!isDue)
        {
            return null;
        }

        m_bRunControll = false;
        return motion;
    }

    public eStateToDefender? CheckCatchBallToRunning()
    {
        if (!GetCatchBallInfo(out Vector3 point, out int tics))
        {
            return null;
        }

        eCatchBallHeight height = GetHeightToCatchPos(point);
        if (GetMotionIDToRunCatchBall(GetDirection3DToCatchPos(point), height, point) is not { } motion)
        {
            return null;
        }

        // A dive for a high ball leaves the ground later and flies longer.
        int leadTics = GetFixedTicToCatchReady(motion);
        if (IsHardCatch(motion) && IsHighUp(height))
        {
            tics += 4;
            leadTics += 2;
        }

        bool isRolling = IsBallState(eBallState.Throw) && (m_pThrowInfo.m_bIsError || LiveBall.ThrowInfo.m_iBound > 5);
        if (isRolling ? !IsBallInReach() : tics > leadTics)
        {
            return null;
        }

        float distance = GroundDistanceTo(point);
        m_pRunInfo.m_fSpeed = Maths.Clamp(SpeedToCover(distance, tics), 0, Tuning.f_DEF_MaxNormalRunSpeed);

        float stride = VLMath.Divide(distance, tics);
        if (IsOnePlayer() && stride > LateStride && IsBallState(eBallState.HitToFly))
        {
            LetBallGetBy();
            if (stride > HopelessStride)
            {
                return null;
            }

            m_bFakeCatch = true;
        }

        m_bAutoBackup = true;
        m_bRunControll = false;
        return motion;
    }

    /// <summary>Whether he is on first to take a throw that is long enough to stretch for.</summary>
    public bool IsCatchBase1OfThrowBall() => IsInBase(eBASE.BASE_1)
        && Match.IsFullRunnerToPreviousBase(eBASE.BASE_1, eBASE.BASE_HOME)
        && IsBallState(eBallState.Throw)
        && GetDistToBallThrowing() >= Tuning.f_DEF_ThrowDist_Shortest;

    public eStateToDefender? GetMotionIDToRunCatchBall(eDirection3D eSide, eCatchBallHeight eHeight, Vector3 vCatchPos) => eSide switch
    {
        eDirection3D.Front => IsCatchTypeToSliding(eSide, eHeight, vCatchPos) ? SlidingCatch_Front : CatchInStride(eSide, eHeight),
        eDirection3D.LookBack => GetCatchTypeToFenceJump(eHeight) ?? eHeight switch
        {
            eCatchBallHeight.Jump => null,
            eCatchBallHeight.High => RunningCatch_Lookback_High,
            _ => CatchInStride(eDirection3D.Front, eHeight),
        },
        eDirection3D.ForeHand or eDirection3D.BackHand => ChooseSideCatch(eSide, eHeight, vCatchPos),
        _ => null,
    };

    public bool IsCatchTypeToSliding(eDirection3D eSide, eCatchBallHeight eHeight, Vector3 vCatchPos)
    {
        float skill = Info.AddSlidingLen();
        bool suitsBall = eSide == eDirection3D.Front
            ? LiveBall.GetBoundCount() == 0 && !Rules.IsInGround(vCatchPos) && !IsInfielder()
            : IsDivableBall(eSide);
        bool slides = MayLeaveFeet(eHeight, vCatchPos, 1.5f * skill, suitsBall);
        if (slides && skill != 1)
        {
            VLUtil.Log("스킬 발동 : SlidingLength");
        }

        return slides;
    }

    public bool IsCatchTypeToShortSliding(eDirection3D eSide, eCatchBallHeight eHeight, Vector3 vCatchPos) =>
        MayLeaveFeet(eHeight, vCatchPos, 1, IsDivableBall(eSide));

    /// <summary>The leap at the wall, when an outfielder is about to run out of room under a high fly.</summary>
    public eStateToDefender? GetCatchTypeToFenceJump(eCatchBallHeight eHeight)
    {
        if (eHeight != eCatchBallHeight.Jump || !Rules.IsOutFieldDefender(MyPosition) || !Match.IsFlyCatchMan(MyPosition))
        {
            return null;
        }

        Vector3 facing = Actor.GetDirection();
        if (!Single.Physics.CheckPlayerCollision(Actor.m_vPos, Actor.m_vPos + (facing * FenceLookAhead), FenceProbeRadius, out CastHit wall)
            || Rules.GetColliderToString(wall.Collider.Name) != eStadiumCollider.Fence)
        {
            return null;
        }

        return GroundAngle(LiveBall.GetPosition() - Here, facing) > 0 ? Fence_L_JumpCatch_Backhand : Fence_R_JumpCatch_Backhand;
    }

    /// <summary>The side from which the ball comes to a fielder who runs at the catch point.</summary>
    public eDirection3D GetDirection3DToCatchPos(Vector3 vCatchPos)
    {
        float angle = GroundAngle(vCatchPos - Here, LiveBall.GetPosition() - Here);
        return MathF.Abs(angle) switch
        {
            >= 160 => eDirection3D.LookBack,
            > 30 => (angle > 0) == IsRightHand() ? eDirection3D.ForeHand : eDirection3D.BackHand,
            _ => eDirection3D.Front,
        };
    }

    public eCatchBallHeight GetHeightToCatchPos(Vector3 vCatchPos) =>
        vCatchPos.Y > Rules.GetCatchBallHeightToJump() ? eCatchBallHeight.Jump
        : vCatchPos.Y > Rules.GetCatchBallHeightToTop() ? eCatchBallHeight.High
        : vCatchPos.Y < Rules.GetCatchBallHeightToBottom() ? eCatchBallHeight.Low
        : eCatchBallHeight.Middle;

    public int GetFrameToCatchReady(eStateToDefender eState) => FielderMotions.CatchFrame(eState);

    public int GetFixedTicToCatchReady(eStateToDefender eState) => Single.Timer.GetFixedTicToAnimFrame(GetFrameToCatchReady(eState));

    public int GetMaxFrameToCatchReady() => GetFrameToCatchReady(DiveCatch_Forehand);

    private static bool IsHardCatch(eStateToDefender motion) => motion is >= SlidingCatch_Front and <= DiveShortCatch_BackHand;

    private static bool IsHighUp(eCatchBallHeight height) => height is eCatchBallHeight.Jump or eCatchBallHeight.High;

    private static bool IsDivableBall(eDirection3D side) =>
        side is eDirection3D.ForeHand or eDirection3D.BackHand && LiveBall.GetBoundCount() <= 3;

    /// <summary>Picks from a family of catches that is numbered high, mid, low.</summary>
    private static eStateToDefender AtHeight(eStateToDefender high, eCatchBallHeight height) => height switch
    {
        eCatchBallHeight.Middle => high + 1,
        eCatchBallHeight.Low => high + 2,
        _ => high,
    };

    private static void ShowThrowHint()
    {
        VLUITutorialController? lessons = Single.UIInGameManager.GetPanelScript<VLUITutorialController>(ePanel.Tutorial);
        if (lessons != null)
        {
            lessons.ShowThrowBase1();
        }
    }

    private bool IsInfielder() => Rules.IsInFieldDefender(MyPosition);

    private bool IsBallInReach() => GetDistToTarget(LiveBall.GetPosition()) < PickUpReach;

    /// <summary>Whether the ball is at the point where he is to meet it, or there is no such point.</summary>
    private bool IsCatchPointReached() => !GetCatchBallInfo(out _, out int tics) || tics <= 0;

    private eStateToDefender? ChooseCatch()
    {
        if (IsOnePlayer())
        {
            return CheckCatchBallToRunning();
        }

        if (m_bIdleFlyOut || m_eActionState is eDefenderActionState.IdleToWithOutBall or eDefenderActionState.StandCatching)
        {
            return CheckCatchBallToIdle();
        }

        if (m_eActionState is eDefenderActionState.Running or eDefenderActionState.RunCatching)
        {
            return CheckCatchBallToRunning();
        }

        VLUtil.LogError("코드체크필수!! 어?? 공잡기 체크하면 안되는 수비상태인데??({0})", m_eActionState);
        return null;
    }

    private eStateToDefender ChooseSideCatch(eDirection3D side, eCatchBallHeight height, Vector3 point)
    {
        bool isForehand = side == eDirection3D.ForeHand;
        if (IsCatchTypeToSliding(side, height, point))
        {
            return isForehand ? DiveCatch_Forehand : DiveCatch_Backhand;
        }

        if (IsCatchTypeToShortSliding(side, height, point))
        {
            return isForehand ? DiveShortCatch_Forehand : DiveShortCatch_BackHand;
        }

        if (GetCatchTypeToFenceJump(height) is { } fenceJump)
        {
            return fenceJump;
        }

        // It takes a run-up to jump.
        bool jumps = height == eCatchBallHeight.Jump
            && m_pRunInfo.m_fSpeed > Tuning.f_DEF_MinNormalRunSpeed
            && m_pCatchActionInfo.m_bHardCatchCheck;
        return !jumps ? CatchInStride(side, height) : isForehand ? JumpCatch_Forehand : JumpCatch_Backhand;
    }

    private eStateToDefender CatchInStride(eDirection3D side, eCatchBallHeight height)
    {
        if (m_bFakeCatch && height == eCatchBallHeight.Low)
        {
            return side == eDirection3D.BackHand ? Ins_RunnigPassingball_Backhand : Ins_RunnigPassingball_Forehand;
        }

        eStateToDefender high = side switch
        {
            eDirection3D.ForeHand => Ins_RunnigCatch_Forehand_High,
            eDirection3D.BackHand => Ins_RunnigCatch_Backhand_High,
            _ => Ins_RunnigCatch_Front_High,
        };
        return AtHeight(high, height);
    }

    /// <summary>What slides and dives both need: room, speed, and a batted ball that he is not running away from the plate for.</summary>
    private bool MayLeaveFeet(eCatchBallHeight height, Vector3 point, float room, bool suitsBall)
    {
        if (!m_pCatchActionInfo.m_bHardCatchCheck || GroundDistanceTo(point) < room)
        {
            return false;
        }

        if (IsPvPAttack())
        {
            return LiveBall.IsHitFlyBall() && Match.PvPDicCatchMotion.TryGetValue(MyPosition, out var relayed) && IsHardCatch(relayed);
        }

        float slowest = Tuning.f_DEF_MinNormalRunSpeed;
        return suitsBall
            && !IsBattery()
            && !(IsInfielder() && IsHighUp(height))
            && MathF.Abs(GroundAngle(Vector3.Forward, Actor.GetDirection())) >= 45
            && IsBallState(eBallState.HitToFly)
            && m_pRunInfo.m_fSpeed >= slowest + ((GetRunSpeedToRunType(eDefenderTypeToRun.Normal) - slowest) * 0.5f)
            && !LiveBall.IsStop();
    }

    /// <summary>The user's fielder is too late: from here on the batted ball is chased like a wild throw.</summary>
    private void LetBallGetBy()
    {
        VLUtil.ForEachToDefender(fielder => MarkAsMyLooseBall(fielder.m_pThrowInfo));

        VLBall ball = LiveBall;
        ball.ChangeState(eBallState.Throw);
        ball.ThrowInfo.SetCatcher(MyPosition);
        ball.ThrowInfo.m_vStartPos = ball.GetPosition();
        ball.ThrowInfo.m_vTargetPos = ball.GetPosition() + ball.GetSpeedToVector();
        Match.InitCatchInfo();
    }
}

using static Rosin.VLActionDefender.eStateToDefender;

namespace Rosin;

// Playing a catch out: the contact, the muff, and getting up afterwards.
public partial class VLActionDefender
{
    /// <summary>The clip speed of a catch whose outcome the other PvP client has already sent.</summary>
    private const float CatchUpClipSpeed = 1.5f;
    private const int PvPCatchInfoLeadTics = 10;
    private const int PauseForCatchInfo = 8;
    private const int PauseForRelayedCatch = 9;

    private const int DiveFlightTics = 25;
    private const int LandingFrame = 10;
    private const float PassingBallSlowDown = 0.97f;

    /// <summary>Metres per second above which a grounder can be booted.</summary>
    private const float HotGrounderSpeed = 30;

    /// <summary>Whether the ball goes into his glove on this step. A muff happens in here.</summary>
    public virtual bool CheckAIToCatchBall(bool bRunningCatch) =>
        !m_bFakeCatch && CheckExceptionToCatchBall() && IsCatchBall(bRunningCatch);

    public bool IsCatchBall(bool bRunningCatch)
    {
        VLBall ball = LiveBall;
        if ((bRunningCatch && ball.IsStop()) || ball.IsState(eBallState.Throw))
        {
            return IsCatchBallOfInDist(ball.BasicInfo);
        }

        if (!IsCatchBallOfTic(ball.HitFlyInfo.m_iFrame))
        {
            return false;
        }

        if (IsOnePlayer())
        {
            return true;
        }

        if (IsMuffWaitingForRelayedCatch())
        {
            return false;
        }

        if (!CheckAIToCatchError())
        {
            return true;
        }

        // On an infield fly the batter is out even though the ball drops.
        if (m_pCatchActionInfo.m_bIsInFieldFly)
        {
            JudgeDecisionOfCatchBall(ball, Vector3.Zero, true, false);
        }

        return false;
    }

    public bool IsCatchBallOfTic(int iBallTic)
    {
        if (Match.GetCatchInfo(MyPosition) is not { } candidate)
        {
            return false;
        }

        int ticsLeft = candidate.m_pBallHistory.m_iTic - iBallTic;
        if (ticsLeft <= PvPCatchInfoLeadTics && IsPvPAttack() && !Match.PvPCatchInfo)
        {
            // Whether he holds it is the other client's roll. The ball stands still while the match waits, so he tries again on
            // this same tick of its flight once the roll is in.
            Single.Engine.Pause(true, PauseForCatchInfo);
            return false;
        }

        return ticsLeft < 1;
    }

    /// <summary>
    /// Whether the ball comes off his glove turns on the catch that he makes. Where the other client fields and has rolled a
    /// muff for him, the match waits, with the ball on this tick of its flight, until that client's catch for him is in.
    /// </summary>
    public bool IsMuffWaitingForRelayedCatch()
    {
        if (Match.PvPAwaitedCatchMotion == MyPosition && !Single.Engine.IsPause)
        {
            // The match went on without the other client's word: it has left, and his own catch decides.
            Match.PvPAwaitedCatchMotion = eDefensePosition.NONE;
            Match.PvPRelayedCatchMotion.TryAdd(MyPosition, Motion);
            Engine.Log.Info($"[PVP] the match went on without the fielding client's catch for {MyPosition}: his own {Motion} stands for it");
            return false;
        }

        // With the fielding client away its side is the computer's from the next step on, and no word of his catch will come:
        // the catch that he makes here decides.
        if (!IsPvPAttack() || m_pCatchActionInfo.m_eNotCatch != CatchActionInfo.eNotCatch.Error
            || Match.PvPRelayedCatchMotion.ContainsKey(MyPosition) || Match.PvPAwaitedCatchMotion != eDefensePosition.NONE
            || VLPvPMgr.Instance.IsOpponentDelay())
        {
            return false;
        }

        Match.PvPAwaitedCatchMotion = MyPosition;
        Single.Engine.Pause(true, PauseForRelayedCatch);
        Engine.Log.Info($"[PVP] {MyPosition} is to muff the ball: it waits at tick {LiveBall.HitFlyInfo.m_iFrame} of its flight for the fielding client's catch (his own here {Motion})");
        return true;
    }

    public bool IsCatchBallOfInDist(BasicBallInfo pBall) => Rules.IsCatchBallOfInDist(Here, pBall);

    /// <summary>Takes the ball, and has the umpires rule as if he stood at the point (zero: where he does stand).</summary>
    public void SetCatchBall(Vector3 vPos, bool bOut)
    {
        Vector3 foot = vPos != Vector3.Zero ? vPos : Here;
        LiveBall.SetAttach(eAttachState.Defense, Actor, HandBone);
        m_pRunInfo.m_vBoundBallPos = Vector3.Zero;
        JudgeDecisionOfCatchBall(LiveBall, foot, bOut, true);
        m_pThrowInfo.Initialize();

        Single.InGameTutorial.PlayToThrowBase2(null);
        Single.InGameTutorial.PlayToThrowBase1(null);
    }

    public void SetAnimCatchBall(eStateToDefender eState) => ChangeToState(eState);

    /// <summary>Drops the ball if he was fated to and it is a hard enough chance; true when he does.</summary>
    public bool CheckAIToCatchError()
    {
        VLBall ball = LiveBall;

        // Where the other client fields, its catch is the one that he makes there, whichever he plays here.
        eStateToDefender motion = IsPvPAttack() && Match.PvPRelayedCatchMotion.TryGetValue(MyPosition, out eStateToDefender relayed)
            ? relayed
            : Motion;
        bool isHotGrounder = IsLowCatch(motion) && ball.GetSpeed() > HotGrounderSpeed;
        bool isOffHisFeet = IsSlidingCatch(motion) || IsDiveCatch(motion);
        if (m_pCatchActionInfo.m_eNotCatch != CatchActionInfo.eNotCatch.Error || !(isHotGrounder || ball.IsFlyBall() || isOffHisFeet))
        {
            LogMuffRoll(motion, "holds it");
            return false;
        }

        LogMuffRoll(motion, isOffHisFeet ? "drops it, forgiven" : "drops it, an error");

        if (Single.GameStep.IsStepType(eGameStepType.PvP))
        {
            ball.SetPvPCatchError(isHotGrounder);
        }
        else
        {
            ball.SetCatchError(isHotGrounder);
        }

        LoseBall();
        foreach (VLActionDefender mate in AllFielders().Where(fielder => fielder != this))
        {
            mate.SetHitsErrorPlay();
        }

        // The scorer forgives a dive or a slide that does not come off.
        if (!isOffHisFeet)
        {
            ChargeError();
        }

        Info.m_fBPToError = 0;
        BuffPitcherAfterError();
        return true;
    }

    /// <summary>A leap at the wall that fails; true when a fly ball comes off his glove.</summary>
    public bool CheckAIToNotCatch()
    {
        m_pCatchActionInfo.m_eNotCatch = CatchActionInfo.eNotCatch.Mistake;
        if (!LiveBall.IsFlyBall())
        {
            return false;
        }

        LiveBall.SetCatchError(VLUtil.RandomVector(-1, 1, -0.8f, -0.2f, -1, -0.9f), -1);
        LoseBall();
        return true;
    }

    /// <summary>Slows him once the catch is settled, and carries him through the catch point instead of stopping on it.</summary>
    public void PreProcessingToCatchRun(float fSlowDown)
    {
        RunActionInfo run = m_pRunInfo;
        if (run.m_fSpeed == 0)
        {
            return;
        }

        if (IsHaveBall() || m_pCatchActionInfo.IsPreProcessingToCatchRun() || m_bFakeCatch)
        {
            run.m_fSpeed = Maths.Clamp(run.m_fSpeed * fSlowDown, 0, run.m_fSpeed);
        }

        Vector3 goal = OnGround(RunGoal);
        if (IsInDistanceToDest(goal))
        {
            run.m_pRunTarget = null;
            SetTargetPos(goal + GroundDirectionTo(goal));
        }
    }

    public void PlayEffectToError() =>
        Single.Effect.PlayEffectCommon(eCommonEffect.FX_Error, Body, nameof(eCommonEffect.FX_Error), 0, 1, true);

    public void ExcuteSoundEffect_Catch() => Single.Sound.PlayOneShotSoundEffect(eSoundID.SoundEffect_Catch_Fielder_Normal, Body, 1);

    public void SetVibrate()
    {
        if (Single.Judge.m_bIsFlyOut && Single.Engine.IsDefenderToUser() && (IsHardCatch(Motion) || IsStateToJumpCatch()))
        {
            Single.Vibrate.SetVibrate();
        }
    }

    /// <summary>Starts a catch, taking the ball at once if it is already there.</summary>
    protected void BeginCatch(eStateToDefender motion, bool running)
    {
        m_bIdleFlyOut = false;
        if (m_bFakeCatch)
        {
            Match.ResetFakeCatcher(MyPosition);
        }

        if (IsPvPAttack())
        {
            ReplayHeldPickUp(startsCatch: true);
        }

        if (CheckAIToCatchBall(running) || IsThrowLoose())
        {
            SetCatchBall(Vector3.Zero, false);
        }

        SetAnimCatchBall(motion);
    }

    protected static void BuffPitcherAfterError() => Single.Engine.GetActorToPitcher()?.Info.SkillRecordInfo.SetErrorBuff();

    /// <summary>Where a roll had him muff the ball in a match between two clients, the log says how it turned out.</summary>
    private void LogMuffRoll(eStateToDefender motion, string outcome)
    {
        if (m_pCatchActionInfo.m_eNotCatch == CatchActionInfo.eNotCatch.Error && Single.GameStep.IsStepType(eGameStepType.PvP))
        {
            string whose = IsPvPAttack() && Match.PvPRelayedCatchMotion.ContainsKey(MyPosition) ? "the fielding client's" : "his own";
            Engine.Log.Info($"[PVP] {MyPosition}, rolled to muff, {outcome} in {whose} {motion} at tick {LiveBall.HitFlyInfo.m_iFrame}, {LiveBall.GetSpeed():0.0} m/s");
        }
    }

    private void LoseBall()
    {
        Match.InitCatchInfo();
        Match.m_bIsDefensive = true;
        Model.SetFaceExpression(eFaceExpression.Surpris);
    }

    private void ChargeError()
    {
        Single.Recorder.WriteRecordToError(Actor);
        PlayEffectToError();
        Single.Judge.SetCatchError();
        SetDecision(eDecisionUnit.Error);
    }

    private void OnEnterCatchAni(int iStateID, int iFrame)
    {
        m_bCathchingAction = true;
        if (Rules.IsRealPvPMode() && Match.m_bIsUserAttacker)
        {
            // Until the opponent's decision is in, the catch is drawn out by the time that takes. A decision that is in already
            // hurries it, unless he is to muff the ball in it: then the decision is that of his pick-up.
            VLPvPMgr pvp = VLPvPMgr.Instance;
            TimeScale = !IsMuffStillToCome() && pvp.m_listVlCathedInfo.Exists(decision => decision.iPlayerSeqID == Info.PlayerSeq)
                ? CatchUpClipSpeed
                : 1 / (VLMath.Divide(pvp.GetPingTime(), GetAnimMaxPlayTime(iStateID)) + 1);
        }
    }

    private void OnChangeAnimToCatch(int iStateID, int iFrame) => Model.SetFaceExpression(eFaceExpression.Normal);

    private void OnChangeAnimToSlidingCatch(int iStateID, int iFrame)
    {
        TimeScale = Info.GetFastStanding();
        if (TimeScale != 1)
        {
            VLUtil.Log("스킬 발동 : FastStanding");
            CheckSkillEffect(eEffectActive.Activate_Fast);
        }

        OnChangeAnimToCatch(iStateID, iFrame);
    }

    private void OnFixedUpdateToStandCatch(int iStateID)
    {
        if (TryCatch())
        {
            ActOutOfCatch();
        }
    }

    private void OnFixedUpdateTo1BaseStandCatch(int iStateID)
    {
        if (CheckAIToCatchBall(false))
        {
            // However far he stretches, his foot is on the bag.
            SetCatchBall(Rules.GetPosToBase(eBASE.BASE_1, true), false);
            ActOutOfCatch();
        }
    }

    private void OnFixedUpdateToSlidingCatch(int iStateID) => CatchOnTheMove(Tuning.f_DEF_DecCatchSpeed_Sliding);

    private void OnFixedUpdateToShortSlidingCatch(int iStateID) => CatchOnTheMove(Tuning.f_DEF_DecCatchSpeed_ShortSliding);

    private void OnFixedUpdateToLookbackCatch(int iStateID) => CatchOnTheMove(Tuning.f_DEF_DecCatchSpeed_LookBack);

    private void OnFixedUpdateToSideJump(int iStateID) => CatchOnTheMove(Tuning.f_DEF_DecCatchSpeed_SideJump);

    private void OnFixedUpdateToRunCatch(int iStateID) => CatchOnTheMove(Tuning.f_DEF_DecCatchSpeed_InRun);

    private void OnFixedUpdateToFrontJump(int iStateID) => TryCatch();

    private void OnFixedUpdateToRunPassingCatch(int iStateID) => RunThrough(PassingBallSlowDown);

    private void OnFixedUpdateToDiveCatch(int iStateID)
    {
        TryCatch();
        if (m_iCurFixedTic <= DiveFlightTics)
        {
            RunThrough(Tuning.f_DEF_DecCatchSpeed_Dive);
        }
    }

    private void OnFixedUpdateToFenveJumpCatch(int iStateID)
    {
        if (CheckAIToCatchBall(true))
        {
            if (m_pCatchActionInfo.m_bHardCatchCheck)
            {
                SetCatchBall(Vector3.Zero, true);
            }
            else
            {
                CheckAIToNotCatch();
            }
        }

        RunningToPosition();
        RunningToTarget();
    }

    private void OnFrameUpdateToDive(int iStateID, int iFrame)
    {
        if (iFrame == LandingFrame)
        {
            const eCommonEffect Dust = eCommonEffect.Fx_TackleLand;
            Vector3 toGround = Vector3.Down * HandBoneSpine1.Position.Y;
            Single.Effect.PlayEffectCommon(Dust, HandBoneSpine1.Owner, toGround, Dust.ToString(), 0, 1, true, true);
        }
    }

    private void OnEndAnimToSlidingCatch(int iStateID, int iFrame)
    {
        TimeScale = 1;
        m_bCathchingAction = false;

        bool hurries = Match.IsRunner() || !Match.IsFlyCatchMan();
        ChangeToState((eStateToDefender)iStateID switch
        {
            DiveCatch_Forehand => hurries ? DiveCatch_ForehandStandFast : DiveCatch_ForehandStand,
            DiveCatch_Backhand => hurries ? DiveCatch_BackhandStandFast : DiveCatch_BackhandStand,
            _ => SlidingCatch_FrontStand,
        });
    }

    private void OnEndAnimToFenceJumpCatch(int iStateID, int iFrame)
    {
        if (m_pCatchActionInfo.m_eNotCatch == CatchActionInfo.eNotCatch.Mistake)
        {
            SetHitsErrorPlay();
            SetAnimIdle();
            return;
        }

        bool hasPlay = Match.GeMainSafeToRunnerCount() != 0 && !Match.Is3Out();
        ChangeToState(iStateID == (int)Fence_L_JumpCatch_Backhand
            ? hasPlay ? Fence_L_JumpCatch_BackhandThrowStand : Fence_L_JumpCatch_BackhandStand
            : hasPlay ? Fence_R_JumpCatch_BackhandThrowStand : Fence_R_JumpCatch_BackhandStand);
    }

    private void OnEndAnimToCatch(int iStateID, int iFrame)
    {
        m_bCathchingAction = false;
        TimeScale = 1;
        m_pRunInfo.m_fSpeed = 0;

        if (!CheckExceptionToCatchedAction())
        {
            EndCatchWithoutPlay();
        }
        else if (HasThrowChoice())
        {
            AskUserForBase(PauseForThrowChoiceAfterCatch);
        }
        else if (!SetAnimToCatchedAction(CheckAIToCatchedAction()))
        {
            SetAnimIdle(eDefenderAimToWait.CatchedBall);
        }

        m_pCatchActionInfo.Initialize();
    }

    private void EndCatchWithoutPlay()
    {
        m_bRunControll = true;
        if (m_bFakeCatch)
        {
            SetAnimIdle(eDefenderAimToWait.Stand);
            m_bFakeCatch = false;
            return;
        }

        if (m_pCatchActionInfo.IsPreProcessingToCatchRun())
        {
            SetHitsErrorPlay();
        }

        if (m_pCatchActionInfo.m_eNotCatch == CatchActionInfo.eNotCatch.Error)
        {
            Single.Judge.PlaySoundToCommentary(eSoundID.SoundCommentary_CB_I_L_error);
        }

        SetAnimIdle();
    }

    private bool TryCatch()
    {
        bool catches = CheckAIToCatchBall(false);
        if (catches)
        {
            SetCatchBall(Vector3.Zero, false);
        }

        return catches;
    }

    /// <summary>A standing catch is cut short when there is a play to make.</summary>
    private void ActOutOfCatch()
    {
        CheckAIResultToCatchedAction play = CheckAIToNotTagRunCatchedAction();
        if (!play.bThrowToHold && !play.bCatchIdleToStand)
        {
            SetAnimToCatchedAction(play);
        }
    }

    private void CatchOnTheMove(float slowDown)
    {
        TryCatch();
        RunThrough(slowDown);
    }

    private void RunThrough(float slowDown)
    {
        PreProcessingToCatchRun(slowDown);
        RunningToPosition();
        RunningToTarget();
    }
}

/*
 * Carries a batter from his entry through the pitches to his exit, with the steps shared by the
 * control modes; subclasses decide how he gets ready, bunts and swings. An entry creates the
 * batter, prepares him, resets the count where that applies, starts his walk in and writes the
 * record, in that order, because the later steps look up the current batter. Orders mostly go
 * through WithBatter, which drops them when nobody is at bat. The constructor also subscribes to
 * the creation and deletion of balls, which feeds the swing and bunt cues.
 */
namespace Rosin;

/// <summary>Takes the batter through his plate appearance.</summary>
public abstract partial class VLActorCtrl_Hitter : VLActorCtrl
{
    protected VLActorCtrl_Hitter(eCtrlMode eMode)
        : base(eMode)
    {
        Register<eCtrlToHitter>(
            EnterToAttacker, RecordToNowHitter, EnterToNewHitter, EnterToTutorialNewHitter, ChallengeModeEnterToHitter,
            InitBattingValue, ReadyHitter, HitTiming, CheckFakeBunt, CheckBuntAI, BuntCancle, ReadyBatting, NoSwing, EndBatting,
            DeadBall, SideHitArea, MoveToDogout, StrikeOut, FourBall, ChangeHitter, CheckAIToChangeHitter, FaceExpresToSmile,
            EnableHUD, DisableHUD, ShowBallMark, DisableBat, ResetBatUIPosition);
        // Only balls created from now on get this batter's cues; FinalController removes both
        // subscriptions.
        Single.Judge.EventCreateBall.Add(OnBallEventToCreate);
        Single.Judge.EventDelBall.Add(OnBallEventToDel);
    }

    protected static VLActionHitter? Batter => Single.Engine.GetActionToNowHitter();

    protected static VLActionPitcher Pitcher => Single.Engine.GetActionToPitcher()!;

    private static VLTeam Team => Single.Engine.GetTeamToAttack();

    public virtual void EnterToAttacker(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void RecordToNowHitter(VLActorCtrlArgs? pArgs)
    {
        // Nothing is written while the team keeps its batter, as his plate appearance is not over.
        if (Single.Engine.IsNowHitter() && !Team.IsKeepHitter())
        {
            WithBatter(batter =>
            {
                Single.Recorder.WriteRecordToOneHitter(batter.Actor, Single.Engine.GetActorToPitcher(), Team);
                // The record is reset only after the recorder has taken it; the other way round,
                // the result would be lost.
                batter.Actor.RecordToHitter.InitToHitterInPlayReady();
                // The callback runs only when a record was written, so a caller gets no signal in
                // the other cases.
                pArgs?.pCallFunc?.Invoke(this, EventArgs.Empty);
            });
        }
    }

    public virtual void EnterToNewHitter(VLActorCtrlArgs? pArgs)
    {
        // The new batter must exist before the steps below, which find him through Batter.
        CreateHitter();
        InitHitterAction();
        InitGameStateToEnterHitter();
        SetActionToEnter();
        WriteRecordToEnterHitter();
    }

    public virtual void EnterToTutorialNewHitter(VLActorCtrlArgs? pArgs)
    {
        // Always the fourth in the order. This goes straight to the team, so the inning's batter
        // count and the balance value in CreateHitter are left alone, and no walk to the plate is
        // started.
        Team.CreateHitter(eOrderHitters.Hitter_4);
        InitHitterAction();
        InitGameStateToEnterHitter();
        WriteRecordToEnterHitter();
    }

    /// <summary>A challenge starts from its own count, which must stand.</summary>
    public virtual void ChallengeModeEnterToHitter(VLActorCtrlArgs? pArgs)
    {
        CreateHitter();
        InitHitterAction();
        SetActionToEnter();
        WriteRecordToEnterHitter();
    }

    public virtual void InitBattingValue(VLActorCtrlArgs? pArgs)
    {
        InitReadyToActor();
        InitReadyToJudge();
    }

    public abstract void ReadyHitter(VLActorCtrlArgs? pArgs);

    public abstract void HitTiming(VLActorCtrlArgs? pArgs);

    public virtual void CheckFakeBunt(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void CheckBuntAI(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void BuntCancle(VLActorCtrlArgs? pArgs) => WithBatter(batter => batter.SetAnimBuntCancel());

    public abstract void ReadyBatting(VLActorCtrlArgs? pArgs);

    public virtual void NoSwing(VLActorCtrlArgs? pArgs) => WithBatter(batter => batter.SetAnimToNoSwing());

    public virtual void EndBatting(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void DeadBall(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void SideHitArea(VLActorCtrlArgs? pArgs)
    {
        // Having no batter is an accepted case here, so the lookup is told not to log an error.
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(bErroLog: false);
        if (batter != null)
        {
            batter.SetAnimToSideHitArea();
        }
    }

    public virtual void MoveToDogout(VLActorCtrlArgs? pArgs) => WithBatter(batter =>
    {
        // He is shown as a runner before the run to the dugout begins.
        batter.ToggleActor(eActorType.Runner, true);
        batter.SetAnimRunToDougout(Team.GetPosToDougOut());
    });

    public virtual void StrikeOut(VLActorCtrlArgs? pArgs) => WithBatter(batter => batter.SetAnimToNoSwingOut());

    public virtual void FourBall(VLActorCtrlArgs? pArgs) => WithBatter(batter =>
    {
        batter.SetAnimToFourBall(Pitcher.Info.eOrderID);
        // After the walk is shown, he is sent off towards the base that the game state gives him.
        batter.SendEventToLeave(batter.GetBaseToSafeOfGameState());
    });

    public virtual void ChangeHitter(VLActorCtrlArgs? pArgs)
    {
        VLActor? pinchHitter = Match.GetActorToChangeHitter();
        // A pinch hitter has to be registered with the match beforehand; without one the error is
        // logged and the line-up stays as it is.
        if (pinchHitter == null)
        {
            VLUtil.LogError("코드체크필수!! ChangeHitter명령이 왔는데 등록된 교체선수가 없습니다.!!");
            return;
        }

        Team.ChangeHitter(pinchHitter);
    }

    public virtual void CheckAIToChangeHitter(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void FaceExpresToSmile(VLActorCtrlArgs? pArgs) =>
        WithBatter(batter => batter.Model.SetFaceExpression(eFaceExpression.Smile));

    public virtual void EnableHUD(VLActorCtrlArgs? pArgs) => SetHUD(Single.Engine.GetActionToNowHitter(bErroLog: false), true);

    public virtual void DisableHUD(VLActorCtrlArgs? pArgs) => SetHUD(Single.Engine.GetActionToNowHitter(bErroLog: false), false);

    public virtual void ShowBallMark(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void DisableBat(VLActorCtrlArgs? pArgs) => WithBatter(batter => batter.Model.ToggleToParts(ePlayerMesh.Bat, false));

    public virtual void ResetBatUIPosition(VLActorCtrlArgs? pArgs) => WithBatter(batter =>
    {
        // The bat marker returns to the centre for the batter's hand, and its direction is
        // cleared.
        Zone.SetPositionToBat(Single.HardValue.v_BatCenter, batter.GetDirectionToHand());
        Zone.SetBatDirect(eBatDirection.None);
    });

    public abstract void SetActionToBunt();

    public abstract void SetActionToSwing(bool bIsAISwing, bool bIsAutoSwing);

    /// <summary>Gives an order to the batter, if there is one.</summary>
    protected static void WithBatter(Action<VLActionHitter> order)
    {
        VLActionHitter? batter = Batter;
        if (batter != null)
        {
            order(batter);
        }
    }

    /// <summary>
    /// Takes the pitch's type and mistake flag and the pitcher's skill and spin from the current
    /// pitcher; the bat position and the kind of swing are the caller's choice.
    /// </summary>
    protected static void SwingAtPitch(VLActionHitter batter, Vector3 batPosition, bool isAISwing, bool isAutoSwing, bool isPowerSwing) =>
        batter.SetAnimToSwing(
            Pitcher.m_pPitchInfo.m_ePitchType,
            Pitcher.Info.GetStatSkillCheckPith(),
            Pitcher.Info.GetStatToPitchBallSpin(),
            Pitcher.m_pPitchInfo.IsMistake(),
            batPosition,
            isAISwing,
            isAutoSwing,
            isPowerSwing);

    protected static void SetActionToIdle() => WithBatter(batter =>
    {
        batter.Actor.ToggleActor(eActorType.Hitter, bResetAction: true, bToggle: true);
        // While this tutorial flag is set, the batter is shown but his idle animation is not
        // started.
        if (!Single.InGameTutorial.m_bIsCtrlState7)
        {
            batter.SetAnimToHitterIdle(0);
        }
    });

    protected static void InitReadyToJudge() => Single.Judge.InitToHitterValue();

    protected static void InitReadyToActor()
    {
        WithBatter(batter => batter.InitBattingReady());
        SetPositionToDefault();
    }

    protected static void SetPositionToDefault() => WithBatter(batter =>
    {
        // The batter's spot depends on the pitcher's throwing hand, so the pitcher must be in
        // place first.
        batter.SetHitterPosition(Pitcher.Info.eThrowingHand);
        // A new plate appearance starts with home as his safe base.
        batter.SetSafeBaseInfo(eBASE.BASE_HOME);
    });

    protected static void SetActionToReadySwing() => WithBatter(batter => batter.SetAnimToSwingReady(0));

    protected static void SetHitTiming(bool bSimulCtrl) => SetTiming(bSimulCtrl, batter => batter.GetSwingTiming());

    /// <summary>
    /// Works like SetHitTiming, but the timing written is 0 instead of the batter's own.
    /// </summary>
    protected static void SetPvPHitTiming(bool bSimulCtrl) => SetTiming(bSimulCtrl, _ => 0);

    /// <summary>A timing that the simulator has chosen stands.</summary>
    private static void SetTiming(bool isSimulated, Func<VLActionHitter, int> timing) => WithBatter(batter =>
    {
        // A simulated timing is spared once. If it is 3 with the flag set, a call with false keeps
        // the 3 and clears the flag, and the next call writes a new timing.
        if (!batter.m_pHitterInfo.m_bSimulCtrl)
        {
            batter.m_pHitterInfo.m_iHitTiming = timing(batter);
        }

        batter.m_pHitterInfo.m_bSimulCtrl = isSimulated;
    });

    private static void CreateHitter()
    {
        VLActor? batter = Team.CreateHitter();
        // If the team supplies nobody, no batter is counted and the keep mark stays as it was.
        if (batter == null)
        {
            return;
        }

        batter.RecordToHitter.Initialize();
        Match.m_iHitterCntOfInning++;
        // Added to the value already there, so it builds up over a player's plate appearances
        // unless it is reset elsewhere.
        batter.Info.m_fBPToError += Single.Hard.GetErrorBalancePoint();
        // Clears the keep mark, so that RecordToNowHitter will write this batter's result.
        Team.SetKeepHitter(false);
    }

    private static void InitHitterAction() => WithBatter(batter =>
    {
        batter.InitNewHitter();
        SetPositionToDefault();
        // Worked out last, once the batter has been reset and stands in his place.
        Single.Coach.SetCalcHittingArea();
    });

    /// <summary>A pinch hitter inherits the count.</summary>
    private static void InitGameStateToEnterHitter()
    {
        // With a pinch hitter registered, both the judge's values and the scoreboard are left as
        // they are.
        if (Match.GetActorToChangeHitter() == null)
        {
            InitReadyToJudge();
            Match.InitToEnterHitter_ScoreBoard();
        }
    }

    private static void SetActionToEnter() => WithBatter(batter =>
    {
        // A speed bonus from an earlier turn must not carry over into this one.
        batter.Info.iBuffSpeed = 0;
        batter.ToggleActor(eActorType.Hitter, true);
        batter.Model.SetShadowDir(batter.GetDirectionToHand());
        batter.SetAnimToEnterHitter();
    });

    private static void WriteRecordToEnterHitter() => WithBatter(batter =>
    {
        batter.Info.DecreaseHealthToHitter();
        // Fixes the outs at the moment he came up: with one out it stays 1, even if more outs
        // follow during his turn.
        batter.Actor.RecordToHitter.iEnterOutCount = Match.m_iOutCount;
        Single.Recorder.WriteRecordToPlayCount(batter.Actor, eActorType.Hitter);
    });
}

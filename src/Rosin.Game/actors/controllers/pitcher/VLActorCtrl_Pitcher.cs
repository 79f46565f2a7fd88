/*
 * Maps the pitcher's commands to methods and supplies their shared behaviour, while derived
 * controllers decide what to throw. The ready commands clear the last pitch and put him on the
 * mound; SelectBallType and SelectBallGauge then fill in Pitch, and StartPitch begins the
 * delivery. The remaining commands largely pass straight to the current Pitcher as animations or
 * display changes. Results go back to the caller through Answer, at once or when an animation
 * ends.
 */
namespace Rosin;

/// <summary>Takes the pitcher through each pitch, his reactions to it, and his replacement.</summary>
public abstract partial class VLActorCtrl_Pitcher : VLActorCtrl
{
    /// <summary>
    /// A method is offered as a command by being listed here. PvPRealStartPitch and
    /// SetErrorPitching are not listed, because other code calls them directly.
    /// </summary>
    protected VLActorCtrl_Pitcher(eCtrlMode eMode)
        : base(eMode) =>
        Register<eCtrlToPitcher>(
            None, EnterToNewHitter, Stretch, ReadyToPosition, ReadyToPitch, SelectBallType, StartPitchPoint, SelectBallGauge,
            StartPitch, ReleasePitch, Stand, CombackToMound, DeadBallPlay, StartCheckBase, EndCheckBase, StopCheckBase, CheckToBase,
            CheckOnePlayer, CheckPlayOnePlayer, SignNo, SignYes, LookCheck, StealOnePlayer, StrikeOut, StrikeOutChange, Homerun,
            RecordToPitcher, ChangePitcher, CheckAIToChangePitcher, SimulToInitPitchInfo, FaceExpresToNormal, FaceExpresToSurpris,
            ToggleOn, ToggleOff, EnableHUD, DisableHUD, MoveToDugout, IntentionFourBall);

    protected static bool HasPitcher => Single.Engine.GetActionToPitcher() != null;

    /// <summary>
    /// Looked up afresh on each use, so a reliever is picked up without any reset here. The result
    /// is not checked for null: test HasPitcher first wherever there may be no pitcher.
    /// </summary>
    protected static VLActionPitcher Pitcher => Single.Engine.GetActionToPitcher()!;

    protected static PitchInfo Pitch => Pitcher.m_pPitchInfo;

    /// <summary>The pitch gets away from him: the control gauge was missed altogether, or a developer switch says so.</summary>
    protected static bool HasLostControl => Pitch.m_fGaugeControll == 0 || Single.Hard.IsErrorPitching || Single.Hard.IsDeadBallPitching;

    public virtual void None(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void EnterToNewHitter(VLActorCtrlArgs? pArgs)
    {
        InitActionData();
        SetActionToPitchIdle();
    }

    public virtual void Stretch(VLActorCtrlArgs? pArgs)
    {
        Pitcher.InitCheckBase();
        SetPositionToMound();
        // The ball goes into his hand only if the stretch animation reports true.
        if (Pitcher.SetAnimStretch())
        {
            SetAttachNewBall();
        }

        Pitcher.Actor.IsPitcherEnterGround = true;
    }

    public virtual void ReadyToPosition(VLActorCtrlArgs? pArgs)
    {
        InitStrikeZoneToCenter();
        InitActionInfoToPitch();
        SetPositionToMound();
        SetActionToPitchIdle();
    }

    /// <summary>
    /// Does the same reset as ReadyToPosition, but puts a new ball in his hand first.
    /// </summary>
    public virtual void ReadyToPitch(VLActorCtrlArgs? pArgs)
    {
        SetAttachNewBall();
        InitStrikeZoneToCenter();
        InitActionInfoToPitch();
        SetPositionToMound();
        SetActionToPitchIdle();
    }

    /// <summary>Answers with true once a pitch type is chosen.</summary>
    public abstract void SelectBallType(VLActorCtrlArgs? pArgs);

    public virtual void StartPitchPoint(VLActorCtrlArgs? pArgs)
    {
    }

    /// <summary>Answers when the delivery can start; an error pitch answers once more, with false.</summary>
    public virtual void SelectBallGauge(VLActorCtrlArgs? pArgs)
    {
    }

    public abstract void StartPitch(VLActorCtrlArgs? pArgs);

    public virtual void ReleasePitch(VLActorCtrlArgs? pArgs)
    {
    }

    /// <summary>Not a command: the online layer calls it when the opponent's pitch really starts.</summary>
    public virtual void PvPRealStartPitch(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void Stand(VLActorCtrlArgs? pArgs) => Pitcher.SetAnimToStand();

    /// <summary>
    /// The answer waits for the walk to finish: the animation calls OnEventEndCombackToMound, which
    /// sends it.
    /// </summary>
    public virtual void CombackToMound(VLActorCtrlArgs? pArgs) => Pitcher.SetAnimCombackToMound(OnEventEndCombackToMound);

    public virtual void DeadBallPlay(VLActorCtrlArgs? pArgs) => Pitcher.SetAnimSad();

    public virtual void StrikeOut(VLActorCtrlArgs? pArgs) => Pitcher.SetAnimGood();

    public virtual void StrikeOutChange(VLActorCtrlArgs? pArgs) => Pitcher.SetAnimKKK();

    public virtual void Homerun(VLActorCtrlArgs? pArgs) => Pitcher.SetAnimSad();

    public virtual void RecordToPitcher(VLActorCtrlArgs? pArgs) => Single.Recorder.WriteRecordToPitcher();

    public virtual void ChangePitcher(VLActorCtrlArgs? pArgs)
    {
        // The reliever must be registered with Match beforehand. Without one the error is logged
        // and the present pitcher stays.
        VLActor? reliever = Match.GetActorToChangePitcher();
        if (reliever == null)
        {
            VLUtil.LogError("코드체크필수!! ChangePitcher명령이 왔는데 등록된 교체선수가 없습니다.!!");
            return;
        }

        Single.Engine.GetTeamToDefense().ChangePitcher(reliever);
    }

    public virtual void CheckAIToChangePitcher(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void SimulToInitPitchInfo(VLActorCtrlArgs? pArgs)
    {
    }

    public virtual void FaceExpresToNormal(VLActorCtrlArgs? pArgs) => Pitcher.Model.SetFaceExpression(eFaceExpression.Normal);

    public virtual void FaceExpresToSurpris(VLActorCtrlArgs? pArgs) => Pitcher.Model.SetFaceExpression(eFaceExpression.Surpris);

    public virtual void ToggleOn(VLActorCtrlArgs? pArgs) => Show(Pitcher, true);

    public virtual void ToggleOff(VLActorCtrlArgs? pArgs) => Show(Pitcher, false);

    public virtual void EnableHUD(VLActorCtrlArgs? pArgs) => SetHUD(Pitcher, true);

    public virtual void DisableHUD(VLActorCtrlArgs? pArgs) => SetHUD(Pitcher, false);

    /// <summary>
    /// He starts from his own position with the height set to zero and runs to the dugout of the
    /// defending team.
    /// </summary>
    public virtual void MoveToDugout(VLActorCtrlArgs? pArgs) =>
        Pitcher.SetAnimRunToEndGame(Pitcher.Actor.GetPosition() with { Y = 0 }, Single.Engine.GetTeamToDefense().GetPosToDougOut());

    public virtual void IntentionFourBall(VLActorCtrlArgs? pArgs) => Pitcher.SetAnimToPitchOfIntentionFourBall();

    /// <summary>Turns the coming pitch into one that sails to either side of the plate, or hangs over the middle.</summary>
    public void SetErrorPitching()
    {
        Zone.SetActiveToObject(eZoneObject.BallMark_PitchPos, false);
        // Centring comes first because the None case below does not move the mark, which is how
        // that pitch ends up over the middle.
        InitStrikeZoneToCenter();

        eDirection side = Single.Coach.GetErrorPitchDirection();
        if (side == eDirection.None)
        {
            Pitch.m_bIsMistake = true;
        }
        else
        {
            // At the batter's body, head or foot.
            int spot = VLUtil.RandomRange(0, 2);
            // The same index picks the batter's reaction and the target, so the DeadBall states
            // from DeadBall_Body on and both position lists must keep one order: a spot of 1 gives
            // DeadBall_Body + 1 and spots[1].
            Pitcher.m_eDeadBallAction = eStateToHitter.DeadBall_Body + spot;
            HardValueTable tuning = Single.HardValue;
            List<Vector2> spots = side == eDirection.Left ? tuning.l_PC_ErrorPitchingLeftPos : tuning.l_PC_ErrorPitchingRightPos;
            Zone.SetPosition(eZoneObject.BallMark_PitchPos, spots[spot]);
        }

        Pitch.SetGaugeSpeed(0.9f);
        // Replaces the gauge the pitch came in with, including the 0 that counts as lost control.
        Pitch.SetGaugeControll(1);
        // The position is read back from the mark, so the mark has to be in place by now.
        Pitch.SetPitchPos(Zone.GetPosition(eZoneObject.BallMark_PitchPos));
        Pitch.SetDirToErrorPitch(side);
        Pitch.m_bNoConvertPitchDirection = true;
        // An error can strike before a type was chosen; the pitch then goes out as a four-seamer.
        if (Pitch.m_ePitchType == ePitchType.None)
        {
            Pitch.SetPitchType(ePitchType.FourSeam);
        }

        Pitcher.PlayEffectToPitchError();
        // The false marks an error pitch for whoever waits on the gauge.
        Answer(eCtrlToPitcher.SelectBallGauge, false);
        Pitcher.Info.PitcherMentalCheck(eWriteRecordToPitcher.ErrorPitching, 1);
    }

    protected static void InitStrikeZoneToCenter() => Zone.SetPositionToDefault(eZoneObject.BallMark_PitchPos);

    /// <summary>
    /// Wipes the previous pitch's choices, so it has to run before a type or gauge is set for the
    /// next one.
    /// </summary>
    protected static void InitActionInfoToPitch()
    {
        Pitch.InitPitchInfo();
        Pitcher.m_bFisrtBackUpCheck = false;
    }

    protected static void SetPositionToMound() => Pitcher.SetPositionToMound();

    protected static void SetActionToPitchIdle() => Pitcher.SetAnimToPitchIdle();

    protected static void SetAttachNewBall()
    {
        VLBall? ball = Single.Engine.CreateBall();
        // If no ball could be created he is left without one, and no error is raised.
        if (ball != null)
        {
            ball.SetAttach(eAttachState.Pitch, Pitcher.Actor, Pitcher.GetThrowFinger());
        }
    }

    /// <summary>
    /// Clears any pick-off and the earlier action's data, so that neither carries over to the new
    /// hitter.
    /// </summary>
    protected static void InitActionData()
    {
        Pitcher.InitCheckBase();
        Pitcher.InitBeforeActionInfo();
    }

    /// <summary>
    /// Nothing is returned: the catcher makes the check himself, and without a catcher it is
    /// skipped.
    /// </summary>
    protected static void RollForPassedBall()
    {
        VLActionCatcher? catcher = Single.Engine.GetActionToCatcher();
        if (catcher != null)
        {
            catcher.CheckErrorCatch();
        }
    }

    private void OnEventEndCombackToMound(object? sender, EventArgs args) => Answer(eCtrlToPitcher.CombackToMound);
}

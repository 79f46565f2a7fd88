/*
 * Plays the batter's part when he does not swing at the pitch. The SetAnimTo methods take the
 * orders and change the state, and the hooks bound by BindTakeHooks finish the motion. A plain
 * take leads back to the stance, a called third strike shows an angry face and then switches the
 * batter's actor off, and a hit by pitch tells the judge at once but the ball only at a set frame
 * of the clip.
 */
using static Rosin.eStateToHitter;

namespace Rosin;

// Pitches that the batter lets go by: a take, a called third strike, ball four and a hit by pitch.
public partial class VLActionHitter
{
    private const float TakeFade = 0.2f;

    private bool IsWaitingForPitch => IsStateToIdle() || IsStateToSwingReady() || IsStateToSwingStart();

    public void SetAnimToNoSwing()
    {
        if (IsWaitingForPitch)
        {
            ChangeToState(GetStateToLooking(CurrentBall!.GetArrivePosToPitch()), TakeFade);
        }
    }

    public void SetAnimToNoSwingOut()
    {
        // A batter who is already watching the pitch is accepted too, since the strikeout clip may
        // have to follow a take that has begun.
        if (IsWaitingForPitch || IsStateToLooking())
        {
            ChangeToState(LookingOther_Out, TakeFade);
        }
    }

    /// <summary>
    /// Has no state check, because it is called at the end of RapidSwing_N, a state that
    /// SetAnimToNoSwingOut would turn away.
    /// </summary>
    public void SetAnimToNoSwingOutOfRapidSwing() => ChangeToState(LookingOther_Out, TakeFade);

    public void SetAnimToDeadBall(eEnterOrder ePitcherID)
    {
        // The pitcher's action holds the state to play, so it must exist and its m_eDeadBallAction
        // must be set before this call.
        ChangeToState(Single.Engine.GetActionToPitcher()!.m_eDeadBallAction, TakeFade);
        Single.Judge.OnActionEventToDeadBall(OrderID, ePitcherID);
    }

    public void SetAnimToFourBall(eEnterOrder ePitcherID) => ChangeToState(FourBall, TakeFade);

    /// <summary>He leans away from a pitch that is inside and not high, and watches any other go by.</summary>
    public eStateToHitter GetStateToLooking(Vector3 vBallPos) => (GetDirectionToHand(), GetBatLimitCell(vBallPos)) switch
    {
        (eDirection.Right, eDirectionNine.Middle_Left or eDirectionNine.Bottom_Left) => LookingInside,
        (eDirection.Left, eDirectionNine.Middle_Right or eDirectionNine.Bottom_Right) => LookingInside,
        _ => LookingOther,
    };

    /// <summary>The hooks of being hit by the pitch, of the walk and of a pitch watched by.</summary>
    private void BindTakeHooks(eStateToHitter take, ActionState state)
    {
        switch (take)
        {
            case >= DeadBall_Body and <= DeadBall_Foot:
                state.m_OnEnter = OnEnterToDeadBall;
                state.m_OnFrameUpdate = OnFrameUpdateToDeadBall;
                state.m_OnEndAnim = OnEndAnimToDeadBall;
                break;
            case LookingOther or LookingInside:
                state.m_fBeforeEndOfInterpolation = 0.2f;
                state.m_OnEndAnim = OnEndAnimToNoSwing;
                break;
            case LookingOther_Out:
                state.m_fBeforeEndOfInterpolation = 0.2f;
                state.m_OnEnter = OnEnterToNoSwingOut;
                state.m_OnEndAnim = OnEndAnimToNoSwingOut;
                break;
        }
    }

    private void OnEndAnimToNoSwing(int iStateID, int iFrame) => SetAnimToHitterIdle(TakeFade);

    private void OnEnterToNoSwingOut(int iStateID, int iFrame) => Model.SetFaceExpression(eFaceExpression.Angry);

    private void OnEndAnimToNoSwingOut(int iStateID, int iFrame)
    {
        // The face is reset before the actor is switched off, so that the anger does not stay on
        // the model.
        Model.SetFaceExpression(eFaceExpression.Normal);
        ToggleActor(eActorType.Hitter, false);
    }

    private void OnEnterToDeadBall(int iStateID, int iFrame)
    {
        // The sound comes from the current batter's body, so there has to be one before he is
        // looked up.
        if (Single.Engine.IsNowHitter())
        {
            Single.Sound.PlayOneShotSoundEffect(eSoundID.SoundEffect_Sound_deadball, Single.Engine.GetActionToNowHitter(true)!.Body, 2);
        }

        Model.SetFaceExpression(eFaceExpression.Angry);
    }

    private void OnFrameUpdateToDeadBall(int iStateID, int iFrame)
    {
        // Acts two frames ahead of the adjusted i_HT_DeadBallFrame: if that is 20, the ball is
        // told at frame 18.
        if (iFrame + 2 == Single.Timer.GetRevisionAbility(Single.HardValue.i_HT_DeadBallFrame))
        {
            CurrentBall!.SetDeadBall();
        }
    }

    private void OnEndAnimToDeadBall(int iStateID, int iFrame) => Model.SetFaceExpression(eFaceExpression.Normal);
}

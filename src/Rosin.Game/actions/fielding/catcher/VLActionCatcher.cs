/*
 * Runs the catcher's own motions between plays: signs, the return throw, celebration, dejection
 * and the intentional walk. SetActionTableToOverride ties each state to a clip and its callbacks;
 * after that a public method only starts a state, and the frame and end callbacks carry the
 * sequence on. The return throw releases the ball partway through its clip and ends in SignIdle.
 * An intentional walk goes from IBB_Stand through a move to an idle, reporting through a stored
 * callback on the way, and SetAnimIntentionFourBallCatchBall then plays the catch.
 */
using static Rosin.VLActionCatcher.eStateToCatcher;

namespace Rosin;

/// <summary>The catcher: a fielder who also gives the signs, receives each pitch and throws it back.</summary>
public sealed partial class VLActionCatcher : VLActionDefender_PvPAI
{
    public readonly VLEvent EventToEndThrowPitchingBall = new();
    public readonly CatchInfo m_pCatchInfo = new();
    public eStateToCatcher eCtrlAction = SignIdle;

    /// <summary>His mitt follows the spot that the pitcher is choosing.</summary>
    public bool m_bReadyToCatch;

    private const float CatchFade = 0.2f;
    /// <summary>
    /// The frame constants are tied to the timing of their clips, so a clip that is replaced or
    /// retimed needs its constant checked.
    /// </summary>
    private const int ReturnReleaseFrame = 22;
    private const float ReturnSpeed = 18;
    private const int CelebrationTossFrame = 70;
    private const int SteppedOutFrame = 20;

    /// <summary>
    /// Held from SetAnimIntentionFourBall until the first ReportSteppedOut, and null once that has
    /// run.
    /// </summary>
    private EventHandler? m_pEventToIBBReady;

    public static VLActionPitcher ActionPitcher => Single.Engine.GetActionToPitcher()!;

    /// <summary>
    /// Starts eCtrlAction, where VLActionDefender would start eCtrlDefAction.
    /// </summary>
    public override void PlayAction() => ChangeToState(eCtrlAction);

    public override void SetActionTableToOverride()
    {
        m_OnFixedCommon = OnFixedCommonToCatcher;
        // Each enum value gets an entry, so a new state needs an arm in ToClipName too: one that
        // no earlier arm takes falls to the last and plays IBB_R_Catch_Idle_20.
        foreach (eStateToCatcher state in Enum.GetValues<eStateToCatcher>())
        {
            ActionState entry = CreateState((int)state, ToClipName(state));
            // Only the return throw has an interpolation; its end handler passes GetInterpolation
            // on as the fade into SignIdle.
            entry.m_fBeforeEndOfInterpolation = state == ThrowRoPicher ? CatchFade : 0;
            entry.m_OnFrameUpdate = state switch
            {
                ReadyToCatch => OnFrameUpdateToCatchReady,
                ThrowRoPicher => OnFrameUpdateToThrowPitcher,
                Good => OnFrameUpdateToCatchBallGood,
                IBB_Move_L or IBB_Move_R => OnFrameUpdateToIBBMove,
                _ => IsTrackingPose(state) ? OnFrameUpdateToPitchBallCatching : null,
            };
            entry.m_OnEndAnim = state switch
            {
                L_Wildpitch or R_Wildpitch => OnEndAnimToWildPitch,
                ThrowRoPicher => OnEndAnimToThrowPitcher,
                Sad_Stand => OnEndAnimToSadStand,
                IBB_Stand => OnEndAnimToIBBStand,
                IBB_Move_L or IBB_Move_R => OnEndAnimToIBBMove,
                IBB_Catch_L or IBB_Catch_R => OnEndAnimToIBBCatch,
                _ => null,
            };
        }
    }

    /// <summary>
    /// The range arms rest on the numeric order of the enum, so moving or inserting a state can
    /// change the clip names of others. In the first range, even offsets from Ball_CHighCatch end
    /// in 10 and odd ones in 20. For a left-hander, Ball_Catch_01 + 4 gives 4 + 1 = 5, padded to
    /// two digits: CatcherL_Ball_05Catch_10.
    /// </summary>
    public string ToClipName(eStateToCatcher eStateID) => (IsLeftHand() ? "CatcherL_" : "CatcherR_") + eStateID switch
    {
        <= Ball_RLowMove => $"{eStateID}_{((eStateID - Ball_CHighCatch) % 2 == 0 ? 10 : 20)}",
        <= Ball_Catch_16 => $"Ball_{eStateID - Ball_Catch_01 + 1:00}Catch_10",
        L_Wildpitch => "L_WildPitch_50",
        R_Wildpitch => "R_WildPitch_50",
        ReadyToCatch => "ReadyToCatch_30",
        SignIdle => "SignIdle_40",
        <= Strike_RLowIdle => $"{eStateID}_{(IsTrackingPose(eStateID) ? 40 : 10)}",
        ThrowRoPicher => "ThrowToPitcher_22_100",
        Good => "Good_70_90",
        HitterEnterBox => "HitterEnterBox_80",
        KKK => "KKK_93_120",
        Sad_Stand => "Sad_Stand_110",
        Sad_Idle => "Sad_Idle_40",
        IBB_Stand => "IBB_Stand_30",
        IBB_Move_L => IsLeftHand() ? "IBB_L_74" : "IBB_L_80",
        IBB_Move_R => IsLeftHand() ? "IBB_R_80" : "IBB_R_74",
        IBB_Idle_L => "IBB_L_Idle_30",
        IBB_Idle_R => "IBB_R_Idle_30",
        IBB_Catch_L => "IBB_L_Catch_45",
        IBB_Catch_R => "IBB_R_Catch_45",
        IBB_CatchIdle_L => "IBB_L_Catch_Idle_20",
        _ => "IBB_R_Catch_Idle_20",
    };

    /// <summary>
    /// Goes round the eStateToDefender overload, so a pending m_fAnimFadeValue is not used up here
    /// and eDefenderState keeps the last fielding motion.
    /// </summary>
    public void ChangeToState(eStateToCatcher eState, float fFadeValue = 0) => ChangeToState((int)eState, fFadeValue);

    /// <summary>
    /// Fielding motions pass through the same integer state, so the result may be no named catcher
    /// state. The numbers of the two enums must not overlap, or the state tests below would confuse
    /// them.
    /// </summary>
    public eStateToCatcher GetStateToCatcher() => (eStateToCatcher)m_iStateID;

    public bool IsState(eStateToCatcher eState) => IsState((int)eState);

    public bool IsStateToError() => GetStateToCatcher() is L_Wildpitch or R_Wildpitch;

    public bool IsStateToSad() => GetStateToCatcher() is Sad_Stand or Sad_Idle;

    public void SetPositionToDefault()
    {
        Actor.SetPosition(GetBasicSpot(eDefensePosition.CATCHER));
        Actor.SetLook(GetBasicSpot(eDefensePosition.PITCHER));
    }

    public void SetAnimEnterHitter() => ChangeToState(HitterEnterBox);

    public void SetAnimSignIdle(float fFadeValue = 0)
    {
        // A wild-pitch clip must run to its end, since its end handler is what sends him after the
        // ball.
        if (!IsStateToError())
        {
            ChangeToState(SignIdle, fFadeValue);
        }
    }

    public void SetAnimSadCatchPitchBall(float fFadeValue = CatchFade)
    {
        // Asking again while he is already dejected neither restarts Sad_Stand nor pulls him back
        // out of Sad_Idle.
        if (!IsStateToSad())
        {
            ChangeToState(Sad_Stand, fFadeValue);
        }
    }

    public void SetAnimThrowToPitcher() => ChangeToState(ThrowRoPicher, CatchFade);

    /// <summary>
    /// Launches the ball from the given point at the pitcher's body as it is placed at that moment.
    /// The ball is activated and shown before it is thrown, and EventToEndThrowPitchingBall is
    /// raised right at the launch, without waiting for the ball to arrive.
    /// </summary>
    public void SetActionToThrowingOfPitcher(Vector3 vStartPos)
    {
        var launch = new BaseFlyInfo { m_fPower = ReturnSpeed, m_vStartPos = vStartPos, m_vEndPos = ActionPitcher.BodyBone.Position };
        LiveBall.SetActive(true);
        LiveBall.SetToggleRender(true);
        LiveBall.SetThrow(launch, Single.Hard.GetHalfHeightToActor(), eBASE.BASE_NONE, MyPosition, eDefensePosition.PITCHER);
        EventToEndThrowPitchingBall.CallBack(this);
    }

    /// <summary>Stands and steps out for an intentional walk, calling back once he is far enough to be thrown to.</summary>
    public void SetAnimIntentionFourBall(EventHandler? pCallback)
    {
        // A second request replaces a callback still waiting, which is then not called.
        m_pEventToIBBReady = pCallback;
        ChangeToState(IBB_Stand);
    }

    public void SetAnimIntentionFourBallCatchBall()
    {
        // The pitch is called and the ball attached first; the catch clip then plays whatever the
        // decision was.
        SetCatchBall();
        ChangeByBatterSide(IBB_Catch_L, IBB_Catch_R);
    }

    public eDirection GetHitterDirection() => Single.Hard.GetDirectionToHitterHand();

    /// <summary>
    /// Any direction other than Left takes the right-hand state.
    /// </summary>
    private void ChangeByBatterSide(eStateToCatcher left, eStateToCatcher right) =>
        ChangeToState(GetHitterDirection() == eDirection.Left ? left : right);

    private void ReportSteppedOut()
    {
        // The field is cleared before the call, so each request is answered once and a callback
        // that asks for a new step-out does not have its own callback wiped.
        EventHandler? callback = m_pEventToIBBReady;
        m_pEventToIBBReady = null;
        callback?.Invoke(null, EventArgs.Empty);
    }

    private void OnFrameUpdateToThrowPitcher(int iStateID, int iFrame)
    {
        // If the clip is cut short before this frame, the ball is not thrown and the event is not
        // raised.
        if (iFrame == ReturnReleaseFrame)
        {
            SetActionToThrowingOfPitcher(HandBone.Position);
        }
    }

    private void OnEndAnimToThrowPitcher(int iStateID, int iFrame) => SetAnimSignIdle(GetInterpolation(iStateID));

    /// <summary>After a strikeout with the bases empty the ball goes round the horn.</summary>
    private void OnFrameUpdateToCatchBallGood(int iStateID, int iFrame)
    {
        // The ball is shown and fixed to his hand as the clip starts, so that it is there to be
        // tossed at CelebrationTossFrame.
        if (iFrame == 0)
        {
            LiveBall.SetToggleRender(true);
            LiveBall.SetAttach(eAttachState.Strike, Actor, HandBone);
        }
        else if (iFrame == CelebrationTossFrame)
        {
            LiveBall.SetPerformance(15, new Vector3(-1, 1, 1), LiveBall.GetPositionToWorld());
        }
    }

    /// <summary>
    /// Sad_Idle has no end handler in the table, so he leaves it only when another state is asked
    /// for.
    /// </summary>
    private void OnEndAnimToSadStand(int iStateID, int iFrame) => ChangeToState(Sad_Idle);

    private void OnEndAnimToIBBStand(int iStateID, int iFrame) => ChangeByBatterSide(IBB_Move_L, IBB_Move_R);

    private void OnFrameUpdateToIBBMove(int iStateID, int iFrame)
    {
        if (iFrame == SteppedOutFrame)
        {
            ReportSteppedOut();
        }
    }

    private void OnEndAnimToIBBMove(int iStateID, int iFrame)
    {
        // Covers a clip that ends without SteppedOutFrame having been reported; if it was, the
        // callback is already null and this does nothing.
        ReportSteppedOut();
        ChangeByBatterSide(IBB_Idle_L, IBB_Idle_R);
    }

    private void OnEndAnimToIBBCatch(int iStateID, int iFrame) => ChangeByBatterSide(IBB_CatchIdle_L, IBB_CatchIdle_R);
}

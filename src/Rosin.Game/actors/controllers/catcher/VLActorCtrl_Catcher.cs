/*
 * Turns commands for the catcher into orders to the catcher's action object, which is looked up
 * again on each use. The constructor registers the handlers under eCtrlToCatcher, and the
 * subclasses add only their control mode. ToggleCameraViewMode works through ToggleOn and
 * ToggleOff. Two commands report back later through Answer: the ready stance for an intentional
 * walk when its animation calls back, and the throw to the mound after its end event and a short
 * timer.
 */
namespace Rosin;

/// <summary>Takes the catcher through each pitch: the sign, the catch and the throw back to the mound.</summary>
public abstract class VLActorCtrl_Catcher : VLActorCtrl
{
    /// <summary>
    /// Used when SadCatchPitchBall gets no arguments; a value that is given goes through unchanged,
    /// even 0.
    /// </summary>
    private const float SadCatchFade = 0.2f;
    private const float SecondsAfterThrowBack = 0.2f;

    /// <summary>Home plate, but not the zero vector, which means "no destination".</summary>
    private static readonly Vector3 HomeCoverSpot = new(0.001f, 0.001f, 0.001f);

    /// <summary>
    /// The handlers stand in the same order as the members of eCtrlToCatcher, so a new command
    /// needs its place in both lists.
    /// </summary>
    protected VLActorCtrl_Catcher(eCtrlMode eMode)
        : base(eMode) =>
        Register<eCtrlToCatcher>(
            ToggleCameraViewMode, ToggleOn, ToggleOff, EnterToNewHitter, Sign, ReadyToCatch, EndReadyToCatch, CatchPitchBallIdle,
            StartCatch, CatchPitchBall, ThrowToPitchingBall, DefenseIdle, SadCatchPitchBall, IntentionFourBallReady,
            IntentionFourBallCatch);

    /// <summary>
    /// The commands need a catcher to exist: the ! only quiets the compiler and checks nothing at
    /// run time.
    /// </summary>
    private static VLActionCatcher Catcher => Single.Engine.GetActionToCatcher()!;

    /// <summary>The catcher would block the batter's view, so he is hidden there.</summary>
    public virtual void ToggleCameraViewMode(VLActorCtrlArgs? pArgs)
    {
        if (Single.Camera.IsHitterView())
        {
            ToggleOff(null);
        }
        else
        {
            ToggleOn(null);
        }
    }

    public virtual void ToggleOn(VLActorCtrlArgs? pArgs) => Catcher.Actor.ToggleActor(eActorType.Catcher, false, true);

    public virtual void ToggleOff(VLActorCtrlArgs? pArgs) => Catcher.Actor.ToggleActor(eActorType.Catcher, false, false);

    public virtual void EnterToNewHitter(VLActorCtrlArgs? pArgs) => Catcher.SetAnimEnterHitter();

    public virtual void Sign(VLActorCtrlArgs? pArgs)
    {
        // He is put back in place before the sign, because the last play may have left him
        // elsewhere on the field.
        SetPositionToDefault();
        SetActionToSignIdle();
    }

    public virtual void ReadyToCatch(VLActorCtrlArgs? pArgs) => Catcher.SetAnimPitchBallCatchReady();

    public virtual void EndReadyToCatch(VLActorCtrlArgs? pArgs) => Catcher.StopReadyCatch();

    public virtual void CatchPitchBallIdle(VLActorCtrlArgs? pArgs) => Catcher.SetAnimPitchBallCatchIdle();

    public virtual void StartCatch(VLActorCtrlArgs? pArgs)
    {
        if (Catcher.Model.m_bIsActive)
        {
            Catcher.SetAnimPitchBallCatchStart();
        }
    }

    public virtual void CatchPitchBall(VLActorCtrlArgs? pArgs) => Catcher.SetAnimToCatchOfPitchBall();

    public virtual void ThrowToPitchingBall(VLActorCtrlArgs? pArgs)
    {
        // Subscribed before the throw starts, so that its end is heard in both branches below,
        // however soon it comes.
        Catcher.EventToEndThrowPitchingBall.Add(OnEventToEndThrow);
        if (Catcher.Model.m_bIsActive)
        {
            Catcher.SetAnimThrowToPitcher();
        }
        else
        {
            // With the model inactive no throwing animation is started; the throw is ordered
            // directly and the ball still goes back.
            Catcher.SetActionToThrowingOfPitcher(Single.HardValue.v_StrikeCenter);
        }
    }

    public virtual void DefenseIdle(VLActorCtrlArgs? pArgs)
    {
        VLActionCatcher catcher = Catcher;
        catcher.SetSelfAction(true);
        catcher.ToggleActor(eActorType.Catcher, true);
        catcher.SetAnimIdle(eDefenderAimToWait.CatcherStand);
        // If the fly ball is his to catch, he keeps the idle stance set above and is not sent to
        // cover home.
        if (!catcher.IsMyCatchFlyBall())
        {
            catcher.SetAnimRunToPosition(
                eDefenderTypeToRun.Normal, eDefenderAimToRun.CoverToBase, HomeCoverSpot, Single.HardValue.v_StrikeCenter, 0, -999);
        }
    }

    public virtual void SadCatchPitchBall(VLActorCtrlArgs? pArgs) => Catcher.SetAnimSadCatchPitchBall(pArgs?.fValue ?? SadCatchFade);

    public virtual void IntentionFourBallReady(VLActorCtrlArgs? pArgs) =>
        Catcher.SetAnimIntentionFourBall((_, _) => Answer(eCtrlToCatcher.IntentionFourBallReady));

    public virtual void IntentionFourBallCatch(VLActorCtrlArgs? pArgs) => Catcher.SetAnimIntentionFourBallCatchBall();

    protected static void SetPositionToDefault() => Catcher.SetPositionToDefault();

    protected static void SetActionToSignIdle()
    {
        // Any defending still under way is stopped first, so that it does not compete with the
        // sign animation.
        Catcher.SetStopDefendding();
        Catcher.SetAnimSignIdle(0);
    }

    private void OnEventToEndThrow(object? sender, EventArgs args) =>
        Single.Timer.AddTimeEvent("StopToThrowPitch", OnTimeEventToEndThrow, SecondsAfterThrowBack);

    private void OnTimeEventToEndThrow(object? sender, EventArgs args)
    {
        // The game may have moved on during the 0.2 seconds; a late timer then sends no answer,
        // which would belong to a step already over.
        if (Single.GameStep.IsCurrentStep(eGameStep.ThrowPitchBall))
        {
            Answer(eCtrlToCatcher.ThrowToPitchingBall);
        }
    }
}

/// <summary>The catcher of the user's team.</summary>
public sealed class VLActorMNCtrl_Catcher(eCtrlMode eMode) : VLActorCtrl_Catcher(eMode);

/// <summary>The catcher of the computer's team.</summary>
public sealed class VLActorAICtrl_Catcher(eCtrlMode eMode) : VLActorCtrl_Catcher(eMode);

/// <summary>The catcher in simulated play.</summary>
public sealed class VLActorSimulCtrl_Catcher(eCtrlMode eMode) : VLActorCtrl_Catcher(eMode);

namespace Rosin;

/// <summary>A fair ball, followed from the high view with the contact in an inset.</summary>
public sealed class VLSimul_HitsPlay : VLStep_HitsPlay
{
    // Asked for at every step of the play.
    private Func<bool>? hasEnded;
    private Func<bool>? isLiveAgain;
    private EventHandler? onEnd;

    public override void InitialStep()
    {
        base.InitialStep();
        ShowBattedBallInset();
        SetCamera(eCameraStep.SimulMiniViewHitsPlay);
        MarkBattedBall();
    }

    public override void FrameMove(int iCallCnt)
    {
        if (LeaveIfMatchIsOver())
        {
            return;
        }

        if (Single.Judge.m_bIsGroundRuleDouble)
        {
            MoveTo(eGameStep.GroundRuleDoublePlay);
        }
        else
        {
            WindDownSimulatedPlay(EndSkip, hasEnded ??= HasEnded, isLiveAgain ??= CheckCancelHitsPlay, onEnd ??= OnEventToEndHitPlay);
        }
    }

    /// <summary>Once the ball is dead the runners' and fielders' controls close, before the view swings home.</summary>
    private bool HasEnded()
    {
        if (!CheckToEndHitsPlay())
        {
            return false;
        }

        FinalUI();
        return true;
    }

    protected override void OnEventToStartHitPlay() => CtrlActorsToStart();

    protected override void OnEventToCancelEndHitPlay()
    {
    }

    protected override void InitUI()
    {
    }
}

/// <summary>A foul that a fielder may catch.</summary>
public sealed class VLSimul_FoulPlay : VLStep_FoulPlay
{
    private Func<bool>? isDead;
    private Func<bool>? isLiveAgain;

    public override void InitialStep()
    {
        base.InitialStep();
        ShowBattedBallInset();
    }

    public override void FrameMove(int iCallCnt)
    {
        if (!LeaveIfMatchIsOver())
        {
            WindDownSimulatedPlay(EndSkip, isDead ??= CheckToEndFoulPlay, isLiveAgain ??= CheckCancelFoulPlay);
        }
    }

    protected override void OnEventToStartFoulPlay() => CtrlActorsToNormalFoul();
}

/// <summary>A ball that has bounced out of the park.</summary>
public sealed class VLSimul_GroundRuleDouble : VLStep_GroundRuleDouble
{
    public override void InitialStep()
    {
        base.InitialStep();
        ShowBattedBallInset();
    }
}

/// <summary>Any home run, however long, on its way out.</summary>
public sealed class VLSimul_HomeRunNormal : VLStep_HomeRunNormal
{
    public override void InitialStep()
    {
        base.InitialStep();
        ShowBattedBallInset();
        MarkBattedBall();
    }

    protected override void OnEventToStartHomerunPlay() => CtrlActorsToStart();

    protected override void NextStep() => MoveTo(eGameStep.HomeRunAction);

    protected override void InitUI()
    {
    }
}

/// <summary>The trot around the bases.</summary>
public sealed class VLSimul_HomeRunAction : VLStep_HomeRunAction
{
    public override void InitialStep()
    {
        base.InitialStep();
        LetSimulationViewFollowBall(false);
    }
}

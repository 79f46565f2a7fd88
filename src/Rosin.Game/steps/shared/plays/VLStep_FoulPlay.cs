namespace Rosin;

/// <summary>A foul ball: it may still be caught, and otherwise the runners go back.</summary>
public abstract class VLStep_FoulPlay : VLBaseGameStep
{
    protected const string EndSkip = "EndFoulPlay";

    private const string StartSkip = "StartFoulPlay";
    private const int WatchdogSteps = 150;

    private int m_iFrame;

    public override void Awake()
    {
        Subscribe(eBallEvent.BoundToDecision, OnEventDecisionBoundBall);
        CreateSkip(StartSkip, (_, _) => OnEventToStartFoulPlay(), false, Single.HardValue.f_HT_SwingDalyTime);
    }

    public override void InitialStep() => CtrlActorsToInit();

    public override void FrameMove(int iCallCnt)
    {
        m_iFrame++;
        CountDownToEndOfPlay(EndSkip, CheckToEndFoulPlay, CheckCancelFoulPlay, Single.HardValue.f_GSNM_FoulSkipDelay);
    }

    public override void FinalStep()
    {
        m_iFrame = 0;
        CtrlToDefender(eCtrlToDefender.StopDefense);
        CtrlToRunner(eCtrlToRunner.ClearFlowAction, eCtrlToRunner.SkipToMainSafeBase);
        InitBallState();
        DelBallEventToBound();
        Hud.SetActiveDecision(false);
        DeleteSkip(StartSkip);
        DeleteSkip(EndSkip);
    }

    protected static bool CheckCancelFoulPlay() => !Single.Judge.m_bIsFoul && IsRunnerStillGoing();

    protected static void CtrlActorsToNormalFoul()
    {
        CtrlToRunner(eCtrlToRunner.FoulToHitterRunning, eCtrlToRunner.StartAutoRunning);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.DefenseIdle);
        LetUmpiresFollowPlay();
    }

    /// <summary>Has the foul called without waiting for the ball to land.</summary>
    protected static void ForceLanding() => Ball.SendBallEvent(eBallEvent.BoundToDecision);

    protected void CtrlActorsToInit()
    {
        m_iFrame = 0;
        CtrlToDefender(eCtrlToDefender.StartHitsDefense);
        CtrlToRunner(eCtrlToRunner.CancelStealRecoard, eCtrlToRunner.FoulToRunnerRunning);
    }

    /// <summary>The batter has finished his swing.</summary>
    protected abstract void OnEventToStartFoulPlay();

    /// <summary>The ball is foul, or caught, or down, and no runner is going.</summary>
    protected static bool IsFoulPlayDead() => Match.Is3Out() || Single.Judge.m_bIsFoul || (!Match.IsRunningRunner() && !Ball.IsHitFlyBall());

    /// <summary>
    /// Decided once the foul is called or the fly caught: until then the batted ball has closed the batter's turn, which the foul
    /// opens again.
    /// </summary>
    protected override bool IsDecidedHere(bool counting) => counting && (Single.Judge.m_bIsFoul || Single.Judge.m_bIsFlyOut);

    protected virtual bool CheckToEndFoulPlay()
    {
        if (m_iFrame < WatchdogSteps)
        {
            return IsFoulPlayDead();
        }

        // The ball may have landed before the step began to listen.
        if (Ball.IsBounceBall(false))
        {
            ForceLanding();
        }

        m_iFrame = 0;
        if (Hud.IsPvPLogWrite())
        {
            Hud.SetPvpPack("파울스탭가기전에 볼바운딩떄문 생략다시체크");
        }

        return false;
    }

    protected virtual void OnEventDecisionBoundBall(object? sender, EventArgs args)
    {
        CallFoul();
        DelBallEventToBound();
    }

    private void DelBallEventToBound() => Unsubscribe(eBallEvent.BoundToDecision, OnEventDecisionBoundBall);
}

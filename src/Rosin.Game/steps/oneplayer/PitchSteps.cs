namespace Rosin;

/// <summary>A pitcher's entrance while the user's player is on base.</summary>
public sealed class VLOnePlayerRunnerPlay_EnterPitcher : LiveEnterPitcher
{
    public override void FrameMove(int iCallCnt) => StretchAgainWhenDue(iCallCnt);

    protected override void MoveNextStep() => MoveTo(eGameStep.EnterReady);
}

/// <summary>A batter's entrance while the user's player runs or fields.</summary>
public sealed class VLOnePlayerRunnerPlay_EnterHitter : LiveEnterHitter
{
    protected override void MoveNextStep() => MoveTo(eGameStep.EnterReady);

    protected override void InitUI()
    {
        base.InitUI();
        SetActivateUI(ePanel.EnterHitter, true);
    }
}

/// <summary>The defensive shift, which leaves the user's fielder out.</summary>
public sealed class VLOnePlayerDefenderPlay_ShiftPlay : VLStep_ShiftPlay
{
    protected override void CtrlShift() =>
        CtrlToDefender(eCtrlToDefender.ShiftPlay, AllButPitcher | VLUtil.GetPassList((int)OnePlayer.Position));
}

/// <summary>A strike, after which the user's runner takes his lead again.</summary>
public sealed class VLOnePlayerRunnerPlay_DecisionStrike : VLStep_DecisionStrike
{
    protected override void MoveNextStep() => MoveTo(eGameStep.EnterReady);
}

/// <summary>A ball, after which the user's runner takes his lead again.</summary>
public sealed class VLOnePlayerRunnerPlay_DecisionBall : VLStep_DecisionBall
{
    protected override void MoveNextStep() => MoveTo(eGameStep.EnterReady);
}

namespace Rosin;

/// <summary>Counts a pitch of the hit challenge, and pauses a moment when it carries a bonus.</summary>
public sealed class VLChallengeHit_InPlayReady : VLStep_InPlayReady
{
    public override void InitialStep()
    {
        SetCameraForPitch();
        InitGameState();
        CtrlToActors();
        InitUI();
        Match.m_iCHPitchCount++;
        CallAfter(Match.SelectBonus() ? 0.5f : 0.02f, () => MoveTo(eGameStep.SelectBallType));
    }

    public override void FrameMove(int iCallCnt)
    {
        // There are no substitutions or pick-offs to look for.
    }

    protected override void InitGameState()
    {
        Match.InitToStartInning_ScoreBoard();
        Match.InitToEnterHitter_ScoreBoard();
        Match.InitToStartInPlay();
    }

    protected override void CtrlToActors() => ReadyPracticePitch();

    protected override void InitUI()
    {
        Hud.SetActiveDecision(false);
        CloseRunnerAndFielderControls();
        SetActivateUI(ePanel.Execise, true);
        ShowPracticeScoreBar();
        InitHitterUI();
    }
}

/// <summary>The choice of pitch in the hit challenge.</summary>
public sealed class VLChallengeHit_SelectBallType : VLStep_SelectBallType
{
    public override void FrameMove(int iCallCnt) => MoveTo(m_eNextStep);
}

/// <summary>The speed gauge in the hit challenge.</summary>
public sealed class VLChallengeHit_SelectBallSpeed : VLStep_SelectBallSpeed
{
    public override void FrameMove(int iCallCnt) => MoveTo(m_eNextStep);
}

/// <summary>There are no fielders to shift in the hit challenge: the pitch starts at once.</summary>
public sealed class VLChallengeHit_ShiftPlay : VLStep_ShiftPlay
{
    public override void InitialStep() => MoveTo(eGameStep.StartPitch);

    public override void FrameMove(int iCallCnt)
    {
    }
}

/// <summary>The pitcher's motion in the hit challenge.</summary>
public sealed class VLChallengeHit_StartPitch : VLStep_StartPitch
{
    public override void InitialStep() => m_bIsExitStep = false;

    public override void FrameMove(int iCallCnt)
    {
        if (!m_bIsExitStep)
        {
            CtrlToPitcher(eCtrlToPitcher.StartPitch);
            CtrlToCatcher(eCtrlToCatcher.EndReadyToCatch);
            WaitForRelease();
            m_bIsExitStep = true;
        }
    }
}

/// <summary>The flight of the pitch in the hit challenge.</summary>
public sealed class VLChallengeHit_Pitching : VLStep_Pitching
{
    public override void InitialStep()
    {
        CtrlToCatcher(eCtrlToCatcher.StartCatch);
        CtrlToHitter(eCtrlToHitter.ReadyBatting);

        // The pitch is out of the hand: practice's bar counts it now, as a match's does, and not only once it is caught.
        if (Mode == eGameMode.ExerciseMode)
        {
            Hud.UpdateBallCount();
        }
    }
}

/// <summary>A caught pitch is called but not counted, and breaks a string of home runs.</summary>
public sealed class VLChallengeHit_CatcherCatch : VLStep_CatcherCatch
{
    public override void InitialStep()
    {
        base.InitialStep();
        ClearFieldForPractice();
    }

    public override void FrameMove(int iCallCnt) => MoveTo(Single.Judge.m_bIsStrike ? eGameStep.DecisionStrike : eGameStep.DecisionBall);

    public override void FinalStep() => Match.InitToNoHomerun_ChallengeHit();
}

/// <summary>A strike in the hit challenge.</summary>
public sealed class VLChallengeHit_DecisionStrike : VLStep_DecisionStrike
{
    public override void InitialStep()
    {
        SetCameraForPitch();
        if (!Batter!.IsDoSwing())
        {
            CtrlToHitter(eCtrlToHitter.NoSwing);
        }

        base.InitialStep();
    }

    protected override void MoveNextStep() => MoveTo(eGameStep.InPlayEnd);
}

/// <summary>A ball in the hit challenge.</summary>
public sealed class VLChallengeHit_DecisionBall : VLStep_DecisionBall
{
    public override void InitialStep()
    {
        SetCameraForPitch();
        CtrlToHitter(eCtrlToHitter.NoSwing);
        base.InitialStep();
    }

    protected override void MoveNextStep() => MoveTo(eGameStep.InPlayEnd);
}

/// <summary>Adds the pitch's score to the total, and goes on to the next pitch.</summary>
public sealed class VLChallengeHit_InPlayEnd : VLStep_InPlayEnd
{
    public override void InitialStep() => Hud.SetActiveDecision(false);

    public override void FrameMove(int iCallCnt)
    {
        Match.SetScoreToTotal();
        MoveTo(eGameStep.InPlayReady);
    }
}

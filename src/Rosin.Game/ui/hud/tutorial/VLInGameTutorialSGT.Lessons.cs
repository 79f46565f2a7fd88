/*
 * Starts each tutorial lesson when its moment in the match has come. The PlayTo methods check the
 * mode, and some also the inning, the throw count or a control stage; then QueueLesson fills the
 * play list and PlayTutorial shows the steps one after another until the finish callback runs.
 * When a check fails, pFinish is neither kept nor called.
 */
using static Rosin.eInGameTutorialStep;

namespace Rosin;

// The lessons: when each starts and which steps it shows. Outside the tutorial they do nothing.
public partial class VLInGameTutorialSGT
{
    /// <summary>The only base that a fielder may throw to in the tutorial.</summary>
    public eBASE m_eThrowBase = eBASE.BASE_NONE;

    private static bool IsTutorial => Single.GameInfo.GameMode == eGameMode.Tutorial;

    public void PlayToSelectBallType(Action? pFinish) => Teach(pFinish, Pitcher_Step1, Pitcher_Step2, Pitcher_Step3);

    public void PlayToSelectBallGauge(Action? pFinish) => Teach(pFinish, Pitcher_Step4, Pitcher_Step5, Pitcher_Step6, Pitcher_Step7);

    public void PlayToThrowBase2(Action? pFinish) => TeachThrow(pFinish, throwsSoFar: 0, eBASE.BASE_2, Throw_Step1);

    public void PlayToThrowBase1(Action? pFinish) => TeachThrow(pFinish, throwsSoFar: 1, eBASE.BASE_1, Throw_Step2);

    public void PlayToHitSwing1(Action? pFinish) => TeachSwing(pFinish, CheckControlState5, Hitter_Step4);

    public void PlayToHitSwing2(Action? pFinish) => TeachSwing(pFinish, CheckControlState9, Hitter_Step9);

    public void PlayToHitSwing3(Action? pFinish) => TeachSwing(pFinish, CheckControlState12, Hitter_Step10);

    public void PlayToHitSwing4(Action? pFinish) => TeachSwing(pFinish, CheckControlState14, Hitter_Step12);

    public void PlayToRapidSwing(Action? pFinish) => Teach(pFinish, Hitter_Step1, Hitter_Step2, Hitter_Step3);

    public void PlayToStealAndBunt(Action? pFinish) => Teach(pFinish, Hitter_Step5, Hitter_Step6);

    public void PlayToAutoTrace(Action? pFinish) => Teach(pFinish, Hitter_Step7, Hitter_Step8);

    public void PlayToPowerHit(Action? pFinish) => Teach(pFinish, Hitter_Step11);

    public void PlayToStartAnimation(Action? pFinish) => Teach(
        pFinish, Animation_Start2D, Animation_Start3D_Scene04, Animation_Start3D_Scene05, Animation_Start3D_Scene06,
        Animation_Start3D_Scene07, Animation_Start3D_Scene08, Animation_Start3D_Scene09);

    public void PlayToEndAnimation(Action? pFinish) => Teach(pFinish, Animation_Start3D_Scene10, Animation_Start2D_Scene11);

    public void PlayToRunnerCtrl(Action? pFinish)
    {
        if (!IsTutorial || !CheckControlState10())
        {
            return;
        }

        // Queued and played apart, where Teach would do both at once, so that the runner is
        // already sent home before the step is shown and stops play.
        QueueLesson(pFinish, [Runner_Step1]);
        // Third is looked up both ways because the stage check accepts a runner found by either.
        VLActionHitter? runner = Single.GameState.GetActionToSafeBase(eBASE.BASE_3);
        if (runner == null)
        {
            runner = Single.GameState.GetActionToLineBase(eBASE.BASE_3);
        }

        if (runner != null)
        {
            runner.SetAnimRunToMNAdvance(eBASE.BASE_HOME);
        }

        PlayTutorial();
    }

    public void DirectPlayToEndTalk()
    {
        if (IsTutorial)
        {
            // Goes round the play list, so the step is not marked as done and no finish callback
            // is run or replaced.
            PlayTo2DAnimation(Animation_Start2D_Scene12, null);
        }
    }

    public int GetThrowBallCount()
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        // No ball counts as no throws, which satisfies the lesson for the first throw.
        return ball != null ? ball.ThrowInfo.m_iAllCount : 0;
    }

    public void InitToCtrlValueOfFinishStep() => m_eThrowBase = eBASE.BASE_NONE;

    private void TeachThrow(Action? pFinish, int throwsSoFar, eBASE target, eInGameTutorialStep step)
    {
        if (IsTutorial && IsInningTo9Top() && GetThrowBallCount() == throwsSoFar)
        {
            // Set before Teach, because a step already shown leaves the list empty and the lesson
            // can then end at once, which clears the base again.
            m_eThrowBase = target;
            Teach(pFinish, step);
        }
    }

    private void TeachSwing(Action? pFinish, Func<bool> checkStage, eInGameTutorialStep step)
    {
        // The mode is tested first because the stage check also stores its flag and locks the
        // swing; the mask of the step unlocks it.
        if (IsTutorial && checkStage())
        {
            Teach(pFinish, step);
        }
    }

    private void Teach(Action? pFinish, params eInGameTutorialStep[] steps)
    {
        if (IsTutorial)
        {
            QueueLesson(pFinish, steps);
            PlayTutorial();
        }
    }

    private void QueueLesson(Action? pFinish, eInGameTutorialStep[] steps)
    {
        m_pFinishCallback = pFinish;
        m_qPlayList.Clear();
        foreach (eInGameTutorialStep step in steps)
        {
            // The ranges rest on the declared order of the enum: a step goes to the presenter of
            // the span it lies in, and to the 2D one outside both. AddPlayList passes over steps
            // queued before, so a repeated lesson may have nothing to show and finish at once.
            AddPlayList(step, step switch
            {
                >= Animation_Start3D_Scene04 and <= Animation_Start3D_Scene10 => PlayTo3DAnimation,
                >= Pitcher_Step1 and <= Runner_Step1 => PlayToUIControl,
                _ => PlayTo2DAnimation,
            });
        }
    }
}

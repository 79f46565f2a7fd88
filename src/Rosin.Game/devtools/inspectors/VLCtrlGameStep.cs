/*
 * Moves the match to a step picked in the inspector, and the game to a picked scene. PlayStep
 * first lets BeforeChangeStep adjust the target or clear the screen, then enters the step, and
 * last rebuilds the play mode for the side that the user is on.
 */
namespace Rosin;

/// <summary>Shows the step that the match is in, and sends it to another.</summary>
public class VLCtrlGameStep : Component
{
    public eGameStep eCurrentlStep = eGameStep.StartGame;
    public eGameStep eCtrlStep = eGameStep.StartGame;

    [VLInspectorToShowFunc]
    public void PlayStep()
    {
        BeforeChangeStep();
        Single.GameStep.MoveTo(eCtrlStep);
        AfterChangeStep();
    }

    /// <summary>A pitch can't be resumed half-way: it starts again from the ready step.</summary>
    public void BeforeChangeStep()
    {
        // The field itself is rewritten, so choosing Pitching enters InPlayReady and the inspector
        // then shows that step.
        if (eCtrlStep is eGameStep.SelectBallType or eGameStep.SelectBallSpeed or eGameStep.StartPitch or eGameStep.Pitching or eGameStep.CatcherCatch)
        {
            eCtrlStep = eGameStep.InPlayReady;
        }
        else if (eCtrlStep is eGameStep.StartGame or eGameStep.ChangeTurns or eGameStep.EnterPitcher or eGameStep.EnterHitter)
        {
            // These steps come before any pitch, so the controls, the decision and the strike zone
            // left from the last one are hidden.
            ClearInPlayUI();
        }
    }

    public void AfterChangeStep() => Single.ActorCtrl.CreatePlayMode(Single.GameState.m_bIsUserAttacker);

    public void ClearInPlayUI()
    {
        Single.UIInGameManager.ClearInPlayCtrlUI();
        Single.UIInGameManager.SetActiveDecision(false);
        Single.StrikeZone.SetActiveToAll(false);
    }

    protected override void OnStart() => eCurrentlStep = eCtrlStep = Single.GameStep.GetCurrentStep();

    /// <summary>
    /// Just the display follows the match; eCtrlStep keeps the developer's choice after OnStart.
    /// </summary>
    protected override void OnFrame() => eCurrentlStep = Single.GameStep.GetCurrentStep();
}

/// <summary>Switches to a chosen top-level scene.</summary>
public class VLCtrlSceneMover : Component
{
    public eSceneType m_eMoveScene = eSceneType.None;

    [VLInspectorToShowFunc]
    public void MoveToScene()
    {
        if (m_eMoveScene != eSceneType.None)
        {
            Single.Scene.GoTo(m_eMoveScene);
        }
    }
}

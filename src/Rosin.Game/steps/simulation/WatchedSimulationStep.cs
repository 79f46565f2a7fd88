namespace Rosin;

/// <summary>Simulates quiet pitches one after another. The first eventful one is taken back, for the visible steps to replay.</summary>
public abstract class WatchedSimulationStep : VLBaseGameStep
{
    /// <summary>The units of one pitch, up to its immediate result.</summary>
    public static readonly eSimulStep[] OnePitch =
    [
        eSimulStep.Excute_InPlayReady, eSimulStep.Check_ChangePitcher, eSimulStep.Check_ChangeHitter, eSimulStep.Check_ChangeRunner,
        eSimulStep.Check_CheckBall, eSimulStep.PlayCheck_PitchAndHits,
    ];

    private const float SecondsToFirstPitch = 0.5f;
    private const float SecondsBetweenPitches = 0.2f;

    public override void InitialStep()
    {
        SetSimulationView();
        InitUI();
        Single.Sound.SetSoundMute(Single.Global.m_bIsSoundMute);
        Hud.SetDecisionToLock(false);
        CallAfter(SecondsToFirstPitch, Simulation);
    }

    /// <summary>The step that shows an eventful pitch. Asked before the pitch is taken back.</summary>
    protected abstract eGameStep PrepareReplay(eGameStep result);

    protected virtual void InitUI()
    {
        if (Match.m_bIsFirstInning && Match.IsFirstPitch())
        {
            SetActivateUI(ePanel.GameStateBar, false);
            SetActivateUI(ePanel.GameStateBar, true);
        }

        Hud.SetGameStateBar(true);
    }

    protected virtual void Simulation()
    {
        eGameStep next = SimulationToOneBall();
        if (next == eGameStep.None)
        {
            CallAfter(SecondsBetweenPitches, Simulation);
        }
        else
        {
            MoveTo(next);
        }
    }

    private eGameStep SimulationToOneBall()
    {
        if (Match.IsEndGameOfPlaying())
        {
            return eGameStep.EndInning;
        }

        var undo = new VLSimulTempRecord();
        undo.SetTempRecord();
        eGameStep result = Single.Simulator.Simulation(OnePitch);
        Hud.UpdateGameStateBar();
        if (result == eGameStep.None)
        {
            return eGameStep.None;
        }

        eGameStep next = PrepareReplay(result);
        undo.RevertTempRecord();
        return next;
    }
}

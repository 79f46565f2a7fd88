/*
 * Splits the change of sides between entry and skip: InitialStep adds the inning and sets the
 * view, and OnUIEventToSkip swaps the teams, starts the crowd music and moves to whatever NextStep
 * returns. Subclasses redirect the match by overriding NextStep.
 */
namespace Rosin;

/// <summary>Starts the next half inning. The inning advances on entry; the sides swap only when the step's skip fires.</summary>
public class VLStep_ChangeTurns : VLBaseGameStep
{
    protected const string SkipId = "ChangeTurns";

    public override void InitialStep()
    {
        SetCamera(eCameraStep.ChangeTurns);
        SetGameState();
        InitUI();
        CreateSkip(SkipId, OnUIEventToSkip, true, 2);
    }

    public override void FinalStep()
    {
        // Closes the panel that VLStep_ChangeInning opened, which stays up through this step.
        SetActivateUI(ePanel.EndInning, false);
        DeleteSkip(SkipId);
    }

    protected static void SetGameState() => Match.AddInning();

    protected static void SwapSides()
    {
        Match.InitToStartInning();
        Single.Engine.ChangeTurns();
        CtrlToDefender(eCtrlToDefender.RecordToPlayCount);
        VLTeam home = Single.Engine.GetTeamToHome();
        VLTeam away = Single.Engine.GetTeamToAway();
        home.SetAttributeStatToChangeInning();
        away.SetAttributeStatToChangeInning();
        home.SetInitTodayRecord();
        away.SetInitTodayRecord();
    }

    protected static void PlaySound() => PlayMusic(eSoundID.SoundBGM_spectator_base_BGM);

    /// <summary>
    /// CheckChangeMode makes the controllers again for the side the user now plays; an override
    /// that goes elsewhere has to see to that itself, as VLStep_ChangeTurnsToBatter does.
    /// </summary>
    protected virtual eGameStep NextStep() => eGameStep.CheckChangeMode;

    protected virtual void InitUI() => HidePitchUIAndCalls();

    private void OnUIEventToSkip(object? sender, EventArgs args)
    {
        SwapSides();
        CloseRunnerAndFielderControls();
        PlaySound();
        MoveTo(NextStep());
    }
}

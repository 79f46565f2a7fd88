namespace Rosin;

/// <summary>The beats of the home-run celebration.</summary>
public enum eHomeRunActionStep
{
    Base_1,
    CloseUpPitcher,
    HomeIn,
}

/// <summary>The celebration of a home run: round first, a look at the pitcher, and the welcome at the plate.</summary>
public class VLStep_HomeRunAction : VLBaseGameStep
{
    private const string SkipId = "HomeRunAction";

    private static readonly string[] BeatEvents = ["HomeRunActionStep1", "HomeRunActionStep2", "HomeRunActionStep3"];

    /// <summary>The beats that this celebration plays. Once the step is left a beat that is still timed plays no more.</summary>
    private readonly Dictionary<eHomeRunActionStep, Action> dicActionStepFunc = [];

    private eHomeRunActionStep eNowActionStep;

    public override void InitialStep()
    {
        // The home run stands from here at the latest, whatever stops the match during the celebration.
        KeepHomeRunAtTheCall();
        CtrlActorsToStart();
        RegeditToActionStep();
        CreateSkip(SkipId, OnEventToSkip, true, 0);
    }

    public override void FinalStep()
    {
        // A celebration cut short must not send the match on to the end of the play later.
        ClearTimeEvent();
        dicActionStepFunc.Clear();
        CtrlToRunner(eCtrlToRunner.SkipToHomerun);
        DeleteSkip(SkipId);
        SetActivateUI(ePanel.FX_HomeRunEffect, false);

        // Skipped, or cut short to catch up with the other player, the celebration leaves no banner over the next at-bat.
        Hud.SetActiveDecision(eDecisionUnit.Homerun, false);
    }

    protected static void CtrlActorsToStart()
    {
        CtrlToDefender(eCtrlToDefender.StopDefense);

        // The fielders leave the runners the bases and the plate; the celebration's first shot cuts to them already aside.
        VLUtil.ForEachToDefender(fielder => fielder.StandAsideForTheTrot());
        CtrlToRunner(eCtrlToRunner.CancelStealRecoard, eCtrlToRunner.StopAutoRunning);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.SadCatchPitchBall);
        CtrlToHitter(eCtrlToHitter.FaceExpresToSmile, eCtrlToHitter.DisableBat);
        CtrlToAllJudges(eCtrlToJudge.IdleToStand);
    }

    protected static void ClearTimeEvent() => Array.ForEach(BeatEvents, Single.Timer.DelTimeEvent);

    /// <summary>Fills the beat table and starts the first beat.</summary>
    protected void RegeditToActionStep()
    {
        dicActionStepFunc.Clear();
        dicActionStepFunc[eHomeRunActionStep.Base_1] = OnActionStepToBase1;
        dicActionStepFunc[eHomeRunActionStep.CloseUpPitcher] = OnActionStepToPitcher;
        dicActionStepFunc[eHomeRunActionStep.HomeIn] = OnActionStepToBaseHome;
        ChangeActionStep(eHomeRunActionStep.Base_1);
    }

    protected void ChangeActionStep(eHomeRunActionStep beat) => dicActionStepFunc.GetValueOrDefault(beat)?.Invoke();

    protected virtual void OnActionStepToBase1()
    {
        CtrlToRunner(eCtrlToRunner.HomerunAction1, eCtrlToRunner.HomerunAction2);
        AddTimeEvent(eHomeRunActionStep.Base_1, 2, (_, _) => ChangeActionStep(eHomeRunActionStep.CloseUpPitcher));
    }

    protected virtual void OnActionStepToPitcher()
    {
        CtrlToPitcher(eCtrlToPitcher.Homerun);
        AddTimeEvent(eHomeRunActionStep.CloseUpPitcher, 2, (_, _) => ChangeActionStep(eHomeRunActionStep.HomeIn));
    }

    protected virtual void OnActionStepToBaseHome()
    {
        CtrlToRunner(eCtrlToRunner.HomerunAction3, eCtrlToRunner.HomerunAction4);
        AddTimeEvent(eHomeRunActionStep.HomeIn, 3, OnTimeEventToActionBaseHome);
    }

    protected virtual void OnTimeEventToActionBaseHome(object? sender, EventArgs args) => MoveTo(eGameStep.InPlayEnd);

    private void AddTimeEvent(eHomeRunActionStep beat, float seconds, EventHandler next)
    {
        ClearTimeEvent();
        Single.Timer.AddTimeEvent(BeatEvents[(int)beat], next, seconds);
        eNowActionStep = beat;
    }

    /// <summary>A tap jumps to the last beat, which is always shown whole.</summary>
    private void OnEventToSkip(object? sender, EventArgs args)
    {
        if (eNowActionStep != eHomeRunActionStep.HomeIn)
        {
            ClearTimeEvent();
            ChangeActionStep(eHomeRunActionStep.HomeIn);
        }
    }
}

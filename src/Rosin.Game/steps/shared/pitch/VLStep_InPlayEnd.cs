/*
 * Settles a finished play in InitialStep, then leaves at once for the next step. The play is
 * closed and the plate appearance booked first, then the end of the match is tested, and after
 * that ChooseNextStep maps the previous step to a successor. Most play results share
 * GetStepAfterPlay, which needs to know whether the batter is done; subclasses change single
 * routes by overriding the virtual methods.
 */
namespace Rosin;

/// <summary>Closes every play, and chooses what comes next from the step that came before.</summary>
public class VLStep_InPlayEnd : VLBaseGameStep
{
    protected static bool IsStrikeOutOrWalk => Single.Judge.m_bIsStrikeOut || Single.Judge.m_bIsFourBall;

    protected static bool IsOutOnFoul => Single.Judge.m_bIsStrikeOut || Single.Judge.m_bIsFlyOut;

    public override void InitialStep()
    {
        Single.StrikeZone.SetHotZone(false);

        // A pick-off is no pitch.
        if (Steps.GetBeforeStep() != eGameStep.CheckPlay)
        {
            SpendPowerMoves();
        }

        Single.Camera.ChangeMiniCamera(eSmallCameraStep.MiniSimulationView, true, false, false);
        CloseThePlay();
        BookFinishedPlateAppearance();
        CtrlToDefender(eCtrlToDefender.StopDefenseToNoIdle);
        if (Match.IsEndGameOfPlaying())
        {
            // The result is kept before leaving, and the return stops a match that is over from
            // also choosing a next step.
            KeepDecidedPlay(eGameStep.EndInning);
            LeaveIfMatchIsOver();
            return;
        }

        eGameStep next = ChooseNextStep();
        // Just two outcomes are kept: a next step of CheckChangeMode, for example, is recorded as
        // InPlayReady.
        KeepDecidedPlay(next == eGameStep.EndInning ? eGameStep.EndInning : eGameStep.InPlayReady);
        DirectMoveTo(next);
    }

    /// <summary>Where the next pitch to the same batter starts.</summary>
    protected virtual eGameStep GetStepToInPlay() => eGameStep.InPlayReady;

    /// <summary>Where the match goes once the plate appearance is over.</summary>
    protected virtual eGameStep GetStepToEndHitter() => eGameStep.CheckChangeMode;

    /// <summary>
    /// A steal leaves the same batter up unless the pitch was also strike three or ball four.
    /// </summary>
    protected virtual eGameStep GetStepToStealPlay() => GetStepAfterPlay(IsStrikeOutOrWalk);

    protected virtual eGameStep GetStepToCheckPlay() => GetStepAfterPlay(batterIsDone: false);

    protected virtual eGameStep GetStepToFoulPlay() => GetStepAfterPlay(IsOutOnFoul);

    private eGameStep GetStepToErrorPlay() => GetStepAfterPlay(IsStrikeOutOrWalk || Single.Judge.m_bIsNotOut);

    private eGameStep GetStepToHitsPlay() => GetStepAfterPlay(batterIsDone: true);

    /// <summary>
    /// Called strikes and balls go straight to the next pitch without counting outs, and
    /// StrikeChange ends the half outright. A step not listed counts as the end of the plate
    /// appearance.
    /// </summary>
    private eGameStep ChooseNextStep() => Steps.GetBeforeStep() switch
    {
        eGameStep.DecisionStrike or eGameStep.DecisionBall or eGameStep.ThrowPitchBall => GetStepToInPlay(),
        eGameStep.StrikeChange => eGameStep.EndInning,
        eGameStep.StealPlay => GetStepToStealPlay(),
        eGameStep.CheckPlay => GetStepToCheckPlay(),
        eGameStep.ErrorPlay => GetStepToErrorPlay(),
        eGameStep.HitsPlay => GetStepToHitsPlay(),
        eGameStep.FoulPlay => GetStepToFoulPlay(),
        _ => GetStepToEndHitter(),
    };

    private eGameStep GetStepAfterPlay(bool batterIsDone)
    {
        // Outs come before the batter: with two out, a runner caught stealing ends the half even
        // if the batter is not done.
        if (Match.Is3Out())
        {
            return eGameStep.EndInning;
        }

        if (batterIsDone)
        {
            return GetStepToEndHitter();
        }

        // Before each pitch, single PvP looks whether the opponent has come back.
        if (Steps.IsSinglePvPStep())
        {
            Steps.m_bDirectInPlayReady = true;
            return eGameStep.CheckChangeMode;
        }

        return GetStepToInPlay();
    }
}

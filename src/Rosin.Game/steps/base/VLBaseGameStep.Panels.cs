namespace Rosin;

// The panels and call banners that the steps open and close.
public abstract partial class VLBaseGameStep
{
    protected static ePanel RunnerControls => Steps.IsStepType(eGameStepType.PvP) ? ePanel.ControllerRunner_PVP : ePanel.ControllerRunner;

    protected static ePanel FielderControls =>
        Steps.IsStepType(eGameStepType.PvP) ? ePanel.ControllerDefender_PVP : ePanel.ControllerDefender;

    protected static void SetActivateUI(ePanel eType, bool bIsActive) => Hud.ActivatePanel(eType, bIsActive);

    /// <summary>Clears away everything that is shown for a pitch.</summary>
    protected static void HidePitchUI()
    {
        HideZoneAndControls();
        HideScoreBarAndCards();
    }

    protected static void HideZoneAndControls()
    {
        Single.StrikeZone.SetActiveToAll(false);
        Hud.ClearInPlayCtrlUI();
    }

    /// <summary>
    /// Practice keeps the score bar between pitches, for its pause button is the way to the menu. The hit challenge has none.
    /// No player's card comes up in practice to count the pitches on the bar, so the bar is told them itself.
    /// </summary>
    protected static void ShowPracticeScoreBar()
    {
        if (Mode == eGameMode.ExerciseMode)
        {
            Hud.SetGameStateBar(true);
            Hud.SetEnableGameStateBarButton(true);
            Hud.UpdateBallCount();
        }
    }

    protected static void HideScoreBarAndCards()
    {
        Hud.SetGameStateBar(false);
        SetActivateUI(ePanel.SimplePlayerInfo, false);
        SetActivateUI(ePanel.ShiftPlay, false);
    }

    protected static void HidePitchUIAndCalls()
    {
        HidePitchUI();
        Hud.SetActiveDecision(false);
    }

    protected static void OpenControlsOfUserSide() => SetActivateUI(UserBats ? RunnerControls : FielderControls, true);

    /// <summary>The controls for a play without a batted ball. In PvP the batting side has no say in it.</summary>
    protected static void OpenControlsForPlayOnBases()
    {
        if (!Steps.IsPvPStep())
        {
            OpenControlsOfUserSide();
        }
        else if (UserBats)
        {
            SetActivateUI(ePanel.ControllerRunner_PVP, false);
        }
        else
        {
            SetActivateUI(ePanel.ControllerDefender_PVP, true);
        }
    }

    protected static void CloseRunnerAndFielderControls()
    {
        SetActivateUI(RunnerControls, false);
        SetActivateUI(FielderControls, false);
    }

    protected static void ShowCall(eDecisionUnit call, float seconds = 1) =>
        Hud.SetDecision(call, new VLUIDecisionEvent { m_fShowTime = seconds });

    /// <summary>Shows a call together with the type and speed of the pitch.</summary>
    protected static void ShowPitchCall(eDecisionUnit call, float seconds) => Hud.SetDecision(call, new VLUIDecisionEvent
    {
        m_fShowTime = seconds,
        m_strPitchType = Ball.GetStringToPitchType(),
        m_strPitchSpeed = Ball.GetStringToPitchSpeed(),
    });

    protected static void ShowDistanceCall(eDecisionUnit call, Vector3 position, float seconds) =>
        Hud.SetDecision(call, new VLUIDecisionEvent { m_fShowTime = seconds, m_fFlyDistance = FlyDistanceTo(position) });

    /// <summary>Calls a fair ball a grounder or a hit by where it first lands.</summary>
    protected static void ShowLandingCall(Vector3 landing, float seconds) =>
        ShowDistanceCall(Single.Hard.IsInGround(landing) ? eDecisionUnit.Bound : eDecisionUnit.Hits, landing, seconds);

    protected static void ShowHomeRunCall(Vector3 landing, float seconds)
    {
        var call = new VLUIDecisionEvent { m_fShowTime = seconds, m_fFlyDistance = FlyDistanceTo(landing), m_pActor = BatterActor };
        Hud.SetDecision(eDecisionUnit.Homerun, call);
        SetActivateUI(ePanel.FX_HomeRunEffect, true);
    }

    protected static void ShowSubstitution(eActorType role, VLActor? leaving, VLActor? entering)
    {
        var change = new VLUIDecisionEvent { m_eChangePlayerType = role, m_pChangePlayerTo = leaving, m_pChangePlayerFrom = entering };
        Hud.SetDecision(eDecisionUnit.ChangePlayer, change);
    }

    /// <summary>Has the umpire record the foul and shows his call, which is an out on a two-strike bunt.</summary>
    protected static void CallFoul()
    {
        VLTeam batting = Single.Engine.GetTeamToAttack();
        Single.Judge.SetFoulBall(batting.GetEnterOrderToHitterOrder(batting.NowHitterOrderID));

        // The ball is dead from the call: there is no throw to make, so the bases to throw to go with it.
        Hud.CloseThrowBases();
        ShowCall(Single.Judge.m_bIsStrikeOut ? eDecisionUnit.Out : eDecisionUnit.Foul);
        PlayUmpireCall(eGameStep.FoulPlay);
    }
}

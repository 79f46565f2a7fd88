/*
 * Readies the field and the screen for the next pitch, then chooses the step that follows.
 * InitialStep sets the game state first, then the UI, then the actors, whose orders each subclass
 * supplies through CtrlToActors. FrameMove leaves if the match is over; otherwise it tries a new
 * pitcher, a new hitter, a new runner and a pick-off in that order, and falls through to the
 * choice of pitch.
 */
namespace Rosin;

/// <summary>The start of every pitch: the players get set, and a substitution or a pick-off may come first.</summary>
public abstract class VLStep_InPlayReady : VLStep_InPlay
{
    public override void InitialStep()
    {
        InitGameState();
        InitUI();
        CtrlToActors();
        InitHitterUI();
        Single.Sound.CheckSoundDecision(eSoundType.SoundCommentary, eGameStep.InPlayReady, null);
        if (!Match.Is3Out())
        {
            Match.SetLastBase();
        }

        Single.StrikeZone.SetHotZone(!UserBats);
        StopSkillEfect();
        CheckSkillEffect(eEffectActive.Activate, eEffectActive.Always);
    }

    public override void FrameMove(int iCallCnt)
    {
        if (LeaveIfMatchIsOver())
        {
            return;
        }

        // One substitution is taken per visit, the pitcher's first. ChangeRunner comes back to
        // this step, so a change that is still pending is found on the next pass.
        if (Match.GetActorToChangePitcher() is { } reliever)
        {
            if (Steps.IsSinglePvPStep())
            {
                reliever.Send(new C2C_ChangePlayer { eType = eActorType.Pitcher, eOrder = reliever.Info.eOrderID });
            }

            MoveTo(eGameStep.ChangePitcher);
        }
        else if (Match.GetActorToChangeHitter() != null)
        {
            MoveTo(eGameStep.ChangeHitter);
        }
        else if (Match.GetActorToChangeRunner() != null)
        {
            MoveTo(eGameStep.ChangeRunner);
        }
        else
        {
            MoveTo(CheckBase() ? eGameStep.CheckPlay : eGameStep.SelectBallType);
        }
    }

    protected static void InitHitterUI()
    {
        if (UserBats)
        {
            Hud.ResetHitterControll(true);
        }
    }

    protected abstract void CtrlToActors();

    protected virtual void InitGameState() => PrepareForPitch();

    protected virtual void InitUI()
    {
        VLUIDefenderControllerManager? fielderPanel = Hud.GetPanelScript<VLUIDefenderControllerManager>(ePanel.ControllerDefender);
        if (fielderPanel != null)
        {
            fielderPanel.SetBaseBtn(-1);
        }

        // During PvP steps the runner and fielder controls stay as they are.
        if (!Steps.IsStepType(eGameStepType.PvP))
        {
            CloseRunnerAndFielderControls();
        }

        VLUIStrikeZone zone = Single.StrikeZone;
        // Puts the half-auto bat area back on the Zone object, so that it does not start from
        // where the last pitch left it.
        zone.SetPosition(eZoneObject.Bat_HalfAutoArea, zone.GetPosition(eZoneObject.Zone, false));
        Hud.SetGameStateBar(true);
        Hud.UpdateGameStateBar();
        Hud.SetSimplePlayerInfo(false);
    }
}

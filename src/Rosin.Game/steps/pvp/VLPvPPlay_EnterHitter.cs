namespace Rosin;

/// <summary>
/// A batter's entrance in a match against another player. The server answers with his statistics for the banner, and from the tenth
/// inning each half starts with the two batters before him on first and second.
/// </summary>
public sealed class VLPvPPlay_EnterHitter : LiveEnterHitter
{
    private const int FirstExtraInning = 10;

    public override void InitialStep()
    {
        if (Match.m_iInningCount >= FirstExtraInning && Match.m_bInningStart)
        {
            SetPvPGameState();
        }

        base.InitialStep();
        SetActivateUI(ePanel.PvPTalk, false);
        AskForBatterRecord();
        Single.StrikeZone.SetHotZone(false);
    }

    /// <summary>Puts the last two batters of the previous half on second and first, and says why.</summary>
    public void SetPvPGameState()
    {
        PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", Localization.Get("Popup_Type4_Ingameovertime"));
        Match.m_bInningStart = false;

        // The batter who made the last out bats again if his turn was not over: the runners are then the two before him.
        VLTeam batting = Single.Engine.GetTeamToAttack();
        eOrderHitters last = batting.IsKeepHitter() ? Single.Hard.GetBeforeHitterOrder(batting.NowHitterOrderID) : batting.NowHitterOrderID;
        eOrderHitters beforeLast = Single.Hard.GetBeforeHitterOrder(last);
        SetBaseToRunner(batting.GetEnterOrderToHitterOrder(last), eBASE.BASE_1);
        SetBaseToRunner(batting.GetEnterOrderToHitterOrder(beforeLast), eBASE.BASE_2);
    }

    /// <returns>The runner's entry, or none when he could not be put on base.</returns>
    public static eEnterOrder SetBaseToRunner(eEnterOrder eRunner, eBASE eBase)
    {
        VLActionHitter? runner = RunnerPlacement.SetBaseToRunner(eRunner, eBase);
        if (runner == null)
        {
            return eEnterOrder.NONE;
        }

        runner.ToggleActor(eActorType.Runner, true);
        runner.Actor.RecordToHitter.InitToHitterInPlayReady();
        return eRunner;
    }

    public static void SetCamera() => SetCameraToEnteringBatter(Single.Timer.AnimationDeltaTime);

    /// <summary>
    /// The score bar is brought up to the new batter: a fresh count, and the bases as the runners now stand, including
    /// those put there without a play, such as the extra innings' runners or a continuation's.
    /// </summary>
    protected override void InitUI()
    {
        base.InitUI();
        Hud.ResetTodayAllStarMission();
        Hud.UpdateGameStateBarToEnter();
    }

    /// <summary>The Play family's wait for the ready button is skipped.</summary>
    protected override void MoveNextStep() => MoveTo(eGameStep.InPlayReady);

    private static void AskForBatterRecord()
    {
        VLActor? batter = Single.Engine.GetActorToNowHitter(false);
        if (batter == null)
        {
            return;
        }

        Single.Engine.GetTeamToAttack().Network.Send<EnterHitterAck>(new EnterHitter { PlayerSeq = batter.Info.PlayerSeq }, (_, ack) =>
        {
            if (Steps.IsCurrentStep(eGameStep.EnterHitter))
            {
                var entering = Hud.GetPanelScript<VLUIEnterHitterManager>(ePanel.EnterHitter);
                if (entering != null)
                {
                    entering.InitRecord(ack.record);
                }

                SetActivateUI(ePanel.EnterHitter, true);
            }
        });
    }
}

namespace Rosin;

/// <summary>The end of a half inning in normal play. In PvP the sides change only once the server has confirmed it.</summary>
public sealed class VLPlay_EndInning : VLStep_EndInning
{
    protected override void GoOnToNextHalf()
    {
        if (Steps.IsStepType(eGameStepType.PvP))
        {
            Single.TeamUser.Network.Send(new EndInning(), (_, answer) => OnInningConfirmed(answer));
        }
        else
        {
            base.GoOnToNextHalf();
        }
    }

    private void OnInningConfirmed(EndInningAck answer)
    {
        Hud.GetPanelScript<VLUIEndInningManager>(ePanel.EndInning)!.SetServerRecord(answer);
        MoveTo(eGameStep.ChangeInning);
    }
}

/// <summary>The walk off the field in normal play.</summary>
public sealed class VLPlay_ChangeInning : VLStep_ChangeInning
{
    public override void InitialStep()
    {
        Single.StrikeZone.SetHotZone(false);
        base.InitialStep();
    }
}

/// <summary>The change of sides in normal play.</summary>
public sealed class VLPlay_ChangeTurns : VLStep_ChangeTurns
{
    public override void InitialStep()
    {
        if (Single.Hard.IsPvPMode())
        {
            Single.TeamUser.Network.Send(new C2S_InningChanged { SingleMode = Single.Hard.IsSinglePvPMode() });
        }

        base.InitialStep();
    }
}

/// <summary>The last step of normal play.</summary>
public sealed class VLPlay_EndGameScore : VLStep_EndGameScore
{
    public override void InitialStep()
    {
        if (Single.Hard.IsPvPMode() && Hud.m_goPvPWait != null)
        {
            Hud.m_goPvPWait.SetActive(false);
        }

        base.InitialStep();
    }
}

namespace Rosin;

/// <summary>
/// The other player's pitcher in a match against another player. He waits for the pitch type, the end of the choice and the pitch
/// itself to be relayed, and throws the pitch he is sent the moment it arrives.
/// </summary>
public sealed class VLActorPvPAICtrl_Pitcher : VLActorCtrl_Pitcher
{
    public VLActorPvPAICtrl_Pitcher(eCtrlMode eMode)
        : base(eMode)
    {
        VLPvPMgr pvp = VLPvPMgr.Instance;
        pvp.SetChangePlayer(PvPPlayerChange.ChangePlayer);
        pvp.SetChangePopup(ChangePopup);
        pvp.SetBallInfo(OnEventEndBallSelect, OnEventBallInfo);
    }

    public override void SelectBallType(VLActorCtrlArgs? pArgs) => VLPvPMgr.Instance.SetSelectBallType(OnEventSelectedPitchType);

    public override void SelectBallGauge(VLActorCtrlArgs? pArgs)
    {
    }

    public override void StartPitch(VLActorCtrlArgs? pArgs)
    {
    }

    public override void StartCheckBase(VLActorCtrlArgs? pArgs) => VLPvPMgr.Instance.SetCheckBase(OnUIEventToCheckBase);

    public void OnEventSelectedPitchType(ePitchType eType)
    {
        if (eType != ePitchType.None && HasPitcher)
        {
            Pitch.SetPitchType(eType);
            Answer(eCtrlToPitcher.SelectBallType, true);
        }
    }

    /// <summary>The other player has started his gauge; his shift places this client's copy of his fielders.</summary>
    public void OnEventEndBallSelect(float fGaugeTime, eSimulCtrlShift eShift)
    {
        if (HasPitcher)
        {
            Match.m_eAISimulCtrlShiftMode = eShift;
            Answer(eCtrlToPitcher.SelectBallGauge);
        }
    }

    /// <summary>Throws the relayed pitch at once: the other client held its own back for as long as the message takes.</summary>
    public static void OnEventBallInfo(PitchInfo pPitchInfo, bool bErrorCatch)
    {
        if (!HasPitcher)
        {
            return;
        }

        PitchInfo pitch = Pitch;
        pitch.m_bNoConvertPitchDirection = true;
        pitch.SetGaugeControll(pPitchInfo.m_fGaugeControll);
        pitch.SetGaugeSpeed(pPitchInfo.m_fGaugeSpeed);
        pitch.SetPitchPos(new Vector3(pPitchInfo.m_vPitchPos.X, pPitchInfo.m_vPitchPos.Y, 0));
        pitch.SetDirToErrorPitch(pPitchInfo.m_eErrorDirection);
        pitch.m_bIntentionFourBall = pPitchInfo.m_bIntentionFourBall;
        pitch.m_bIsMistake = pPitchInfo.m_bIsMistake;
        pitch.m_vErrorPos = pPitchInfo.m_vErrorPos;
        Pitcher.m_iPitchingPower = pPitchInfo.m_bPower ? 1 : 0;
        Pitcher.SetAnimToPitchOfMN(0, 0);
        Zone.SetActiveToObject(eZoneObject.Zone, false);
        Zone.SetActiveToObject(eZoneObject.RootPastBallMark, false);
        StartPitch();
        if (pitch.IsMistake())
        {
            Pitcher.PlayEffectToPitchError();
        }

        VLActionCatcher? catcher = Single.Engine.GetActionToCatcher();
        if (catcher != null)
        {
            catcher.m_pCatchInfo.m_bErrorCatch = bErrorCatch;
        }
    }

    /// <summary>The runners break with the relayed pitch.</summary>
    public static void StartPitch()
    {
        Single.ActorCtrl.CtrlToRunner(eCtrlToRunner.StealPlay);
        Single.ActorCtrl.CtrlToRunner(eCtrlToRunner.Advance2OutFull);
    }

    /// <summary>The other player's pick-off: his pitcher throws to the base, and the runner stands where he stood there.</summary>
    public static void OnUIEventToCheckBase(eBASE eBase, Vector3 vRunnerPos)
    {
        if (HasPitcher)
        {
            Pitcher.RegeditToCheckBase(eBase);
        }

        VLActionHitter? runner = Match.GetActionToMainSafeBase(eBase);
        if (runner != null && vRunnerPos != Vector3.Zero)
        {
            runner.Actor.SetPosition(vRunnerPos);
        }
    }

    public static void ChangePopup(eActorType eType, bool bOn)
    {
        if (eType == eActorType.Pitcher)
        {
            PvPPlayerChange.ShowOpponentChanging(bOn, "PvP_OpponentChangesPitcher", PvPPlayerChange.OpenChangePanel);
        }
    }
}

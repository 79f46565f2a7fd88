namespace Rosin;

/// <summary>
/// A steal in a PvP match. The fielding client says when it is over, and calls it as soon as it comes to rest there; the batting
/// client waits to be told, and calls it then. Its copy of the runner comes to rest safe on his bag well before the fielding
/// client's tag, which that client makes after the catch and relays later: called at rest, the two calls would differ.
/// </summary>
public sealed class VLPvPPlay_StealPlay : VLPlay_StealPlay
{
    public override void FrameMove(int iCallCnt)
    {
        if (UserBats)
        {
            return;
        }

        if (Match.IsEndGameOfPlaying())
        {
            SendNextStep(eGameStep.EndInning);
            return;
        }

        bool counting;
        if (IsCreateSkip(SkipId))
        {
            counting = !CheckCancelStealPlay();
            if (!counting)
            {
                DeleteSkip(SkipId);
            }
        }
        else
        {
            counting = Match.CheckToEndStealPlay();
            if (counting)
            {
                CreateSkip(SkipId, (_, _) => SendNextStep(eGameStep.InPlayEnd), false, 3);
            }
        }

        KeepOnceDead(counting);
    }

    public override void FinalStep()
    {
        base.FinalStep();
        CtrlToDefender(eCtrlToDefender.PvPAIJudgeDecision);
    }

    public void SendNextStep(eGameStep eNextStep)
    {
        if (Steps.IsStepType(eGameStepType.PvP))
        {
            VLPvPMgr pvp = VLPvPMgr.Instance;
            pvp.GroupPVP?.Send(pvp.AccountIdx, new C2C_ChangeStepToDirect { eStep = eNextStep });
        }

        MoveTo(eNextStep);
    }

    /// <summary>Present and uncalled: ends the steal for both clients.</summary>
    public void MoveToInplayEnd() => SendNextStep(eGameStep.InPlayEnd);
}

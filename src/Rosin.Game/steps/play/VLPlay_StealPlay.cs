/*
 * Opens a steal with its cameras and panels, and in PvP has the batting client send where its
 * runners are. FinalStep closes the inset view and records an out if the play made one.
 */
namespace Rosin;

/// <summary>A steal in normal play, with an inset view of the runner.</summary>
public class VLPlay_StealPlay : VLStep_StealPlay
{
    public override void InitialStep()
    {
        StopSkillEfect();
        CheckRunSkillEffect(eEffectActive.Activate_Run);
        // The pattern matches only a non-null result, so without an inset camera the small view
        // stays closed.
        if (SetCameraToSteal() is
            {
            } inset)
        {
            Hud.StealMiniVeiw(true);
            Single.Camera.SetOnOffMiniCamera(true, inset);
        }

        InitUI();
        base.InitialStep();
        EnablePlayerHuds();
        if (Steps.IsStepType(eGameStepType.PvP) && UserBats)
        {
            SendRunnerPositions();
        }
    }

    public override void FinalStep()
    {
        Hud.StealMiniVeiw(false);
        if (Match.GetGoalBaseOfFirstRunner() != eBASE.BASE_HOME)
        {
            Single.Camera.SetOnOffMiniCamera(false, eSmallCameraStep.StealPlayMini1);
        }

        // An out count that went from 1 to 2 is recorded; an unchanged one is not.
        if (Match.m_iBeforeOutCount < Match.m_iOutCount)
        {
            Match.WriteSuperLeguePoint(eWriteRecordToBatter.Out, null);
        }

        base.FinalStep();
    }

    private static void SendRunnerPositions()
    {
        Dictionary<long, Vector3> positions = [];
        VLUtil.ForEachToRunner(runner => positions[runner.Info.PlayerSeq] = runner.Actor.GetPosition());
        Single.Engine.GetTeamToAttack().Network.Send(new C2C_RunPos { listPos = positions });
    }
}

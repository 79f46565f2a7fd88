namespace Rosin;

/// <summary>The replaying side of a runner in PvP: the opponent's runners only move, and wait to be told the rest.</summary>
public class VLActionHitterAI : VLActionHitterMN
{
    private bool IsReplayingClient => m_eHitterCtrlMode == eActionCtrlMode.PvPAI;

    public override void OnFixedUpdateToStandIdle(int iStateID)
    {
        m_fSpeed = 0;
        if (!IsReplayingClient)
        {
            base.OnFixedUpdateToStandIdle(iStateID);
        }
    }

    public override void OnFixedUpdateToRun(int iStateID)
    {
        // There is nothing to decide in a home-run trot, so each client plays it by itself.
        if (IsReplayingClient && m_pRunInfo.m_pRunParam.eStopType != eRunnerTypeToStop.InToHomeOfHomerun)
        {
            MoveToRunner();
        }
        else
        {
            base.OnFixedUpdateToRun(iStateID);
        }
    }
}

/*
 * Gives callers methods with empty bodies, so a call changes no panel, field or flag. Handlers
 * passed in are not kept and will not be called from here.
 */
namespace Rosin;

// The one-player and super-league modes have no controls or displays of their own: their orders are taken and dropped.
public partial class VLUIInGameManagerSGT
{
    public void SetDefenderJoyStickEvent(
        EventHandler? pAuto, EventHandler? pTouchMove, EventHandler? pBatDirectionTouchMove, EventHandler? pTouchEnd)
    {
    }

    public void DelDefenderJoyStickEvent()
    {
    }

    public void SetSelectThrowGauge(
        EventHandler? pStartCallback, EventHandler? pEndCallback, EventHandler? pSpeedCallback, EventHandler? pControlCallback)
    {
    }

    public void SetVisibleThrowControll(bool bVisible)
    {
    }

    public void SetThrowGage(float fSpeedRatio)
    {
    }

    /// <summary>
    /// Differs from the working overload only in its parameters: six handlers end here, four reach
    /// the running panels.
    /// </summary>
    public void SetRunnerCtrlToEvent(
        EventHandler? pAdvance, EventHandler? pTurn, EventHandler? pSliding, EventHandler? pLeftStep, EventHandler? pRightStep,
        EventHandler? pStop)
    {
    }

    public void SetOnePlayerFrontRunnerNotMoveIcon(bool bShow, float fCloseTime)
    {
    }

    /// <summary>
    /// Unlike ReqPvPGameRecord and the other record requests, this leaves m_bOneSendCheckGameRecord
    /// as it is.
    /// </summary>
    public void ReqOnePlayerPlayGameRecord()
    {
    }

    public void ResetTodayAllStarMission()
    {
    }

    public void SetVisibleSuperPoint(bool bVisible)
    {
    }
}

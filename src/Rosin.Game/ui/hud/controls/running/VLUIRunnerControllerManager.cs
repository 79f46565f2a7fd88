/*
 * Passes the batting side's orders to the registered handlers and redraws the runners' heads while
 * a match runs. The four orders for sending runners on or back go through Signal, which drops them
 * in the tutorial and leaves the steal close-up before raising the event. The lone runner's
 * buttons, in the other half of the class, raise theirs without that gate. One DelEvent serves
 * both halves.
 */
namespace Rosin;

/// <summary>The batting side's controls for sending runners on or back.</summary>
public partial class VLUIRunnerControllerManager : BaseDiagram
{
    private readonly VLEvent m_pCallBackToTurn = new();
    private readonly VLEvent m_pCallBackToAdvance = new();
    private readonly VLEvent m_pCallBackToAllTurn = new();
    private readonly VLEvent m_pCallBackToAllAdvance = new();

    /// <summary>
    /// Advance comes before turn in both pairs. The parameters share one type, so swapped arguments
    /// would compile and send runners the wrong way.
    /// </summary>
    public void SetEvent(EventHandler? pAdvance, EventHandler? pTurn, EventHandler? pAdvanceAll, EventHandler? pTurnAll)
    {
        DelEvent();
        m_pCallBackToTurn.Add(pTurn);
        m_pCallBackToAdvance.Add(pAdvance);
        m_pCallBackToAllTurn.Add(pTurnAll);
        m_pCallBackToAllAdvance.Add(pAdvanceAll);
    }

    public void DelEvent() => Array.ForEach(
        [
            m_pCallBackToTurn, m_pCallBackToAdvance, m_pCallBackToAllTurn, m_pCallBackToAllAdvance, m_pCallBackToOnePlayerTurn,
            m_pCallBackToOnePlayerAdvance, m_pCallBackToSliding, m_pCallBackToStop, m_pCallBackToLeftSideStep, m_pCallBackToRightSideStep,
        ],
        handlers => handlers.Clear());

    public void ShowIconToFail(eEnterOrder eOrderID, float fTime)
    {
        // Heads are matched by the runner's ID, not by base; with no match nothing is shown.
        VLUIRunnerHead? head = m_pHeads.Find(head => head.m_eRunnerID == eOrderID);
        if (head != null)
        {
            head.SetShowFail(fTime);
        }
    }

    /// <summary>Sends the runner behind a base on to it.</summary>
    public void OnEventToBase(eBASE eBase) => Signal(m_pCallBackToAdvance, new VLEventParam<eBASE>(eBase));

    /// <summary>Sends a runner back to a base.</summary>
    public void OnEventToTurn(eBASE eBase) => Signal(m_pCallBackToTurn, new VLEventParam<eBASE>(eBase));

    /// <summary>
    /// An order to all runners names no base, so no argument goes with it.
    /// </summary>
    public void OnEventToAadvanceAll() => Signal(m_pCallBackToAllAdvance, null);

    public void OnEventToTurnAll() => Signal(m_pCallBackToAllTurn, null);

    protected override void OnFixedStep()
    {
        if (IsMatchRunning)
        {
            UpdateHeads();
            UpdateOnePlayerButtons();
        }
    }

    // Once the player takes a hand in a steal, he needs to see the whole field.
    private static void LeaveStealCloseUp()
    {
        Single.Camera.SetCamera(eCameraStep.StealPlay);
        eBASE goal = Single.GameState.GetGoalBaseOfFirstRunner();
        // A steal of home leaves the small view as it is. For the other goals it is closed with
        // the step that belongs to the base: BASE_2 takes StealPlayMini1, and BASE_3 takes
        // StealPlayMini2.
        if (goal != eBASE.BASE_HOME)
        {
            Single.UIInGameManager.StealMiniVeiw(false);
            Single.Camera.SetOnOffMiniCamera(
                false, goal == eBASE.BASE_2 ? eSmallCameraStep.StealPlayMini1 : eSmallCameraStep.StealPlayMini2);
        }
    }

    private void Signal(VLEvent order, EventArgs? args)
    {
        if (Single.GameInfo.GameMode == eGameMode.Tutorial)
        {
            return;
        }

        // The step is tested and the camera moved before the handlers run, so a handler that
        // changes the step cannot affect this choice.
        if (Single.GameStep.IsCurrentStep(eGameStep.StealPlay))
        {
            LeaveStealCloseUp();
        }

        order.CallBack(this, args: args);
    }
}

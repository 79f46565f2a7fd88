/*
 * Turns the camera and the panel to a base, then either throws there or goes back to the pitch.
 * CheckBase begins a look; CheckPlay and ResetCamera each end it through ShowLook(NoBase). The
 * base in view is not stored: CheckPlay works it out from the current camera step, so the order of
 * LookCameras must match that of BaseDiagram.Bases.
 */
namespace Rosin;

// Looking a runner back, and throwing over.
public partial class VLUIPitcherControllerManager
{
    public SceneObject? m_goBaseBtn;
    public SceneObject? m_goCheckEyeBtn;
    public SceneObject? m_goCheckBtn;
    public VLUIButtonToActive[] m_arrCheckEye = [];
    public Label? m_labelPvPCheckCount;

    /// <summary>
    /// Equals what Array.IndexOf returns on a miss, so CheckPlay can compare its search result with
    /// it directly.
    /// </summary>
    private const int NoBase = -1;

    private static readonly eCameraStep[] LookCameras = [eCameraStep.CheckBase1, eCameraStep.CheckBase2, eCameraStep.CheckBase3];

    public void SetCheckBase(EventHandler? pCallBack)
    {
        if (Single.GameInfo.GameMode != eGameMode.Tutorial)
        {
            m_pCheckBase.SetCheckBaseButton(pCallBack);
        }
    }

    public void CloseCheckBase()
    {
        m_pCheckBase.InitEvent();
        m_pCheckBase.SetActive(false);
    }

    /// <summary>Hides the look button, whatever is asked: pick-offs are thrown straight from the diagram.</summary>
    public void SetCheckEyeBtn(bool bVisible) => VLUtil.Activate(m_goCheckEyeBtn, false);

    /// <summary>Looks at base 1, 2 or 3.</summary>
    public void CheckBase(int number)
    {
        VLGameState match = Single.GameState;
        // Bases count from 1 but the arrays from 0: base 2 is index 1, which picks CheckBase2. A
        // number outside 1 to 3 has no camera here.
        int index = number - 1;
        m_labelPvPCheckCount.Write($"{match.m_iPvPCheckCount}");
        m_labelPvPCheckCount.Show(Single.Hard.IsPvPMode());
        ShowLook(index);
        m_pSelPitchType.SetActive(false);
        m_pPitchGauge.SetActive(false);
        if (m_goCheckBtn != null)
        {
            // The throw button needs both a runner this test accepts on that base and a check left
            // in the count; otherwise it shows as disabled.
            bool canThrow = match.IsMainSafeRunner(BaseDiagram.Bases[index]) && match.m_iPvPCheckCount > 0;
            m_goCheckBtn.Get<VLUIButtonToActive>()!.SetState(canThrow ? ButtonState.Normal : ButtonState.Disabled);
        }

        Single.ActorCtrl.Execute(eActorType.Runner, (int)eCtrlToRunner.EnableHUD);
        Single.ActorCtrl.Execute(eActorType.Defender, (int)eCtrlToDefender.CheckPositioning, new VLActorCtrlArgs { iValue = number });
        Single.Camera.SetCamera(LookCameras[index]);
    }

    /// <summary>Throws to the base being looked at.</summary>
    public void CheckPlay()
    {
        // With the camera on any other step the index is -1: nothing is thrown, but the look still
        // ends and the pitch types come back.
        int index = Array.IndexOf(LookCameras, Single.Camera.eCurrentCameraStep);
        if (index != NoBase)
        {
            m_pCheckBase.PickOff(BaseDiagram.Bases[index]);
        }

        ShowLook(NoBase);
        m_pSelPitchType.SetActive(true);
    }

    public void ResetCamera()
    {
        // The button's own active flag decides what returns: the pitch types if it is on,
        // otherwise the gauge with the zone and its trace marks. A missing button counts as off.
        bool isChoosing = m_pSelPitchTypeButton != null && m_pSelPitchTypeButton.IsActiveSelf;
        ShowLook(NoBase);
        m_pSelPitchType.SetActive(isChoosing);
        m_pPitchGauge.SetActive(!isChoosing);
        Single.Camera.SetCamera(Single.Camera.OldCameraStep);
        Single.ActorCtrl.Execute(eActorType.Runner, (int)eCtrlToRunner.DisableHUD);
        Single.ActorCtrl.Execute(eActorType.Defender, (int)eCtrlToDefender.SkipToDefenseReadyPositioning);
        Single.ActorCtrl.Execute(eActorType.Pitcher, (int)eCtrlToPitcher.ReadyToPitch);
        Single.StrikeZone.SetActiveToObject(eZoneObject.Zone, !isChoosing);
        Single.StrikeZone.SetActiveToObject(eZoneObject.BallMark_Trace, !isChoosing);
    }

    private void ShowLook(int baseIndex)
    {
        bool isLooking = baseIndex != NoBase;
        VLUtil.Activate(m_goCheckBtn, isLooking);
        VLUtil.Activate(m_goBaseBtn, !isLooking);
        foreach ((int index, VLUIButtonToActive button) in m_arrCheckEye.Index())
        {
            // During a look at index 1, button 1 stays normal and the others are disabled; with no
            // look, all are normal.
            button.SetState(!isLooking || index == baseIndex ? ButtonState.Normal : ButtonState.Disabled);
        }

        m_pJoystick.m_cUIJoystick!.SetAlpha(isLooking ? 0.5f : 1);
    }
}

/*
 * Keeps the pitcher's choices for a pitch and passes each press and release to the chosen gauge,
 * which is either on this panel or in the strike zone. SetSelectBallType, SetPitchPoint and
 * SetSelectGauge show their controls and hand over the caller's handlers, which SetEventClear
 * later removes. A release can come before the game step that takes it, so it is latched and tried
 * again each frame. The first-offer flag tells a new pitch from a repeated offer, and so guards
 * both the PvP clock's start and CheckSetClose.
 */
namespace Rosin;

/// <summary>The pitcher's controls: choose a pitch, aim it, then hold and release the pitch button.</summary>
public partial class VLUIPitcherControllerManager : Component
{
    public SceneObject? m_pSelPitchTypeButton;
    public VLUISelectPitchTypeManager m_pSelPitchType = null!;
    public VLUISelectPitchTypeManager m_pSelPitchType2 = null!;
    public VLUIPitchGaugeManager m_pPitchGauge = null!;
    public VLUIPitchGaugeSimpleManager m_pPitchSimpleGauge = null!;
    public VLUICheckBaseManager m_pCheckBase = null!;
    public VLUIJoystickController m_pJoystick = null!;
    public SceneObject? m_goFourBall;
    public Label? m_labelFourBall;

    // Pairs of pictures: an option chosen, then the same option not chosen.
    public SceneObject[] m_arrSelectPitchType = [];
    public SceneObject[] m_arrSelectBallMark = [];
    public SceneObject[] m_arrSelectGauge = [];

    /// <summary>The power-pitch switch, its on picture and its off picture.</summary>
    public SceneObject[] m_arrPitcherPower = [];
    public int m_iSelectGauge;
    public int m_iSelectPitcherType = 1;
    public int m_iSelectBallMark;
    /// <summary>
    /// True until a pitch's types have been offered, and set again by SetEventClear(false). While
    /// it is true, CheckSetClose leaves the handlers in place.
    /// </summary>
    public bool m_bFirstSelectBallType = true;

    // A release that came before the gauge could take it.
    private bool m_bCheckSelectBallSpeed;

    /// <summary>
    /// Type 1 picks the second selector and any other value the first, so a change of type also
    /// changes which selector later calls reach.
    /// </summary>
    private VLUISelectPitchTypeManager Selector => m_iSelectPitcherType == 1 ? m_pSelPitchType2 : m_pSelPitchType;

    /// <summary>
    /// Null means that the gauge is not on this panel; callers then send the same action to the
    /// strike zone.
    /// </summary>
    private PitchGauge? GaugeOnPanel => m_iSelectGauge switch
    {
        PitchGaugeKind.Linear => m_pPitchGauge,
        PitchGaugeKind.Simple => m_pPitchSimpleGauge,
        _ => null,
    };

    public void InitPitcherControlUI()
    {
        ResetPitcherPower();
        // Passing true drops handlers and any latched release but leaves the first-offer flag as
        // it was.
        SetEventClear(true);
        VLUtil.Activate(m_pSelPitchTypeButton, false);
        Array.ForEach<Component>([m_pSelPitchType, m_pSelPitchType2, m_pPitchGauge, m_pPitchSimpleGauge], part => part.Show(false));
        Single.StrikeZone.SetPitchGauge(false, PitchGaugeKind.Linear);
        m_pCheckBase.SetActive(false);
        m_pJoystick.SetActive(false);
        VLUtil.Activate(m_goPvPTime, Single.Hard.IsPvPMode());
        VLUtil.Activate(m_goFourBall, false);
        m_labelFourBall.Write(Single.GameStep.IsPvPStep() ? $"{Single.GameState.m_iPvPIntentionFourBall}" : "");
        Single.ActorCtrl.Execute(eActorType.Pitcher, (int)eCtrlToPitcher.StartPitchPoint);
        SetPitcherType(1);
        SetBallMark(1);
        // Must follow SetBallMark, because SetGauge passes the stored mark on to the strike zone.
        SetGauge(PitchGaugeKind.Ring);
    }

    public void SetSelectBallType(EventHandler? pCallBack)
    {
        // Tested before the flag is cleared below, so offering the types again for the same pitch
        // does not restart the clock.
        if (m_bFirstSelectBallType && Single.GameStep.IsPvPStep())
        {
            StartPvPTime();
        }

        m_bFirstSelectBallType = false;
        Selector.SetActive(true);
        Selector.SetPitchType(pCallBack);
        VLUtil.Activate(m_pSelPitchTypeButton, false);
    }

    public void CloseSelectBallType()
    {
        Selector.SetActive(false);
        VLUtil.Activate(m_pSelPitchTypeButton, false);
        m_pJoystick.SetActive(false);
    }

    public void SetPitchPoint(EventHandler? pCallBack)
    {
        m_pJoystick.SetActive(true);
        m_pJoystick.AddEventTouch(pCallBack);
    }

    public void SetIntentionFourBall(EventHandler? pCallBack)
    {
        m_pJoystick.SetActive(true);
        m_pJoystick.SetActiveToIntentionFourBall(true);
        m_pJoystick.SetButtonStateToIntentionFourBall(ButtonState.Normal);
        m_pJoystick.AddEventIntentionFourBall(pCallBack);
    }

    public void CloseIntentionFourBall() => m_pJoystick.SetButtonStateToIntentionFourBall(ButtonState.Disabled);

    /// <summary>
    /// The same four handlers go to whichever gauge is chosen at this moment, so the kind must be
    /// set before this call.
    /// </summary>
    public void SetSelectGauge(EventHandler? pStart, EventHandler? pEnd, EventHandler? pSpeed, EventHandler? pControl)
    {
        if (GaugeOnPanel != null)
        {
            GaugeOnPanel.SetActive(true);
            GaugeOnPanel.SetGaugeInfo(pStart, pEnd, pSpeed, pControl);
        }
        else
        {
            Single.StrikeZone.SetPitchGauge(true, m_iSelectGauge);
            Single.StrikeZone.SetGaugeInfo(pStart, pEnd, pSpeed, pControl);
        }
    }

    /// <summary>
    /// Any kind but Linear reports 0.
    /// </summary>
    public float GetGaugeTime() => m_iSelectGauge == PitchGaugeKind.Linear ? m_pPitchGauge.GetGaugeMoveTime() : 0;

    public void SetEventClear(bool bInit)
    {
        // With bInit false the flag becomes true, so the next offer counts as a new pitch; with
        // bInit true it keeps its value.
        m_bFirstSelectBallType |= !bInit;
        m_bCheckSelectBallSpeed = false;
        // Both selectors and every gauge are cleared, not just the chosen ones, since the choice
        // may have changed after the handlers were added.
        m_pCheckBase.InitEvent();
        m_pSelPitchType.InitEvent();
        m_pSelPitchType2.InitEvent();
        m_pPitchGauge.InitEvent();
        m_pPitchSimpleGauge.InitEvent();
        Single.StrikeZone.m_PitchGauge.InitEvent();
        m_pJoystick.ClearEvent();
    }

    /// <summary>Lets go of the handlers, unless the pitch has not been offered yet.</summary>
    public bool CheckSetClose()
    {
        if (m_bFirstSelectBallType)
        {
            return false;
        }

        SetEventClear(false);
        return true;
    }

    /// <summary>The pitch button goes down. Its first press also confirms the type; a later one must not start the pitch again.</summary>
    public void OnEventToPitchButton()
    {
        if (Single.GameStep.IsCurrentStep(eGameStep.SelectBallType))
        {
            Selector.OnEventToSelectButton();
        }

        OnEventToPressPitch();
    }

    public void OnEventToPressPitch()
    {
        // From the press on, the runner can no longer be looked at with this button.
        SetCheckEyeBtn(false);
        if (GaugeOnPanel != null)
        {
            GaugeOnPanel.SetPressPitch();
        }
        else
        {
            Single.StrikeZone.PitchGaugePress();
        }
    }

    public void OnEventReleasePitch()
    {
        // Latched first, then tried at once; if the step is not ready, OnFrame tries again until
        // it is or SetEventClear drops the release.
        m_bCheckSelectBallSpeed = true;
        CheckSelectBallSpeed();
    }

    public void CheckSelectBallSpeed()
    {
        if (!m_bCheckSelectBallSpeed
            || Single.GameStep.GetCurrentStep() is not (eGameStep.SelectBallSpeed or eGameStep.ShiftPlay or eGameStep.StartPitch))
        {
            return;
        }

        // Cleared before the gauge is told, so that one release reaches it once and not again on
        // the next frame.
        m_bCheckSelectBallSpeed = false;
        if (GaugeOnPanel != null)
        {
            GaugeOnPanel.SetReleasePitch();
        }
        else
        {
            Single.StrikeZone.PitchGaugeRelease();
        }
    }

    public void SetPitcherType(int type)
    {
        m_iSelectPitcherType = type;
        ShowChoice(m_arrSelectPitchType, type);
    }

    public void SetBallMark(int mark)
    {
        m_iSelectBallMark = mark;
        ShowChoice(m_arrSelectBallMark, mark);
        Single.StrikeZone.SetBallMark(mark);
    }

    public void SetGauge(int kind)
    {
        m_iSelectGauge = kind;
        ShowChoice(m_arrSelectGauge, kind);
        // The Circle gauge puts its own kind in place of the ball mark. The stored mark is
        // untouched, so choosing another gauge brings it back.
        Single.StrikeZone.SetBallMark(kind == PitchGaugeKind.Circle ? kind : m_iSelectBallMark);
    }

    public void PitcherPowerToggle()
    {
        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        if (pitcher != null)
        {
            // The new power comes from the current one, and the pictures are handed over in the
            // same call. With no pitcher neither changes.
            pitcher.m_iPitchingPower = PowerSwitch.Flip(m_arrPitcherPower, pitcher.m_iPitchingPower);
        }
    }

    public void ResetPitcherPower() => m_arrPitcherPower.ShowAll(false);

    protected override void OnFrame()
    {
        CheckSelectBallSpeed();
        if (Single.Hard.IsPvPMode())
        {
            PvPTime();
        }
    }

    /// <summary>
    /// Even indexes are the chosen pictures and odd ones the unchosen. With four pictures and 1
    /// chosen, index 2 shows for option 1 and index 1 for option 0.
    /// </summary>
    private static void ShowChoice(SceneObject[] pairs, int chosen) => pairs.ShowWhere(index => (index / 2 == chosen) == (index % 2 == 0));
}

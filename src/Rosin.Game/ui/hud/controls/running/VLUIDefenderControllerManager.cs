/*
 * Turns taps on the base diagram into throw events for the handler that SetEvent registers, and
 * hands the timing of a throw to the gauge. A tap either books a base through OnEventToBase or,
 * for a lone fielder, goes through OnEventToBaseDown and OnEventToBaseUp, which press and release
 * the gauge. While a match runs, the fixed step redraws the heads and may light a suggested base.
 * m_bGuide joins the two halves: SetEvent turns it on, and a booking through SetBaseBtn turns it
 * off.
 */
namespace Rosin;

/// <summary>The fielding side's controls: a tap on a base books the throw there. Beginners are shown the computer's choice.</summary>
public class VLUIDefenderControllerManager : BaseDiagram
{
    public SceneObject? m_pRelay;
    public VLUIButtonToActive? m_pBaseNone;
    public Widget m_widgetAlpha = null!;
    public VLUIPitchGaugeManager m_cThrwoGaugeMgr = null!;

    // The booked and the suggested mark of each base.
    public SceneObject[] m_arrBaseBtn = [];
    /// <summary>
    /// Both arrays are indexed by a base's place in Bases, so the three must keep the same order.
    /// </summary>
    public SceneObject[] m_arrGuideBtn = [];
    public bool m_bGuide = true;

    private const int LastGuidedTier = 2;

    private readonly VLEvent m_pCallBackToThrow = new();

    private static bool IsBallHeld
    {
        get
        {
            VLBall? ball = Single.Engine.GetCurrentBall();
            return ball != null && ball.IsAttach();
        }
    }

    private static VLActionDefender? OnePlayer => Single.Engine.GetActionToMyPlayer(Single.GameData.m_eSelectOnePlayer) as VLActionDefender;

    public void SetEvent(EventHandler? pThrow)
    {
        m_bGuide = true;
        VLUtil.Activate(m_pRelay, false);
        // Clearing first keeps a repeated call from stacking handlers, so one tap raises one
        // throw.
        DelEvent();
        m_pCallBackToThrow.Add(pThrow);
    }

    public void DelEvent() => m_pCallBackToThrow.Clear();

    /// <summary>Marks one of <see cref="BaseDiagram.Bases"/> as booked, or none for -1, and ends the guiding.</summary>
    public void SetBaseBtn(int iBase)
    {
        // The flag goes off along with the marks, or the next fixed step would light the
        // suggestion again.
        m_bGuide = false;
        m_arrGuideBtn.ShowAll(false);
        m_arrBaseBtn.ShowOnly(iBase);
    }

    public void OnEventToBase(eBASE eBase)
    {
        // The tutorial accepts only the base it asks for, though first base is marked even when
        // refused. If it wants BASE_2, a tap on BASE_1 marks first but raises no throw, and a tap
        // on BASE_3 does nothing.
        bool isRefused = Single.GameInfo.GameMode == eGameMode.Tutorial && Single.InGameTutorial.m_eThrowBase != eBase;
        if (!isRefused || eBase == eBASE.BASE_1)
        {
            SetBaseBtn(Array.IndexOf(Bases, eBase));
        }

        if (!isRefused)
        {
            m_pCallBackToThrow.CallBack(this, eBase);
        }
    }

    public void OnEventToRelay() => m_pCallBackToThrow.CallBack(this, eBASE.BASE_RELAY);

    public void SetSelectGauge(EventHandler? pStart, EventHandler? pEnd, EventHandler? pSpeed, EventHandler? pControl)
    {
        SetVisibleThrowControll(false);
        m_cThrwoGaugeMgr.SetGaugeInfo(pStart, pEnd, pSpeed, pControl);
    }

    public void SetThrowGage(float fSpeedRatio) => m_cThrwoGaugeMgr.SetThrowGage(fSpeedRatio);

    public void SetVisibleThrowControll(bool bVisible)
    {
        m_cThrwoGaugeMgr.SetActive(bVisible);
        // Hidden controls are dimmed to 0.7 rather than removed; it is the colliders below that
        // stop the taps.
        m_widgetAlpha.Alpha = bVisible ? 1 : 0.7f;
        Array.ForEach(BaseMarkers, marker => VLUtil.ActivateCollider(marker.Get<BoxCollider>(), bVisible));
        if (m_pBaseNone != null)
        {
            m_pBaseNone.SetActive(OnePlayer != null && Single.Hard.IsOutFieldDefender(OnePlayer.Info.eDefensePos));
            m_pBaseNone.SetEnableCollider(bVisible);
        }
    }

    /// <summary>A lone fielder starts a throw to a base, or to none.</summary>
    public void OnEventToBaseDown(eBASE eBase)
    {
        if (!IsBallHeld)
        {
            return;
        }

        // Read before the callback, so the checks below use the fielder selected at the tap even
        // if a handler changes the selection.
        VLActionDefender? fielder = OnePlayer;
        m_pCallBackToThrow.CallBack(this, eBase);
        // The gauge is pressed unless a fielder accepts a booking for a real base; an accepted one
        // goes straight to his animation and hides the controls.
        if (eBase == eBASE.BASE_NONE || fielder == null || !fielder.CheckAIToBookingThrow())
        {
            m_cThrwoGaugeMgr.SetPressPitch();
            return;
        }

        Single.Engine.Pause(false, -1);
        fielder.SetAnimToCatchedAction();
        SetVisibleThrowControll(false);
    }

    public void OnEventToBaseUp()
    {
        // A release counts only while the ball is still held and the gauge is active, so lifting
        // the finger after the controls were hidden does nothing.
        if (IsBallHeld && m_cThrwoGaugeMgr.Owner.IsActive)
        {
            m_cThrwoGaugeMgr.SetReleasePitch();
        }
    }

    protected override void OnFixedStep()
    {
        if (IsMatchRunning)
        {
            UpdateHeads();
            UpdateGuide();
        }
    }

    private void UpdateGuide()
    {
        VLGameState match = Single.GameState;
        bool isWanted = m_bGuide && ServerInfo.Instance.Get_MyLeagueTier() <= LastGuidedTier;
        if (!isWanted || match.Is3Out() || !Single.GameStep.IsCurrentStep(eGameStep.HitsPlay) || match.IsFlyCatchMan() || !IsBallHeld)
        {
            return;
        }

        VLActionDefender? fielder = Single.Engine.GetCurrentBall()!.GetAttachAction();
        if (fielder == null)
        {
            return;
        }

        eBASE advice = fielder.GuideCheckAIToOutThrow().eBaseToThrow;
        // Advice of no base or the relay has no marker of its own, so the goal base from the match
        // state stands in. A base outside Bases gives -1 and leaves the marks as they are.
        int index = Array.IndexOf(Bases, advice is eBASE.BASE_NONE or eBASE.BASE_RELAY ? match.GetGoalBaseOfFirster() : advice);
        if (index >= 0)
        {
            m_arrGuideBtn.ShowOnly(index);
        }
    }
}

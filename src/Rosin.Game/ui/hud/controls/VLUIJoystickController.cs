/*
 * Passes input from up to four joysticks, an auto-aim toggle and a walk button to observers.
 * Observers of the sticks are added directly to each stick's own events, while the toggle and the
 * button report through the two events held here. The half-auto and joystick modes are remembered
 * from OnUIEventSetAutoTraceBat, and later decide whether a pressed toggle hides the main stick.
 * ClearEvent empties both kinds of events.
 */
namespace Rosin;

/// <summary>The joysticks of the batting or the pitching panel, with the auto-aim toggle and the intentional-walk button.</summary>
public class VLUIJoystickController : Component
{
    public readonly VLEvent eventAutoTraceBat = new();
    public readonly VLEvent eventIntentionFourBall = new();

    public UIJoystick? m_cUIJoystick;
    public UIJoystick? m_cUISwingJoystick;
    public UIJoystick? m_cUIBuntJoystick;
    public UIJoystick? m_cUIBatDirectionJoystick;
    public VLUIToggleToActive? m_pToggleAuto;
    public VLUIButtonToActive? m_pButtonIntentionFourBall;

    private bool m_bHalfAuto;
    private bool m_bJoystick;

    /// <summary>
    /// The order matters: a missing stick cuts off those after it, so without a swing stick the
    /// bunt stick is left out even if it is set.
    /// </summary>
    private List<UIJoystick> AimSticks => UpToFirstMissing(m_cUIJoystick, m_cUISwingJoystick, m_cUIBuntJoystick);

    public void AddEventTouch(EventHandler? pObserver) => AimSticks.ForEach(stick => stick.eventTouch.Add(pObserver));

    public void DelEventTouch(EventHandler? pObserver) => AimSticks.ForEach(stick => stick.eventTouch.Del(pObserver));

    public void AddEventTouchDirection(EventHandler? pObserver) => AimSticks.ForEach(stick => stick.eventTouchDirection.Add(pObserver));

    public void DelEventTouchDirection(EventHandler? pObserver) => AimSticks.ForEach(stick => stick.eventTouchDirection.Del(pObserver));

    public void AddEventStickDirection(EventHandler? pObserver) => AimSticks.ForEach(stick => stick.eventStickDirection.Add(pObserver));

    public void DelEventStickDirection(EventHandler? pObserver) => AimSticks.ForEach(stick => stick.eventStickDirection.Del(pObserver));

    /// <summary>
    /// The swing stick gets no touch-end observer here, and its absence does not keep the bunt
    /// stick out.
    /// </summary>
    public void AddEventTouchEnd(EventHandler? pObserver) =>
        UpToFirstMissing(m_cUIJoystick, m_cUIBuntJoystick).ForEach(stick => stick.eventTouchEnd.Add(pObserver));

    public void DelEventTouchEnd(EventHandler? pObserver) => AimSticks.ForEach(stick => stick.eventTouchEnd.Del(pObserver));

    /// <summary>
    /// The direction stick is not among the aim sticks, so the methods above do not reach it;
    /// ClearEvent does.
    /// </summary>
    public void AddEventTouchBatDirection(EventHandler? pObserver, EventHandler? pEnd)
    {
        if (m_cUIBatDirectionJoystick != null)
        {
            m_cUIBatDirectionJoystick.eventStickDirection.Add(pObserver);
            m_cUIBatDirectionJoystick.eventTouchEnd.Add(pEnd);
        }
    }

    public void AddEventAutoTraceBat(EventHandler? pObserver) => eventAutoTraceBat.Add(pObserver);

    public void DelEventEventAutoTraceBat(EventHandler? pObserver) => eventAutoTraceBat.Del(pObserver);

    public void AddEventIntentionFourBall(EventHandler? pObserver) => eventIntentionFourBall.Add(pObserver);

    public void DelEventEventIntentionFourBall(EventHandler? pObserver) => eventIntentionFourBall.Del(pObserver);

    public void ClearEvent()
    {
        eventAutoTraceBat.Clear();
        eventIntentionFourBall.Clear();
        // Checks each stick by itself, so a missing one does not stop the clearing of those after
        // it.
        foreach (UIJoystick? stick in new[] { m_cUIJoystick, m_cUISwingJoystick, m_cUIBuntJoystick, m_cUIBatDirectionJoystick })
        {
            if (stick != null)
            {
                stick.ClearEvent();
            }
        }
    }

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    public bool GetHalfAuto() => m_bHalfAuto;

    public void OnUIEventSetAutoTraceBat(bool bIsAuto, bool bIsHalf, bool bJoystick)
    {
        // Both modes are stored before the callback, so an observer that asks GetHalfAuto gets the
        // new answer.
        m_bHalfAuto = bIsHalf;
        m_bJoystick = bJoystick;
        // Only full auto without joystick mode hides the main stick. Half auto keeps it, though
        // observers are still told bIsAuto.
        SetActiveToAutoJoystick(bIsAuto && !bIsHalf && !bJoystick);
        eventAutoTraceBat.CallBack(this, bIsAuto);
    }

    public void SetBuntControllJoystick(bool bOn) => m_cUIBuntJoystick.Show(bOn);

    /// <summary>
    /// The sense is reversed: true hides the main stick, false shows it.
    /// </summary>
    public void SetActiveToAutoJoystick(bool bIsAuto) => m_cUIJoystick.Show(!bIsAuto);

    public void SetButtonStateToAuto(ButtonState eState)
    {
        // Hover says nothing about on or off, so the stick stays as it is; any other state but
        // Pressed shows it.
        if (eState != ButtonState.Hover)
        {
            SetActiveToAutoJoystick(eState == ButtonState.Pressed && !m_bHalfAuto && !m_bJoystick);
        }

        // The toggle must be set before this is called, unlike in the other methods that use it.
        m_pToggleAuto!.SetState(eState);
    }

    public void SetColliderActiveToAuto(bool bIsActive)
    {
        if (m_pToggleAuto != null)
        {
            m_pToggleAuto.SetEnableCollider(bIsActive);
        }
    }

    /// <summary>Can hide the toggle, but never brings it back.</summary>
    public void SetActiveToAutoButton(bool bIsActive) => HideUnless(m_pToggleAuto, bIsActive);

    /// <summary>Can hide the button, but never brings it back.</summary>
    public void SetActiveToIntentionFourBall(bool bIsActive) =>
        HideUnless(m_pButtonIntentionFourBall, bIsActive || Single.GameStep.IsPvPStep());

    /// <summary>
    /// During a PvP step the state is ignored, just as SetActiveToIntentionFourBall then leaves the
    /// button alone.
    /// </summary>
    public void SetButtonStateToIntentionFourBall(ButtonState eState)
    {
        if (m_pButtonIntentionFourBall != null && !Single.GameStep.IsPvPStep())
        {
            m_pButtonIntentionFourBall.SetState(eState);
        }
    }

    public void OnUIEventToggleAutoTraceBat()
    {
        if (m_pToggleAuto == null)
        {
            return;
        }

        // Under this tutorial flag the player cannot switch the toggle off: it is pressed again at
        // once.
        if (!m_pToggleAuto.GetToggleState() && Single.InGameTutorial.m_bIsCtrlState8)
        {
            m_pToggleAuto.SetState(ButtonState.Pressed);
        }

        // The state is read afresh, so observers hear the one that holds after the tutorial's
        // correction.
        eventAutoTraceBat.CallBack(this, m_pToggleAuto.GetToggleState());
    }

    public void OnUIEventToIntentionFourBall() => eventIntentionFourBall.CallBack(this);

    /// <summary>
    /// For sticks A, missing, C the result is A alone; if the first is missing the list is empty
    /// and the callers do nothing.
    /// </summary>
    private static List<UIJoystick> UpToFirstMissing(params UIJoystick?[] sticks) =>
        [.. sticks.TakeWhile(stick => stick != null).Cast<UIJoystick>()];

    private static void HideUnless(Component? control, bool stays)
    {
        if (!stays)
        {
            control.Show(false);
        }
    }
}

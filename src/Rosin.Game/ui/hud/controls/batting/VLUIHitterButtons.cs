/*
 * Turns the batter's button presses into events and keeps the buttons in line with the power and
 * bunt modes. SetEvent attaches a controller's handlers and opens the colliders that the modes
 * allow; DelEvent undoes both. Ready and swing each have a normal and a power button, and
 * SetButtonStateToPower shows the one that fits. Tutorial flags can hold a mode on or ignore a
 * press. Ready handlers are kept apart and last for one click.
 */
namespace Rosin;

/// <summary>The batter's ready, swing, bunt and power buttons.</summary>
public class VLUIHitterButtons : Component
{
    public readonly VLEvent EventBunt = new();
    public readonly VLEvent EventPower = new();
    public readonly VLEvent EventSwing = new();
    public readonly VLEvent EventReady = new();

    public VLUIToggleToActive m_pBunt = null!;
    public VLUIToggleToActive m_pPower = null!;
    public VLUIToggleToActive? m_pPvPSteal;
    public VLUIButtonToActive m_pNormalSwing = null!;
    public VLUIButtonToActive m_pPowerSwing = null!;
    public VLUIButtonToActive m_pNormalReady = null!;
    public VLUIButtonToActive m_pPowerReady = null!;
    public Label[] m_arrPvPStealCount = [];
    public SceneObject? m_pOneHandSwing;
    public bool m_bIsPower;
    public bool m_bIsBunt;

    private static VLInGameTutorialSGT Tutorial => Single.InGameTutorial;

    public void SetEvent(EventHandler? pBunt, EventHandler? pPower, EventHandler? pSwing)
    {
        // The handlers of a replaced controller would keep out their namesakes.
        DelEvent();
        EventBunt.Add(pBunt);
        EventPower.Add(pPower);
        EventSwing.Add(pSwing);
        // DelEvent has just shut these colliders, so they are opened again by mode: power shuts
        // out bunt, and bunt shuts out both power and swing.
        SetColliderActiveToBunt(!m_bIsPower);
        SetColliderActiveToPower(!m_bIsBunt);
        SetColliderToSwing(!m_bIsBunt);
    }

    /// <summary>
    /// EventReady is left alone, so a waiting ready handler survives a change of controller.
    /// </summary>
    public void DelEvent()
    {
        EventBunt.Clear();
        EventPower.Clear();
        EventSwing.Clear();
        SetColliderActiveToBunt(false);
        SetColliderActiveToPower(false);
        SetColliderToSwing(false);
    }

    public void SetEventToReady(EventHandler? pCallback) => EventReady.Add(pCallback);

    public void SetActiveToReady(bool bIsActive)
    {
        m_pPowerReady.Show(false);
        // Must be shown before SetButtonStateToPower runs, which looks at the visible ready
        // buttons to choose between the ready and the swing pair.
        m_pNormalReady.Show(bIsActive);
        m_pNormalSwing.Show(false);
        m_pPowerSwing.Show(false);
        if (bIsActive)
        {
            SetButtonStateToPower(m_pPower.GetToggleState() ? ButtonState.Pressed : ButtonState.Normal);
        }
    }

    public void SetActiveToBunt(bool bIsActive) => m_pBunt.Show(bIsActive);

    public void SetActiveToPower(bool bIsActive) => m_pPower.Show(bIsActive);

    public void SetSwingBtn(bool bIsActive) => m_pNormalSwing.Show(bIsActive);

    public void SetColliderActiveToBunt(bool bIsActive) => m_pBunt.SetEnableCollider(bIsActive);

    public void SetColliderActiveToPower(bool bIsActive) => m_pPower.SetEnableCollider(bIsActive);

    /// <summary>
    /// Also hides the normal ready button during a button intrusion, whichever value is passed, and
    /// shows the one-hand swing object only while swinging is allowed.
    /// </summary>
    public void SetColliderToSwing(bool bIsActive)
    {
        if (Single.GameState.m_eIntrude == eIntrude.BtnIntrude)
        {
            m_pNormalReady.Show(false);
        }

        m_pNormalSwing.SetEnableCollider(bIsActive);
        m_pPowerSwing.SetEnableCollider(bIsActive);
        VLUtil.Activate(m_pOneHandSwing, bIsActive);
    }

    public void SetButtonStateToBunt(ButtonState eState) => m_pBunt.SetState(eState);

    public void SetButtonStateToSwing(ButtonState eState)
    {
        m_pNormalSwing.SetState(eState);
        m_pPowerSwing.SetState(eState);
    }

    /// <summary>Sets the power toggle, and swaps the ready or the swing button for its twin to match.</summary>
    public void SetButtonStateToPower(ButtonState eState)
    {
        bool isPowerLesson = Tutorial.m_bIsCtrlState13;
        // Worked out before either button changes, since hiding the normal ready button would
        // alter the answer for its twin. With no ready button visible, the swing pair is used and
        // one of its buttons appears.
        bool isGettingReady = !isPowerLesson && (m_pNormalReady.Owner.IsActiveSelf || m_pPowerReady.Owner.IsActiveSelf);
        (isGettingReady ? m_pNormalReady : m_pNormalSwing).Show(eState != ButtonState.Pressed);
        (isGettingReady ? m_pPowerReady : m_pPowerSwing).Show(eState == ButtonState.Pressed);
        // The power lesson keeps the toggle pressed even when the swing buttons follow another
        // state.
        m_pPower.SetState(isPowerLesson ? ButtonState.Pressed : eState);
    }

    public void OnEventToPowerClick(bool bIsOn)
    {
        if (bIsOn)
        {
            Single.Sound.PlayOneShotSoundEffect(eSoundID.SoundEffect_Select_quality_Perfect, Transform.LocalPosition, 1);
        }

        // In the power lesson a switch to off leaves the mode on, so the two values differ: the
        // toggle is pressed again and no event is raised.
        m_bIsPower = bIsOn || Tutorial.m_bIsCtrlState13;
        if (m_bIsPower == bIsOn)
        {
            EventPower.CallBack(this, bIsOn);
        }
        else
        {
            m_pPower.SetState(ButtonState.Pressed);
        }
    }

    public void OnEventToBuntPress()
    {
        if (!Tutorial.m_bIsCtrlState8)
        {
            // Set before the event, so a handler that calls SetEvent gets colliders that fit the
            // new mode.
            m_bIsBunt = true;
            EventBunt.CallBack(this, true);
        }
    }

    public void OnEventToBuntRelease()
    {
        // One more flag is checked than on press: under m_bIsCtrlState7 a bunt can begin, but
        // letting go does not end it.
        if (!Tutorial.m_bIsCtrlState7 && !Tutorial.m_bIsCtrlState8)
        {
            m_bIsBunt = false;
            EventBunt.CallBack(this, false);
        }
    }

    public void OnEventToSwingPress()
    {
        // The swing meets the ball where it was at the touch, between two fixed steps.
        VLTimerSGT clock = Single.Timer;
        // The share of a step that has passed, written before the handlers run: 0.015 s into a
        // step of 0.02 s gives 0.75.
        clock.FixedUpdateRatio = (Time.Now - clock.FixedUpdateTime) / clock.fixedDeltaTime;
        EventSwing.CallBack(this, true);
    }

    public void OnEventToReadyClick()
    {
        SetActiveToReady(false);
        EventReady.CallBack(this);
        // Each handler serves one click, so SetEventToReady is needed again for the next; one
        // added during the callback is dropped too.
        EventReady.Clear();
    }

    /// <summary>Gives the runners who mean to steal a long lead, or takes it back.</summary>
    public void OnEventPvPStealMode(bool bIsOn)
    {
        Single.GameState.m_bStealLong = bIsOn;
        foreach (eEnterOrder id in Single.GameState.GetRunnerInfo())
        {
            VLActionHitter? runner = Single.Engine.GetActionToAttacker(id);
            if (runner == null)
            {
                continue;
            }

            bool steals = runner.m_eBaseOfSteal != eBASE.BASE_NONE;
            // A runner goes back to his lead position when the mode is off, and also when it is on
            // but he has no base to steal.
            if (bIsOn && steals)
            {
                runner.SetLeadLen(true);
            }
            else
            {
                runner.Actor.SetPosition(runner.Actor.m_vLeadBasePos);
            }

            // Sent after the move, so the message carries the runner's new position.
            runner.Send(new C2C_Steal { eOrder = id, vPos = runner.Actor.GetPosition(), bSteal = steals, bStealLong = bIsOn });
        }
    }

    protected override void OnEnable()
    {
        // Replays the stored mode, so handlers hear it again and the sound plays if power is on.
        OnEventToPowerClick(m_bIsPower);
        VLGameState match = Single.GameState;
        // Only a count below 0 ends the long-lead mode; at 0 it stays as it was.
        if (match.m_iPvPStealCount < 0)
        {
            match.m_bStealLong = false;
        }

        m_pPvPSteal.Show(false);
        Array.ForEach(m_arrPvPStealCount, label => label.Text = $"{match.m_iPvPStealCount}");
    }
}

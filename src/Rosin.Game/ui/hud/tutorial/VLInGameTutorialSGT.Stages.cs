/*
 * Turns the inning, the batter and the count into fourteen flags and takes away the batting
 * controls that a stage does not allow. SetPlayerControlState works them all out for a pitch,
 * while the CheckControlState methods can refresh one alone, as the lessons do just before they
 * start. The helpers give no control back, so unlocking the swing is left to the tutorial masks.
 */
using static Rosin.eEnterOrder;

namespace Rosin;

// The control stages: which controls the player has on this pitch, and what the script makes of the ball.
public partial class VLInGameTutorialSGT
{
    /// <summary>
    /// Several stages may hold at once: two strikes on the ninth batter in the bottom of the ninth
    /// set both 4 and 5.
    /// </summary>
    public bool m_bIsCtrlState1;
    public bool m_bIsCtrlState2;
    public bool m_bIsCtrlState3;
    public bool m_bIsCtrlState4;
    public bool m_bIsCtrlState5;
    public bool m_bIsCtrlState6;
    public bool m_bIsCtrlState7;
    public bool m_bIsCtrlState8;
    public bool m_bIsCtrlState9;
    public bool m_bIsCtrlState10;
    public bool m_bIsCtrlState11;
    public bool m_bIsCtrlState12;
    public bool m_bIsCtrlState13;
    public bool m_bIsCtrlState14;

    public readonly float m_fCtrlState2_Power = 40;
    public readonly Vector3 m_vCtrlState2_Direction = new(-15, 5, 45);
    public readonly float m_fCtrlState3_RunSpeed = 5.5f;
    public readonly float m_fCtrlState4_Power = 36;
    public readonly Vector3 m_vCtrlState4_Direction = new(-30, 24, 45);
    public readonly float m_fCtrlState7_BuntPower = 10;
    public readonly float m_fCtrlState8_Power = 45;
    public readonly Vector3 m_vCtrlState8_Direction = new(15, 24, 45);
    public readonly float m_fCtrlState11_Power = 35;
    public readonly Vector3 m_vCtrlState11_Direction = new(-30, 30, 45);
    public readonly float m_fCtrlState13_Power = 48;
    public readonly Vector3 m_vCtrlState13_Direction = new(10, 45, 45);

    private const int ScriptedInning = 9;

    /// <summary>
    /// One more strike or ball could end the at-bat, as at 0-2 or 3-1; the swing lessons wait for
    /// this.
    /// </summary>
    private static bool IsDecidingPitch => Single.GameState.m_iStrikeCount >= 2 || Single.GameState.m_iBallCount >= 3;

    public bool IsInningTo9Top() => Single.GameState is { m_iInningCount: ScriptedInning, m_eInning: eInning.Top };

    public bool IsInningTo9Bottom() => Single.GameState is { m_iInningCount: ScriptedInning, m_eInning: eInning.Bottom };

    /// <summary>Works out every stage for the coming pitch.</summary>
    public void SetPlayerControlState()
    {
        m_bIsCtrlState1 = IsInningTo9Top() && !IsDecidingPitch;
        m_bIsCtrlState2 = IsInningTo9Top() && IsDecidingPitch;
        m_bIsCtrlState3 = IsInningTo9Top();
        // With nobody at the plate IsUp is false, so the stages tied to a batter are off.
        m_bIsCtrlState4 = IsUp(STARTTING_HITTER_9);
        Withhold(m_bIsCtrlState4, eHitterCtrlButton.Bunt, eHitterCtrlButton.Auto, eHitterCtrlButton.Power);
        CheckControlState5();

        // The script relies on these being the flags of the previous pitch.
        m_bIsCtrlState6 = !m_bIsCtrlState8 && !m_bIsCtrlState11 && !m_bIsCtrlState13 && Single.Engine.IsAttackToUser();
        m_bIsCtrlState7 = LockSwing(IsUp(STARTTING_HITTER_1));
        Withhold(m_bIsCtrlState7, eHitterCtrlButton.Power);
        // Must be written after stage 6 has read the old value. On the first pitch to the second
        // batter, with the user batting, 8 is still false from the batter before, so 6 and 8 both
        // come out true; on his next pitch 6 is false.
        m_bIsCtrlState8 = IsUp(STARTTING_HITTER_2);
        Withhold(m_bIsCtrlState8, eHitterCtrlButton.Power);
        CheckControlState9();
        CheckControlState10();
        m_bIsCtrlState11 = IsUp(STARTTING_HITTER_3);
        Withhold(m_bIsCtrlState11, eHitterCtrlButton.Power);
        GreyOutBunt(m_bIsCtrlState11);
        CheckControlState12();
        m_bIsCtrlState13 = IsUp(STARTTING_HITTER_4);
        GreyOutBunt(m_bIsCtrlState13);
        if (m_bIsCtrlState13)
        {
            Single.Hard.HomeAction = eGameStep.HomeRunNodoubt3;
        }

        CheckControlState14();
    }

    public void InitToCtrlValueToStartStep()
    {
        // Clears flags only and leaves the buttons as they are. With 8, 11 and 13 cleared, stage 6
        // next depends only on whether the user is batting.
        m_bIsCtrlState1 = m_bIsCtrlState2 = m_bIsCtrlState3 = m_bIsCtrlState4 = m_bIsCtrlState5 = false;
        m_bIsCtrlState6 = m_bIsCtrlState7 = m_bIsCtrlState8 = m_bIsCtrlState9 = m_bIsCtrlState10 = false;
        m_bIsCtrlState11 = m_bIsCtrlState12 = m_bIsCtrlState13 = m_bIsCtrlState14 = false;
        m_eThrowBase = eBASE.BASE_NONE;
    }

    private static bool LockSwing(bool holds)
    {
        // The condition is passed through so that a flag can be set and the swing locked in one
        // expression; a false one leaves the swing as it was, locked or not.
        if (holds)
        {
            Single.UIInGameManager.SetHitterCtrlToColliderActive(eHitterCtrlButton.Swing, false);
        }

        return holds;
    }

    private static void Withhold(bool holds, params eHitterCtrlButton[] buttons)
    {
        // When the stage does not hold the list is empty, so the buttons are left alone and not
        // shown again.
        foreach (eHitterCtrlButton button in holds ? buttons : [])
        {
            Single.UIInGameManager.SetHitterCtrlToButtonActive(button, false);
        }
    }

    private static void GreyOutBunt(bool holds)
    {
        if (holds)
        {
            Single.UIInGameManager.SetHitterCtrlToButtonState(eHitterCtrlButton.Bunt, ButtonState.Disabled);
        }
    }

    /// <summary>
    /// Assigns as well as answers, so a lesson goes by the count as it stands now and not by the
    /// flag from the last SetPlayerControlState.
    /// </summary>
    private bool CheckControlState5() => m_bIsCtrlState5 = LockSwing(IsUp(STARTTING_HITTER_9) && IsDecidingPitch);

    private bool CheckControlState9() => m_bIsCtrlState9 = LockSwing(IsUp(STARTTING_HITTER_2) && IsDecidingPitch);

    /// <summary>
    /// Accepts third base from either lookup, the same two that PlayToRunnerCtrl uses to find its
    /// runner. Unlike the other checks it leaves the swing unlocked.
    /// </summary>
    private bool CheckControlState10() => m_bIsCtrlState10 = IsUp(STARTTING_HITTER_2)
        && (Single.GameState.GetBaseOfFirstSafe() == eBASE.BASE_3 || Single.GameState.GetBaseOfFirstLine() == eBASE.BASE_3);

    private bool CheckControlState12() => m_bIsCtrlState12 = LockSwing(IsUp(STARTTING_HITTER_3) && IsDecidingPitch);

    private bool CheckControlState14() => m_bIsCtrlState14 = LockSwing(IsUp(STARTTING_HITTER_4) && IsDecidingPitch);

    /// <summary>Whether that batter is at the plate in the bottom of the ninth.</summary>
    private bool IsUp(eEnterOrder batter) => IsInningTo9Bottom() && Single.Engine.GetActorToNowHitter(true)?.Info.eOrderID == batter;
}

/*
 * Decides what a tap does from the state object the slot is showing and from the session's
 * progress_slot_idn. Starting an unlock sends a request whose answer goes to OnBoxStarted; opening
 * a ready box, or paying gems for an unlocking one, ends in Get_BoxReward. Both answers write the
 * session first and then call m_ActionAllSlotReset, because slots draw themselves from the
 * session.
 */
using System.Globalization;

namespace Rosin;

// What a tap on a slot does: start the unlock, open a ready box, or offer to open an unlocking one now for gems.
public partial class LobbyRewardBox
{
    public void OnClick_Box()
    {
        if (IsShown(Empty))
        {
            Toast("Popup_Type4_LobbyEmptySlot");
        }
        else if (Login.progress_slot_idn >= 1 && Login.progress_slot_idn != m_idn)
        {
            // A box unlocking or waiting ready in another slot blocks this one: with slot 2 in
            // progress, a tap on slot 3 stops here, while a tap on slot 2 goes on.
            Toast("Popup_ActivateOtherBox");
        }
        else if (IsShown(Locked))
        {
            if (label_taptoopen.Owner.IsActiveSelf)
            {
                Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_tap_locked_box_01, Owner, 1);
                ServerInfo.Instance.C2S_Send<RewardBoxStart, RewardBoxStartAck>(new RewardBoxStart { slot_idn = m_idn }, OnBoxStarted);
            }
        }
        else if (!IsShown(Unlocking))
        {
            ServerInfo.Instance.C2S_Send<RewardBoxComplete, RewardBoxCompleteAck>(new RewardBoxComplete { use_goods = false }, Get_BoxReward);
        }
        else
        {
            act_connectPopup = PopupBuySomething.Instance.Open_Popup_Buy_WinningBox(
                Localization.Get("Popup_Type2_BoxRightNowOpen_Title"),
                Localization.Get("Popup_Type2_BoxRightNowOpen"),
                eGoodsType.GEM,
                ShownPrice,
                m_pd_RewardBox,
                OpenBox_byMoney);
        }
    }

    public void OnBoxStarted(RewardBoxStart _send, RewardBoxStartAck _ack)
    {
        if (m_pd_RewardBox.boxType == eBoxType.Tutorial_Box)
        {
            Analytics.SendEvent("Play_01_boxstart");
        }

        Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_unlock_box_start_01, Owner, 1);
        (Login.progress_slot_idn, Login.complete_at) = (_ack.progress_slot_idn, _ack.complete_at);
        NotificationObject.Instance.WinningBoxIDN = _ack.progress_slot_idn;
        NotificationObject.Instance.WinningBoxRemainTime = _ack.complete_at;
        NotificationObject.Instance.Set();
        // The redraw reads progress_slot_idn and complete_at, so both must be stored by now; this
        // slot then shows its countdown and the other locked ones lose their tap caption.
        m_ActionAllSlotReset?.Invoke();
        LobbyTutorial.TutoBoxOpenServerOK = true;
    }

    public void OpenBox_byMoney()
    {
        // The price is read again on confirming, since the countdown may have changed it after the
        // popup opened.
        if (ServerInfo.Instance.Check_EnoughMoney(eGoodsType.GEM, ShownPrice, true, null))
        {
            ServerInfo.Instance.C2S_Send<RewardBoxComplete, RewardBoxCompleteAck>(new RewardBoxComplete { use_goods = true }, Get_BoxReward);
        }
    }

    /// <summary>The opened box's rewards, and the slot left empty.</summary>
    public void Get_BoxReward(RewardBoxComplete _send, RewardBoxCompleteAck _ack)
    {
        eBoxType shown = m_pd_RewardBox.boxType == eBoxType.Tutorial_Box ? eBoxType.Normal_Box : m_pd_RewardBox.boxType;
        Reward_Boxes.Instance.Set(shown, _ack.result, null);
        Login.progress_slot_idn = 0;
        // Slot numbers start at 1 and the list at 0, so slot 3 clears entry 2; an idn of 0 is what
        // makes Set_BoxState draw the slot empty.
        Login.reward_slots[m_idn - 1].idn = 0;
        m_ActionAllSlotReset?.Invoke();

        // A box opened early for gems must not be announced as unlocked later.
        NotificationObject notices = NotificationObject.Instance;
        notices.RewardBoxRemainTime = ServerInfo.ServerTime;
        notices.WinningBoxIDN = 0;
        notices.WinningBoxRemainTime = ServerInfo.ServerTime;
        notices.Set();
    }

    /// <summary>
    /// Read back from the label that Update_MoneyAndSlider writes in the same invariant format;
    /// text that is no whole number counts as 0.
    /// </summary>
    private int ShownPrice => int.TryParse(label_money.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int price) ? price : 0;

    private static void Toast(string key) => PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", Localization.Get(key));
}

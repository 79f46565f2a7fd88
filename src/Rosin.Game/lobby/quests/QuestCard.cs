using System.Globalization;

namespace Rosin;

/// <summary>One quest slot: its task and progress, its rewards, and the buttons to change it or collect it.</summary>
public class QuestCard : Component
{
    public pd_QuestSlot? m_pd_QuestSlot;
    public pd_QuestInfo? m_pd_QuestInfo;

    /// <summary>Plays the medals' flight from a point, from one balance to another.</summary>
    public Action<Vector3, long, long>? act_MedalEffect;

    public Label label_title = null!;
    public Label label_desc = null!;
    public Label label_rewardpoint = null!;
    public Label label_rewardquantity = null!;
    public Sprite sprite_rewardicon = null!;
    public Label label_slider = null!;
    public ProgressBar slider_progress = null!;
    public SceneObject go_EventTime = null!;
    public Label label_nextquesttime = null!;
    public SceneObject go_NextQuest = null!;
    public SceneObject go_Progressing = null!;
    public SceneObject go_btnChange = null!;

    /// <summary>0 normal, 1 an event quest.</summary>
    public SceneObject[] gos_Title = [];

    public SceneObject[] gos_CanGetReward = [];
    public Transform tf_MedalStart = null!;

    /// <summary>Marks a quest that was new when the screen showed it, as the lobby's badge counted it; the screen shows it.</summary>
    public SceneObject go_New = null!;

    /// <summary>How far either button stands from the card's middle when both show, read from the template's layout.</summary>
    private float? _buttonSpread;

    private static ConnectAck Login => ServerInfo.Instance.m_ConnectAck!;

    /// <summary>Hours, minutes and seconds to a time, once a second; at the time it stops at zero and runs its end.</summary>
    public static IEnumerator Countdown(Label label, DateTime target, string format = "{0}", Action? atEnd = null)
    {
        while (true)
        {
            TimeSpan left = target - ServerInfo.ServerTime;
            label.Text = string.Format(CultureInfo.InvariantCulture, format, Shop.Countdown(left));
            if (left <= TimeSpan.Zero)
            {
                atEnd?.Invoke();
                yield break;
            }

            yield return Wait.Seconds(1);
        }
    }

    public void Set(pd_QuestSlot? qslot, Action<Vector3, long, long> actMedalEffect)
    {
        Owner.SetActive(true);
        StopAllRoutines();
        (m_pd_QuestSlot, act_MedalEffect) = (qslot, actMedalEffect);
        go_New.SetActive(false);
        DateTime target = Login.questslot_add_at;
        if (qslot != null)
        {
            MarkSeen(qslot.quest_seq);
            pd_QuestInfo row = m_pd_QuestInfo = Single.TableData.GetTable<QuestInfoTable>().Get_Questinfo(qslot.quest_idn)
                ?? throw new KeyNotFoundException($"There is no quest {qslot.quest_idn}.");
            bool isEvent = row.QuestType == eQuestType.Event;
            VLUtil.InActive_AllGameoObjects(gos_Title, isEvent ? 1 : 0);
            go_btnChange.SetActive(row.ReplaceQuest);
            label_title.Text = Localization.Get(row.QuestID);
            label_desc.Text = Localization.Get(row.Description);
            label_rewardpoint.Text = (qslot.quest_medal_reward?.goods_value ?? 0).ToString("n0", CultureInfo.InvariantCulture);
            label_rewardquantity.Text = qslot.reward_value.ToString("n0", CultureInfo.InvariantCulture);
            sprite_rewardicon.SpriteName = qslot.reward_type switch
            {
                pe_ItemType.Box => VLUtil.Get_CloseBoxSpriteName(BoxTypeOf(qslot.reward_idn)),
                pe_ItemType.Player => "icon_item_" + ((int)CardGradeOf(qslot.reward_idn) + 30).ToString(CultureInfo.InvariantCulture),
                _ => VLUtil.Get_GoodsSpriteBaseName((eGoodsType)qslot.reward_idn),
            };
            label_slider.Text = $"{qslot.now_progress}/{row.ConditionCount}";
            slider_progress.Value = row.ConditionCount == 0 ? 1 : (float)qslot.now_progress / row.ConditionCount;
            go_NextQuest.SetActive(false);
            go_Progressing.SetActive(true);
            go_EventTime.SetActive(isEvent);
            foreach (SceneObject collect in gos_CanGetReward)
            {
                collect.SetActive(QuestUI.IsFinished(qslot));
            }

            PlaceButtons();

            if (isEvent)
            {
                target = row.QuestAvailableEnd;
            }
        }
        else
        {
            // A slot waiting for its quest has no title to head it, so it has no title band either.
            VLUtil.InActive_AllGameoObjects(gos_Title);
            go_NextQuest.SetActive(true);
            go_Progressing.SetActive(false);
        }

        // Under an event quest the time says when it ends; on a waiting slot the caption above it says what comes. A quest of
        // the everyday kind shows no time of its own: the next quest's time stands once, on the slot that waits for it, and
        // never under a quest it would not replace.
        bool isEventQuest = qslot != null && m_pd_QuestInfo!.QuestType == eQuestType.Event;
        label_nextquesttime.Owner.SetActive(qslot == null || isEventQuest);
        string format = qslot == null ? "{0}" : Localization.Get(isEventQuest ? "Quest_EndsIn" : "Quest_NewQuestIn");
        // A slot that waits asks the server for its quest when the time comes.
        StartRoutine(Countdown(label_nextquesttime, target, format, qslot == null ? () => QuestUI.Refresh_FromServer(target) : null));
    }

    /// <summary>
    /// Marks a quest as shown, so that the lobby's badge stops counting it as new. The mark is written at once: kept only until
    /// the game's orderly end, it would be lost with a game that is killed or crashes, and the badge would count every quest
    /// again at the next start.
    /// </summary>
    private static void MarkSeen(long questSeq)
    {
        string key = LobbyUISet.QuestSeenKey(questSeq);
        if (Preferences.GetInt(key) != 1)
        {
            Preferences.SetInt(key, 1);
            Preferences.Save();
        }
    }

    /// <summary>The change and collect buttons side by side when both show, and one alone in the middle of the card.</summary>
    private void PlaceButtons()
    {
        SceneObject[] shown = [.. new[] { go_btnChange }.Concat(gos_CanGetReward).Where(button => button.IsActiveSelf)];
        _buttonSpread ??= Math.Abs(go_btnChange.Transform.LocalPosition.X);
        for (int i = 0; i < shown.Length; i++)
        {
            Vector3 at = shown[i].Transform.LocalPosition;
            shown[i].Transform.LocalPosition = at with { X = shown.Length == 1 ? 0 : _buttonSpread.Value * ((2 * i) - 1) };
        }
    }

    public void OnClick_Change()
    {
        string title = label_title.Text;

        // The quest offered is the one replaced, even if the board is filled again under the popup and this card shows another.
        pd_QuestSlot offered = m_pd_QuestSlot!;
        if (Login.quest_info.refresh_count != 0)
        {
            sd_QuestReplace? price = Single.TableData.GetTable<QuestInfoTable>().Get_MoneyInfo();
            if (price == null)
            {
                return;
            }

            PopupBuySomething.Instance.Open_Popup_Buy_OnlyMessage(
                price.ReplaceCurrent,
                price.ReplaceCost,
                Localization.Get("Quest_Change_Title"),
                Localization.Get("Quest_Change_byMoney").Replace("{0}", title),
                () =>
                {
                    if (ServerInfo.Instance.Check_EnoughMoney(price.ReplaceCurrent, price.ReplaceCost, true, null))
                    {
                        Send_ChangeQuest(offered);
                    }
                });
        }
        else
        {
            PopupManager.Instance.Open_Popup(
                PopupType.Type2_TwoBtn,
                Localization.Get("Quest_Change_Title"),
                Localization.Get("Quest_Change_Once").Replace("{0}", title),
                () => Send_ChangeQuest(offered));
        }
    }

    /// <summary>Asks for another quest in place of this one; one that has left the board meanwhile is not asked for.</summary>
    public void Send_ChangeQuest(pd_QuestSlot offered)
    {
        if (Login.quest_info.slots.Exists(slot => slot.quest_seq == offered.quest_seq))
        {
            ServerInfo.Instance.C2S_Send<QuestSlotChange, QuestSlotChangeAck>(new QuestSlotChange { quest_seq = offered.quest_seq }, OnQuestChanged);
        }
    }

    public void OnQuestChanged(QuestSlotChange _send, QuestSlotChangeAck _ack)
    {
        ServerInfo.Instance.Set_Money(_ack.result_goods);
        List<pd_QuestSlot> slots = Login.quest_info.slots;
        int at = slots.FindIndex(slot => slot.quest_seq == _ack.change_quest_slot.quest_seq);
        if (at >= 0)
        {
            slots[at] = _ack.change_quest_slot;
        }

        Login.quest_info.refresh_count = _ack.refresh_count;
        if (m_pd_QuestSlot != null && m_pd_QuestSlot.quest_seq == _ack.change_quest_slot.quest_seq)
        {
            m_pd_QuestSlot = _ack.change_quest_slot;
            Set(m_pd_QuestSlot, act_MedalEffect!);
        }
        else
        {
            Lobby? lobby = Lobby.Instance;
            if (lobby != null)
            {
                lobby.Refresh_QuestUI();
            }
        }
    }

    public void OnClick_Get() => ServerInfo.Instance.C2S_Send<QuestSlotComplete, QuestSlotCompleteAck>(
        new QuestSlotComplete { quest_seq = m_pd_QuestSlot!.quest_seq }, OnQuestCollected);

    public void OnQuestCollected(QuestSlotComplete _send, QuestSlotCompleteAck _ack)
    {
        foreach (SceneObject collect in gos_CanGetReward)
        {
            collect.SetActive(false);
        }

        Login.quest_info.slots.Remove(m_pd_QuestSlot!);
        long before = ServerInfo.Instance.Get_Medal();
        if (m_pd_QuestSlot!.reward_type == pe_ItemType.Goods)
        {
            MoneyUI.Instance.Set_MoneyEffectStartPos(sprite_rewardicon.Transform.Position);
            ServerInfo.Instance.Set_Money(_ack.result.result_goods);
            act_MedalEffect?.Invoke(tf_MedalStart.Position, before, ServerInfo.Instance.Get_Medal());
        }
        else
        {
            Reward_Boxes.Instance.Set(eBoxType.Bronze_Box, _ack.result, () =>
            {
                act_MedalEffect?.Invoke(tf_MedalStart.Position, before, ServerInfo.Instance.Get_Medal());
                ServerInfo.Instance.Set_Money(_ack.result.result_goods);
            });
        }
    }

    /// <summary>A test button: the medal flight from the balance to 40 more.</summary>
    public void OnClick_Test()
    {
        long medals = ServerInfo.Instance.Get_Medal();
        act_MedalEffect?.Invoke(tf_MedalStart.Position, medals, medals + 40);
    }

    private static eBoxType BoxTypeOf(int boxId)
    {
        sd_RewardBox? row = Single.TableData.GetTable<RewardBoxTable>().Find(boxId);
        return row == null ? eBoxType.Normal_Box : VLUtil.StringToEnum<eBoxType>(row.BoxType);
    }

    private static eCardGrade CardGradeOf(int cardId) =>
        Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(cardId)?.CardGrade ?? eCardGrade.Invalid;
}

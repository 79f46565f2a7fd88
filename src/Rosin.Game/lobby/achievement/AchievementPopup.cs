namespace Rosin;

/// <summary>The reward popup of an achievement tier: what it gives, and the collect button once the target is reached.</summary>
public class AchievementPopup : Component
{
    public Transform tf_imgParent = null!;
    public Label label_rewardname = null!;
    public Label label_desc = null!;
    public SceneObject[] gos_button = new SceneObject[2];
    public Sprite sprite_achieveicon = null!;

    /// <summary>The achievement the reward belongs to, and how far the player stands from its target.</summary>
    public Label? label_goal;

    public Label? label_goalprogress;
    public Action<AchievementCompleteAck>? m_Action;
    public SceneObject? go_img;
    public int IDN;

    /// <summary>Refuses to open while a reward flies.</summary>
    public bool Block;

    public void Set(int _idn, bool _canget, SceneObject _img, string _rewardname, string _icon, string _localKey, Action<AchievementCompleteAck> _act)
    {
        if (Block)
        {
            return;
        }

        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Close);
        Owner.SetActive(true);
        (IDN, m_Action) = (_idn, _act);
        go_img = Instantiate(_img, tf_imgParent);
        go_img.Transform.LocalPosition = Vector3.Zero;
        label_rewardname.Text = _rewardname;
        label_desc.Text = Localization.Get(_localKey);
        gos_button[0].SetActive(!_canget);
        gos_button[1].SetActive(_canget);
        sprite_achieveicon.SpriteName = _icon;
        if (sprite_achieveicon.Transform.ChildCount > 0
            && sprite_achieveicon.Transform.GetChild(0).Get<Sprite>() is var inner && inner != null)
        {
            inner.SpriteName = _icon;
        }
    }

    /// <summary>Names the achievement and its target under the popup's title, as its card in the list shows them.</summary>
    public void Set_Goal(string title, string description, string progress)
    {
        if (label_goal != null)
        {
            label_goal.Text = title;
        }

        if (label_goalprogress != null)
        {
            label_goalprogress.Text = description.Length == 0 ? progress : description + "  " + progress;
        }
    }

    public void Set_Block(bool block) => Block = block;

    public void OnClick_Collect() => ServerInfo.Instance.C2S_Send<AchievementComplete, AchievementCompleteAck>(
        new AchievementComplete { achievement_idn = IDN }, (_, answer) => OnCollected(answer));

    public void OnCollected(AchievementCompleteAck answer)
    {
        List<pd_QuestSlot>? slots = ServerInfo.Instance.m_ConnectAck?.quest_info?.slots;
        foreach (pd_QuestResultData update in answer.result.update_quests ?? [])
        {
            pd_QuestSlot? slot = slots?.Find(each => each.quest_seq == update.quest_seq);
            if (slot != null)
            {
                slot.now_progress = update.progress_count;
            }
        }

        Action<AchievementCompleteAck>? act = m_Action;
        if (this != null)
        {
            OnClick_Close();
        }

        act?.Invoke(answer);
    }

    public void OnClick_Close()
    {
        BackKeyManager.Instance.Del_BackKeyAction();
        Owner.SetActive(false);
        Destroy(go_img);
    }
}

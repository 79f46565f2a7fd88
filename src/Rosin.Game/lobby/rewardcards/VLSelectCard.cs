namespace Rosin;

/// <summary>
/// One of the three face-down reward cards: it moves into place, takes the first pick, and turns over, reporting the pick at the
/// half turn.
/// </summary>
public class VLSelectCard : Component
{
    /// <summary>Seconds that the card takes to move in before it can be picked.</summary>
    private const float EntryMove = 0.5f;

    /// <summary>Degrees a frame: half a turn in eighteen frames.</summary>
    private const float TurnStep = 10;

    /// <summary>Past this angle the face shows, and the pick is reported.</summary>
    private const float HalfTurn = 89;

    private const float FullTurn = 180;

    /// <summary>A card that the panel turned, not the player's pick, is dimmed to this alpha.</summary>
    private const float Dimmed = 0.25f;

    public eSelectItemRewardCard eCard;
    public Action<eSelectItemRewardCard>? m_OnSelect;
    public SceneObject m_OpenCard = null!;
    public SceneObject m_CloseCard = null!;
    public Sprite m_ItemSprite = null!;
    public Sprite m_SelectItemSprite = null!;
    public Label m_labelNum = null!;
    public bool m_bEndMove;

    /// <summary>A pick waits to be reported.</summary>
    public bool m_bCardSelected;
    public bool m_bCardRotation;
    public eRewardKind m_eKind;

    /// <summary>The card id of the reward, for the notice of a full roster.</summary>
    public int m_iCardIndex;
    public VLItemRewardManager m_cRewardMgr = null!;

    /// <summary>The notice of a full roster applies to this card.</summary>
    public bool m_bPlayerPopup;

    /// <summary>−1 for the card the player picked; 0 or more for one that the panel turned.</summary>
    public int m_nCardIndex = -1;

    /// <summary>Run at the half turn.</summary>
    public Action<int>? callback;
    public bool m_bTweenComplete;

    /// <summary>Degrees turned about the vertical axis, kept here so that reading the pose back never wraps it.</summary>
    private float _angle;

    protected override void OnStart() => ResetCard();

    protected override void OnFrame()
    {
        if (m_bCardRotation)
        {
            Turn();
        }
    }

    /// <summary>The player's pick: taken once the card has moved in, and only if no other card was picked first.</summary>
    public bool SelectCard_byAuto()
    {
        if (!m_bEndMove || !m_cRewardMgr.IsClick(eCard, true))
        {
            return false;
        }

        callback = _ => m_OnSelect?.Invoke(eCard);
        m_bCardSelected = true;
        m_bCardRotation = true;
        m_nCardIndex = -1;
        return true;
    }

    /// <summary>Turns this card over for the panel.</summary>
    public void SelectCardStart(Action<int>? act, int cardindex)
    {
        m_nCardIndex = cardindex;
        callback = act;
        m_bCardSelected = true;
        m_bCardRotation = true;
    }

    public void init() => ResetCard();

    /// <summary>Face down, solid and touchable, moving into place.</summary>
    public void ResetCard()
    {
        Panel? panel = CardPanel();
        if (panel != null)
        {
            panel.Alpha = 1;
        }

        _angle = 0;
        Transform.LocalRotation = Quaternion.Identity;
        BoxCollider? touch = Get<BoxCollider>();
        if (touch != null)
        {
            touch.Enabled = true;
        }

        m_CloseCard.SetActive(true);
        m_OpenCard.SetActive(false);
        m_SelectItemSprite.Owner.SetActive(false);
        foreach (TweenEvent tween in Owner.GetAll<TweenEvent>())
        {
            tween.Enabled = true;
        }

        VLUtil.SafePlayTweenEvent(Owner, "ToOut");
        CallAfter(EndMove, EntryMove);
    }

    public bool IsOpen() => !m_CloseCard.IsActiveSelf;

    public bool Get_EndMove() => m_bEndMove;

    public void SelectCard()
    {
    }

    public void DragOut()
    {
    }

    public void CardPress()
    {
    }

    public void SetCard(int iOpenRewardIndex, bool bSelect)
    {
    }

    private void EndMove() => m_bEndMove = true;

    private void Turn()
    {
        if (_angle < FullTurn)
        {
            _angle += TurnStep;
            Transform.LocalEulerAngles = new Vector3(0, _angle, 0);
            if (_angle > HalfTurn && m_bCardSelected)
            {
                callback?.Invoke(m_nCardIndex);
                m_bCardSelected = false;
                CheckFullRoster();
            }

            return;
        }

        _angle = FullTurn;
        Transform.LocalEulerAngles = new Vector3(0, FullTurn, 0);
        Panel? panel = CardPanel();
        if (m_nCardIndex >= 0 && panel != null)
        {
            panel.Alpha = Dimmed;
        }

        m_bCardRotation = false;
    }

    /// <summary>A player card picked while the roster is full goes to the mailbox, and the player is told so.</summary>
    private void CheckFullRoster()
    {
        if (m_nCardIndex != -1 || m_eKind != eRewardKind.PlayerCard || !m_bPlayerPopup)
        {
            return;
        }

        sd_PlayerCard? row = Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(m_iCardIndex);
        if (row != null)
        {
            string message = Localization.Get("Reward_RosterFull") + row.PlayerName + Localization.Get("Reward_SentToMail");
            PopupManager.Instance.Open_Popup(PopupType.Type1_OneBtn, Localization.Get("Popup_Notice"), message);
        }
    }

    private Panel? CardPanel() => Owner.GetInChildren<Panel>(includeInactive: true);
}

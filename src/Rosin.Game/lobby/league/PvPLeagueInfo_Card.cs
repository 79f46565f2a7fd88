using System.Globalization;

namespace Rosin;

/// <summary>One tier of the league screen: its rating line, its ballpark, and the cards it unlocks in a list that slides up.</summary>
public class PvPLeagueInfo_Card : CommonUIControl
{
    /// <summary>
    /// The name's box on a tier's card and its letters, in the card's own pixels: two lines of 28, which at the tier's half size still
    /// stand 11 pixels high in a 1024×768 window, so that a long name wraps onto a second line rather than shrinking out of sight.
    /// </summary>
    private const int NamePlateHeight = 68;
    private const int NameSize = 28;
    private const int NameLines = 2;

    public Label label_point = null!;
    public Label label_tier = null!;
    public Label label_cardcount = null!;
    public Grid m_grid = null!;
    public SceneObject go_button = null!;
    public SceneObject go_backimg = null!;
    public Transform tf_btnarrow = null!;
    public Transform tf_stadiumparent = null!;
    public List<PlayerCard> list_playercard = [];
    public Vector3 v3_down = new(-367, -82, 0);
    public Vector3 v3_up = new(-367, 295, 0);
    public ClipPlayer? m_Animation;

    /// <summary>Scrolls the raised list through its window, so that a tier of more than three rows shows every card.</summary>
    public ScrollView? m_CardsView;

    /// <summary>Marks the tier that the player stands in.</summary>
    public SceneObject? go_mine;
    public bool IsAnimation;
    public bool IsMoving;
    public int Tier;

    public void Set(sd_LeagueInfo _info, List<sd_PlayerCard> _listplayercard)
    {
        Owner.SetActive(true);
        Tier = _info.LeagueIDN;
        label_point.Text = _info.CutLine.ToString("n0", CultureInfo.InvariantCulture) + "+";
        label_tier.Text = _info.LeagueIDN.ToString(CultureInfo.InvariantCulture);
        label_cardcount.Text = string.Format(CultureInfo.InvariantCulture, Localization.Get("League_PlayerCount"), _listplayercard.Count);
        if (tf_stadiumparent.ChildCount == 0)
        {
            Make_Stadium();
        }

        List<sd_PlayerCard> cards = [.. _listplayercard.OrderByDescending(card => card.CardGrade)];
        if (list_playercard.Count == 0)
        {
            list_playercard = [.. cards.Select(_ => VLUtil.Get_PlayerCard(m_grid.Transform))];
            m_grid.Reposition();
        }

        int myTier = ServerInfo.Instance.Get_MyLeagueTier();
        if (go_mine != null)
        {
            go_mine.SetActive(myTier == _info.LeagueIDN);
        }

        PlayerInfoTable players = Single.TableData.GetTable<PlayerInfoTable>();
        for (int j = 0; j < cards.Count && j < list_playercard.Count; j++)
        {
            PlayerCard widget = list_playercard[j];
            widget.Set(PlayerCard.PlayerCardKind.a05_LeagueInfo, cards[j], PlayerCard.NoOwnPanel, null);
            ReadableName(widget);
            VLPlayerInfo? own = players.Get_PlayerInfoData(cards[j].CardUID);
            if (own == null || own.PlayerSeq < 1)
            {
                widget.SetActive_Disable_or_Show_Gray(true);
                widget.Set_UnlockImage(myTier < cards[j].UnlockLeague);
            }
        }

        go_button.SetActive(cards.Count > 5);
        RestScroll();
        go_backimg.SetActive(false);
        m_grid.Transform.LocalPosition = v3_down;
        tf_btnarrow.LocalEulerAngles = Vector3.Zero;
        if (myTier == _info.LeagueIDN)
        {
            // A frame later, once the list has been laid out.
            CancelCalls(CenterOn);
            CallAfter(CenterOn, Time.Delta);
        }

        if (m_Animation == null && tf_stadiumparent.ChildCount > 0 && tf_stadiumparent.GetChild(0).ChildCount > 0)
        {
            m_Animation = tf_stadiumparent.GetChild(0).GetChild(0).Get<ClipPlayer>();
        }

        if (IsAnimation)
        {
            Active_PlayerCardUnLockImg();
        }
    }

    /// <summary>
    /// The tier's cards stand at half size and show no level, so the name takes the whole plate, in letters that read at that size,
    /// on one line or two.
    /// </summary>
    private static void ReadableName(PlayerCard card)
    {
        Label name = card.label_name;
        Vector3 plate = card.sprite_back4.Transform.LocalPosition;
        name.Transform.LocalPosition = new Vector3(name.Transform.LocalPosition.X, plate.Y, 0);
        name.SetSize(card.sprite_back4.Width - 8, NamePlateHeight);
        (name.FontSize, name.MaxLines) = (NameSize, NameLines);
    }

    public void Make_Stadium()
    {
        SceneObject stadium = VLUtil.Get_GameObjectCloneFromResources(
            "UI/Prefab/Stadiums/Stadium_" + Tier.ToString("00", CultureInfo.InvariantCulture), tf_stadiumparent);
        if (stadium.GetInChildren<Panel>(includeInactive: true) is var panel && panel != null)
        {
            panel.Depth = 17;
        }
    }

    /// <summary>Scrolls the list of tiers until this card, the player's own tier, stands in the middle.</summary>
    public void CenterOn()
    {
        ScrollView? list = GetInParent<ScrollView>();
        if (list != null)
        {
            list.CenterOn(Transform);
        }
    }

    public void Show_LeagueTierUpgrade(int _nowtier)
    {
        IsAnimation = true;
        Active_PlayerCardUnLockImg();
        SceneObject stadium = tf_stadiumparent.GetChild(0).Owner;
        if (stadium.GetInChildren<Panel>(includeInactive: true) is var panel && panel != null)
        {
            panel.Depth = 20;
        }

        if (m_Animation != null)
        {
            AnimationPlayManager.Instance.Play_Animation(m_Animation, "LeagueUpgrade_" + _nowtier.ToString("000", CultureInfo.InvariantCulture), null);
        }

        if (Lobby.Instance != null)
        {
            Lobby.Instance.Open_TierUpgrade(_nowtier, stadium.Transform, Anim_Return);
        }
    }

    public void Active_PlayerCardUnLockImg() => list_playercard.ForEach(card => card.Set_UnlockImage(true));

    public void InActive_CardUnlock() => list_playercard.ForEach(card => card.Set_UnlockImage(false));

    /// <summary>The promotion popup has closed: the tier's cards unlock one by one and a new ballpark takes the old one's place.</summary>
    public void Anim_Return()
    {
        StartRoutine(Co_Play_LeagueTierUpgrade_forCard());
        IsAnimation = false;
        Make_Stadium();
    }

    public void OnClick_UpDown()
    {
        if (!IsMoving)
        {
            StartRoutine(Moving(!go_backimg.IsActive));
        }
    }

    public void onDrag(SceneObject go, Vector2 delta)
    {
        if (IsMoving)
        {
            return;
        }

        if (delta.Y > 0)
        {
            if (!go_backimg.IsActive)
            {
                StartRoutine(Moving(true));
            }
        }
        else if (go_backimg.IsActive)
        {
            StartRoutine(Moving(false));
        }
    }

    public IEnumerator Moving(bool _up)
    {
        (Vector3 from, Vector3 to) = _up ? (v3_down, v3_up) : (v3_up, v3_down);
        IsMoving = true;
        RestScroll();
        float f = 0.075f;
        m_grid.Transform.LocalPosition = Vector3.Lerp(from, to, f);
        yield return null;
        while (f < 1)
        {
            f += 0.075f;
            m_grid.Transform.LocalPosition = Vector3.Lerp(from, to, f);
            yield return null;
        }

        tf_btnarrow.LocalEulerAngles = _up ? new Vector3(0, 0, 180) : Vector3.Zero;
        go_backimg.SetActive(_up);
        if (m_CardsView != null)
        {
            m_CardsView.Enabled = _up;
        }

        IsMoving = false;
    }

    /// <summary>Takes the raised list back to its first rows and stops it scrolling, before it moves or is filled again.</summary>
    private void RestScroll()
    {
        if (m_CardsView == null)
        {
            return;
        }

        m_CardsView.Stop();
        m_CardsView.Panel.Scroll(m_CardsView.Panel.ClipOffset);
        m_CardsView.Enabled = false;
    }

    public IEnumerator Co_Play_LeagueTierUpgrade_forCard()
    {
        for (int i = 0; i < list_playercard.Count; i++)
        {
            float d = list_playercard[i].Play_CardUnlock();
            if (i == 0)
            {
                CancelCalls(InActive_CardUnlock);
                CallAfter(InActive_CardUnlock, d * list_playercard.Count);
            }

            yield return Wait.Seconds(d);
        }
    }
}

namespace Rosin;

// What a tap does, the replace mode of the line-up, drags, moves and the collection's sort key.
public partial class PlayerCard
{
    public void OnClick_Card()
    {
        if (ClickEnable)
        {
            CardClick(m_PlayerCardKind);
        }
    }

    /// <summary>Opens the card's details; a card shown over a popup or a reward shows them without the top buttons, drawn above it.</summary>
    public void OnClick_Info()
    {
        bool topbuttonShow = m_PlayerCardKind is not (PlayerCardKind.a05_LeagueInfo or PlayerCardKind.a07_ShopBuyPopupCard
            or PlayerCardKind.a10_SeasonPassReward);
        int panelrenderq = m_PlayerCardKind == PlayerCardKind.a07_ShopBuyPopupCard ? 4200 : 4000;
        if (Lobby.Instance != null)
        {
            Lobby.Instance.Open_PlayerCardInfo(this, topbuttonShow, panelrenderq);
        }
    }

    public void CardClick(PlayerCardKind cardkind)
    {
        if (m_ClickAction != null)
        {
            Action once = m_ClickAction;
            m_ClickAction = null;
            once();
            return;
        }

        if (Lobby.Instance != null)
        {
            m_VLPlayerInfo.isNewCard = false;
            go_new.SetActive(false);
            Lobby.Instance.Set_Alarm();
        }

        switch (cardkind)
        {
            case PlayerCardKind.a02_LineUp:
                Grab();
                if (m_ReplacePlayerCard != null)
                {
                    ReplaceAction?.Invoke(this);
                }
                else if (!IsSelected)
                {
                    Select(m_sd_PlayerCard.GroupPosition is eGroupPosition.InFielder or eGroupPosition.OutFielder);
                }
                else
                {
                    SelectOff();
                }

                break;
            case PlayerCardKind.a03_Collect:
                Grab();
                if (IsSelected)
                {
                    SelectOff();
                }
                else
                {
                    Select(IsOwned);
                }

                break;
            case PlayerCardKind.a04_BatterChange or PlayerCardKind.a06_ShopCard:
                Grab();
                Action_pc?.Invoke(this);
                break;
            case PlayerCardKind.a05_LeagueInfo or PlayerCardKind.a07_ShopBuyPopupCard or PlayerCardKind.a10_SeasonPassReward:
                OnClick_Info();
                break;
            default:
                SelectOff();
                break;
        }
    }

    /// <summary>
    /// Replace mode of the line-up: only a card of the chosen card's position group is a target; the others are covered.
    /// </summary>
    public void Set_Replace(bool set, PlayerCard pc, Action<PlayerCard>? replaceact)
    {
        ReplaceAction = replaceact;
        if (!set)
        {
            m_ReplacePlayerCard = null;
            go_notouch.SetActive(false);
        }
        else if (label_position.Text != pc.label_position.Text)
        {
            go_notouch.SetActive(true);
        }
        else
        {
            m_ReplacePlayerCard = pc;
        }
    }

    public void Set_Drag(DragObject drag)
    {
        foreach (SceneObject area in TouchAreas())
        {
            DragObject own = area.GetOrAdd<DragObject>();
            (own.tf_MovingObj, own.vertical, own.Min, own.Max) = (drag.tf_MovingObj, drag.vertical, drag.Min, drag.Max);
            (own.Springdampen, own.Limit, own.m_Action) = (drag.Springdampen, drag.Limit, drag.m_Action);
        }

        TouchControl(true);
    }

    public void Set_Drag(ScrollView? uisv)
    {
        foreach (SceneObject area in TouchAreas())
        {
            area.GetOrAdd<ScrollArea>().View = uisv;
        }

        TouchControl(true);
    }

    public void TouchControl(bool enable)
    {
        foreach (SceneObject area in TouchAreas())
        {
            if (area.Get<BoxCollider>() is var collider && collider != null)
            {
                collider.Enabled = enable;
            }
        }
    }

    /// <summary>
    /// Moves the card under a new parent and eases it to its place, a tenth of the way more each frame; a start of 1 puts it
    /// there at once.
    /// </summary>
    public void MoveCard_AfterAttachParent(Transform parent, Vector3 targetpos, Vector3 scale, float startTvalue, Action? actAfterMove)
    {
        Transform.SetParent(parent, keepWorldPose: true);
        Transform.LocalScale = scale;
        StopAllRoutines();
        StartRoutine(Move(targetpos, startTvalue, actAfterMove));
    }

    /// <summary>
    /// Names the card by the collection order, so that a list sorted by name shows owned cards first and then orders by
    /// the family's number, then the next.
    /// </summary>
    public void Set_CollectSort(int sort)
    {
        bool descending = sort % 2 == 0;
        int level = IsOwned && m_VLPlayerInfo.m_ServerPlayerInfo != null ? m_VLPlayerInfo.m_ServerPlayerInfo.Data.player_level : 0;
        int g = Math.Abs((descending ? 4 : 1) - (int)m_sd_PlayerCard.CardGrade);
        int l = IsOwned ? Math.Abs((descending ? 13 : 1) - level) : 0;
        int p = Math.Abs((descending ? 4 : 1) - (int)m_sd_PlayerCard.GroupPosition);
        int u = Math.Abs((descending ? 8 : 1) - m_sd_PlayerCard.UnlockLeague);
        string twoDigit = l.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        object[] order = (sort / 2) switch
        {
            1 => [twoDigit, g, p, u],
            2 => [p, g, twoDigit, u],
            3 => [u, g, twoDigit, p],
            _ => [g, twoDigit, p, u],
        };
        Owner.Name = (IsOwned ? "0_" : "1_") + string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", order);
    }

    private IEnumerator Move(Vector3 targetpos, float t, Action? actAfterMove)
    {
        // The first step always moves, so that a card that starts at the end still lands on its place.
        for (bool first = true; ; first = false)
        {
            if (t >= 1 && !first)
            {
                Owner.SetActive(false);
                Owner.SetActive(true);
                actAfterMove?.Invoke();
                yield break;
            }

            t += 0.1f;
            Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, targetpos, Maths.Clamp01(t));
            yield return null;
        }
    }

    private void Select(bool canreplace)
    {
        Action_pc?.Invoke(this);
        Set_InfoButtons();
        Set_SelectSprite();
        go_replace.SetActive(canreplace);
        if (label_replace != null)
        {
            label_replace.Text = Localization.Get(IsThatKind(PlayerCardKind.a02_LineUp) ? "Card_SwapPlaces" : "Card_Replace");
        }
    }

    private void Grab() => Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_grabcard_01, Vector3.Zero, 1);

    private SceneObject[] TouchAreas() => [go_touch, sprite_graytouch.Owner];
}

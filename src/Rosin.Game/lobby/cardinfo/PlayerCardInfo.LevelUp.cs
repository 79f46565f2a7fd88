using System.Globalization;

namespace Rosin;

// The level-up button: not ready, ready, waiting for confirmation, or at the top level; and the server's answer.
public partial class PlayerCardInfo
{
    private static readonly Vector3 CaptionBesidePrice = new(54, 14, 0);
    private static readonly Vector3 CaptionAlone = new(0, 14, 0);

    public void Set_UpgradeMoney()
    {
        int level = Player.PlayerSeq >= 1 && Player.m_ServerPlayerInfo != null ? Player.m_ServerPlayerInfo.Data.player_level : 0;
        cu_info = Single.TableData.GetTable<CardUpgradeTable>().Get_CardUpgradeInfo(Player.eCardGrade, level);
        int price = cu_info?.UpgPrice ?? 0;
        label_lvupmoney.Transform.Parent!.Owner.SetActive(true);
        label_lvupmoney.Text = price.ToString("n0", CultureInfo.InvariantCulture);
        bool affordable = ServerInfo.Instance.Check_EnoughMoney(eGoodsType.GOLD, price, false, null);
        (label_lvupmoney.Color, label_lvupmoney.OutlineColor, sprite_lvupmoneyback.Color) = affordable
            ? (Color.White, Rgb(0, 0, 0, 180), Rgb(43, 43, 43, 150))
            : (Rgb(255, 40, 40), Rgb(67, 15, 15), Rgb(47, 45, 44));
        label_lvup.Transform.LocalPosition = CaptionBesidePrice;
        int collected = Player.PlayerSeq >= 1 && Player.m_ServerPlayerInfo != null ? Player.m_ServerPlayerInfo.Data.player_exp : 0;
        if (Player.GetLevel() >= TopCardLevel)
        {
            UpgradeState = 3;
            label_lvupmoney.Transform.Parent!.Owner.SetActive(false);
            label_lvup.Transform.LocalPosition = CaptionAlone;
            Look("Max Level", "btn_brown", "btn_brown", glow: false);
        }
        else if (affordable && cu_info != null && collected >= cu_info.UpgCondition && UpgradeState == 0)
        {
            UpgradeState = 1;
            Look("LEVEL UP", "btn_blue_N", "btn_blue_C", glow: true);
        }
        else if (UpgradeState == 1)
        {
            UpgradeState = 2;
            Look("Confirm", "btn_pink_N", "btn_pink_C", glow: true);
        }
        else
        {
            UpgradeState = 0;
            Look("LEVEL UP", "btn_brown", "btn_brown", glow: false);
        }
    }

    private bool CanRaise()
    {
        int level = Player.PlayerSeq >= 1 && Player.m_ServerPlayerInfo != null ? Player.m_ServerPlayerInfo.Data.player_level : 0;
        int collected = Player.PlayerSeq >= 1 && Player.m_ServerPlayerInfo != null ? Player.m_ServerPlayerInfo.Data.player_exp : 0;
        sd_CardUpgrade? row = Single.TableData.GetTable<CardUpgradeTable>().Get_CardUpgradeInfo(Player.eCardGrade, level);
        return row != null && Player.GetLevel() < TopCardLevel && collected >= row.UpgCondition
            && ServerInfo.Instance.Check_EnoughMoney(eGoodsType.GOLD, row.UpgPrice, false, null);
    }

    public void OnClick_LevelUp()
    {
        if (isPlayanim)
        {
            return;
        }

        m_PlayerCardInfo_StatInfo.LevelUpButtonState = false;
        switch (UpgradeState)
        {
            case 0:
                bool rich = ServerInfo.Instance.Check_EnoughMoney(eGoodsType.GOLD, cu_info?.UpgPrice ?? 0, false, null);
                string key = rich ? "Popup_Type3_FailCard" : "Popup_Type3_FailGold";
                PopupManager.Instance.Open_Popup(PopupType.Type3_Msg, Localization.Get(key + "_Title"), Localization.Get(key));
                break;
            case 1:
                Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_card_upgrade_stat_01, Vector3.Zero, 1);
                Set_UpgradeMoney();
                m_PlayerCardInfo_StatInfo.LevelUpButtonState = true;
                m_PlayerCardInfo_StatInfo.Lvup_StatUpdateStart();
                break;
            case 2:
                // An answer to an earlier level-up of this card, from a screen closed before it came, may have raised it since
                // the button offered this one: ask only for what its copies and the purse still pay for.
                if (!CanRaise())
                {
                    UpgradeState = 0;
                    Set_UpgradeMoney();
                    break;
                }

                isPlayanim = true;
                var request = new PlayerLevelUp
                {
                    player_seq = Player.PlayerSeq,
                    player_now_level = (short)Player.GetLevel(),
                    player_idn = Player.CardUID,
                };
                ServerInfo.Instance.C2S_Send<PlayerLevelUp, PlayerLevelUpAck>(request, OnLevelUp, OnLevelUpLost);
                break;
        }
    }

    /// <summary>The lobby connection went before the answer came: the button is offered again for what the card now holds.</summary>
    public void OnLevelUpLost(PlayerLevelUp request)
    {
        if (this == null || !isPlayanim)
        {
            return;
        }

        isPlayanim = false;
        Show_ServerLevel();
    }

    /// <summary>
    /// The card as the session now holds it, once the lobby connection is back: a level-up whose answer went with the line may
    /// have been made. A level-up still waiting for its answer shows its own.
    /// </summary>
    public void Show_ServerLevel()
    {
        if (isPlayanim)
        {
            return;
        }

        label_level.Text = Player.GetLevel().ToString(CultureInfo.InvariantCulture);
        m_PlayerCard!.Set_LevelInfo();
        if (m_OriginalPlayerCard != null)
        {
            m_OriginalPlayerCard.Set_LevelInfo();
            m_OriginalPlayerCard.Set_LvUpInfoButton(false);
            m_OriginalPlayerCard.Set_InfoButtons();
        }

        m_PlayerCardInfo_StatInfo.Set(Player);
        UpgradeState = 0;
        Set_UpgradeMoney();
    }

    /// <summary>The server has raised the card: gold falls at once, the stats rise row by row, then the experience flies.</summary>
    public void OnLevelUp(PlayerLevelUp request, PlayerLevelUpAck answer)
    {
        bool closed = this == null;
        if (!closed)
        {
            Single.Sound.PlayOneShotSoundEffect(eSoundID.Soundeffect_upgrade_card_01, Vector3.Zero, 1);
        }

        // The server has made the level-up: the session takes it even when the screen was closed before the answer came, or the
        // next level-up of the card would name a level that the server has left.
        ServerInfo.Instance.Set_Money(answer.result_goods);
        Player.Set_ServerPlayerInfo(answer.result_player);
        if (m_OriginalPlayerCard != null)
        {
            m_OriginalPlayerCard.Set_LevelInfo();
            m_OriginalPlayerCard.Set_LvUpInfoButton(false);
            m_OriginalPlayerCard.Set_InfoButtons();
        }

        if (closed)
        {
            ServerInfo.Instance.Set_UserInfo(true, answer.user_level, answer.user_exp, 0);
            return;
        }

        label_level.Text = Player.GetLevel().ToString(CultureInfo.InvariantCulture);
        (nextLV, nextEXP) = (answer.user_level, answer.user_exp);
        m_PlayerCard!.Set_LevelInfo();
        UpgradeState = 0;
        Set_UpgradeMoney();
        m_PlayerCardInfo_StatInfo.Set_LvUp_Step2(true, () =>
        {
            go_levelupeffect.SetActive(true);
            anim_levelupeffect.Play();
            Invoke_Reservation(false);
        });
    }

    private void Look(string captionKey, string back, string pressed, bool glow)
    {
        label_lvup.Text = Localization.Get(captionKey);

        // The confirmation is the one thing to press, on the game's amber, whose captions are navy.
        label_lvup.Color = back == "btn_pink_N" ? Rgb(15, 33, 64) : Color.White;
        var face = button_lvupback.Target as Sprite;
        if (face != null)
        {
            face.SpriteName = back;
        }

        button_lvupback.PressedColor = pressed == back ? null : Color.White with { A = 0.85f };
        go_lvupglow.SetActive(glow);
    }
}

/*
 * Draws one season-pass reward and collects it on a tap. Set stores the table row, works out the
 * card's state from the user data in the login answer, then fills in the picture for the reward's
 * kind. The state runs from the parameterless Set_BackImg through one of the Show methods to the
 * overload that colours and sizes the sprites. A tap sends a request, and its answer advances the
 * user's SPRewardIDN before the lobby is refreshed. Cards must be set in ascending IDN order,
 * because two static flags tell a later card what an earlier one found.
 */
using System.Globalization;

namespace Rosin;

/// <summary>One season-pass reward: goods, a box, a player, a uniform, a picture or a frame, collected in order by a tap.</summary>
public class Profile_SeasonRewardCard : Component
{
    public const string BoxPath = "UI/Prefab/Profile/SeasonPassRewardBox";

    // Both carry one fact from a card to the next while the list is filled in table order.
    public static bool firstRewardEnable;
    /// <summary>
    /// Used once a reward has been collected: the card at SPRewardIDN + 1 writes it and the card at
    /// SPRewardIDN + 2 reads it.
    /// </summary>
    public static bool curRewardEnable;

    public SceneObject go_Goods = null!;
    public Sprite sprite_item = null!;
    public Sprite sprite_price = null!;
    public Label label_price = null!;

    /// <summary>The name of a box reward, under its picture.</summary>
    public Label? label_boxname;
    public SceneObject go_Rewarded = null!;
    public SceneObject go_Next = null!;
    public Sprite sprite_back_wordbox = null!;
    public Sprite sprite_back_wordboxtail = null!;
    public Sprite sprite_back_wordboxshadow = null!;
    public Sprite sprite_back_add = null!;
    public Sprite sprite_glow = null!;
    public Sprite sprite_glowtopshadow = null!;
    public SceneObject go_RewardEnable_Small = null!;
    public SceneObject go_RewardEnable_Big = null!;
    public sd_SeasonPass? m_sd_SeasonPass;
    public BoxCommomUIControl? m_BoxCommomUIControl;
    public PlayerCard? m_pc;
    public bool EnableReward;
    /// <summary>
    /// The f suffix matters: 39 / 255 in whole numbers would be 0 and turn the colour black.
    /// </summary>
    public Color BackImg_Color_Default = new(39 / 255f, 43 / 255f, 80 / 255f);
    public Color BackImg_Color_EnableGetReward = new(1, 153 / 255f, 28 / 255f);
    public Color BackImg_Color_Rewarded = new(69 / 255f, 75 / 255f, 118 / 255f);
    public Vector3 Glow_Pos_Default = new(2, -15, 0);
    public Vector3 Glow_Pos_Important = new(4, 25.9f, 0);
    public Vector3 RewardCheck_Pos_Default = new(71, -7, 0);
    public Vector3 RewardCheck_Pos_Important = new(142, -7, 0);

    // Over a small reward the mark stands above its box; on a wide card it takes the band at the card's top, clear of the
    // box or player that fills the card's middle.
    public Vector3 Next_Pos_Default = new(0, 50, 0);
    public Vector3 Next_Pos_Important = new(0, 108, 0);

    /// <summary>
    /// Valid only after Set has stored the row; every state and look method reads it.
    /// </summary>
    private sd_SeasonPass Row => m_sd_SeasonPass!;

    private bool IsWide => Row.RewardType is pe_ItemType.Box or pe_ItemType.Player;

    /// <summary>
    /// Can be called again on the same card: the box control and the player card are made once and
    /// refilled after that.
    /// </summary>
    public void Set(Transform _rewardcardparent, sd_SeasonPass _seasonpass, ScrollView _scrollview)
    {
        m_sd_SeasonPass = _seasonpass;
        Transform.SetParent(_rewardcardparent, keepWorldPose: false);
        (Transform.LocalPosition, Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        // Must follow the storing of the row, which it reads, and precede the switch, whose player
        // case reads the EnableReward it works out.
        Set_BackImg();
        if (label_boxname != null)
        {
            // Hidden for every kind first, so a card without a box shows no name; the box case
            // turns it on again.
            label_boxname.Owner.SetActive(false);
        }

        switch (_seasonpass.RewardType)
        {
            case pe_ItemType.Goods:
                // Any ID other than "GOLD" is drawn as gems.
                eGoodsType currency = _seasonpass.RewardID == "GOLD" ? eGoodsType.GOLD : eGoodsType.GEM;
                ShowGoods(VLUtil.Get_GoodsSpriteName(currency), VLUtil.Get_MoneySpriteName(currency), Grouped(_seasonpass.RewardCount));
                break;
            case pe_ItemType.Box:
                go_Goods.SetActive(false);
                if (m_BoxCommomUIControl == null)
                {
                    m_BoxCommomUIControl = VLUtil.Get_GameObjectCloneFromResources<BoxCommomUIControl>(BoxPath, Transform);
                }

                sd_RewardBox box = Single.TableData.GetTable<RewardBoxTable>().Get_RewardBoxInfo(_seasonpass.RewardBoxInt);
                m_BoxCommomUIControl.Set_Box(box);
                if (label_boxname != null)
                {
                    label_boxname.Text = Localization.Get(box.BoxType);
                    label_boxname.Owner.SetActive(true);
                }
                break;
            case pe_ItemType.Player:
                go_Goods.SetActive(false);
                if (m_pc == null)
                {
                    m_pc = VLUtil.Get_PlayerCard(Transform, new Vector3(0, 44, 0));
                }

                sd_PlayerCard card = Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(_seasonpass.RewardBoxInt)!;
                m_pc.Set(PlayerCard.PlayerCardKind.a10_SeasonPassReward, card, _scrollview.Panel.Depth + 1, null);
                m_pc.Set_BuyCardCount(_seasonpass.RewardCount);
                m_pc.Set_Drag(_scrollview);
                // The click action is attached only while the reward can be collected, which
                // Set_BackImg decided above.
                if (EnableReward)
                {
                    m_pc.Set_ClickAction(OnClick_SeasonPassReward);
                }

                break;
            case pe_ItemType.Uniform:
                // One uniform: the word says what it is, where a bare "1" would read as a count of something unnamed.
                ShowGoods(VLUtil.Get_UniformRewardSpriteName(_seasonpass.RewardID), null, Localization.Get("Profile_Uniform"));
                break;
            default:
                // Other kinds keep whatever picture and amount the goods object already has; only
                // the price icon is hidden.
                go_Goods.SetActive(true);
                sprite_price.Owner.SetActive(false);
                break;
        }
    }

    /// <summary>The card's state from the last reward collected and the season points.</summary>
    public void Set_BackImg()
    {
        pd_UserInfo user = ServerInfo.Instance.m_ConnectAck!.user_info;
        (int s, int p) = (user.SPRewardIDN, user.ScoreProgress);
        // Only the reward right after the last collected one qualifies, and reaching its points
        // exactly is enough. With s = 4 and row 5 at 500 points, 500 makes it collectable and 499
        // does not.
        EnableReward = Row.IDN == s + 1 && p >= Row.SeasonLP;
        // Both marks go off here because the overload that draws the look only ever turns one on.
        go_RewardEnable_Small.SetActive(false);
        go_RewardEnable_Big.SetActive(false);
        if (s != 0)
        {
            if (EnableReward)
            {
                // Tells the following card that this one is ready, so the "next" mark moves on to
                // it. With s = 3 and enough points for reward 4, card 4 is collectable and card 5
                // is marked next; without them card 4 is marked and card 5 stays default.
                curRewardEnable = true;
                Show_EnableGetReward();
            }
            else if (Row.IDN <= s)
            {
                Show_Rewarded();
            }
            else if (Row.IDN == s + 1)
            {
                curRewardEnable = false;
                Show_Next();
            }
            else if (Row.IDN == s + 2 && curRewardEnable)
            {
                Show_Next();
            }
            else
            {
                Show_Default();
            }

            return;
        }

        // Nothing is collected yet, so card 1 records whether it is ready and card 2 reads that to
        // decide whether it is the next one.
        if (Row.IDN == 1)
        {
            firstRewardEnable = EnableReward;
        }

        if (EnableReward)
        {
            Show_EnableGetReward();
        }
        else if (Row.IDN == 1 || (Row.IDN == 2 && firstRewardEnable))
        {
            Show_Next();
        }
        else
        {
            Show_Default();
        }
    }

    public void Show_EnableGetReward()
    {
        Set_BackImg(1);
        go_Rewarded.SetActive(false);
        go_Next.SetActive(false);
    }

    /// <summary>
    /// The collected tick needs no call here, since look 0 already hides it.
    /// </summary>
    public void Show_Next()
    {
        Set_BackImg(0);
        go_Next.SetActive(true);
    }

    public void Show_Default()
    {
        Set_BackImg(0);
        go_Rewarded.SetActive(false);
        go_Next.SetActive(false);
    }

    public void Show_Rewarded()
    {
        Set_BackImg(2);
        go_Rewarded.SetActive(true);
        go_Next.SetActive(false);
    }

    /// <summary>The look: 0 default, 1 collectable, 2 collected; a box or a player takes the wide card.</summary>
    public void Set_BackImg(byte _type)
    {
        Color back = _type switch
        {
            1 => BackImg_Color_EnableGetReward,
            2 => BackImg_Color_Rewarded,
            _ => BackImg_Color_Default,
        };
        go_Rewarded.SetActive(_type == 2);
        sprite_glow.Owner.SetActive(_type == 1);
        if (_type == 1)
        {
            // Only a box takes the big mark; a player card is wide too, but its mark is the small one.
            (Row.RewardType == pe_ItemType.Box ? go_RewardEnable_Big : go_RewardEnable_Small).SetActive(true);
        }

        (sprite_back_add.Color, sprite_back_wordboxtail.Color, sprite_back_wordbox.Color) = (back, back, back);
        // From here on the sizes and places come in two sets. The other sprites keep a fixed
        // difference from the box's 320 or 160: the shadow is 3 wider, the glow 5 narrower and the
        // glow's top shadow 8 narrower.
        go_Rewarded.Transform.LocalPosition = IsWide ? RewardCheck_Pos_Important : RewardCheck_Pos_Default;
        go_Next.Transform.LocalPosition = IsWide ? Next_Pos_Important : Next_Pos_Default;
        sprite_back_wordbox.Owner.SetActive(true);
        sprite_back_wordbox.SetSize(IsWide ? 320 : 160, 130);
        sprite_back_wordboxshadow.SetSize(IsWide ? 323 : 163, 78);
        sprite_glow.Transform.LocalPosition = IsWide ? Glow_Pos_Important : Glow_Pos_Default;
        sprite_glow.SetSize(IsWide ? 315 : 155, 30);
        sprite_glowtopshadow.SetSize(IsWide ? 312 : 152, 78);
        sprite_back_add.Owner.SetActive(IsWide);
    }

    public void OnClick_SeasonPassReward()
    {
        // EnableReward dates from the last Set_BackImg, so a tap on a card that was not
        // collectable then sends nothing.
        if (!EnableReward)
        {
            return;
        }

        if (Row.IDN == 1)
        {
            Analytics.SendEvent("seasonpass_reward");
        }

        // Held in a local because the answer comes later, when the card may have been given
        // another row.
        sd_SeasonPass row = Row;
        ServerInfo.Instance.C2S_Send<SeasonpassRewardRequest, SeasonpassRewardRequestAck>(
            new SeasonpassRewardRequest { request_idn = row.IDN }, (_, answer) => OnCollected(row, answer));
    }

    /// <summary>
    /// Static, so it depends on the row passed in and not on the card's present state.
    /// </summary>
    private static void OnCollected(sd_SeasonPass row, SeasonpassRewardRequestAck answer)
    {
        Profile.GetSeasonPassReward = true;
        // Adding one is right because rewards are collected strictly in order. It must come before
        // the refresh below, so that the states are worked out from the new value.
        ServerInfo.Instance.m_ConnectAck!.user_info.SPRewardIDN++;
        // Rewards that are not boxes have no box type of their own and pass Normal_Box.
        eBoxType box = row.RewardType == pe_ItemType.Box
            ? Util.StringToEnum(Single.TableData.GetTable<RewardBoxTable>().Get_RewardBoxInfo(row.RewardBoxInt).BoxType, eBoxType.Normal_Box)
            : eBoxType.Normal_Box;
        Reward_Boxes.Instance.Set(box, answer.result, null);
        if (Lobby.Instance != null)
        {
            Lobby.Instance.Refresh_SeasonPassRewardList();
        }
    }

    /// <summary>
    /// A null price hides the price icon, as for a uniform, whose amount is a word.
    /// </summary>
    private void ShowGoods(string item, string? price, string amount)
    {
        go_Goods.SetActive(true);
        sprite_item.SpriteName = item;
        sprite_item.UseNaturalSize();
        sprite_price.Owner.SetActive(price != null);
        if (price != null)
        {
            sprite_price.SpriteName = price;
        }

        label_price.Text = amount;
    }

    /// <summary>
    /// The invariant culture gives 12500 as "12,500" whatever the device's language.
    /// </summary>
    private static string Grouped(int value) => value.ToString("n0", CultureInfo.InvariantCulture);
}

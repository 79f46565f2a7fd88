/*
 * Fills the panel from the session's login answer and the game tables when the panel is created,
 * and repaints single parts of it on request. The refresh and set methods keep no copy of the
 * data: each reads the session again, so one has to be called after its data changes. The
 * season-pass gauge is handed to the animation manager, which gets the highlight as a callback.
 * The rating's count and the promotion wait belong to the later build step, UI_Produce, which
 * shares the labels and the wait's counter with this part.
 */
using System.Globalization;

namespace Rosin;

/// <summary>
/// The lobby's main panel: who the user is, his level and ladder points, the season-pass and quest gauges, the badges of the menu
/// buttons and the ballpark of his league behind it all.
/// </summary>
public partial class LobbyUISet : CommonUIControl
{
    /// <summary>
    /// The league tier follows as at least two digits, so tier 3 loads "Stadium_03".
    /// </summary>
    public const string StadiumPathPrefix = "UI/Prefab/Stadiums/Stadium_";

    /// <summary>Seconds after the entry animations that the promotion waits before the league screen opens.</summary>
    private const float PromotionLead = 0.747f;

    public Label label_nickname = null!;
    public Label label_level = null!;
    public Label label_clan = null!;
    public Sprite sprite_clanimage = null!;
    public Label label_mailcount = null!;
    public Label label_friendcount = null!;
    public Label label_friendcountmax = null!;
    public Label label_ladderpoint = null!;
    public Label label_ladderpointmax = null!;
    public Label label_centerelopoint = null!;
    public Label label_questnew = null!;

    /// <summary>The medal balance and "/" + the medals the quest box needs, beside the quest gauge.</summary>
    public Label label_questmedal = null!;

    public Label label_questmedalmax = null!;
    public Sprite sprite_playerimage = null!;
    public Sprite sprite_playerframe = null!;
    public Sprite sprite_seasonpassreward = null!;
    public Sprite sprite_questbox = null!;
    public ProgressBar slider_exp = null!;
    public ProgressBar slider_quest = null!;
    public SceneObject alarm_player = null!;
    public SceneObject alarm_ranking = null!;
    public SceneObject alarm_record = null!;
    public SceneObject alarm_friend = null!;
    public SceneObject alarm_lineup = null!;
    public SceneObject alarm_shop = null!;
    public SceneObject go_QuestSliderLight = null!;
    public Transform tf_playercardparent = null!;
    public Transform tf_stadiumparent = null!;
    public ClipPlayer anim_sliderfull = null!;
    public ClipPlayer anim_sprewardeffect = null!;
    public ClipPlayer anim_boldseasonpass = null!;
    public ClipPlayer anim_GetScore_seasonpass = null!;

    /// <summary>One a trophy of the score box.</summary>
    public ClipPlayer[] anims_ballscore = [];

    /// <summary>0 normal, 1 something to collect.</summary>
    public SceneObject[] gos_QuestBG = [];

    /// <summary>
    /// Made when a player reward first comes up, then reused by later refreshes, so the parent
    /// never collects a second card.
    /// </summary>
    public PlayerCard? m_pc;

    /// <summary>Seconds counted by the promotion wait.</summary>
    public float animtime;

    private static ServerInfo Session => ServerInfo.Instance;

    /// <summary>
    /// The login answer must have arrived before this panel is created: the "!" only quiets the
    /// compiler, and reading a member of a null answer throws.
    /// </summary>
    private static ConnectAck Login => Session.m_ConnectAck!;

    /// <summary>
    /// Account 12 and package 7 give "ShopPackage_12_7", so accounts on one device keep separate
    /// marks. A stored 0, or no entry, counts as not seen yet.
    /// </summary>
    public static string PackageSeenKey(long account, int package) =>
        string.Format(CultureInfo.InvariantCulture, "ShopPackage_{0}_{1}", account, package);

    public static string QuestSeenKey(long questSeq) => "QuestSeq_" + questSeq.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        Refresh_UserLevel();
        Refresh_SeasonPassReward();
        label_clan.Text = "";
        sprite_clanimage.Owner.SetActive(false);
        label_friendcount.Text = "No Friend";
        label_friendcountmax.Text = "/0";
        string stadium = StadiumPathPrefix + Session.Get_MyLeagueTier().ToString("00", CultureInfo.InvariantCulture);
        VLUtil.Get_GameObjectCloneFromResources(stadium, tf_stadiumparent);
        Refresh_ProfileWithLobbyNick();
        Set_CommonUI("Lobby");
        Set_QuestUI();
        Set_AlarmUI();
    }

    /// <summary>
    /// Hiding the panel also ends the routines it runs, the rating's count among them, so a caller
    /// that hides it early follows with ShowLadderPoint to leave the right figure.
    /// </summary>
    public void Active_gameObject(bool _active) => Owner.SetActive(_active);

    public void Refresh_UserLevel() => label_level.Text = Login.user_info.UserLevel.ToString(CultureInfo.InvariantCulture);

    public void Refresh_ProfileWithLobbyNick()
    {
        List<sd_Appearance> profiles = Single.TableData.GetTable<ProfileTable>().Get_ProfileInfoList();
        // A picture id without a row in the table gives an empty sprite name instead of an
        // exception.
        sprite_playerimage.SpriteName = profiles.Find(row => row.ProfileIDN == Login.user_info.UseThumbIDN)?.ProfileName ?? "";
        VLUtil.Set_FrameSprite(profiles.Find(row => row.ProfileIDN == Login.user_info.UseFrameIDN), sprite_playerframe);
        label_nickname.Text = Session.MyTeamName;
    }

    /// <summary>
    /// Only the player, lineup and shop badges depend on data; the others are switched off here.
    /// </summary>
    public void Set_AlarmUI()
    {
        label_mailcount.Text = "No Mail";
        alarm_player.SetActive(Login.is_achievement_notify);
        alarm_ranking.SetActive(false);
        alarm_record.SetActive(false);
        alarm_friend.SetActive(false);
        alarm_lineup.SetActive(Single.TableData.GetTable<PlayerInfoTable>().isExistNewCard());
        // The shop badge needs one package that is unbought, unseen by this account and on sale
        // for more than another minute: one that ends in 40 seconds does not light it. A missing
        // package list leaves it off.
        alarm_shop.SetActive(Login.package_infos != null && Login.package_infos.Exists(package =>
            !package.is_purchased && package.disabled_at > ServerInfo.ServerTime.AddMinutes(1)
            && Preferences.GetInt(PackageSeenKey(Login.account_idx, package.package_idn)) == 0));
    }

    public void Set_QuestUI()
    {
        pd_QuestData board = Login.quest_info;
        sprite_questbox.SpriteName = VLUtil.Get_BoxSpriteName(board.reward_box_type);
        long medals = Session.Get_Medal();
        // 30 medals of 40 give 0.75; the cast keeps the division from being done in whole numbers,
        // which would give 0. A box that needs no medals reads as full and avoids a division by
        // zero.
        slider_quest.Value = board.need_medal == 0 ? 1 : (float)medals / board.need_medal;
        label_questmedal.Text = medals.ToString("n0", CultureInfo.InvariantCulture);
        label_questmedalmax.Text = "/" + board.need_medal.ToString("n0", CultureInfo.InvariantCulture);
        List<pd_QuestSlot> slots = board.slots ?? [];
        bool isFull = slider_quest.Value >= 1;
        // Either a finished quest or a full gauge is enough for the collect background, while the
        // light on the gauge below follows the gauge alone.
        VLUtil.InActive_AllGameoObjects(gos_QuestBG, slots.Exists(QuestUI.IsFinished) || isFull ? 1 : 0);
        go_QuestSliderLight.SetActive(isFull);

        // The quests that the screen marks as new or shows ready to collect, by the same tests.
        int count = slots.Count(slot => QuestUI.IsNew(slot) || QuestUI.IsFinished(slot));
        // A quest that is both new and finished counts once. At zero the label's parent is hidden,
        // so the whole badge goes and not just its figure.
        label_questnew.Text = count.ToString(CultureInfo.InvariantCulture);
        label_questnew.Transform.Parent!.Owner.SetActive(label_questnew.Text != "0");
    }

    /// <summary>The next reward of the season pass, and the gauge that runs up to it.</summary>
    public void Refresh_SeasonPassReward()
    {
        // The user's record holds the number of a reward, and the one after it is shown: at 4, row
        // 5 is looked up. No such row means the pass is finished.
        sd_SeasonPass? next = Single.TableData.GetTable<SeasonPassTable>().Get_SeasonPassReward(Login.user_info.SPRewardIDN + 1);
        if (next == null)
        {
            label_ladderpoint.Text = "Max";
            label_ladderpointmax.Text = "";
            slider_exp.Value = 1;
            tf_playercardparent.Owner.SetActive(false);
            sprite_seasonpassreward.Owner.SetActive(false);
            // Turned off before the object is activated, since activation would otherwise start
            // the effect.
            anim_sprewardeffect.PlaysOnEnable = false;
            anim_sprewardeffect.Owner.SetActive(true);
            anim_boldseasonpass.Stop();
            return;
        }

        AnimationPlayManager.Instance.StartCoroutine_SeasonPassGauge(
            Owner, label_ladderpointmax, slider_exp, label_ladderpoint, anim_sliderfull, anim_sprewardeffect, HighlightSeasonPass);
        // The card and the sprite share the reward's place, so exactly one of them is active.
        tf_playercardparent.Owner.SetActive(next.RewardType == pe_ItemType.Player);
        sprite_seasonpassreward.Owner.SetActive(next.RewardType != pe_ItemType.Player);
        switch (next.RewardType)
        {
            case pe_ItemType.Goods:
                // Goods other than "GOLD" are drawn as gems.
                sprite_seasonpassreward.SpriteName = VLUtil.Get_GoodsSpriteName(next.RewardID == "GOLD" ? eGoodsType.GOLD : eGoodsType.GEM);
                break;
            case pe_ItemType.Box:
                // RewardBoxInt is read by reward type: here it is a row of the box table, for a
                // player reward the id of a card.
                string boxType = Single.TableData.GetTable<RewardBoxTable>().Get_RewardBoxInfo(next.RewardBoxInt).BoxType;
                sprite_seasonpassreward.SpriteName = VLUtil.Get_BoxSpriteName(VLUtil.StringToEnum<eBoxType>(boxType));
                break;
            case pe_ItemType.Player:
                if (m_pc == null)
                {
                    m_pc = VLUtil.Get_PlayerCard(tf_playercardparent);
                }

                sd_PlayerCard? card = Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(next.RewardBoxInt);
                // Without a row for the card, the card object stays active with whatever it showed
                // before.
                if (card != null)
                {
                    m_pc.Set(PlayerCard.PlayerCardKind.a01_Normal, card, -99, null);
                }

                break;
            case pe_ItemType.Uniform:
                sprite_seasonpassreward.SpriteName = VLUtil.Get_UniformRewardSpriteName(next.RewardID);
                break;
        }
    }

    /// <summary>
    /// Plays the highlight only once the tutorial is over. The flag is static and outlives this
    /// panel, so a lobby built later does not repeat it; a call during the tutorial leaves the flag
    /// unset, and a later call can still play it.
    /// </summary>
    private void HighlightSeasonPass()
    {
        if (!AnimationPlayManager.LobbyBoldSeasonPass && Login.user_info.TutorialProgress == (int)eTutorialStep.a99_iT_skip)
        {
            AnimationPlayManager.LobbyBoldSeasonPass = true;
            anim_boldseasonpass.Play("SeasonPass_view");
        }
    }
}

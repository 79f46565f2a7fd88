/*
 * Fills the profile card from a ConnectAck, for the user himself or for someone else. Set does the
 * whole fill and may be called again on the same card; FillLevel, its helper, also stores the
 * level row that OnClick_Buff later hands to the tooltip. The _Me flag decides which buttons are
 * active and whether the user's own name, card count and favourite are written. The name and
 * picture choosers are cloned outside the card, two levels up.
 */
using System.Globalization;

namespace Rosin;

/// <summary>The profile card: team name, picture and frame, level and its bonuses, rating, wins, league, cards and favourite.</summary>
public class Profile_Common : Component
{
    public const string SetNamePath = "UI/Prefab/Profile/Set_Name";
    public const string SetPhotoPath = "UI/Prefab/Profile/Set_InfoPhoto";

    /// <summary>The frame's object; the choosers and the achievements hide it while they are open.</summary>
    public static SceneObject? go_Frame;

    public Sprite sprite_pic = null!;
    public Sprite sprite_frame = null!;
    public Label label_name = null!;
    public Label label_lv = null!;
    public Label label_exp = null!;
    public Label label_expmax = null!;
    public Label label_buffvalue = null!;
    public Label label_clanname = null!;
    public Label label_seasonlp = null!;
    public Label label_highestlp = null!;
    public Label label_wins = null!;
    public Label label_cardsfound = null!;
    public Label label_favoritecard = null!;
    public Label label_leaguetier = null!;
    public SceneObject go_btnChangeName = null!;
    public SceneObject go_btnAddFriend = null!;
    public SceneObject go_btnClanInfo = null!;
    public SceneObject go_btnprofilepic = null!;
    public ProgressBar slider_exp = null!;
    public Profile_Common_BuffTooltip m_Profile_Common_BuffTooltip = null!;
    public ConnectAck? m_info;
    public sd_UserLevel? m_sd_UserLevel;

    public void Set(bool _Me, ConnectAck? _info)
    {
        // Without data the card hides itself and reports the error, and m_info keeps its earlier
        // value.
        if (_info == null)
        {
            Owner.SetActive(false);
            PopupManager.Instance.Open_Popup(PopupType.Type5_ErrorMsg, Localization.Get("Profile_NoData_Title"), Localization.Get("Profile_NoData"));
            return;
        }

        m_info = _info;
        Owner.SetActive(true);
        // An open tooltip would still list the bonuses of the level shown before this refill.
        m_Profile_Common_BuffTooltip.OnClick_Close();
        PlayerInfoTable players = Single.TableData.GetTable<PlayerInfoTable>();
        if (_Me)
        {
            label_name.Text = ServerInfo.Instance.MyTeamName;
            label_name.Color = new Color(252 / 255f, 1, 38 / 255f);
            // Only keys above 0 count as found cards: keys -1, 5 and 9 give 2.
            label_cardsfound.Text = Number(players.Get_PlayerInfoDic().Keys.Count(seq => seq > 0));

            // No favourite yet, or one the user no longer has: the label stays empty.
            label_favoritecard.Text = players.Get_PlayerInfoData_bySeq(_info.favorite_player_seq) is { } favourite
                ? favourite.strPlayerName
                : "";
        }
        else
        {
            label_name.Color = Color.White;
        }

        go_btnChangeName.SetActive(_Me);
        go_btnprofilepic.SetActive(_Me);
        go_btnAddFriend.SetActive(!_Me);
        ProfileTable looks = Single.TableData.GetTable<ProfileTable>();
        looks.CheckLoadTable();
        sprite_pic.SpriteName = looks.Get_PicFrameSpriteName(_info.user_info.UseThumbIDN);
        VLUtil.Set_FrameSprite(looks.Get_ProfileData(_info.user_info.UseFrameIDN), sprite_frame);
        FillLevel(_info.user_info);
        // The clan button's parent is switched off as well, so everything beneath it is hidden for
        // either kind of user.
        go_btnClanInfo.Transform.Parent!.Owner.SetActive(false);
        go_btnClanInfo.SetActive(false);
        label_clanname.Text = _info.user_info.ClanName ?? "";
        label_seasonlp.Text = Grouped(_info.match_info.elo_point);
        label_highestlp.Text = Grouped(_info.match_info.highest_elo_point);
        label_wins.Text = Grouped(_info.user_info.TotalWinCount);
        // The tier follows the current rating, not the highest one shown beside it.
        int tier = Single.TableData.GetTable<LeagueInfoTable>().Get_LeagueTier(_info.match_info.elo_point);
        label_leaguetier.Text = Localization.Get("League").Replace("{0}", Number(tier), StringComparison.Ordinal);
    }

    /// <summary>
    /// Needs an earlier Set with data, as FillLevel is what assigns the level row.
    /// </summary>
    public void OnClick_Buff() => m_Profile_Common_BuffTooltip.Set(m_sd_UserLevel!);

    public void OnClick_ProfilePic()
    {
        // Set activates this button only on the user's own card, so a click on someone else's
        // opens nothing.
        if (go_btnprofilepic.IsActive)
        {
            VLUtil.Get_GameObjectCloneFromResources(SetPhotoPath, Transform.Parent!.Parent!);
        }
    }

    /// <summary>
    /// On the profile screen the card is a child of the scroll view, so the grandparent is the
    /// scroll view's parent and the popup does not scroll with the list.
    /// </summary>
    public void OnClick_ChangeName() => VLUtil.Get_GameObjectCloneFromResources(SetNamePath, Transform.Parent!.Parent!);

    public void OnClick_AddFriend() => PopupManager.Instance.Open_PopupLocalization(PopupType.Type4_Toast, "", "Lobby_NotOpenYet");

    public void OnClick_ClanInfo() => PopupManager.Instance.Open_PopupLocalization(PopupType.Type4_Toast, "", "Lobby_NotOpenYet");

    /// <summary>
    /// The field is static, so it refers to the frame of whichever card was created last.
    /// </summary>
    protected override void OnCreate() => go_Frame = sprite_frame.Owner;

    private void FillLevel(pd_UserInfo user)
    {
        UserLevelTable levels = Single.TableData.GetTable<UserLevelTable>();
        m_sd_UserLevel = levels.Get_UserLevelInfo(user.UserLevel);
        label_lv.Text = Number(user.UserLevel);
        levels.CheckLoadTable();
        // Progress is measured against the row of the level above. At level 4 with 50 experience,
        // and a level 5 row that needs 200, the text is "/200" and the bar 0.25. With no such row
        // the text is the "Max" one and the bar is full; a need of 0 also fills the bar and avoids
        // a division by zero.
        sd_UserLevel? next = levels.m_Data.Find(row => row.PlayerLv == user.UserLevel + 1);
        label_exp.Text = Grouped(user.UserExp);
        label_expmax.Text = next != null ? "/" + Grouped(next.NeedExp) : Localization.Get("Max");
        slider_exp.Value = next != null && next.NeedExp > 0 ? user.UserExp / (float)next.NeedExp : 1;
        sd_UserLevel row = m_sd_UserLevel;
        // These are the same ten bonuses that the tooltip lists, so a new one has to be added in
        // both places for the total to match the rows. Power 2 and spin 1 give "+3".
        int bonus = row.AddContact + row.AddPower + row.AddRunspeed + row.AddDefend + row.AddThrow + row.AddStamina + row.AddControl
            + row.AddVelocity + row.AddMovement + row.AddSpin;
        label_buffvalue.Text = "+" + Number(bonus);
    }

    private static string Grouped(int value) => value.ToString("n0", CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/*
 * Drives lobby screens through their own click handlers and stops at named moments so that a
 * caller can take a picture. A caller picks a function from Scenes and passes its host; Over signs
 * the account in and opens the lobby at once, then hands back a lazy iterator. The iterator
 * advances the host's time, yields a name while the screen stands as that name says, and continues
 * only when the caller asks for the next one. Cleanup follows the last yield, so enumerate to the
 * end. The lobby root is shared static state, so finish one scene before starting another.
 */
using PacketData;
using Tcp.Session.Game;

namespace Rosin.Dev;

/// <summary>
/// The lobby's card, line-up, profile and league screens, each opened over the lobby of a sample account and walked through the
/// moments a player sees.
/// </summary>
public static class CardScreenShots
{
    /// <summary>
    /// Sequence numbers must be unique and keep their order: SignIn takes the first nine as the
    /// line-up and leaves the last four as the bench. Other code here names some of them directly,
    /// such as 110 and 112 in CardInfoMoments, so a change here must be carried over there.
    /// </summary>
    private static readonly (int Card, long Seq)[] Team =
    [
        (10001, 101), (10011, 102), (10003, 103), (10034, 104), (10004, 105), (10005, 106), (10014, 107), (10015, 108), (10016, 109),
        (10029, 110), (10075, 111), (10049, 112), (10026, 113),
    ];

    /// <summary>
    /// The object that owns the current lobby. SignIn replaces it for each scene; until the first
    /// sign-in it is null, and Open would fail.
    /// </summary>
    private static SceneObject _root = null!;

    /// <summary>The screens, by name; each signs the account in, shows itself and yields the name of every moment worth a picture.</summary>
    public static IReadOnlyDictionary<string, Func<HeadlessHost, IEnumerable<string>>> Scenes { get; } =
        new Dictionary<string, Func<HeadlessHost, IEnumerable<string>>>
        {
            ["CardMenu"] = host => Over(host, CardMenuMoments),
            ["BatterOrder"] = host => Over(host, BatterOrderMoments),
            ["CardInfo"] = host => Over(host, CardInfoMoments),
            ["LevelUp"] = host => Over(host, LevelUpMoments),
            ["League"] = host => Over(host, LeagueMoments),
            ["Match"] = host => Over(host, MatchMoments),
            ["Profile"] = host => Over(host, ProfileMoments),
            ["Achievements"] = host => Over(host, AchievementMoments),
            ["Choosers"] = host => Over(host, ChooserMoments),
        };

    /// <summary>
    /// This is a plain method, not an iterator, so the sign-in runs when the scene's function is
    /// called, while the moments wait for the first enumeration. Adding a yield here would delay
    /// the sign-in too.
    /// </summary>
    private static IEnumerable<string> Over(HeadlessHost host, Func<HeadlessHost, IEnumerable<string>> moments)
    {
        SignIn(host);
        return moments(host);
    }

    /// <summary>
    /// The sample player, the same as on every other lobby screen, with a full team and a bench of four, in the lobby.
    /// </summary>
    private static void SignIn(HeadlessHost host)
    {
        ScreenStates.SignIn(login =>
        {
            // Levels cycle through 1 to 4 and experience through 0 to 2, so the cards differ.
            // Sequence 106, at index 5, gets level 1 + 5 % 4 = 2 and experience 5 % 3 = 2.
            login.players = [.. Team.Select((player, i) => new pd_PlayerInfo
            {
                Data = new() { player_seq = player.Seq, player_idn = player.Card, player_level = (short)(1 + (i % 4)), player_exp = i % 3 },
                Stats = new(),
            })];
            // The batting order holds the same nine sequence numbers as the line-up, only arranged
            // differently; changing the first nine of Team means changing this list as well.
            login.lineup = [new() { lineup_idn = 1, slot_player_seqs = [.. Team.Take(9).Select(player => player.Seq)], hitter_player_seqs = [108, 104, 105, 103, 107, 106, 109, 102, 101] }];
            login.favorite_player_seq = 111;
        });
        // The account has to be filled before this call, since the lobby is opened for the player
        // just signed in.
        _root = ScreenStates.OpenLobby().Owner;
        host.RunSeconds(1);
    }

    /// <summary>
    /// Clones the prefab under the current lobby, which is why searches from _root can find what
    /// the screens open. It needs SignIn to have run.
    /// </summary>
    private static T Open<T>(string path)
        where T : Component => VLUtil.Get_GameObjectCloneFromResources<T>(path, _root.Transform);

    private static IEnumerable<string> CardMenuMoments(HeadlessHost host)
    {
        CardMenu menu = Open<CardMenu>("UI/Prefab/Player/CardMenu");
        // The lobby is given this clone before it is set up, so code that reaches the menu through
        // the lobby finds the one on show.
        Lobby.Instance!.m_CardMenu = menu;
        menu.Set();
        host.RunFrames(3);
        yield return "lineup";
        // Index 3 is the fourth line-up position; its first child must already be a player card,
        // or the click below fails.
        PlayerCard second = menu.m_CardMenu_LineUp.LineUpCardPos[3].GetChild(0).Get<PlayerCard>()!;
        second.OnClick_Card();
        host.RunFrames(2);
        yield return "selected";
        second.OnClick_Replace();
        host.RunSeconds(1);
        yield return "replace";
        menu.m_CardMenu_Replace.OnClick_Back();

        // At rest the sort button stands at the right edge of the narrowest screen, beside the whole line-up.
        menu.m_CardMenu_Collection.OnClick_Sort();
        host.RunFrames(2);
        yield return "sort at the edge";
        menu.m_CardMenu_Collection.OnClick_SortClose();
        // Moves the sliding part 760 units left to bring the collection into view, then lets three
        // frames pass before the picture.
        menu.m_DragObject.tf_MovingObj.LocalPosition = new Vector3(-760, 0, 0);
        host.RunFrames(3);
        yield return "collection";
        menu.m_CardMenu_Collection.OnClick_Sort();
        host.RunFrames(2);
        yield return "sort";
        menu.m_CardMenu_Collection.OnClick_SortClose();
        menu.OnClick_Back();
        host.RunFrames(2);
    }

    private static IEnumerable<string> CardInfoMoments(HeadlessHost host)
    {
        foreach ((string moment, long seq) in (List<(string, long)>)[("batter", 110), ("pitcher", 112)])
        {
            PlayerCard card = VLUtil.Get_PlayerCard(_root.Transform);
            // The card is looked up by sequence number, so the number must belong to a player that
            // SignIn gave the account.
            card.Set(PlayerCard.PlayerCardKind.a02_LineUp, Single.TableData.GetTable<PlayerInfoTable>().GetPlayerInfoData(seq), PlayerCard.NoOwnPanel, null);
            card.OnClick_Info();
            host.RunSeconds(0.5);
            PlayerCardInfo info = _root.GetInChildren<PlayerCardInfo>()!;
            yield return moment;
            info.OnClick_Back();
            // The card served only to open its information panel. Panel and card both go before
            // the next pass, so that its search under _root does not meet the earlier panel.
            EngineObject.Destroy(card.Owner);
            host.RunFrames(2);
        }
    }

    private static IEnumerable<string> LevelUpMoments(HeadlessHost host)
    {
        // As a match that pays enough experience leaves it: the level bar counts up to the next level, which opens the popup, and the
        // lobby's header shows the level that the popup announces.
        ServerInfo.Instance.Set_UserInfo(true, ServerInfo.Instance.m_ConnectAck!.user_info.UserLevel + 1, 10, 0);
        host.RunSeconds(1);
        // A missing popup stops the scene here instead of yielding a picture of the plain lobby.
        UserLevelUp popup = _root.GetInChildren<UserLevelUp>()
            ?? throw new InvalidOperationException("The level bar opened no level-up popup.");
        yield return "popup";
        popup.OnClick_Back();
        host.RunFrames(2);
    }

    private static IEnumerable<string> LeagueMoments(HeadlessHost host)
    {
        PvPLeagueInfo league = Open<PvPLeagueInfo>("UI/Prefab/Pvp/PvpLeague_Info");
        ServerInfo.Instance.MyLeagueTier_BeforeInGamePlay = 9;
        league.Set();
        host.RunSeconds(1);
        yield return "tiers";
        league.list_PvPLeagueInfo_Card[1].OnClick_UpDown();
        host.RunSeconds(1);
        yield return "cards";
        // Scrolls to the far end of the list that the click on this same card has just unfolded.
        league.list_PvPLeagueInfo_Card[1].m_CardsView!.SetScrollAmount(0, 1);
        host.RunFrames(3);
        yield return "last cards";
        league.OnClick_Back();
        // The earlier tier changes from 9 to 1 before the screen is set again, since that is the
        // value the promotion picture depends on.
        ServerInfo.Instance.MyLeagueTier_BeforeInGamePlay = 1;
        league.Set();
        host.RunSeconds(1);
        yield return "promotion";
        PvpLeague_Up? up = _root.GetInChildren<PvpLeague_Up>();
        // Unlike the level-up popup, a missing promotion popup is tolerated; the scene then just
        // waits and closes.
        if (up != null)
        {
            up.OnClick_Touch();
        }

        host.RunSeconds(2);
        league.OnClick_Back();
        host.RunFrames(2);
    }

    private static IEnumerable<string> MatchMoments(HeadlessHost host)
    {
        PvP_Match match = Open<PvP_Match>("UI/Prefab/PvP/PvpLeague_Match");
        match.Set();
        // The match event is raised by hand with two newly made, unfilled arguments, and 2.5
        // seconds pass before the picture.
        match.OnMatchAdd(new(), new());
        host.RunSeconds(2.5);
        yield return "waiting";
        match.OnBack();
        host.RunFrames(2);
    }

    private static IEnumerable<string> ProfileMoments(HeadlessHost host)
    {
        Profile profile = Open<Profile>("UI/Prefab/Profile/Profile");
        Lobby.Instance!.m_Profile = profile;
        profile.Set();
        host.RunSeconds(1);

        // The screen opens on the next reward; the player's shortcut brings his own card into view.
        profile.OnClick_ShortCut_Profile();
        host.RunSeconds(1);
        yield return "card";
        profile.OnClick_ShortCut_Reward();
        host.RunSeconds(1.5);
        yield return "season";
        // The rename popup hangs under the profile, not the lobby root, so it is closed before the
        // profile is.
        SceneObject name = VLUtil.Get_GameObjectCloneFromResources(Profile_Common.SetNamePath, profile.Transform);
        host.RunFrames(3);
        yield return "rename";
        name.Get<Profile_ChangeName>()!.OnClick_Back();
        profile.OnClick_Back();
        host.RunFrames(2);

        // A new player's track: no points yet, the marker at the track's start.
        pd_UserInfo user = ServerInfo.Instance.m_ConnectAck!.user_info;
        (int collected, int points) = (user.SPRewardIDN, user.ScoreProgress);
        (user.SPRewardIDN, user.ScoreProgress) = (0, 0);
        // Set runs again on the same profile object, already closed once, to show the zeroed
        // progress. The zeros stay in the shared user information during the picture; the saved
        // values return only when the caller resumes.
        profile.Set();
        host.RunSeconds(1.5);
        yield return "season-start";
        (user.SPRewardIDN, user.ScoreProgress) = (collected, points);
        profile.OnClick_Back();
        host.RunFrames(2);
    }

    private static IEnumerable<string> AchievementMoments(HeadlessHost host)
    {
        AchievementUI screen = Open<AchievementUI>(Profile.AchievementPath);
        var answer = new AchievementDataRequestAck
        {
            reward_data = [new() { achievement_idn = 10101 }],
            count = [new() { achievement_type = (int)eAchievement.Wins, achievement_count = 12 }, new() { achievement_type = (int)eAchievement.Hits, achievement_count = 40 }],
        };
        // The answer is built locally, with 12 wins and 40 hits as counts, and handed straight to
        // the screen.
        screen.Set(answer, true);
        host.RunSeconds(1);
        yield return "list";
        // The reward of an achievement whose target is reached, which the popup offers to collect.
        AchievementCard[] cards = [.. screen.m_Grid.Transform.Children.Select(child => child.Get<AchievementCard>()!).Where(card => card.Owner.IsActive)];
        (cards.FirstOrDefault(card => card.IsCanGetReward()) ?? cards[0]).OnClick_GetReward();
        // The click falls back to the first active card when none can be collected, so at least
        // one active card must exist.
        host.RunFrames(3);
        yield return "reward";
        screen.m_AchievementPopup.OnClick_Close();
        screen.OnClick_Back();
        host.RunFrames(2);
    }

    private static IEnumerable<string> ChooserMoments(HeadlessHost host)
    {
        SceneObject photo = VLUtil.Get_GameObjectCloneFromResources(Profile_Common.SetPhotoPath, _root.Transform);
        host.RunFrames(3);
        yield return "photo";
        photo.Get<Profile_SetInfoPhoto>()!.OnClick_Back();
        // The uniform chooser opens only after the photo chooser has been told to close, so the
        // two are pictured separately.
        Profile_UniformSet uniform = Open<Profile_UniformSet>(Profile.UniformPath);
        uniform.Set();
        host.RunFrames(3);
        yield return "uniform";
        uniform.OnClick_Back();
        host.RunFrames(2);
    }

    private static IEnumerable<string> BatterOrderMoments(HeadlessHost host)
    {
        BatterOrder editor = Open<BatterOrder>(CardMenu.BatterOrderPath);
        // The callback ignores its argument and returns 0, so the editor has something to call
        // without any further effect.
        editor.Set(1, _ => 0);
        host.RunFrames(3);
        yield return "order";
        // Index 2 is the third batting slot, which must hold a card by now; the frames run above
        // come first for that reason.
        editor.m_arrBatterOrder_PlayerSlot[2].m_PC!.OnClick_Card();
        host.RunFrames(2);
        yield return "chosen";
        editor.OnClick_Back();
        host.RunFrames(2);
    }
}

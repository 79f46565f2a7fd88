/*
 * Takes one account through a quest reward, a season reward, an achievement, a rename and a
 * uniform change, then signs in again and compares what the game holds with what it held before.
 * The test edits the account in the server's store, reopens the lobby to load that edit, and works
 * the screens through Single, which finds the component to click, and Back, which leaves a screen.
 * The runs between clicks give screens time to open and the server time to answer.
 */
using Rosin.Server.Store;

namespace Rosin.Tests;

/// <summary>What a player collects and changes about himself in the lobby, against a real server, and finds again after a relaunch.</summary>
public sealed class ProfileRoadTests
{
    private const string Nickname = "Slugger9";
    private const int Uniform = 30002;

    [IsolatedFact]
    public void A_quest_an_achievement_a_season_reward_a_new_name_and_a_uniform_are_all_there_after_a_new_login()
    {
        using ServerLobby road = ServerLobby.Start();
        long quest = 0;
        road.Arrange(account =>
        {
            account.Profile.User.TutorialProgress = (int)eTutorialStep.a99_iT_skip;
            account.Profile.Quests.slots[0].now_progress = 1000;
            quest = account.Profile.Quests.slots[0].quest_seq;
            account.Profile.User.ScoreProgress = 25;
            account.Profile.AchievementCounts[1] = 3;
            account.Profile.Appearances.Add(new pd_Appearance { appearance_idn = Uniform, take_type = 3 });
        });
        // Arrange wrote to the server's store alone, so the game has to sign in again before its
        // lobby can show the new progress and the added uniform.
        Lobby lobby = road.Reopen();
        // Read after the new login, so that the baseline already holds what Arrange changed; the
        // check below takes a rise of any size.
        long medals = ServerInfo.Instance.Get_Medal();

        lobby.OnClick_Quest();
        road.Rig.RunSeconds(1);
        Single<QuestCard>(card => card.m_pd_QuestSlot?.quest_seq == quest).OnClick_Get();
        road.Settle(1);
        Assert.True(ServerInfo.Instance.Get_Medal() > medals, "the quest's medals arrive");
        Back(road);

        lobby.OnClick_PlayerImage();
        road.Rig.RunSeconds(1);
        Single<Profile_SeasonRewardCard>(card => card.EnableReward).OnClick_SeasonPassReward();
        road.Settle(1);
        road.TapThroughBox();

        lobby.m_Profile!.OnClick_Achievement();
        road.Settle(1);
        Single<AchievementCard>(card => card.m_CurData?.AchieveIDN == 10101).OnClick_GetReward();
        road.Rig.RunSeconds(0.5);
        Single<AchievementPopup>(_ => true).OnClick_Collect();
        road.Settle(1);
        road.Rig.RunSeconds(3);
        Back(road);

        lobby.m_Profile.m_Profile_Common!.OnClick_ChangeName();
        road.Rig.RunSeconds(0.5);
        Profile_ChangeName naming = Single<Profile_ChangeName>(_ => true);
        naming.m_Input.Value = Nickname;
        naming.OnClick_OK();
        road.Settle(1);

        lobby.m_Profile.OnClick_Uniform();
        road.Rig.RunSeconds(0.5);
        Single<Uniform_Card>(card => card.m_sd_UniformInfo?.UniformIDN == Uniform).OnClick_Card();
        Single<Profile_UniformSet>(_ => true).OnClick_OK();
        road.Settle(1);
        Back(road);
        Assert.False(ExceptionHandler.IsException);
        // Taken before Reopen, which signs in anew and so replaces the login answer that Kept
        // reads: a change that had reached the client but not the server would make the two texts
        // differ.
        string shown = Kept(ServerLobby.Login, ServerInfo.Instance.Get_MoneyGold(), ServerInfo.Instance.Get_Medal());

        road.Reopen();
        ConnectAck login = ServerLobby.Login;
        Assert.Equal(shown, Kept(login, ServerInfo.Instance.Get_MoneyGold(), ServerInfo.Instance.Get_Medal()));
        Assert.Equal((Nickname, Uniform, 1), (login.nickname, login.user_info.UseUniformIDN, login.user_info.SPRewardIDN));
        // Matched by the sequence number noted in Arrange and not by slot position, so a different
        // quest in the first slot does not fail the test.
        Assert.DoesNotContain(login.quest_info.slots, slot => slot.quest_seq == quest);
        Assert.Contains(10101, road.Stored().Profile.RewardedAchievements);
    }

    /// <summary>What the lobby shows of the player: the session keeps his new name beside the login answer.</summary>
    private static string Kept(ConnectAck login, long gold, long medals) =>
        $"{ServerInfo.Instance.MyTeamName}, uniform {login.user_info.UseUniformIDN}, season reward {login.user_info.SPRewardIDN}, gold {gold}, medals {medals}";

    /// <summary>The one shown component of a kind that matches.</summary>
    private static T Single<T>(Func<T, bool> match)
        where T : Component
    {
        // No match and several matches both fail, with a message such as "0 QuestCard shown", so a
        // click can't land on an arbitrary card.
        T[] found = [.. SceneObject.FindComponents<T>().Where(match)];
        Assert.True(found.Length == 1, $"{found.Length} {typeof(T).Name} shown");
        return found[0];
    }


    private static void Back(ServerLobby road)
    {
        road.Host.TapKey(Key.Escape);
        road.Rig.RunSeconds(1);
    }
}

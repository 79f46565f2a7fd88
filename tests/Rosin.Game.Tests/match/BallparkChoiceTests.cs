namespace Rosin.Tests;

/// <summary>Which ballpark a match is played in, for both games of a match and for a game launched again into it.</summary>
public sealed class BallparkChoiceTests : IDisposable
{
    private readonly Ballgame game = new();

    public void Dispose() => game.Dispose();

    [IsolatedFact]
    public void The_two_games_of_a_room_play_one_ballpark_whatever_each_drew_or_kept_before()
    {
        game.Start();
        Single.GameInfo.GameMode = eGameMode.PvP;
        HashSet<eStadium> seen = [];
        for (long room = 1; room <= 6; room++)
        {
            // One game comes fresh from a finished match, the other kept the park of one that was settled without it.
            eStadium first = ChooseFor(room, kept: eStadium.None, seed: 1);
            eStadium second = ChooseFor(room, kept: eStadium.ST_001, seed: 2);

            Assert.Equal(first, second);
            Assert.Equal(first, ChooseFor(room, kept: first, seed: 3));
            seen.Add(first);
        }

        Assert.Equal([eStadium.ST_001, eStadium.ST_002, eStadium.ST_003], seen.Order());
    }

    /// <summary>
    /// The two games of a room light the park alike, whatever each drew and whatever light the last match left in its
    /// preferences, also when one of them comes back into the match; over nine rooms each park is seen at each time of day.
    /// </summary>
    [IsolatedFact]
    public void The_two_games_of_a_room_play_in_one_light_and_each_park_comes_round_at_every_time_of_day()
    {
        game.Start();
        Single.GameInfo.GameMode = eGameMode.PvP;
        HashSet<(eStadium, eStadiumTimeZone)> seen = [];
        for (long room = 1; room <= 9; room++)
        {
            eStadium park = ChooseFor(room, kept: eStadium.None, seed: 1);
            eStadiumTimeZone first = LightFor(seed: 1, left: eStadiumTimeZone.Night, isBack: false);
            eStadiumTimeZone second = LightFor(seed: 2, left: eStadiumTimeZone.DayTime, isBack: false);
            eStadiumTimeZone back = LightFor(seed: 3, left: eStadiumTimeZone.Evening, isBack: true);

            Assert.Equal((first, first), (second, back));
            seen.Add((park, first));
        }

        Assert.Equal(9, seen.Count);
    }

    [IsolatedFact]
    public void A_ballpark_drawn_for_a_match_is_found_again_by_the_game_launched_after_a_crash()
    {
        game.Start();
        for (int seed = 1; seed <= 6; seed++)
        {
            EncryptedPlayerPrefs.SetString(VLGamePlayData.StadiumKey, nameof(eStadium.None));
            EncryptedPlayerPrefs.Save();
            Rng.Play.Seed(seed);
            Single.GameInfo.SetGameInfo();
            eStadium drawn = Single.GameInfo.eStadiumID;

            // A crash loses whatever the preferences had not yet written.
            Preferences.Reload();
            Rng.Play.Seed(seed + 100);
            Single.GameInfo.SetGameInfo();

            Assert.Equal(drawn, Single.GameInfo.eStadiumID);
        }
    }

    private static eStadiumTimeZone LightFor(int seed, eStadiumTimeZone left, bool isBack)
    {
        EncryptedPlayerPrefs.SetString(VLStadiumController.TimeZoneKey, left.ToString());
        VLPvPMgr.Instance.IsRestart = isBack;
        Rng.Play.Seed(seed);
        return Opening.Light();
    }

    private static eStadium ChooseFor(long room, eStadium kept, int seed)
    {
        VLPvPMgr.Instance.GroupPVP = new TcpGroupPVP(
            TcpNetworkClient.CreateInstance(), new TcpPacketGroupInfo { GroupType = ETcpGroup.PVP, GroupIdx = room }, new JoinAck());
        EncryptedPlayerPrefs.SetString(VLGamePlayData.StadiumKey, kept.ToString());
        Rng.Play.Seed(seed);
        Single.GameInfo.SetGameInfo();
        return Single.GameInfo.eStadiumID;
    }

    private sealed class Opening : VLStep_StartGame
    {
        public static eStadiumTimeZone Light() => ChooseTimeOfDay();
    }
}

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

    private static eStadium ChooseFor(long room, eStadium kept, int seed)
    {
        VLPvPMgr.Instance.GroupPVP = new TcpGroupPVP(
            TcpNetworkClient.CreateInstance(), new TcpPacketGroupInfo { GroupType = ETcpGroup.PVP, GroupIdx = room }, new JoinAck());
        EncryptedPlayerPrefs.SetString(VLGamePlayData.StadiumKey, kept.ToString());
        Rng.Play.Seed(seed);
        Single.GameInfo.SetGameInfo();
        return Single.GameInfo.eStadiumID;
    }
}

/*
 * Checks that a running match is written out as flat key-value pairs and that only a complete save
 * can be loaded back. Both tests first play an offline match to InPlayReady, so the snapshot has
 * teams and actors to read, then save and load through Single.SnapShot. Saving depends on the
 * static switch VLGamePlayData.ResumeSavesAllowed, which each test turns on itself.
 */
namespace Rosin.Tests;

public sealed class SnapShotKeyTests
{
    [IsolatedFact]
    public void A_saved_match_lays_its_keys_out_flat_and_only_while_resume_saves_are_allowed()
    {
        using var game = new Ballgame().Start(eGameMode.SeasonPlay);
        game.PlayTo(eGameStep.InPlayReady);
        Single.Engine.GetTeamToHome().Info.AddScore(3, eEnterOrder.STARTTING_HITTER_2, 1);
        using var logged = new LoggedLines();

        Single.SnapShot.Save(eGameMode.SeasonPlay, 0);
        Assert.False(VLKeyValueFile.ExistsKey(VLGameSave.MakePath(eGameMode.SeasonPlay)));
        // With the switch still off, Save left no file, and loading answers None, not Fail.
        Assert.Equal(eResult.None, Single.SnapShot.LoadToGameData(eGameMode.SeasonPlay, 0));

        VLGamePlayData.ResumeSavesAllowed = true;
        Single.SnapShot.Save(eGameMode.SeasonOnlyHitter, 0);

        long fifth = Single.Engine.GetTeamToAway().GetActorToOrderID(eEnterOrder.STARTTING_HITTER_5)!.Info.PlayerSeq;
        Assert.Equal([(int)fifth], VLGameSave.LoadInt("Away_STARTTING_HITTER_5_iPlayerSeq")!);
        // The 3 given to AddScore comes back as the value of Home_Key_0 and then becomes part of
        // the next key, Home_3_dicScore_Count.
        Assert.Equal([3], VLGameSave.LoadInt("Home_Key_0")!);
        Assert.Equal([1], VLGameSave.LoadInt("Home_3_dicScore_Count")!);
        Assert.Equal([0], VLGameSave.LoadInt("Home_HoldPitchers_Count")!);
        Assert.Equal([], VLGameSave.LoadInt("Home_HoldPitchers_Value_0")!);
        Assert.Equal([0], VLGameSave.LoadInt("eWriteRecordToBatter.TripleOutPlay")!);
        Assert.DoesNotContain(logged.Messages, error => error.Contains("Duplicate Key", StringComparison.Ordinal));

        Single.SnapShot.Write(1, "m_iOutCount");
        Single.SnapShot.Write(2, "m_iOutCount");
        Assert.Contains("SnapShotError!! Duplicate Key : m_iOutCount", logged.Messages);
        // Writing a key twice logs an error, yet the later value wins: 1, then 2, reads back as 2.
        Assert.Equal([2], VLGameSave.LoadInt("m_iOutCount")!);
    }

    [IsolatedFact]
    public void A_save_of_the_settings_alone_fails_and_a_complete_one_then_loads()
    {
        VLGamePlayData.ResumeSavesAllowed = true;
        using var game = new Ballgame().Start(eGameMode.SeasonPlay);
        game.PlayTo(eGameStep.InPlayReady);
        VLSnapShotSGT snapshot = Single.SnapShot;
        snapshot.SetUpGameSave(eGameMode.SeasonPlay, 0);
        // Only the global section is filled in, so the save exists but is incomplete.
        snapshot.m_pDataSet = new VLSnapShotDataSet { m_pGlobal = snapshot.MakeToGlobal() };
        snapshot.SaveToDataSet();

        Assert.Equal(eResult.Fail, snapshot.LoadToGameData(eGameMode.SeasonPlay, 0));
        Assert.Null(snapshot.GetDataToGameState());

        snapshot.Save(eGameMode.SeasonPlay, 0);
        Assert.Equal(eResult.Success, snapshot.LoadToGameData(eGameMode.SeasonPlay, 0));
        Assert.Equal(eResult.None, snapshot.LoadToGameData(eGameMode.TeamOfLegend, 0));
    }
}

namespace Rosin.Tests;

/// <summary>An offline match, halted with its first batter at the plate and the user's team batting.</summary>
internal static class FirstBatter
{
    public static VLTeam Batting => Single.Engine.GetTeamToAttack();

    public static VLTeam Fielding => Single.Engine.GetTeamToDefense();

    public static VLActor Pitcher => Fielding.ActorToDefPos[eDefensePosition.PITCHER];

    public static VLActor Leadoff => Batter(1);

    public static VLActor Batter(int place) => Batting.GetActorToHitterOrder((eOrderHitters)place)!;

    public static BatterPlayerRecordInfo Line(int place) => Batter(place).Info.ServerBatterRecord;

    /// <summary>The line-ups can still be changed in <paramref name="beforeTheMatch"/>.</summary>
    public static HeadlessHost PlayBall(Action<TeamTable>? beforeTheMatch = null)
    {
        var host = new HeadlessHost();
        GameContent.Boot();
        new OfflineMatch(eGameMode.SeasonPlay) { Seed = 1 }.Start();
        beforeTheMatch?.Invoke(Single.TableData.GetTable<TeamTable>());
        WaitForBatter(host);
        return host;
    }

    public static void WaitForBatter(HeadlessHost host) =>
        host.RunUntil(() => OfflineMatch.IsUnderWay && Single.GameStep.IsCurrentStep(eGameStep.EnterHitter));

    /// <summary>Hands the scorer a finished plate appearance, with the outs made on it and the places of those who came home.</summary>
    public static void Score(int place, HitterRecordValue play, int outs = 0, params int[] scorers)
    {
        VLGameState state = Single.GameState;
        Batting.CreateHitter((eOrderHitters)place);
        play.eWhoHitsPitcher = Pitcher.Info.eOrderID;
        Batter(place).RecordToHitter.CopyTo(play);
        (state.m_iOutCountToOneHitter, state.m_iScoreCountToOneHitter) = (outs, scorers.Length);
        Single.Recorder.WriteRecordToOutCount(outs);
        foreach (int scorer in scorers)
        {
            Single.Recorder.WriteRecordToAddScore(Batter(scorer).Info.eOrderID, 1);
        }

        Single.Recorder.WriteRecordToOneHitter(Batter(place), Pitcher, Batting);
        Batter(place).RecordToHitter.InitToHitterInPlayReady();
    }
}

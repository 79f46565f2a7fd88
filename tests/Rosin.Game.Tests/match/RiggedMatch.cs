/*
 * Gives each test its own headless host and the steps to start a seeded match and advance it to a
 * given game step, with shortcuts to the state that the running match keeps in Single.
 */
namespace Rosin.Tests;

/// <summary>A match of the computer against itself, run until its first batter is up, in which the batters take every pitch.</summary>
public abstract class RiggedMatch : IDisposable
{
    protected static readonly Vector3 DownTheMiddle = new(0, 0.77f, 0);
    protected static readonly Vector3 HighAndWide = new(0.1f, 1.2f, 0);

    /// <summary>
    /// Built before any constructor body runs, so a derived constructor may already call PlayBall.
    /// </summary>
    protected HeadlessHost Host { get; } = new();

    protected static VLGameState State => Single.GameState;

    protected static VLJudge Umpire => Single.Judge;

    protected static TeamData Batters => Single.Engine.GetTeamToAttack().Info;

    protected static eEnterOrder Batter => Single.Engine.GetActorToNowHitter()!.Info.eOrderID;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void PlayBall(int innings = 9, eStadium stadium = eStadium.ST_001)
    {
        GameContent.Boot();
        new OfflineMatch(eGameMode.SeasonSimulation, innings) { Seed = 1, Stadium = stadium }.Start();
        // Set after Start but before the host runs, so the very first pitch is rigged as well.
        Single.Hard.AINonSwing = true;
        Single.Hard.vPitchPos = DownTheMiddle;
        Host.RunUntil(() => OfflineMatch.IsUnderWay);
        RunTo(eGameStep.Simulation);
    }

    protected void RunTo(eGameStep step) => Host.RunUntil(() => Single.GameStep.IsCurrentStep(step), seconds: 1800);
}

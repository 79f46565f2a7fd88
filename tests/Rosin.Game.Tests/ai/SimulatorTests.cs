using static Rosin.Tests.Ballgame;

namespace Rosin.Tests;

public sealed class SimulatorTests : IDisposable
{
    private readonly Ballgame game = new();

    private static VLSimulator Simulator => Single.Simulator;

    public void Dispose() => game.Dispose();

    [IsolatedFact]
    public void Taken_pitches_move_the_count_and_one_that_is_taken_back_leaves_no_trace()
    {
        game.Start(eGameMode.SeasonSimulation, isHome: true).SetUp();
        Single.Hard.AINonSwing = true;
        Single.Hard.vPitchPos = HighOverThePlate;

        Assert.Equal([eGameStep.None, eGameStep.None, eGameStep.None], [Pitch(), Pitch(), Pitch()]);
        var undo = new VLSimulTempRecord();
        undo.SetTempRecord();
        Assert.Equal(eGameStep.FourBallPlay, Pitch());
        undo.RevertTempRecord();
        Assert.Equal(((3, 0), 3), (Count, Single.StrikeZone.m_iPastBallMarkIdx));

        // A pick-off or a pitching change is taken back too, and there was no pitch to mark.
        undo.SetTempRecord();
        undo.RevertTempRecord();
        Assert.Equal(3, Single.StrikeZone.m_iPastBallMarkIdx);
    }

    [IsolatedFact]
    public void Strike_three_on_a_wild_pitch_ends_the_plate_appearance()
    {
        game.Start(eGameMode.SeasonSimulation, isHome: true).SetUp("1", strikes: 2);
        VLPlayerInfo batter = Batter;
        Single.GameInfo.SimulMode = eSimulationMode.AllSkip;
        Single.Hard.IsErrorPitching = Single.Hard.AINonSwing = true;
        Single.Hard.vPitchPos = DownTheMiddle;

        Assert.Equal(eGameStep.ErrorPlay, Pitch());
        Simulator.Simulation(eSimulStep.Excute_ErrorPlay, eSimulStep.Excute_NewEnterHitter);

        Assert.Equal((1, 1), (batter.ServerBatterRecord.iPlate_appearances, batter.ServerBatterRecord.iStrike_outs));
        Assert.NotSame(batter, Batter);
    }

    [IsolatedFact]
    public void An_unseen_bunt_is_played_out()
    {
        game.Start(eGameMode.SeasonSimulation, isHome: true).SetUp();
        VLPlayerInfo batter = Batter;
        Single.GameInfo.SimulMode = eSimulationMode.AllSkip;
        Single.Hard.AIBuntting = Single.Hard.PitchToCenterPos = true;
        (Single.Hard.HittingPower, Single.Hard.vHittingDirection) = (12, new Vector3(-10, -10, 45).Normalized);

        Assert.Equal(eGameStep.HitsPlay, Pitch());
        Simulator.Simulation(eSimulStep.Excute_HitsPlay, eSimulStep.Excute_NewEnterHitter);

        Assert.Equal((1, 1), (batter.ServerBatterRecord.iPlate_appearances, State.m_iOutCount + Runners.Length));
        Assert.NotSame(batter, Batter);
    }

    private static eGameStep Pitch() => Simulator.Simulation(eSimulStep.Excute_InPlayReady, eSimulStep.PlayCheck_PitchAndHits);
}

namespace Rosin;

/// <summary>The step families: each is the set of step classes through which one way of playing runs.</summary>
public enum eGameStepType
{
    Play,
    Simulation,
    ChallengeHitter,
    ChallengePitcher,
    ChallengeHit,
    OnePlayerPlayHitter,
    OnePlayerPlayRunner,
    OnePlayerPlayDefender,
    PvP,
    SinglePvP,
    Tutorial,
    ExerciseMode,
}

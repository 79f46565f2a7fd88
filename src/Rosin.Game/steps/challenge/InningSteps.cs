namespace Rosin;

/// <summary>A later pitcher's entrance in a challenge.</summary>
public sealed class VLChallenge_EnterPitcher : LiveEnterPitcher;

/// <summary>A later batter's entrance in a challenge, cut to at once.</summary>
public sealed class VLChallenge_EnterHitter : LiveEnterHitter
{
    protected override float CameraDelay => 0;
}

/// <summary>A pinch runner's entrance in a challenge.</summary>
public sealed class VLChallenge_ChangeRunner : VLStep_ChangeRunner
{
    public override void InitialStep()
    {
        SetCameraToPinchRunner();
        base.InitialStep();
    }
}

/// <summary>The change of sides in a challenge, which has no family check to replace the controllers.</summary>
public sealed class VLChallenge_ChangeTurns : VLStep_ChangeTurnsToBatter;

/// <summary>The end of a challenge. No step follows, so closing the final score leaves the match.</summary>
public sealed class VLChallenge_EndGame : VLStep_EndGame
{
    public override void InitialStep()
    {
        base.InitialStep();
        Hud.PossibleNextStep = false;
    }

    protected override void OnEventToEndGameUI() => VLStep_EndGameScore.LeaveMatch();
}

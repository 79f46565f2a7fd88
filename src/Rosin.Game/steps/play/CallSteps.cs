namespace Rosin;

/// <summary>A strike in normal play. A PvP match then checks whether the opponent is still there.</summary>
public sealed class VLPlay_DecisionStrike : VLStep_DecisionStrike
{
    public override void InitialStep()
    {
        SetCameraForPitch();
        base.InitialStep();
        Hud.SetEnableGameStateBarButton(true);
    }

    protected override void MoveNextStep() => MoveTo(Single.Hard.IsPvPMode() ? eGameStep.CheckChangeMode : eGameStep.InPlayReady);
}

/// <summary>A ball in normal play. A PvP match then checks whether the opponent is still there.</summary>
public sealed class VLPlay_DecisionBall : VLStep_DecisionBall
{
    public override void InitialStep()
    {
        SetCameraForPitch();
        base.InitialStep();
        Hud.SetEnableGameStateBarButton(true);
    }

    protected override void MoveNextStep() => MoveTo(Single.Hard.IsPvPMode() ? eGameStep.CheckChangeMode : eGameStep.InPlayReady);
}

/// <summary>A strikeout in normal play.</summary>
public sealed class VLPlay_StrikeOut : LiveStrikeOut
{
    public override void InitialStep()
    {
        base.InitialStep();
        StopSkillEfect();
    }
}

/// <summary>A strikeout for the third out in normal play.</summary>
public sealed class VLPlay_StrikeChange : LiveStrikeChange
{
    public override void InitialStep()
    {
        base.InitialStep();
        StopSkillEfect();
    }
}

/// <summary>A walk in normal play.</summary>
public sealed class VLPlay_FourBallPlay : LiveFourBallPlay;

/// <summary>An intentional walk in normal play, which uses up one of those that PvP allows, once.</summary>
public sealed class VLPlay_IntentionFourBall : VLStep_IntentionFourBall
{
    public override void InitialStep()
    {
        if (!IsCalledAlready)
        {
            Match.m_iPvPIntentionFourBall = Math.Max(0, Match.m_iPvPIntentionFourBall - 1);
        }

        base.InitialStep();
    }
}

/// <summary>A hit batter in normal play.</summary>
public sealed class VLPlay_DeadBallPlay : LiveDeadBallPlay;

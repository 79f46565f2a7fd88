namespace Rosin;

/// <summary>The speed gauge of a live match, during which the score bar's buttons are off.</summary>
public abstract class LiveSelectBallSpeed : VLStep_SelectBallSpeed
{
    public override void InitialStep()
    {
        base.InitialStep();
        Hud.SetEnableGameStateBarButton(false);
    }
}

/// <summary>A strikeout in a live match, felt by the user who threw it.</summary>
public abstract class LiveStrikeOut : VLStep_StrikeOut
{
    public override void InitialStep()
    {
        ClearViewBehindPlate();
        base.InitialStep();
        VibrateIf(!UserBats);
    }
}

/// <summary>A strikeout that ends a half inning of a live match.</summary>
public abstract class LiveStrikeChange : VLStep_StrikeChange
{
    public override void InitialStep()
    {
        base.InitialStep();
        ClearViewBehindPlate();
        VibrateIf(!UserBats);
    }
}

/// <summary>A walk in a live match, seen from the pitcher's camera.</summary>
public abstract class LiveFourBallPlay : VLStep_FourBallPlay
{
    public override void InitialStep()
    {
        SetCameraForWalk();
        base.InitialStep();
    }
}

/// <summary>A hit batter in a live match, seen from the pitcher's camera.</summary>
public abstract class LiveDeadBallPlay : VLStep_DeadBallPlay
{
    public override void InitialStep()
    {
        SetCameraForWalk();
        HidePitchUI();
        base.InitialStep();
    }
}

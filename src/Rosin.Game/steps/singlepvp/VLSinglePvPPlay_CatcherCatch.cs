namespace Rosin;

/// <summary>The catch of the pitch while the computer stands in for the opponent: this client always makes the call.</summary>
public sealed class VLSinglePvPPlay_CatcherCatch : VLPvPPlay_CatcherCatch
{
    public override void InitialStep()
    {
        base.InitialStep();
        bPass = false;
    }
}

namespace Rosin;

/// <summary>The computer standing in for an absent opponent's fielders: they field as the computer's do, and relay their rolls.</summary>
public sealed class VLActorPvPSingleAICtrl_Defender(eCtrlMode eMode) : VLActorAICtrl_Defender(eMode)
{
    public override void StartHitsDefense(VLActorCtrlArgs? pArgs)
    {
        if (!OpenHitsDefense())
        {
            return;
        }

        PvPFieldingDice.PvPError(logsCatchers: false);
    }
}

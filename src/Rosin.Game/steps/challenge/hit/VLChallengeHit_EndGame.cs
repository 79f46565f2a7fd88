/*
 * Sends batter and pitcher off, then clears HUDs, controllers and pitch panels. It replaces the
 * base InitialStep without calling it, so work added there does not run here.
 */
namespace Rosin;

/// <summary>The end of the hit challenge: batter and pitcher leave the field.</summary>
public sealed class VLChallengeHit_EndGame : VLStep_EndGame
{
    public override void InitialStep()
    {
        SetCamera();
        CtrlToHitter(eCtrlToHitter.MoveToDogout);
        CtrlToPitcher(eCtrlToPitcher.MoveToDugout);
        CtrlToHitter(eCtrlToHitter.DisableHUD);
        CtrlToPitcher(eCtrlToPitcher.DisableHUD);
        CtrlToRunner(eCtrlToRunner.DisableHUD);
        CtrlToDefender(eCtrlToDefender.DisableHUD);
        RestorePlayerHelth();
        HandOverKey.Clear();
        PlaySound();
        DeleteController();
        HidePitchUIAndCalls();
        // Batting practice shares this step but leaves the flag as it was.
        if (Mode == eGameMode.ChallengeHit)
        {
            Single.GameInfo.PlayedInGamePlay = true;
        }

        Hud.PossibleNextStep = false;
    }
}

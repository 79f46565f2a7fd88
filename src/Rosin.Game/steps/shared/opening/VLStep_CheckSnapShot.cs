/*
 * Decides at the start whether to restore a saved match. Any load result but Success leads to
 * StartGame; on success InitialStep restores the data, rearms the last batted ball, applies the
 * stored tactics and goes to CheckChangeMode, which chooses the family and controllers.
 */
namespace Rosin;

/// <summary>Resumes an interrupted match when one was saved, and starts a new one otherwise.</summary>
public sealed class VLStep_CheckSnapShot : VLBaseGameStep
{
    /// <summary>Gives the match the user's stored simulation tactics.</summary>
    public static void SetTactics()
    {
        // Tactics are stored as the integers behind the enums, so renumbering an enum would change
        // what a saved choice means.
        Match.m_eSimulHitMode = (eSimulCtrlHit)ReadTactic("eSimulHitModeToValue", (int)eSimulCtrlHit.Medium);
        Match.m_eSimulPitchMode = (eSimulCtrlPitch)ReadTactic("eSimulPitchModeToValue", (int)eSimulCtrlPitch.Shuffle);
        Match.m_eSimulChangeMode = (eSimulCtrlChange)ReadTactic("eSimulChangeModeToValue", (int)eSimulCtrlChange.Medium);
        Match.m_eSimulCtrlDefnederMode = (eSimulCtrlDefender)ReadTactic("SimulCtrlDefnederModeToValue", (int)eSimulCtrlDefender.None);
        Match.m_eSimulCtrlRunnerMode = (eSimulCtrlRunner)ReadTactic("eSimulCtrlRunnerModeToValue", (int)eSimulCtrlRunner.None);
        VLUtil.Log(
            "Simulation tactics: hit {0}, pitch {1}, change {2}, fielders {3}, runners {4}", Match.m_eSimulHitMode, Match.m_eSimulPitchMode,
            Match.m_eSimulChangeMode, Match.m_eSimulCtrlDefnederMode, Match.m_eSimulCtrlRunnerMode);
    }

    public override void InitialStep()
    {
        if (Single.SnapShot.LoadToGameData(Mode, 0) != eResult.Success)
        {
            MoveTo(eGameStep.StartGame);
            return;
        }

        Single.SnapShot.RelayToGameData();
        // A remembered "0.5/0.2/1/30/Swing" becomes "Load/0.5/0.2/1/30/Swing" and gives true, so
        // HandOverKey.Demands then answers for a swing; a cleared key gives false.
        Steps.m_bHitData = HandOverKey.Rearm();
        SetTactics();
        Match.InitAILearningRecord();
        Single.Coach.InitChangeInfo();
        MoveTo(eGameStep.CheckChangeMode);
    }

    private static int ReadTactic(string key, int defaultValue)
    {
        // A missing key is written with its default, so after the first read the preference
        // exists.
        if (!EncryptedPlayerPrefs.HasKey(key))
        {
            EncryptedPlayerPrefs.SetInt(key, defaultValue);
        }

        return EncryptedPlayerPrefs.GetInt(key, defaultValue);
    }
}

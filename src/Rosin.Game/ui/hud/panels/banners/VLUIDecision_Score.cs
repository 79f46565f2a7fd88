/*
 * Replays the score animation, plays the run sound and writes both teams' names and totals. The
 * names come from the server's match data, the totals from the engine's teams.
 */
namespace Rosin;

/// <summary>The new score after a run. It has no timer: its clip ends out of sight.</summary>
public class VLUIDecision_Score : VLUIDecision_Unit
{
    public SceneObject Animated = null!;
    public Label m_pHomeName = null!;
    public Label m_pAwayName = null!;
    public Label m_pHomeScore = null!;
    public Label m_pAwayScore = null!;

    public override void SetValue(VLUIDecisionEvent? pArgs)
    {
        // Switching off and on again gives the object a fresh start even if it was still active
        // from the last run. It comes before the team check, so it happens without teams too.
        Animated.SetActive(false);
        Animated.SetActive(true);
        if (Single.Engine.GetTeamToHome() is not { } home || Single.Engine.GetTeamToAway() is not { } away)
        {
            return;
        }

        Camera? view = Single.Camera.CurCamera;
        Single.Sound.PlayOneShotSoundEffect(eSoundID.SoundEffect_Get_run, view != null ? view.Transform.Position : Vector3.Zero, 1);
        bool userIsAway = Single.GameInfo.IsUserTeam(ServerInfo.Instance.AwayTeamUID);
        m_pAwayName.Text = ServerInfo.Instance.AwayTeamName;
        m_pAwayName.Color = TeamNameColor.Of(userIsAway);
        m_pAwayScore.Text = $"{away.Info.iTotalScore}";
        m_pHomeName.Text = ServerInfo.Instance.HomeTeamName;
        // Home takes the opposite flag to away, so just one of the names is coloured as the
        // user's.
        m_pHomeName.Color = TeamNameColor.Of(!userIsAway);
        m_pHomeScore.Text = $"{home.Info.iTotalScore}";
    }
}

/*
 * Clears the players and umpires away, then brings back up to six of the batting side, each in a
 * pose clip. The current batter comes first and the next five follow in batting order. When the
 * time is up, the base class hides the scene, StopAnimation asks for the screenshot, and only then
 * is the finish callback run.
 */
namespace Rosin;

/// <summary>The closing picture: the batter and the five team-mates who follow him pose on an empty field.</summary>
public sealed class VLTutorial3DAnimation_Scene10 : VLTutorial3DAnimation
{
    public Clip? m_pHitterAnim;
    public Clip? m_pPlayer1Anim;
    public Clip? m_pPlayer2Anim;
    public Clip? m_pPlayer3Anim;
    public Clip? m_pPlayer4Anim;
    public Clip? m_pPlayer5Anim;

    protected override void StartAnimation()
    {
        VLTeam batting = Single.Engine.GetTeamToAttack();
        batting.ToggleOffToAllActor();
        Single.Engine.GetTeamToDefense().ToggleOffToAllActor();
        foreach (eJudge umpire in new[] { eJudge.Chief, eJudge.Base1, eJudge.Base2, eJudge.Base3 })
        {
            Single.Judge.JudgeActionControl(umpire, eCtrlToJudge.ToggleOff);
        }

        eOrderHitters slot = batting.NowHitterOrderID;
        SetPlayer(batting.GetActionToHitterOrder(slot), m_pHitterAnim, bIsHelmat: true);
        foreach (Clip? pose in new[] { m_pPlayer1Anim, m_pPlayer2Anim, m_pPlayer3Anim, m_pPlayer4Anim, m_pPlayer5Anim })
        {
            // The slot moves on even when a pose is missing, so m_pPlayer3Anim belongs to the
            // third hitter after the batter whatever the other clips are.
            slot = Single.Hard.GetNextHitterOrder(slot);
            SetPlayer(batting.GetActionToHitterOrder(slot), pose, bIsHelmat: false);
        }
    }

    protected override void StopAnimation() => Single.InGameTutorial.SetScreenShot();

    private static void SetPlayer(VLActionHitter? pAction, Clip? pose, bool bIsHelmat)
    {
        // A player skipped here stays hidden, since everyone was toggled off beforehand.
        if (pAction == null || pose == null)
        {
            return;
        }

        pAction.Actor.SetPosition(Vector3.Zero);
        pAction.Actor.SetRotation(Quaternion.Identity);
        pAction.InitRunnerActionInfo();
        pAction.ToggleActor(eActorType.Runner, true);
        pAction.Model.ToggleToParts(ePlayerMesh.HelmetHitter, bIsHelmat);
        pAction.Model.ToggleToParts(ePlayerMesh.Cap, !bIsHelmat);
        pAction.SetDirectAnimation(pose);
    }
}

/*
 * Pauses the match and stands both teams in two parallel rows, ten units apart, so that a
 * developer can look at them. SetSort places each player, puts him in an idle pose and turns him
 * forward; SetDirection does that again and then turns both rows the chosen way.
 */
namespace Rosin;

/// <summary>Lines both teams up side by side, a metre apart, so that a developer can look the players over.</summary>
public class VLViewPlayerSort : Component
{
    public void SetSort()
    {
        Single.Engine.Pause(true, 2);
        SortTeam(new Vector3(0, 0, 30), true);
        SortTeam(new Vector3(0, 0, 40), false);
    }

    public void SetDirection(eDirection3D eDir)
    {
        // Sorting turns the players forward, so it has to come before the turn; the other way
        // round the chosen direction would be lost.
        SetSort();
        DirectionTeam(eDir, true);
        DirectionTeam(eDir, false);
    }

    private static VLTeam TeamOf(bool bIsAttacker) => bIsAttacker ? Single.Engine.GetTeamToAttack() : Single.Engine.GetTeamToDefense();

    private static void SortTeam(Vector3 vStartPos, bool bIsAttacker)
    {
        VLTeam team = TeamOf(bIsAttacker);
        Vector3 at = vStartPos;
        foreach (VLActor actor in team.ActorToEnter.Values)
        {
            if (bIsAttacker)
            {
                actor.ToggleActor(eActorType.Hitter, true);
                actor.SetAction<VLActionHitter>().SetAnimToStandIdle();
            }
            else
            {
                actor.ToggleActor(eActorType.Defender, true);
                actor.SetAction<VLActionDefender>().SetAnimIdle();
            }

            actor.SetPosition(at);
            actor.SetRotation(Vector3.Forward);
            // With the attackers starting at (0, 0, 30), the third one stands two steps of
            // Vector3.Right from there.
            at += Vector3.Right;
        }

        team.Pause(false);
    }

    private static void DirectionTeam(eDirection3D eDir, bool bIsAttacker)
    {
        Vector3 facing = eDir switch
        {
            eDirection3D.LookBack => Vector3.Back,
            eDirection3D.ForeHand => Vector3.Right,
            eDirection3D.BackHand => Vector3.Left,
            _ => Vector3.Forward,
        };
        foreach (VLActor actor in TeamOf(bIsAttacker).ActorToEnter.Values)
        {
            actor.SetRotation(facing);
        }
    }
}

/*
 * Cross-fades between two cameras while the first three hitters of the batting side are put on the
 * bases.
 */
namespace Rosin;

/// <summary>The view widens to show the bases loaded.</summary>
public sealed class VLTutorial3DAnimation_Scene09 : VLTutorial3DAnimation
{
    public Camera m_pCamera08 = null!;
    public Camera m_pCamera09 = null!;

    /// <summary>
    /// Replaces the clip's length as the wait. With the linger of 2 below, the object hides about 4
    /// seconds after the start.
    /// </summary>
    protected override float Seconds => 2;

    protected override void StartAnimation()
    {
        Single.Camera.FadeCamera(m_pCamera08, m_pCamera09, 1);
        // The earlier hitter stands on the farther base, as in a real inning.
        SetBaseToRunner(eOrderHitters.Hitter_1, eBASE.BASE_3);
        SetBaseToRunner(eOrderHitters.Hitter_2, eBASE.BASE_2);
        SetBaseToRunner(eOrderHitters.Hitter_3, eBASE.BASE_1);
    }

    protected override void OnEventToFinishAnimation() => FinishAndLinger(2);

    private static void SetBaseToRunner(eOrderHitters slot, eBASE eBase)
    {
        VLActionHitter? runner = RunnerPlacement.SetBaseToRunner(Single.Engine.GetTeamToAttack().GetEnterOrderToHitterOrder(slot), eBase);
        if (runner != null)
        {
            runner.ToggleActor(eActorType.Runner, true);
        }
    }
}

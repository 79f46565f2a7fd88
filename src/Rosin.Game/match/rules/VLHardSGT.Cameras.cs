/*
 * Chooses the camera step for the wait before a pitch and for the flight of a hit. The choice
 * follows from whether the user is batting, the view types kept in Single.Global, and the state of
 * the match. When a needed player, ball or view type is missing, the result is None.
 */
using static Rosin.eCameraStep;

namespace Rosin;

public partial class VLHardSGT
{
    /// <summary>
    /// Measured to either side of zero, so centre field spans 50 degrees and exactly 25 still
    /// counts as centre.
    /// </summary>
    private const float CentreFieldDegrees = 25;

    public eCameraStep GetCameraToInPlayReady()
    {
        if (!Single.Engine.IsAttackToUser())
        {
            return GetCameraToFourBallPlay();
        }

        // The first batter of an inning has his own pair of steps until a pitch is thrown.
        return Single.GameState.IsInningFirstHitterAndNoPitch()
            ? ByBatterView(InPlayReady_First_Hitter_Down, InPlayReady_First_Hitter_Up)
            : ByBatterView(InPlayReady_Hitter_Down, InPlayReady_Hitter_Up);
    }

    /// <summary>The user's pitching view, whichever side he is on.</summary>
    public eCameraStep GetCameraToFourBallPlay()
    {
        VLActor? pitcher = Single.Engine.GetActorToPitcher();
        if (pitcher == null)
        {
            return None;
        }

        // The inverse view swaps the two sides: a left-hander then gets the right-hander's step.
        bool isLefty = pitcher.Info.eThrowingHand == eDirection.Left;
        return Single.Global.m_ePitcherType switch
        {
            ePitcherViewType.FromPitcher => isLefty ? InPlayReady_Pitcher_LeftHander : InPlayReady_Pitcher_RightHander,
            ePitcherViewType.FromPitcher_Inverse => isLefty ? InPlayReady_Pitcher_RightHander : InPlayReady_Pitcher_LeftHander,
            ePitcherViewType.FromHitter => InPlayReady_Pitcher_FromHitter,
            _ => None,
        };
    }

    public eCameraStep GetCameraToHitOfOnlyHitterView()
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        if (!Single.Engine.IsAttackToUser() || ball == null)
        {
            return None;
        }

        // The angle is taken to the ball's DecisionBoundPos, so -30 picks the left view and 10 the
        // centre one.
        return Single.Physics.GetAngleToPosition(ball.HitFlyInfo.DecisionBoundPos) switch
        {
            < -CentreFieldDegrees => ByBatterView(AfterHit_Left_Down, AfterHit_Left_Up),
            > CentreFieldDegrees => ByBatterView(AfterHit_Right_Down, AfterHit_Right_Up),
            _ => ByBatterView(AfterHit_Center_Down, AfterHit_Center_Up),
        };
    }

    private static eCameraStep ByBatterView(eCameraStep down, eCameraStep up) => Single.Global.m_eHitterType switch
    {
        eHitterViewType.Down => down,
        eHitterViewType.Up => up,
        _ => None,
    };
}

/*
 * Puts the camera on the line from the point of interest through the player, a set length behind
 * him, and turns it back to that point. FindFocus chooses the point each frame, and UserFields
 * changes that choice when the user plays the defence.
 */
namespace Rosin;

/// <summary>Stands behind one player and looks past him at the play.</summary>
public sealed class CameraControllerAI_Player : CameraController
{
    private const float EyeHeight = 1.5f;

    public float m_fPlayerBackLen = 6;
    public float m_fPlayerUpLen = 1;

    private static bool UserFields => Single.GameStep.IsStepType(eGameStepType.OnePlayerPlayDefender);

    public override void FrameMove()
    {
        VLBall? ball = IsOnCamera() ? Ball : null;
        if (ball == null)
        {
            return;
        }

        VLActor? batter = Single.Engine.GetActorToNowHitter(false);
        Transform? target = m_cInfo.trTarget = batter != null ? batter.tBody : ball.trBallTarget;
        (Vector3 focus, bool isHolder) = FindFocus(ball);
        if (target != null && ball.IsActive())
        {
            Vector3 away = (target.Position - focus) with { Y = 0 };
            // When the player himself holds the ball, the two points nearly coincide and give no
            // usable direction, so the camera stays put.
            if (!isHolder || away.Length > 0.5f)
            {
                // With the player at z 0 and the focus at z 18, away points to -z and the camera
                // stands at z -6, height 1.
                SetPosition((target.Position + (away.Normalized * m_fPlayerBackLen)) with { Y = m_fPlayerUpLen }, UserFields);
            }
        }

        if (ball.GetState() is >= eBallState.Pitch and <= eBallState.Attach)
        {
            SetRotation(Quaternion.LookRotation(((focus + m_cInfo.vTargetOffset) with { Y = EyeHeight }) - GetPosition()));
        }
    }

    private static (Vector3 Point, bool IsHolder) FindFocus(VLBall ball)
    {
        if (UserFields && Single.GameStep.GetCurrentStep() is not (eGameStep.HitsPlay or eGameStep.FoulPlay))
        {
            return (Single.StrikeZone.Transform.Position, false);
        }

        if (UserFields && !ball.IsStates(eBallState.HitToFly, eBallState.Throw, eBallState.ErrorCatch, eBallState.Attach))
        {
            return (Vector3.Zero, false);
        }

        return HolderPosition(ball) is { } holder ? (holder, true) : (ball.GetPosition(), false);
    }
}

/*
 * Holds the camera at the batter's face and turns it to the pitched ball, otherwise to whoever
 * holds the ball, and failing both to the pitcher.
 */
namespace Rosin;

/// <summary>Sees the pitch through the batter's eyes.</summary>
public sealed class CameraControllerAI_HitterView : CameraController
{
    public override void FrameMove()
    {
        if (!IsOnCamera())
        {
            return;
        }

        SceneObject? face = Single.Engine.GetActorToNowHitter(false)?.Model.GetParts(ePlayerMesh.Face);
        // Without a batter or a face part the camera keeps its last position but still turns.
        if (face != null)
        {
            SetPosition(face.Transform.Position, false);
        }

        VLBall? ball = Ball;
        if (ball != null)
        {
            m_cInfo.trTarget = ball.trBallTarget;
        }

        if (ball != null && ball.IsState(eBallState.Pitch))
        {
            LookTargetToDirect(ball.GetPosition());
        }
        else if (ball != null && HolderPosition(ball) is { } holder)
        {
            LookTargetToDirect(holder);
        }
        else if (Single.Engine.GetActorToPitcher() is { } pitcher)
        {
            LookTarget(pitcher.GetPosition());
        }
    }
}

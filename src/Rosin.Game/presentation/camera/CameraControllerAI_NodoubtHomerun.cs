namespace Rosin;

/// <summary>Stays where it is and watches a home run go, zooming for as long as the ball can be seen.</summary>
public sealed class CameraControllerAI_NodoubtHomerun : CameraController
{
    public override void FrameMove()
    {
        if (!IsOnCamera() || m_cInfo.trTarget == null)
        {
            return;
        }

        LookTarget(m_cInfo.trTarget.Position);
        if (Ball != null && Ball.IsRender())
        {
            ZoomInAndOut();
        }
    }
}

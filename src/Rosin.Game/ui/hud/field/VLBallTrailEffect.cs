/*
 * Draws a line on the ground below a batted ball while it flies. SetActive moves to the hit point
 * at once and starts following on the next update; OnFrame then tracks the ball until
 * CheckStopTrace ends it, and DisableEffect follows once the trail's Duration has passed.
 */
namespace Rosin;

/// <summary>A line along the ground under a batted ball, up to its first bounce.</summary>
public class VLBallTrailEffect : Component
{
    public Trail? m_pTrail;
    public float m_fMinWidth;

    /// <summary>The width added per 20 metres of the ball's height.</summary>
    public float m_fMaxWidth;
    public float m_fOffsetY = 0.1f;

    private const float FullHeight = 20;

    private VLBall? m_pBall;
    private bool m_bIsMoving;

    public void SetActive(VLBall? pBall, bool bIsActive)
    {
        if (pBall != null && pBall.HitFlyInfo.m_pHitInfo is { } hit)
        {
            Transform.Position = hit.m_vHitPos with { Y = m_fOffsetY };
        }

        Single.Coroutine.NextUpdate(() =>
        {
            m_pBall = pBall;
            m_bIsMoving = bIsActive;
            Enabled = bIsActive;
        });
    }

    public void DisableEffect() => SetActive(null, false);

    protected override void OnFrame()
    {
        if (m_pBall == null || m_pTrail == null || !m_bIsMoving)
        {
            return;
        }

        if (CheckStopTrace(m_pBall))
        {
            // Cleared first, so that later frames return early and the wait is started once.
            m_bIsMoving = false;
            Single.Coroutine.WaitTime(DisableEffect, m_pTrail.Duration);
            return;
        }

        Vector3 position = m_pBall.Transform.Position;
        // At a height of 10 half of m_fMaxWidth is added; above 20 the width goes on growing, as
        // nothing caps it.
        m_pTrail.StartWidth = m_fMinWidth + (position.Y / FullHeight * m_fMaxWidth);
        Transform.Position = position with { Y = m_fOffsetY };
    }

    private static bool CheckStopTrace(VLBall ball) =>
        !ball.IsActive() || !ball.IsHitFlyBall() || ball.GetBoundCount() != 0 || ball.IsStop();
}

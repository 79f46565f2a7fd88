/*
 * Joins three lists of tweens into one, then rewinds each and plays it forward, on enabling when
 * m_bIsEnbaleStart is set or on a call to StartTween.
 */
namespace Rosin;

/// <summary>Restarts a set of tweens together.</summary>
public class VLUITweenStarter : Component
{
    public List<AlphaTween> m_pTweenAlpha = [];
    public List<PositionTween> m_pTweenPosition = [];
    public List<ScaleTween> m_pTweenScale = [];
    public bool m_bIsEnbaleStart = true;

    public void StartTween()
    {
        Tween[] tweens = [.. m_pTweenAlpha, .. m_pTweenPosition, .. m_pTweenScale];
        // Empty entries in the lists are passed over.
        foreach (Tween tween in tweens.Where(tween => tween != null))
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    protected override void OnEnable()
    {
        if (m_bIsEnbaleStart)
        {
            StartTween();
        }
    }
}

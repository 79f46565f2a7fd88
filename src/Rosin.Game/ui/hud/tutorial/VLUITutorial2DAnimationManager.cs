/*
 * Maps a tutorial step to one of three animations set in its fields and hands the caller's
 * callback to that animation's PlayAnimation, which keeps it until the clip's time is up.
 */
namespace Rosin;

/// <summary>Picks the flat animation of a tutorial step.</summary>
public class VLUITutorial2DAnimationManager : Component
{
    public VLUITutorial2DAnimation m_pStartAnimation = null!;
    public VLUITutorial2DAnimation m_pEndAnimation = null!;
    public VLUITutorial2DAnimation m_pEndTalkAnimation = null!;

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    public void PlayAnimation(eInGameTutorialStep eStep, Action? pFinishCallBack)
    {
        VLUITutorial2DAnimation? animation = eStep switch
        {
            eInGameTutorialStep.Animation_Start2D => m_pStartAnimation,
            eInGameTutorialStep.Animation_Start2D_Scene11 => m_pEndAnimation,
            eInGameTutorialStep.Animation_Start2D_Scene12 => m_pEndTalkAnimation,
            _ => null,
        };
        // A step without a flat animation plays nothing, and its callback is not invoked.
        if (animation != null)
        {
            animation.PlayAnimation(pFinishCallBack);
        }
    }
}

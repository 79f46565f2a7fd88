/*
 * Reads the current batter's last hit data, not the event, and shows the early or the late mark
 * with a thumb placed by the swing's timing. When the data gives neither verdict, the banner hides
 * itself.
 */
namespace Rosin;

/// <summary>Tells a batter who missed whether he swung early or late.</summary>
public class VLUIDecision_HitTimming : VLUIDecision_Unit
{
    public SceneObject m_pSlowSpeed = null!;
    public SceneObject m_pFastSpeed = null!;
    public ClipPlayer m_pAnimation = null!;
    public SceneObject m_pThumb = null!;

    public override void SetValue(VLUIDecisionEvent? pArgs)
    {
        m_pAnimation.Stop();
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(true);
        HitData? miss = batter != null ? batter.m_pHitInfo?.m_pHitData : null;
        bool isEarly = miss?.m_eDirToHitFail == eDirection3D.Front;
        // Late needs a recorded direction other than None, and either LookBack or a ball whose Z
        // is below the centre of the area: centre 1.0 and ball 0.6 count as late.
        bool isLate = !isEarly && miss is { m_eDirToHitFail: not eDirection3D.None }
            && (miss.m_eDirToHitFail == eDirection3D.LookBack || miss.m_pAreaBound.Center.Z > miss.m_vBallPos.Z);
        m_pFastSpeed.SetActive(isEarly);
        m_pSlowSpeed.SetActive(isLate);
        if (!isEarly && !isLate)
        {
            SetActive(false);
            return;
        }

        // Either verdict requires hit data, so miss can't be null here.
        m_pThumb.Transform.LocalPosition = new Vector3(miss!.m_fHitTiming, 0, 0);
        m_pAnimation.Play();
    }
}

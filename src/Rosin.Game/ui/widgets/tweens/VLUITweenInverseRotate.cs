namespace Rosin;

/// <summary>Keeps a widget upright under a target that turns.</summary>
public class VLUITweenInverseRotate : Component
{
    public Transform? m_trTarget;

    protected override void OnFrame()
    {
        if (m_trTarget != null)
        {
            Transform.LocalRotation = Quaternion.Inverse(m_trTarget.LocalRotation);
        }
    }
}

namespace Rosin;

/// <summary>The mark on the ground under a batted ball, which grows as the ball rises.</summary>
public class VLBallTargetController : Component
{
    public float m_fScaleMin = 0.6f;
    public float m_fScaleMax = 2;

    /// <summary>Scale per metre of height above the first.</summary>
    public float m_fDamping = 1;

    private Transform? m_trParent;
    private MeshRenderer[] m_arrMeshRenderer = [];
    private bool m_bIsActive;

    public void SetParent(SceneObject ball) => m_trParent = ball.Transform;

    public bool IsActive() => m_bIsActive;

    public void ActivateMeshRenderer(bool bIsActive)
    {
        if (m_arrMeshRenderer.Length > 0)
        {
            m_bIsActive = bIsActive;
            Array.ForEach(m_arrMeshRenderer, mesh => mesh.Enabled = bIsActive);
        }
    }

    protected override void OnStart()
    {
        m_arrMeshRenderer = [.. Owner.GetAllInChildren<MeshRenderer>(false)];
        ActivateMeshRenderer(false);
    }

    // The mark is only seen: without a window it is left where it is.
    protected override void OnFrame()
    {
        if (m_trParent != null && GameLoop.IsDrawn)
        {
            float scale = Maths.Clamp(m_fDamping * (m_trParent.Position.Y - 1), m_fScaleMin, m_fScaleMax);
            Transform.LocalScale = new Vector3(scale, Transform.LocalScale.Y, scale);
            Transform.Position = m_trParent.Position with { Y = 0 };
        }
    }
}

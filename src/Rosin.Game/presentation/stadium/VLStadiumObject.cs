namespace Rosin;

/// <summary>Sits on a ballpark's root and names the parts that a match needs.</summary>
public sealed class VLStadiumObject : Component
{
    public SceneObject? m_pBase1, m_pBase2, m_pBase3, m_pBaseHome;
    public SceneObject? m_pShadow;
    public VLSpectatorController? m_pSpectatorCtrl;

    /// <summary>The lightmaps.</summary>
    public Texture[] m_arrTex = [];

    /// <summary>The board that shows a player's picture.</summary>
    public SceneObject? m_goBoard;

    /// <summary>The big board in centre field, which the call banners keep clear of.</summary>
    public MeshRenderer? m_pVideoBoard;

    protected override void OnStart() => Lighting.Lightmaps = m_arrTex;
}

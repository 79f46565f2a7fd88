namespace Rosin;

/// <summary>Runs the home run's screen effect for as long as its panel is shown.</summary>
public class VLUIFXHomeRun : Component
{
    public SceneObject? m_pFxHomeRun_Main;

    protected override void OnEnable() => VLUtil.Activate(m_pFxHomeRun_Main, true);

    protected override void OnDisable() => VLUtil.Activate(m_pFxHomeRun_Main, false);
}

/// <summary>Runs the speed lines of a zoom for as long as their panel is shown.</summary>
public class VLUIFXZoomIn : Component
{
    public SceneObject? m_pFxZoomIn_Main;

    protected override void OnEnable() => VLUtil.Activate(m_pFxZoomIn_Main, true);

    protected override void OnDisable() => VLUtil.Activate(m_pFxZoomIn_Main, false);
}

/*
 * Keeps the strike zone panel in a registry under an e3DUIPanel key, and answers look-ups,
 * activation and pausing by forwarding them to that registry. Initialize has to run before any of
 * these can find the panel, and OnInitialize calls it. Each run hides the panel and empties the
 * registry before registering it again, so a repeated call starts from the same state.
 */
namespace Rosin;

/// <summary>Owns the match's panels that stand in the ballpark: the strike zone.</summary>
public class VL3DUIInGameManagerSGT : MonoSingleton<VL3DUIInGameManagerSGT>
{
    public SceneObject? m_pStrikeZone;

    private readonly PanelRegistry<e3DUIPanel> _panels = new();

    public override void OnInitialize() => Initialize();

    public override void DoDestroy() => Destroy(Owner);

    public void Initialize()
    {
        VLUtil.Activate(m_pStrikeZone, false);
        _panels.Clear();
        _panels.Register(e3DUIPanel.StrikeZone, m_pStrikeZone);
    }

    public VLUIStrikeZone? GetStrikeZone() => GetPanelScript<VLUIStrikeZone>(e3DUIPanel.StrikeZone);

    public SceneObject? GetPanel(e3DUIPanel ePanel) => _panels[ePanel];

    public T? GetPanelScript<T>(e3DUIPanel ePanel)
        where T : Component => _panels.Script<T>(ePanel);

    public bool IsActivePanel(e3DUIPanel ePanel) => _panels.IsActive(ePanel);

    public SceneObject? ActivatePanel(e3DUIPanel ePanel, bool bActive) => _panels.Activate(ePanel, bActive);

    public void PauseToPanelWithExclusion(IReadOnlyCollection<SceneObject>? exclusions, bool bPause) =>
        _panels.SetPaused(bPause, exclusions);
}

namespace Rosin;

/// <summary>Keeps a marker on another element of the HUD.</summary>
public class VLUIInGameToTraceTarget : Component
{
    public SceneObject? m_pTarget;

    protected override void OnFrame()
    {
        if (m_pTarget != null)
        {
            Transform.Position = m_pTarget.Transform.Position;
        }
    }
}

/// <summary>Keeps a marker on the pitch type that is chosen.</summary>
public class VLUIInGameToPitcherStep2TraceTarget : Component
{
    public List<VLUISelectPitchTypeButton> m_pButtons = [];

    protected override void OnFrame()
    {
        VLUISelectPitchTypeButton? chosen = m_pButtons.FindLast(button => button.IsSelect());
        if (chosen != null)
        {
            Transform.Position = chosen.GetPosition();
        }
    }
}

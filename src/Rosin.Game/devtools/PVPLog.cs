namespace Rosin;

/// <summary>The developer overlay that traces a PvP match.</summary>
// TODO: show the latest lines and the current step.
public class PVPLog : Component
{
    public bool IsActive() => Owner.IsActiveSelf;

    public void SetActive(bool active) => Owner.SetActive(active);

    public void Toggle() => SetActive(!IsActive());

    public void SetPvpPack(string line)
    {
    }

    public void SetPvPStep(string step)
    {
    }
}

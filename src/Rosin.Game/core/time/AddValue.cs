namespace Rosin;

/// <summary>Counts how often the event that it observes is raised.</summary>
public sealed class AddValue
{
    public int m_iValue;

    public void OnEventToUpdate(object? sender, EventArgs args) => m_iValue++;
}

namespace Rosin;

/// <summary>The matchmaking screen.</summary>
// TODO: queue the player, show the wait, and cancel.
public class PvP_Match : Component
{
    /// <summary>Closes the screen.</summary>
    public void OnBack()
    {
    }
}

namespace Rosin;

/// <summary>The matchmaking screen.</summary>
// TODO: the queue, its timer and cancelling.
public class PvP_Match : Component
{
    public void Set() => Owner.SetActive(true);

    /// <summary>The server gave up the search: the screen closes.</summary>
    public void OnCanceled()
    {
    }
}

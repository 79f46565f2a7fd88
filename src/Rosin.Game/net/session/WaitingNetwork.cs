namespace Rosin;

/// <summary>The overlay that blocks input while the game waits for the server.</summary>
// TODO: show the overlay, also while a request waits for its answer.
public class WaitingNetwork
{
    public static WaitingNetwork Instance { get; } = new();

    public bool IsBlock { get; private set; }

    /// <summary>Works out again whether to show the overlay.</summary>
    public void CheckActive()
    {
    }

    public void Active(bool active)
    {
        if (!ExceptionHandler.ShouldStop)
        {
            IsBlock = active;
        }
    }
}

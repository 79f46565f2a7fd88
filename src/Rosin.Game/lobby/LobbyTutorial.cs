namespace Rosin;

/// <summary>Walks a new player through the lobby.</summary>
// TODO: the tutorial's steps. Until then it never runs.
public class LobbyTutorial : Component
{
    public static bool IsActive;
}

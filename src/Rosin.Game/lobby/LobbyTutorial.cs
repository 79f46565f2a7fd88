namespace Rosin;

/// <summary>Walks a new player through the lobby.</summary>
// TODO: the tutorial's steps. Until then it never runs.
public class LobbyTutorial : Component
{
    public static bool IsActive;

    /// <summary>The cards that the tutorial points at; while unset, no card registers a hook.</summary>
    public static int? Cards_01_select_PlayerCardID_collect;
    public static int? Cards_01_select_PlayerCardID_lineup;
    public static Action? act_SelectCollectionCard;
    public static Action? act_Replace;
    public static Action? act_SelectLinupCard;
    public static Action? act_CloseCardMenu;
}

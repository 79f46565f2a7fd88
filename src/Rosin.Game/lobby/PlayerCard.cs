namespace Rosin;

/// <summary>A player's card as the lobby shows it.</summary>
// TODO: show the portrait, grade, level and ratings.
public class PlayerCard : Component
{
    /// <summary>Where the card is shown, which decides what a tap on it does.</summary>
    public enum PlayerCardKind
    {
        None,
        a09_LoadingUI = 9,
    }

    /// <summary>Binds the card to a player and draws it.</summary>
    public void Set(PlayerCardKind cardkind, VLPlayerInfo pcarddata, int paneldepth, Action<PlayerCard>? ac)
    {
    }
}

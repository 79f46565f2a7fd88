namespace Rosin;

/// <summary>A player's card as the lobby shows it.</summary>
// TODO: show the portrait, grade, level and ratings.
public class PlayerCard : Component
{
    /// <summary>Where the card is shown, which decides what a tap on it does.</summary>
    public enum PlayerCardKind
    {
        a01_Normal,
        a02_LineUp,
        a03_Collect,
        a04_BatterChange,
        a05_LeagueInfo,
        a06_ShopCard,
        a07_ShopBuyPopupCard,
        a08_RewardBoxes,
        a09_LoadingUI,
        a10_SeasonPassReward,
    }

    /// <summary>The replace button.</summary>
    public SceneObject go_replace = null!;

    /// <summary>Binds the card to a player and draws it.</summary>
    public void Set(PlayerCardKind cardkind, VLPlayerInfo pcarddata, int paneldepth, Action<PlayerCard>? ac)
    {
    }

    /// <summary>Draws the card of a player that the user need not own.</summary>
    public void Set(PlayerCardKind cardkind, sd_PlayerCard pcarddata, int paneldepth, Action<PlayerCard>? ac)
    {
    }

    public void Set_Drag(ScrollView? uisv)
    {
    }

    public void Set_BuyCardCount(int count)
    {
    }

    public void Set_SelectSprite(bool canreplace)
    {
    }

    public void Set_NewCard(bool isNew)
    {
    }
}

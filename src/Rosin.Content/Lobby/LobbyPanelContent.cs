/*
 * Binds resource paths to the builders of the lobby's bars, player card and card screens. Register
 * hands Resources a method reference for each path, not a finished object, then calls
 * LeagueScreens and ProfileScreens to register theirs.
 */
namespace Rosin.Content;

/// <summary>The lobby's shared bars and the player card, and the screens around the cards, the profile and the league.</summary>
public static class LobbyPanelContent
{
    public const string MoneyUIPath = "UI/Prefab/MoneyUI";
    public const string PlayerLvInfoUIPath = "UI/Prefab/Player/PlayerLvInfoUI";
    public const string MoneyEffectPath = "UI/Prefab/MoneyEffect";
    public const string UserLevelUpPath = "UI/Prefab/Player/UserLevelUp";
    public const string PlayerCardPath = "UI/Prefab/PlayerCard";
    public const string CardMenuPath = "UI/Prefab/Player/CardMenu";

    public static void Register()
    {
        Resources.RegisterTemplate(MoneyUIPath, LobbyBars.Money);
        Resources.RegisterTemplate(PlayerLvInfoUIPath, LobbyBars.Level);
        Resources.RegisterTemplate(MoneyEffectPath, LobbyBars.Coins);
        Resources.RegisterTemplate(UserLevelUpPath, LobbyBars.LevelUp);
        Resources.RegisterTemplate(PlayerCardPath, PlayerCardTemplate.Build);
        Resources.RegisterTemplate(CardMenuPath, CardMenuScreen.Build);
        // This path and the next belong to CardMenu and CardInfoScreen, so a change to either
        // constant carries over to its registration without an edit here.
        Resources.RegisterTemplate(CardMenu.BatterOrderPath, BatterOrderScreen.Build);
        Resources.RegisterTemplate(CardInfoScreen.Path, CardInfoScreen.Build);
        LeagueScreens.Register();
        ProfileScreens.Register();
    }
}

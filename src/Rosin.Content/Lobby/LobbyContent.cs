using System.Globalization;

namespace Rosin.Content;

/// <summary>The lobby's screens, popups and art, registered under the paths that the lobby asks for.</summary>
public static class LobbyContent
{
    /// <summary>The leagues whose ballparks stand behind the lobby, from none to the top.</summary>
    private const int Tiers = 9;

    public static void Register()
    {
        LobbyArt.Register();
        Resources.RegisterTemplate("UI/Prefab/Lobby", LobbyScreen.Build);
        foreach (int tier in Enumerable.Range(0, Tiers))
        {
            Resources.RegisterTemplate(LobbyUISet.StadiumPathPrefix + tier.ToString("00", CultureInfo.InvariantCulture), () => LobbyScreen.Stadium(tier));
        }

        Resources.RegisterTemplate(LobbyTutorial.TemplatePath, TutorialScreen.Build);
        Resources.RegisterTemplate(MEvent.TemplatePath, EventScreen.Build);
        Resources.RegisterTemplate(Reward_Boxes.TemplatePath, RewardBoxScreen.Build);
        Resources.RegisterTemplate("UI/Prefab/GoodsCard", RewardBoxScreen.GoodsCard);
        Resources.RegisterTemplate(Lobby.ShopPath, ShopScreen.Build);
        Resources.RegisterTemplate(Shop.CardPath, ShopScreen.Card);
        Resources.RegisterTemplate(Shop.GoldBoxPath, ShopScreen.GoldBox);
        Resources.RegisterTemplate(Shop.SalePath, ShopScreen.TimeSale);
        Resources.RegisterTemplate("UI/Prefab/Shop_Package", ShopScreen.Package);
        Resources.RegisterTemplate(Lobby.BuyPopupPath, PurchaseScreens.ShopBuyPopup);
        Resources.RegisterTemplate(PopupBuySomething.TemplatePath, PurchaseScreens.BuySomething);
        Resources.RegisterTemplate(PopupBuySomething.BoxContentsPath, PurchaseScreens.RewardBoxContents);
        Resources.RegisterTemplate(Lobby.QuestPath, QuestScreen.Build);
        FallbackTemplates.Register();
    }
}

/*
 * Fills the shared atlas with the lobby's drawn sprites, then gives Resources one builder method
 * per template path. The builders are passed as methods, not called here.
 */
namespace Rosin.Content;

/// <summary>The lobby's screens, popups and art, registered under the paths that the lobby asks for.</summary>
public static class LobbyContent
{
    public static void Register()
    {
        // The shared atlas must already hold the sprite "button", because the purchase popup's
        // button faces are made as copies of it under other names.
        LobbyArt.Register();
        PortraitArt.Register();
        Resources.RegisterTemplate("UI/Prefab/Lobby", LobbyScreen.Build);
        StadiumTemplate.Register();

        // A path taken from a constant follows any change to it, while a literal such as
        // "UI/Prefab/GoodsCard" must be kept equal by hand wherever it is used.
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
    }
}

namespace Rosin;

/// <summary>The confirmation of a purchase with the game's own currencies.</summary>
public class PopupBuySomething : Component
{
    public static void Open_Popup_Buy_Appearance(eGoodsType type, int price, Transform image, Action confirm)
    {
        EngineObject.Destroy(image.Owner);
        confirm();
    }
}

namespace Rosin;

/// <summary>A card that shows an amount of some currency.</summary>
// TODO: show the icon and the amount.
public class GoodsCard : Component;

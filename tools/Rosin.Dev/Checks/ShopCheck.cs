using System.Globalization;
using Rosin.Server.Economy;
using Rosin.Server.Lobby;
using Rosin.Server.Tables;

namespace Rosin.Dev;

/// <summary>Refuses a shop whose offers, bought in a circle, give back more than they took: money from nothing.</summary>
public static class ShopCheck
{
    /// <summary>The content folder that holds "tables" and "server".</summary>
    public static IEnumerable<string> FindFaults(string contentFolder)
    {
        IReadOnlyList<ShopLoops.Trade> trades = ShopLoops.Trades(LobbyShop.ShopItems(contentFolder), new ServerTables(contentFolder).Boxes.Values);
        return ShopLoops.Gains(trades).Select(found => string.Create(CultureInfo.InvariantCulture,
            $"shop: buying {string.Join(", then ", found.Circle.Select(trade => $"{trade.Offer} ({trade.From} for {trade.To})"))} gives back {found.Gain:0.###} times what it took"));
    }
}

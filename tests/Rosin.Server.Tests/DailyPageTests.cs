using Rosin.Server.Lobby;
using Rosin.Server.Tables;

namespace Rosin.Server.Tests;

public sealed class DailyPageTests
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void A_day_s_page_never_offers_the_same_card_twice()
    {
        var tables = new ServerTables(Content);

        // Seven draws with repeats from the seventy-odd cards on sale give a page with a card twice about one day in four.
        for (int day = 0; day < 100; day++)
        {
            List<pd_DailySlotInfo> page = LobbyShop.NewPage(tables);

            Assert.Equal(LobbyShop.DailySlots, page.Count);
            Assert.Equal(page.Count, page.Select(slot => slot.card_idn).Distinct().Count());
            Assert.Equal(Enumerable.Range(1, LobbyShop.DailySlots), page.Select(slot => slot.slot_idn));
        }
    }
}

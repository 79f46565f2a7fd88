using Rosin.Content;
using SkiaSharp;

namespace Rosin.Tests;

public class PortraitClubTests
{
    [IsolatedFact]
    public void A_portrait_not_yet_taken_shows_its_stand_in_rather_than_an_empty_frame()
    {
        // Without a window no picture is ever taken, as in the frames before the studio gets to it.
        using var host = new HeadlessHost();
        var shot = new ModelShot("portrait_waiting", 8, 8, 8, 8, _ => null, canvas => canvas.Clear(SKColors.Red));
        using var bitmap = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(bitmap);

        ModelPictures.Sprite(shot).Paint(canvas);

        Assert.Equal(SKColors.Red, bitmap.GetPixel(4, 4));
    }

    [IsolatedFact]
    public void A_card_that_a_computer_club_fields_wears_its_uniform_and_the_lowest_tier_wins()
    {
        string path = Path.Combine(Path.GetTempPath(), $"teams-{Guid.NewGuid():N}.csv");
        File.WriteAllLines(path,
        [
            "# the computer's teams",
            "Tier,Nickname,Level,Cards",
            "2,Second,4,10009 10020",
            "1,First,1,10001 10009",
            "x,Broken,1,10030",
            "99,Beyond the clubs,1,10040",
        ]);
        try
        {
            Dictionary<int, string> clubs = PortraitArt.ReadFieldedBy(path);

            Assert.Equal(
                [(10001, "StrayCat"), (10009, "StrayCat"), (10020, "Riverhawk")],
                clubs.OrderBy(pair => pair.Key).Select(pair => (pair.Key, pair.Value)));
        }
        finally
        {
            File.Delete(path);
        }

        Assert.Empty(PortraitArt.ReadFieldedBy(path));
    }

    [IsolatedFact]
    public void The_shipped_teams_dress_their_cards_and_the_others_keep_their_turn()
    {
        // The first tier's club fields this card; a new account's cards are fielded by none.
        Assert.Equal("StrayCat", PortraitArt.ClubOf(10009));
        Assert.Equal("Spider", PortraitArt.ClubOf(10003));
    }
}

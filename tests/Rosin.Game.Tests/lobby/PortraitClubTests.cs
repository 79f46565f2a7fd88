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
    public void Portraits_wanted_early_are_taken_one_a_frame_while_the_lobby_stands_and_never_ahead_of_a_shown_one()
    {
        using var host = new HeadlessHost();
        List<string> taken = [];
        // A name is logged when its picture is really taken, not when its sprite is asked for, so
        // the list shows both order and repeats.
        ModelShot Shot(string name) => new(name, 4, 4, 4, 4, _ =>
        {
            taken.Add(name);
            return new Taken();
        }, canvas => canvas.Clear(SKColors.Red));
        GraphicsDevice.Current = new GreenDevice();
        try
        {
            ModelPictures.SpriteTakenEarly(Shot("early_first"));
            AtlasSprite shownEarly = ModelPictures.SpriteTakenEarly(Shot("early_shown"));
            ModelPictures.SpriteTakenEarly(Shot("early_last"));
            using var bitmap = new SKBitmap(4, 4);
            using var canvas = new SKCanvas(bitmap);
            // A screen paints two portraits: its own wait for no early one, and one it shows is not taken twice.
            ModelPictures.Sprite(Shot("shown")).Paint(canvas);
            shownEarly.Paint(canvas);
            new SceneObject("Lobby").Add<TakesPicturesEarly>();

            // Keeps the first frame, 0 to 7, after which each name was seen; later frames don't
            // overwrite it.
            Dictionary<string, int> frameOf = [];
            for (int frame = 0; frame < 8; frame++)
            {
                host.RunFrames(1);
                taken.Where(name => !frameOf.ContainsKey(name)).ToList().ForEach(name => frameOf[name] = frame);
            }

            // Painted shots come first, in the order they were painted, then the early ones in the
            // order they were asked for. Four entries also prove that early_shown was not taken
            // again.
            Assert.Equal(["shown", "early_shown", "early_first", "early_last"], taken);
            Assert.NotEqual(frameOf["early_first"], frameOf["early_last"]);
            Art.Shared.Find("early_last")!.Paint(canvas);
            Assert.Equal(SKColors.Lime, bitmap.GetPixel(2, 2));
        }
        finally
        {
            GraphicsDevice.Current = null;
        }
    }

    private sealed class Taken : IDisposable
    {
        public void Dispose() { }
    }

    [IsolatedFact]
    public void A_card_that_a_computer_club_fields_wears_its_uniform_and_the_lowest_tier_wins()
    {
        string path = Path.Combine(Path.GetTempPath(), $"teams-{Guid.NewGuid():N}.csv");
        // Card 10009 is in two teams, with tier 2 listed first, so neither the order of rows nor
        // the first match may decide. The tier "x" is no number and 99 has no club, so cards 10030
        // and 10040 must be missing from the result.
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

        // The file is deleted by now: a missing table gives an empty result, not an exception.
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

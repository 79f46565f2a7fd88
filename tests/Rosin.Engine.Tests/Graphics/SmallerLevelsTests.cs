/*
 * Checks the smaller copies of a picture that SmallerLevels builds: how many there are, their
 * sizes, and what averaging does to their texels. Levels cuts the one array that Build returns
 * into a picture per level, using Count and SizeOf, and the tests then look at single levels by
 * index, with level 0 at full size.
 */
namespace Rosin.Engine.Tests.Graphics;

public class SmallerLevelsTests
{
    /// <summary>Red fans, two texels square, one to every eight by eight texels of empty seat, premultiplied.</summary>
    private static byte[] SparseFans(int side)
    {
        byte[] pixels = new byte[side * side * 4];
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                if (x % 8 < 2 && y % 8 < 2)
                {
                    int at = ((y * side) + x) * 4;
                    (pixels[at], pixels[at + 3]) = (255, 255);
                }
            }
        }

        return pixels;
    }

    private static IEnumerable<(int Width, int Height, byte[] Texels)> Levels(byte[] built, int width, int height)
    {
        int at = 0;
        for (int level = 0; level < SmallerLevels.Count(width, height); level++)
        {
            (int w, int h) = SmallerLevels.SizeOf(width, height, level);
            yield return (w, h, built[at..(at + (w * h * 4))]);
            at += w * h * 4;
        }

        // Runs once a caller has gone through to the end, which is why both tests call ToList: the
        // levels must fill the array with nothing left over.
        Assert.Equal(built.Length, at);
    }

    [Fact]
    public void A_cut_out_keeps_as_much_of_itself_drawn_at_every_level_in_its_own_colour_where_averaging_alone_thins_it_away()
    {
        byte[] fans = SparseFans(64);
        float own = SmallerLevels.Coverage(fans, 1);

        var kept = Levels(SmallerLevels.Build(fans, 64, 64, keepsCoverage: true), 64, 64).ToList();
        var averaged = Levels(SmallerLevels.Build(fans, 64, 64, keepsCoverage: false), 64, 64).ToList();

        Assert.Equal(7, kept.Count);
        // Each fan fills one texel of level 1 and a quarter of one at level 2, where its alpha of
        // about 64 no longer counts as drawn.
        Assert.Equal(0, SmallerLevels.Coverage(averaged[2].Texels, 1));
        Assert.All(kept, level => Assert.True(SmallerLevels.Coverage(level.Texels, 1) >= own, $"{level.Width}×{level.Height}"));
        for (int i = 0; i < kept[2].Texels.Length; i += 4)
        {
            byte[] texel = kept[2].Texels[i..(i + 4)];
            Assert.True(texel[1] == 0 && texel[2] == 0 && texel[0] == texel[3], $"texel {string.Join(",", texel)}");
        }
    }

    [Fact]
    public void Each_level_averages_two_by_two_texels_and_an_odd_sides_last_texels_join_the_pair_before_them()
    {
        // Five by three: the last column and row join the pair before them.
        byte[] picture = new byte[5 * 3 * 4];
        for (int i = 0; i < 5 * 3; i++)
        {
            picture[(i * 4) + 3] = (byte)(i % 5 == 4 ? 255 : 0);
        }

        var levels = Levels(SmallerLevels.Build(picture, 5, 3, keepsCoverage: false), 5, 3).ToList();

        Assert.Equal([(5, 3), (2, 1), (1, 1)], levels.Select(level => (level.Width, level.Height)));
        Assert.Equal(picture, levels[0].Texels);
        // The second texel averages columns 2, 3 and 4 over all three rows, so 255 / 3 = 85.
        Assert.Equal([0, 85], new[] { levels[1].Texels[3], levels[1].Texels[7] });
        // The mean of 0 and 85 is 42.5, which rounds up.
        Assert.Equal(43, levels[2].Texels[3]);
    }
}

/*
 * Checks how HandOverKey.Rearm rewrites the stored hit string of a SeasonOnlyHitter match, and
 * that its result tells whether a ball was handed over.
 */
namespace Rosin.Tests;

public sealed class ResumeTests
{
    /// <summary>A resumed match hands the last batted ball over again only once, however often it is resumed.</summary>
    [IsolatedTheory]
    [InlineData(null, false, "NULL")]
    [InlineData("NULL", false, "NULL")]
    [InlineData("0.1/0.5/0.8/40/Swing", true, "Load/0.1/0.5/0.8/40/Swing")]
    [InlineData("Load/0.1/0.5/0.8/40/Swing", false, "Load/0.1/0.5/0.8/40/Swing")]
    [InlineData("RePlayLoad/0.1/0.5/0.8/40/Bunt", true, "Load/0.1/0.5/0.8/40/Bunt")]
    public void A_resumed_match_hands_over_the_ball_that_was_in_play(string? stored, bool isHandedOver, string storedAfter)
    {
        using var host = new HeadlessHost();
        Single.GameInfo.GameMode = eGameMode.SeasonOnlyHitter;
        // A null row writes nothing, so it covers a key the test never set.
        if (stored != null)
        {
            EncryptedPlayerPrefs.SetString("SeasonOnlyHitterHitDataInfo", stored);
        }

        // A bare or RePlayLoad/ value becomes Load/..., and that prefix makes the second call
        // below return false.
        Assert.Equal(isHandedOver, HandOverKey.Rearm());
        Assert.Equal(storedAfter, EncryptedPlayerPrefs.GetString("SeasonOnlyHitterHitDataInfo"));
        Assert.False(HandOverKey.Rearm());
    }
}

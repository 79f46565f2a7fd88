/*
 * Checks the shared helpers for logging, random choice, text conversion, deep copying, named
 * formatting, strike zone cells and address escaping. The logging and random tests run in a
 * headless host, whose Problems list keeps the logged entries in order; the others call the
 * helpers directly. Roster serves both as an object graph with shared and circular references and
 * as a type that the text conversion must refuse.
 */
using System.Runtime.Serialization;
using System.Text;

namespace Rosin.Tests;

public sealed class HelperTests
{
    [IsolatedFact]
    public void Braces_in_outside_text_reach_the_error_log_unharmed()
    {
        using var host = new HeadlessHost();

        // An unmatched brace makes string.Format throw, so such text has to reach the log without
        // being used as a format.
        VLUtil.LogErrorToServer(1, "bad {packet");
        Assert.Equal(eGoodsType.GOLD, Util.StringToEnum("{GEM}", eGoodsType.GOLD));

        Assert.Equal(["bad {packet", "Util.StringToEnum<eGoodsType>( {GEM} )"], host.Problems.Select(entry => entry.Message));
    }

    [IsolatedFact]
    public void A_warning_reaches_the_log_whatever_its_braces()
    {
        using var host = new HeadlessHost();

        VLUtil.LogWarning("Reconnecting ({0}/{1})", 1, 3);
        // A format that cannot be filled is kept as written and its argument is appended in
        // brackets, so neither is lost.
        VLUtil.LogWarning("a {brace} without its argument", 2);
        VLUtil.LogWarning("{0}", "bad {packet");
        VLUtil.LogWarningObject(7);

        Assert.Equal(
            ["Reconnecting (1/3)", "a {brace} without its argument (2)", "bad {packet", "7"],
            host.Problems.Where(entry => entry.Kind == LogKind.Warning).Select(entry => entry.Message));
    }

    [IsolatedFact]
    public void Weighted_choices_follow_their_weights_and_integer_ranges_include_the_top()
    {
        using var host = new HeadlessHost();
        Rng.Play.Seed(7);

        string[] pitches = [.. Enumerable.Range(0, 2000).Select(_ => VLUtil.RandomOneW(["fast", "never", "slow"], [3, 0, 1]))];

        // Weights 3, 0 and 1 give "fast" three quarters of 2000 draws, about 1500. The fixed seed
        // makes the draws repeatable.
        Assert.InRange(pitches.Count(pitch => pitch == "fast"), 1400, 1600);
        Assert.DoesNotContain("never", pitches);
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 100).Select(_ => VLUtil.RandomRange(1, 3)).Distinct().Order());
    }

    [Fact]
    public void Only_plain_values_travel_as_text()
    {
        // This has the right outer form, Base64 over a JSON object with Type and Value, so it is
        // the type name that gets it refused.
        string forged = Convert.ToBase64String(Encoding.UTF8.GetBytes("""{"Type":"System.Diagnostics.Process","Value":{}}"""));

        Assert.Equal(new List<int> { 3, 1 }, VLUtil.StringToObject(VLUtil.ObjectToString(new List<int> { 3, 1 })));
        Assert.Throws<SerializationException>(() => VLUtil.StringToObject(forged));
        Assert.Throws<SerializationException>(() => VLUtil.ObjectToString(new Roster()));
    }

    [Fact]
    public void A_deep_copy_keeps_its_shape_and_shares_nothing_that_can_change()
    {
        var original = new Roster { Starters = [7], Runs = new() { ["first"] = 2 } };
        // Two fields share one list and Self closes a loop. The copy must repeat both: adding 8
        // through Starters shows up in Batters, and following Self must not recurse without end.
        original.Batters = original.Starters;
        original.Self = original;

        Roster copy = ObjectCopy.DeepClone(original);
        copy.Starters.Add(8);
        copy.Runs["first"]++;

        Assert.Same(copy, copy.Self);
        Assert.Equal([7, 8], copy.Batters);
        Assert.Equal([7], original.Starters);
        Assert.Equal((2, 3), (original.Runs["first"], copy.Runs["first"]));
    }

    [Theory]
    [InlineData("{Name} {Name.Length:00}", "Kim 03")]
    [InlineData("{{Name}} {Hits[1]} {Name[0]}", "{Name} 4 K")]
    public void Named_placeholders_follow_paths_and_indexes(string format, string expected) =>
        Assert.Equal(expected, format.FormatWith(new { Name = "Kim", Hits = new[] { 2, 4 } }));

    [Theory]
    [InlineData(0.5f, 2.5f, eDirectionNine.Top_Left)]
    [InlineData(1, 1, eDirectionNine.Middle_Center)]
    [InlineData(9, -4, eDirectionNine.Bottom_Right)]
    public void A_pitch_on_a_line_of_the_zone_counts_up_and_to_the_right(float x, float y, eDirectionNine cell) =>
        Assert.Equal(cell, VLUtil.GetDirectionNineToPos(new Vector4(0, 0, 3, 3), new Vector3(x, y, 0)));

    [Fact]
    public void Only_the_query_of_an_address_is_escaped() =>
        Assert.Equal("http://host/a b?name=%EA%B9%80%20a&x=1", VLUtil.UrlEncoding("http://host/a b?name=김 a&x=1?dropped"));

    private sealed class Roster
    {
        public List<int> Starters = [];
        public List<int> Batters = [];
        public Dictionary<string, int> Runs = [];
        public Roster? Self;
    }
}

/*
 * Pins down how ActionStateTable mixes states set one by one with ranges that Defer covers by a
 * recipe. The recipe notes each id that it makes, or gives another clip name, so that a test can
 * tell where a state came from.
 */
namespace Rosin.Tests;

public sealed class ActionStateTableTests
{
    [Fact]
    public void A_deferred_state_is_made_once_when_first_asked_for()
    {
        var table = new ActionStateTable();
        List<int> made = [];
        // The end is left out: 1 and 4 cover the ids 1, 2 and 3, so 4 is not found below.
        table.Defer(1, 4, id =>
        {
            made.Add(id);
            return new ActionState(id, "Runner_run_normal_16");
        });

        Assert.Empty(made);
        Assert.True(table.ContainsKey(2));
        Assert.Empty(made);
        Assert.True(table.TryGetValue(1, out ActionState? first));
        Assert.Same(first, table[1]);
        Assert.Equal([1], made);

        Assert.False(table.TryGetValue(4, out _));
        Assert.False(table.ContainsKey(0));
        Assert.Throws<KeyNotFoundException>(() => table[4]);
        Assert.Equal([1], made);
    }

    [Fact]
    public void A_recipe_replaces_the_states_it_covers_a_state_set_later_stands_in_for_it_and_a_clear_forgets_both()
    {
        var table = new ActionStateTable();
        table[1] = new ActionState(1, "Runner_walk_30");
        table.Defer(0, 4, id => new ActionState(id, "Runner_run_normal_16"));
        Assert.Equal("Runner_run_normal_16", table[1].m_strAnimClip);
        var own = new ActionState(2, "Runner_walk_30");
        table[2] = own;
        table[7] = new ActionState(7, "Runner_walk_30");

        Assert.Same(own, table[2]);
        // The values come in order of id, and 2 appears once although both the recipe and a state
        // of its own cover it.
        Assert.Equal([0, 1, 2, 3, 7], table.Values.Select(state => state.m_iStateID));
        Assert.Equal("Runner_walk_30", table.Values.Single(state => state.m_iStateID == 2).m_strAnimClip);

        table.Clear();
        Assert.False(table.ContainsKey(0));
        Assert.False(table.ContainsKey(7));
        Assert.Empty(table.Values);
    }
}

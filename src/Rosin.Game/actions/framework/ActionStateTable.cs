namespace Rosin;

/// <summary>
/// An action's states by number. A block of numbers can be given a recipe instead of states: a player takes a new action at every
/// change of sides and enters a few dozen of its hundreds of states before the next, so each of those is made the first time it is
/// asked for. A recipe must make a state from what it captured when it was given, so that a state made late is the one that would
/// have been made at once.
/// </summary>
public sealed class ActionStateTable
{
    private readonly Dictionary<int, ActionState> made = [];

    /// <summary>The blocks of numbers whose states are still to be made, each with its recipe; a later block covers an earlier.</summary>
    private readonly List<(int Start, int End, Func<int, ActionState> Make)> recipes = [];

    /// <summary>Every state, the ones not yet made included, by number.</summary>
    public IReadOnlyCollection<ActionState> Values
    {
        get
        {
            foreach ((int start, int end, _) in recipes.ToArray())
            {
                for (int id = start; id < end; id++)
                {
                    TryGetValue(id, out _);
                }
            }

            return [.. made.Values.OrderBy(state => state.m_iStateID)];
        }
    }

    /// <exception cref="KeyNotFoundException">The table has no such state.</exception>
    public ActionState this[int id]
    {
        get => TryGetValue(id, out ActionState? state) ? state : throw new KeyNotFoundException($"no state {id}");
        set => made[id] = value;
    }

    /// <summary>
    /// Gives the numbers from <paramref name="start"/> up to <paramref name="end"/> a recipe in place of the states they had; a state
    /// set by number afterwards takes the place of its own.
    /// </summary>
    public void Defer(int start, int end, Func<int, ActionState> makeState)
    {
        for (int id = start; id < end; id++)
        {
            made.Remove(id);
        }

        recipes.Add((start, end, makeState));
    }

    public bool ContainsKey(int id) => made.ContainsKey(id) || RecipeFor(id) != null;

    public bool TryGetValue(int id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ActionState? state)
    {
        if (made.TryGetValue(id, out state))
        {
            return true;
        }

        if (RecipeFor(id) is not { } make)
        {
            return false;
        }

        state = make(id);
        made[id] = state;
        return true;
    }

    public void Clear()
    {
        made.Clear();
        recipes.Clear();
    }

    private Func<int, ActionState>? RecipeFor(int id)
    {
        for (int i = recipes.Count - 1; i >= 0; i--)
        {
            if (id >= recipes[i].Start && id < recipes[i].End)
            {
                return recipes[i].Make;
            }
        }

        return null;
    }
}

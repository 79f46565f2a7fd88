namespace Rosin.Engine;

/// <summary>Numbers the named layers that cameras and casts select by, in the order of first use.</summary>
public static class Layers
{
    private static readonly List<string> Names = ["Default"];

    public static int Named(string name)
    {
        lock (Names)
        {
            if (!Names.Contains(name))
            {
                Names.Add(Names.Count < 32 ? name : throw new InvalidOperationException($"No layer is left for \"{name}\"."));
            }

            return Names.IndexOf(name);
        }
    }

    public static int Mask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            mask |= 1 << Named(name);
        }

        return mask;
    }
}

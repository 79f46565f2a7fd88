namespace Rosin;

/// <summary>Two values that are shared and changed together.</summary>
public sealed class VLPair<T1, T2>(T1 value1, T2 value2)
{
    public T1 Value1 = value1;
    public T2 Value2 = value2;

    public VLPair()
        : this(default!, default!)
    {
    }

    public void Initialize() => (Value1, Value2) = (default!, default!);
}

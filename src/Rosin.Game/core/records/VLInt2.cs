/*
 * Wraps a replaceable VLPair of integers, so resetting leaves a pair taken earlier unchanged.
 */
namespace Rosin;

/// <summary>A pair of whole numbers.</summary>
public sealed class VLInt2(int value1 = 0, int value2 = 0)
{
    public VLPair<int, int> pData = new(value1, value2);

    public int Value1 => pData.Value1;

    public int Value2 => pData.Value2;

    public void Initialize() => pData = new();
}

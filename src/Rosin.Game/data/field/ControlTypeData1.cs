namespace Rosin;

/// <summary>How far a pitch strays from its aim: a weight for each ring, innermost first.</summary>
[QRTSerialize]
public sealed class ControlTypeData1
{
    [QRTListCheckValue(Count = 4)]
    public List<float> Circle = [];

    /// <summary>Added to each ring's weight in proportion to the pitcher's control.</summary>
    [QRTListCheckValue(Count = 4)]
    public List<float> CircleAdd = [];
}

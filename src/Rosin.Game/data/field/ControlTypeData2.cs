namespace Rosin;

/// <summary>Which way a pitch strays from its aim: a percentage for each of eight sectors.</summary>
[QRTSerialize]
public sealed class ControlTypeData2
{
    [QRTListCheckValue(Count = 8)]
    public List<float> ControlDegree = [];
}

namespace Rosin;

/// <summary>The images that decorate a stadium.</summary>
public sealed class StadiumDecorationTable() : KeyedTable<int, StadiumDecorationData>("ClientStadiumDecoration", row => row.Index)
{
    public StadiumDecorationData? GetStadiumDecorationData(int index) => m_Data.GetValueOrDefault(index);
}

namespace Rosin;

/// <summary>How one object of a stadium is dressed for the time of day.</summary>
[QRTSerialize]
public sealed class StadiumInfoTableData
{
    public eStadium Stadium;
    public string ObjectName = "";

    /// <summary>The texture property of the object's material.</summary>
    public string MainTexName = "";

    /// <summary>The texture, before the time-of-day suffix.</summary>
    public string TexName = "";

    /// <summary>The children to switch on at each time of day; "No" for none.</summary>
    public string ChildDayOn = "";

    public string ChildSunsetOn = "";
    public string ChildNightOn = "";
}

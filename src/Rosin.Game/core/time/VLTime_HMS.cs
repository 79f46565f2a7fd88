namespace Rosin;

/// <summary>A number of seconds split into hours, minutes and seconds.</summary>
public readonly struct VLTime_HMS(int seconds)
{
    public readonly int m_Hour = seconds / 3600;
    public readonly int m_Min = seconds % 3600 / 60;
    public readonly int m_Sec = seconds % 60;
}

namespace Network;

/// <summary>Colour markers of packet log lines. The log shows no colour, so both are empty.</summary>
public static class D
{
    public static string Color(string colour) => "";

    public static string GetColorEnd() => "";
}

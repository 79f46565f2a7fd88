namespace Rosin;

/// <summary>The preference that carries a batted ball between simulated and live play, as the steps keep it.</summary>
public static class HandOverKey
{
    private const string NoBall = "NULL";

    public static string Name => Single.GameInfo.GameMode + "HitDataInfo";

    public static void Clear() => EncryptedPlayerPrefs.SetString(Name, NoBall);

    /// <summary>After a resume, marks the last batted ball to be played again; false when there is none to hand over.</summary>
    public static bool Rearm()
    {
        string ball = EncryptedPlayerPrefs.GetString(Name, NoBall);
        if (ball.Contains(NoBall))
        {
            Clear();
            return false;
        }

        if (ball.Contains("Load") && !ball.Contains("RePlayLoad"))
        {
            return false;
        }

        EncryptedPlayerPrefs.SetString(Name, ball.Contains("Load") ? ball.Replace("RePlayLoad", "Load") : "Load/" + ball);
        return true;
    }
}

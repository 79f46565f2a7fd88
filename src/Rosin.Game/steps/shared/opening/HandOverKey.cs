using System.Globalization;

namespace Rosin;

/// <summary>The preference that carries a batted ball between simulated and live play.</summary>
public static class HandOverKey
{
    public const string Swing = "Swing";
    public const string Bunt = "Bunt";

    private const string NoBall = "NULL";

    public static string Name => Single.GameInfo.GameMode + "HitDataInfo";

    public static void Clear() => EncryptedPlayerPrefs.SetString(Name, NoBall);

    /// <summary>Keeps the last ball put in play, in case the match has to be resumed.</summary>
    public static void Remember(HitData ball, string stroke) => EncryptedPlayerPrefs.SetString(Name, Describe(ball, stroke));

    /// <summary>Leaves a simulated swing for the live batter to reproduce.</summary>
    public static void HandOver(HitData ball) => EncryptedPlayerPrefs.SetString(Name, "Load/" + Describe(ball, Swing));

    /// <summary>Whether a ball that has been handed over calls for this stroke.</summary>
    public static bool Demands(string stroke)
    {
        string ball = EncryptedPlayerPrefs.GetString(Name);
        return ball.Contains("Load") && ball.Contains(stroke);
    }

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

    private static string Describe(HitData ball, string stroke) => string.Create(
        CultureInfo.InvariantCulture, $"{ball.m_vDirection.X}/{ball.m_vDirection.Y}/{ball.m_vDirection.Z}/{ball.m_fPower}/{stroke}");
}

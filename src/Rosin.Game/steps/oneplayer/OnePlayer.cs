namespace Rosin;

/// <summary>The one player whom the user plays in the one-player mode.</summary>
internal static class OnePlayer
{
    /// <summary>His action while his team bats.</summary>
    public static VLActionHitter? AsAttacker => Single.Engine.GetActionToAttacker(Single.GameData.m_eSelectOnePlayer);

    public static bool IsOnBase => Single.GameState.IsOnePlayerRunner();

    public static eDefensePosition Position => Single.Engine.GetActionToMyPlayer(Single.GameData.m_eSelectOnePlayer)!.Info.eDefensePos;
}

namespace Rosin;

public partial class VLGameEngineSGT
{
    /// <summary>Fits the speed and error windows to the best and worst players of the two teams.</summary>
    public void ExtractionStandardMinMaxGap()
    {
        SetSpeedWindows(Best(team => team.m_fBestRunSpeed), Worst(team => team.m_fWorstRunSpeed));
        Single.GameData.DefenceMinMaxGap =
            Single.Hard.GetThrowMinMaxGap(Best(team => team.m_fBestThrowSpeed), Worst(team => team.m_fWorstThrowSpeed));
        Single.GameData.DefErrorMinMaxGap =
            Single.Hard.GetErrorMinMaxGap(Best(team => team.m_fBestDefence), Worst(team => team.m_fWorstDefence));
    }

    /// <summary>Widens the speed windows to take in the developer's running-speed override.</summary>
    public void ReSetBalance()
    {
        Vector2 forced = Single.Hard.RunSpeed;
        float highest = MathF.Max(Best(team => team.m_fBestRunSpeed), MathF.Max(forced.X, forced.Y));
        float lowest = MathF.Min(TeamUser.m_fWorstRunSpeed, TeamOpponent.m_fWorstRunSpeed);
        float lowestForced = MathF.Min(forced.X, forced.Y);
        if (lowestForced > 0)
        {
            lowest = MathF.Min(lowest, lowestForced);
        }

        SetSpeedWindows(highest, lowest == 0 ? 30 : lowest);
    }

    // Throwing speeds are balanced on the running extremes too.
    private static void SetSpeedWindows(float highest, float lowest)
    {
        Single.GameData.RunMinMaxGap = Single.Hard.GetRunMinMaxGap(highest, lowest);
        Single.GameData.DefRunMinMaxGap = Single.Hard.GetDEFRunMinMaxGap(highest, lowest);
        Single.GameData.DefThrowMinMaxGap = Single.Hard.GetThrowMinMaxGap(highest, lowest);
    }

    private float Best(Func<VLTeam, float> stat) => MathF.Max(stat(TeamUser), stat(TeamOpponent));

    private float Worst(Func<VLTeam, float> stat)
    {
        float lowest = MathF.Min(stat(TeamUser), stat(TeamOpponent));
        return lowest == 0 ? 1 : lowest;
    }
}

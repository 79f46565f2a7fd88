namespace Rosin;

/// <summary>
/// The fielding client's rolls on a batted ball: who can catch it, who will muff it, and how a muffed ball squirts away. They are made
/// once, here, and relayed, so that the batting client's fielders play the same ball.
/// </summary>
public static class PvPFieldingDice
{
    /// <summary>The chance that a muffed grounder keeps its own line and speed.</summary>
    private const float CleanFumbleChance = 0.3f;

    /// <summary>Rolls for every fielder and relays the rolls through the fielding team's line.</summary>
    /// <param name="logsCatchers">Writes the catchers sent to the debug log.</param>
    public static void PvPError(bool logsCatchers)
    {
        VLGameState match = Single.GameState;
        Dictionary<long, List<bool>> hardCatch = [];
        VLUtil.ForEachToDefender(fielder => fielder.SetHitsDefendding_PvP(hardCatch));
        match.vPvPFlyError = new Vector4(VLUtil.RandomRange(-2f, 2f), VLUtil.RandomRange(-1f, 0f), VLUtil.RandomRange(-2f, 2f), -1);
        match.PvPLowError = VLUtil.RandomTrue(CleanFumbleChance)
            ? Vector4.Zero
            : new Vector4(VLUtil.RandomRange(-1f, 1f), 0, VLUtil.RandomRange(-1f, 1f), 0.5f);

        VLNetworkController line = Single.Engine.GetTeamToDefense().Network;
        line.Send(new C2C_HardCatch { vFlyError = match.vPvPFlyError, vLowError = match.PvPLowError, dicHardCatch = hardCatch });
        match.ExceptionFakeCatch();
        line.Send(CatchersOf(match));
        if (logsCatchers)
        {
            VLUtil.Log("Send : " + DescribeCatchers(match));
        }

        match.m_bIsDefensive = true;
    }

    public static C2C_CatchPlayerInfo CatchersOf(VLGameState match) => new()
    {
        m_pFlyCatchInfo = match.m_pFlyCatchInfo?.ToPacketData(),
        m_pBoundCatchInfo = match.m_pBoundCatchInfo?.ToPacketData(),
        m_pFlyFakeCatchInfo = match.m_pFlyFakeCatchInfo?.ToPacketData(),
        m_pBoundFakeCatchInfo = match.m_pBoundFakeCatchInfo?.ToPacketData(),
        dicCatchBallInfo = [.. match.dicCatchBallInfo.Values.Select(candidate => candidate.ToPacketData())],
        dicFakeCatchBallInfo = [.. match.dicFakeCatchBallInfo.Values.Select(candidate => candidate.ToPacketData())],
    };

    private static string DescribeCatchers(VLGameState match)
    {
        (string Label, CatchBallInfo? Catcher)[] catchers =
        [
            ("m_pFlyCatchInfo : ", match.m_pFlyCatchInfo), ("m_pBoundCatchInfo : ", match.m_pBoundCatchInfo),
            ("m_pFlyFakeCatchInfo : ", match.m_pFlyFakeCatchInfo), ("m_pBoundFakeCatchInfo : ", match.m_pBoundFakeCatchInfo),
        ];
        return string.Concat(catchers
            .Where(entry => entry.Catcher != null)
            .Select(entry => VLUtil.Format(
                "{0}{1}/{2}/{3} ", entry.Label, entry.Catcher!.m_eDefPos, entry.Catcher.m_iTicToStatOfWait, entry.Catcher.m_iTicToDefender)));
    }
}

/*
 * Chooses a defensive shift from the gap between a batter's contact figure and the current
 * pitcher's figure. BatterEdge works out that gap, and the GetAiToShift methods switch on it, most
 * of them together with the out count. Their arms are tried from top to bottom, so an edge above
 * DangerousEdge gives Back whatever the outs.
 */
namespace Rosin;

public partial class VLHardSGT
{
    // A batter further ahead of the pitcher than this sends the defence back.
    private const float DangerousEdge = 9;

    /// <summary>The computer always plays straight up.</summary>
    public eSimulCtrlShift SetAIToShift() => eSimulCtrlShift.Base;

    /// <summary>
    /// The stat loses its fraction before it is multiplied, so 0.9 counts as 0.
    /// </summary>
    public int GetStatToRealContact(VLActor pHitter) => Tuning.i_MaxPlayerStat_Real * (int)pHitter.Info.GetStatToHitContact();

    /// <summary>
    /// With no pitcher on the field this is 0, and the edge is then the batter's whole contact
    /// figure.
    /// </summary>
    public int GetPitcherToStat() => (int)(Single.Engine.GetActorToPitcher()?.Info.GetStatToPitch() ?? 0);

    public int GetPitcherToStatMaxMin(bool bHighest)
    {
        VLPlayerInfo? pitcher = Single.Engine.GetActorToPitcher()?.Info;
        if (pitcher == null)
        {
            return 0;
        }

        ePitchType type = bHighest ? pitcher.GetPitchTypeToHighStat() : pitcher.GetPitchTypeToLowStat();
        return Tuning.i_MaxPlayerStat_Real * (int)pitcher.GetStatToPitch(type);
    }

    /// <summary>
    /// This test and the next two split the edges between them: above 9, from 0 to 9, and below 0.
    /// </summary>
    public bool GetHitterToBetterStat(VLActor pHitter) => BatterEdge(pHitter) > DangerousEdge;

    public bool GetPitcherToBetterStat(VLActor pHitter) => BatterEdge(pHitter) is >= 0 and <= DangerousEdge;

    public bool GetSimilarToStat(VLActor pHitter) => BatterEdge(pHitter) < 0;

    public eSimulCtrlShift GetAiToShiftNoRunner(VLActor pHitter) => BatterEdge(pHitter) switch
    {
        > DangerousEdge => eSimulCtrlShift.Back,
        >= 0 => pHitter.Info.eBattingDir == eDirection.Right ? eSimulCtrlShift.Left : eSimulCtrlShift.Right,
        _ => eSimulCtrlShift.Front,
    };

    /// <summary>
    /// With an edge of 4, one out gives DoublePlay and none out gives Base; an edge of -3 with none
    /// out gives DoublePlay.
    /// </summary>
    public eSimulCtrlShift GetAiToShiftBase1_12_13_All(VLActor pHitter, int iOutCount) => (BatterEdge(pHitter), iOutCount) switch
    {
        ( > DangerousEdge, _) => eSimulCtrlShift.Back,
        (_, 1) or ( < 0, 0) => eSimulCtrlShift.DoublePlay,
        _ => eSimulCtrlShift.Base,
    };

    public eSimulCtrlShift GetAiToShiftBase2(VLActor pHitter, int iOutCount) => (BatterEdge(pHitter), iOutCount) switch
    {
        ( > DangerousEdge, _) => eSimulCtrlShift.Back,
        ( < 0, not 2) => eSimulCtrlShift.Front,
        _ => eSimulCtrlShift.Base,
    };

    /// <summary>
    /// One out brings the fielders in even for an edge of 5, where none out would give Base.
    /// </summary>
    public eSimulCtrlShift GetAiToShiftBase3_23(VLActor pHitter, int iOutCount) => (BatterEdge(pHitter), iOutCount) switch
    {
        ( > DangerousEdge, _) => eSimulCtrlShift.Back,
        (_, 1) or ( < 0, not 2) => eSimulCtrlShift.Front,
        _ => eSimulCtrlShift.Base,
    };

    private float BatterEdge(VLActor batter) => GetStatToRealContact(batter) - GetPitcherToStat();
}

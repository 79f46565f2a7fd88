/*
 * Supplies the base class with the pitcher as the one choice to come out, taken as soon as the
 * side opens, and with the bullpen as the bench.
 */
namespace Rosin;

/// <summary>The fielding side's substitution: someone from the bullpen for the pitcher.</summary>
public class VLUIChangePlayerToDefender : VLUIChangePlayerToBase
{
    protected override IEnumerable<VLActor> Bench => Single.Engine.GetTeamToDefense().ChangeToPitcher.Values;

    protected override bool IsPitching => true;

    public void OnOutPlayerToPitcher() => ChooseOutgoing(0, Single.Engine.GetActorToPitcher());

    protected override void OfferOutgoing() => OnOutPlayerToPitcher();

    /// <summary>
    /// The action check is off because a bench player has none until he comes in.
    /// </summary>
    protected override VLActor? FindPlayer(long playerSeq) => Single.Engine.GetActorToDefender(playerSeq, bCheckAction: false);
}

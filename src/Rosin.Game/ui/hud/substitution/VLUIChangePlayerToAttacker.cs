using static Rosin.eDefensePosition;

namespace Rosin;

/// <summary>The batting side's substitutions: someone from the bench for the batter or a runner.</summary>
public class VLUIChangePlayerToAttacker : VLUIChangePlayerToBase
{
    public SceneObject m_pBtnHitter = null!;

    /// <summary>The choices of the runners on first, second and third.</summary>
    public SceneObject[] m_pBtnRunners = [];

    private const float RowSpacing = 74;

    protected override IEnumerable<VLActor> Bench => Single.Engine.GetTeamToAttack().ChangeToHitter.Values;

    /// <summary>Whether a player of that group is at home in that position.</summary>
    public static bool CheckToDefensePosition(eGroupPosition eGroup, eDefensePosition ePosition) => ePosition switch
    {
        DESIGNATED_HITTER => true,
        BASE1 or BASE2 or BASE3 or SHORTSTOP => eGroup == eGroupPosition.InFielder,
        FIELDER_LEFT or FIELDER_CENTER or FIELDER_RIGHT => eGroup == eGroupPosition.OutFielder,
        CATCHER => eGroup == eGroupPosition.Catcher,
        _ => false,
    };

    public void OnOutPlayerToHitter() => ChooseOutgoing(0, Single.Engine.GetActorToNowHitter(true));

    /// <summary>Takes the runner who stood on a base at the start of the play; the batter's choice comes before the three bases'.</summary>
    public void OnOutPlayerToRunner(eBASE eBase) =>
        ChooseOutgoing(eBase - eBASE.BASE_1 + 1, Single.Engine.GetActorToAttacker(Single.GameState.GetPlayerToMainSafeBase(eBase)));

    protected override void OfferOutgoing()
    {
        float y = m_pBtnHitter.Transform.LocalPosition.Y;
        foreach ((SceneObject choice, eBASE bag) in m_pBtnRunners.Zip([eBASE.BASE_1, eBASE.BASE_2, eBASE.BASE_3]))
        {
            bool isOffered = !Single.Hard.IsPvPMode() && Single.GameState.IsMainSafeRunner(bag);
            choice.SetActive(isOffered);
            if (isOffered)
            {
                y -= RowSpacing;
                choice.Transform.LocalPosition = choice.Transform.LocalPosition with { Y = y };
            }
        }

        m_pBtnHitter.SetActive(true);
        OnOutPlayerToHitter();
    }

    /// <summary>
    /// The bench's own man: a substitute has no action until he comes in, and the team's lookup by player number finds only those
    /// who have one, so that no pinch hitter or runner could be chosen.
    /// </summary>
    protected override VLActor? FindPlayer(long playerSeq) => Bench.FirstOrDefault(player => player.Info.PlayerSeq == playerSeq);

    protected override void ListCandidate(VLUIInGameToPlayerInfo card, VLActor candidate)
    {
        base.ListCandidate(card, candidate);
        bool fits = CheckToDefensePosition(candidate.Info.eGroupPosition, m_pSelectOutPlayer!.Info.eDefensePos);
        ((VLUIChangePlayerToAttackPlayerInfo)card).SetNotChangePlayer(!fits);
    }
}

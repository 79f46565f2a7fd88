namespace Rosin;

// What the other client has relayed and the local play has yet to use, and the allowances of a PvP match.
public partial class VLGameState
{
    /// <summary>Pickoff throws left.</summary>
    public int m_iPvPCheckCount = 5;

    /// <summary>Long leads left.</summary>
    public int m_iPvPStealCount = 5;

    /// <summary>Intentional walks left.</summary>
    public int m_iPvPIntentionFourBall = 3;

    /// <summary>The batter with whom an interrupted match goes on.</summary>
    public int m_iPvPNowHitter = -1;
    public bool m_bStealLong;

    public Vector4 vPvPFlyError { get; set; }

    public Vector4 PvPLowError { get; set; }

    public bool PvPCatchInfo { get; set; }

    /// <summary>
    /// Who the fielding client worked out can catch this pitch's ball, as it told this one. It can come before the play starts
    /// here, which works out catchers of its own: the start takes these again.
    /// </summary>
    public C2C_CatchPlayerInfo? PvPRelayedCatchers { get; set; }

    public bool PvPCatchMotion { get; set; }

    public Dictionary<eDefensePosition, VLActionDefender.eStateToDefender> PvPDicCatchMotion { get; set; } = [];

    public OrderedDictionary<eEnterOrder, pd_JudgeDecision> PvPDicJudgeDecision { get; set; } = [];

    /// <summary>The runners on whom the local play came to a call before the other client's call came: true until it comes.</summary>
    public Dictionary<eEnterOrder, bool> PvPEarlyJudgeDecision { get; set; } = [];

    public Dictionary<eDefensePosition, bool> PvPEarlyCatch { get; set; } = [];

    /// <summary>
    /// The runners on whom a call of the other client's has been made here since the pick-off under way began, each with the bags
    /// at which one was.
    /// </summary>
    public HashSet<(eEnterOrder Runner, eBASE Bag)> PvPRelayedCallsMade { get; } = [];

    /// <summary>The catch that the fielding client started for each fielder in this play, as it told this one.</summary>
    public Dictionary<eDefensePosition, VLActionDefender.eStateToDefender> PvPRelayedCatchMotion { get; set; } = [];

    /// <summary>The fielder whose muff holds the match until the fielding client's catch for him is in; NONE when none does.</summary>
    public eDefensePosition PvPAwaitedCatchMotion { get; set; } = eDefensePosition.NONE;

    /// <summary>
    /// What the fielding client sent of a fielder's pick-up of the ball that he muffed there, while he is still to muff it here:
    /// it is played once the ball is off his glove here too.
    /// </summary>
    public Dictionary<eDefensePosition, HeldPickUp> PvPHeldPickUps { get; set; } = [];

    /// <summary>
    /// Drops whatever the other client relayed of the last play, as each play begins: a pitch, or a throw over, which can follow
    /// a pick-off or the change of sides with no pitch between. Kept on, a catch that the other client sent for a fielder and that
    /// was never played here would be played by that fielder in the next play, with the ball still in the pitcher's hand: a cover
    /// on his way to the bag would stop short of it, and the pitcher would wait for him there for ever; and a call kept or owed on a
    /// runner would stand for the next call on him.
    /// </summary>
    public void ForgetRelayedPlay()
    {
        PvPCatchInfo = false;
        PvPRelayedCatchers = null;
        PvPDicCatchMotion.Clear();
        PvPRelayedCatchMotion.Clear();
        PvPAwaitedCatchMotion = eDefensePosition.NONE;
        PvPHeldPickUps.Clear();
        PvPDicJudgeDecision.Clear();
        PvPEarlyJudgeDecision.Clear();
    }

    /// <summary>
    /// A call of the other client on a runner is still to be made here: it has come and waits for the local play to reach it, or the
    /// local play has reached it and it has not come. Until it is made, the outs and the bases here may not be those of the play.
    /// </summary>
    public bool AwaitsRelayedCalls() =>
        PvPDicJudgeDecision.Values.Any(call => call is { bCheck: false }) || PvPEarlyJudgeDecision.ContainsValue(true);

    /// <summary>Applies the other client's calls that the local play has not reached in time.</summary>
    public void FrameMove_Defender()
    {
        if (PvPDicJudgeDecision.Count == 0)
        {
            return;
        }

        foreach (pd_JudgeDecision call in PvPDicJudgeDecision.Values.ToArray())
        {
            if (call == null || call.bCheck || --call.iForceDecisionTic > 0)
            {
                continue;
            }

            VLActionDefender? fielder = Engine.GetActionToDefender(call.eDefender);
            if (fielder != null)
            {
                fielder.PvPJudgeDecisionOfCatchBall(call);
                call.bCheck = true;
            }
        }
    }

    /// <summary>The catch motion of a pick-up, when it came, and whether its catch came.</summary>
    public sealed class HeldPickUp
    {
        public VLActionDefender.eStateToDefender? Motion { get; set; }

        public bool Caught { get; set; }
    }
}

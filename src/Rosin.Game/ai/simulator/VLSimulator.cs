namespace Rosin;

/// <summary>
/// Plays baseball without showing it. One call runs a list of units and answers the step that the match must go on with; a whole
/// play is ticked to its end inside that call.
/// </summary>
public partial class VLSimulator
{
    // The batter's answer to the current pitch, kept so that the visible steps can replay it.
    public HitInfo? m_pHitInfo;
    public bool m_bIsBunt;
    public HitInfo? m_pBuntInfo;

    /// <summary>The plate appearance is over, and the next batter has yet to come up.</summary>
    public bool m_bIsNewEnterHitter;

    /// <summary>A call that overrules the coach's for the next pitch received.</summary>
    public eDecisionToPitchBall m_ePitchDecision;

    private static VLGameEngineSGT Engine => Single.Engine;

    private static VLGameState Match => Single.GameState;

    private static VLJudge Umpire => Single.Judge;

    private static VLCoach Coach => Single.Coach;

    private static VLBall Ball => Engine.GetCurrentBall()!;

    private static VLActionPitcher Pitcher => Engine.GetActionToPitcher()!;

    private static VLActionHitter Batter => Engine.GetActionToNowHitter()!;

    private static bool IsAllSkip => Single.GameInfo.SimulMode == eSimulationMode.AllSkip;

    private HitInfo? BattedBall => m_bIsBunt ? m_pBuntInfo : m_pHitInfo;

    public VLActionPitcher? GetActionToPitcher() => Engine.GetActionToPitcher();

    public VLActionHitter? GetActionToHitter() => Engine.GetActionToNowHitter();

    /// <summary>The batting side's player in that place of the order.</summary>
    public VLActionHitter? GetActionToRunner(eEnterOrder eEnterOrder) =>
        eEnterOrder == eEnterOrder.NONE ? null : Engine.GetActionToAttacker(eEnterOrder);

    /// <summary>The runner who stood on that base when the pitch was thrown.</summary>
    public VLActionHitter? GetActionToRunner(eBASE eBase) => Match.GetActionToMainSafeBase(eBase);

    public void Initialize()
    {
        InitToHitInfo();
        InitToPitchInfo();
    }

    public void InitToHitInfo()
    {
        m_pHitInfo = null;
        m_bIsBunt = false;
        m_pBuntInfo = null;
    }

    public void InitToPitchInfo() => m_ePitchDecision = eDecisionToPitchBall.None;

    public void SetNewEnterHitter(bool bIsEnter) => m_bIsNewEnterHitter = bIsEnter;

    /// <summary>Runs the units in order until one of them calls for a step.</summary>
    public eGameStep Simulation(params ReadOnlySpan<eSimulStep> eSimulStep)
    {
        foreach (eSimulStep unit in eSimulStep)
        {
            eGameStep step = GetSimulFunc(unit)?.Invoke() ?? eGameStep.None;
            if (step != eGameStep.None)
            {
                return step;
            }
        }

        return eGameStep.None;
    }

    public Func<eGameStep>? GetSimulFunc(eSimulStep eStep) => eStep switch
    {
        eSimulStep.Excute_NewEnterHitter => Excute_NewEnterHitter,
        eSimulStep.Excute_InPlayReady => Excute_InPlayReady,
        eSimulStep.Check_ChangePitcher => Check_ChangePitcher,
        eSimulStep.Check_ChangeHitter => Check_ChangeHitter,
        eSimulStep.Check_ChangeRunner => Check_ChangeRunner,
        eSimulStep.Check_CheckBall => Check_CheckBall,
        eSimulStep.PlayCheck_PitchAndHits => PlayCheck_PitchAndHits,
        eSimulStep.Excute_ChangePitcher => Excute_ChangePitcher,
        eSimulStep.Excute_ChangeHitter => Excute_ChangeHitter,
        eSimulStep.Excute_ChangeRunner => Excute_ChangeRunner,
        eSimulStep.Excute_CheckPlay => Excute_CheckPlay,
        eSimulStep.Excute_StealPlay => Excute_StealPlay,
        eSimulStep.Excute_DeadBallPlay => Excute_DeadBallPlay,
        eSimulStep.Excute_HitsPlay => Excute_HitsPlay,
        eSimulStep.Excute_HomeRunPlay => Excute_HomeRunPlay,
        eSimulStep.Excute_FoulPlay => Excute_FoulPlay,
        eSimulStep.Excute_ErrorPlay => Excute_ErrorPlay,
        eSimulStep.Excute_StrikeChange => Excute_StrikeChange,
        eSimulStep.Excute_StrikeOut => Excute_StrikeOut,
        eSimulStep.Excute_FourBallPlay => Excute_FourBallPlay,
        eSimulStep.Excute_ChangeTurns => Excute_ChangeTurns,
        _ => null,
    };

    private static void Order(params ReadOnlySpan<eCtrlToHitter> commands) => Order(eActorType.Hitter, commands);

    private static void Order(params ReadOnlySpan<eCtrlToPitcher> commands) => Order(eActorType.Pitcher, commands);

    private static void Order(params ReadOnlySpan<eCtrlToCatcher> commands) => Order(eActorType.Catcher, commands);

    private static void Order(params ReadOnlySpan<eCtrlToRunner> commands) => Order(eActorType.Runner, commands);

    private static void Order(params ReadOnlySpan<eCtrlToDefender> commands) => Order(eActorType.Defender, commands);

    private static void Order<T>(eActorType role, ReadOnlySpan<T> commands)
        where T : struct, Enum
    {
        foreach (T command in commands)
        {
            Single.ActorCtrl.Execute(role, (int)(object)command, null);
        }
    }

    private static void OrderFieldersButPitcher(eCtrlToDefender command) =>
        Single.ActorCtrl.Execute(eActorType.Defender, (int)command, new VLActorCtrlArgs(VLUtil.GetPassList((int)eDefensePosition.PITCHER)));
}

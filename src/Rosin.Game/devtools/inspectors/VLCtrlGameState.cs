/*
 * Loads the inspector fields from the match, the rules and the tuning table in OnStart, then runs
 * the Ctrl passes on each frame once the engine has started. The count and the runners go both
 * ways: a field is compared with its Before copy from the previous frame to tell an edit from a
 * change in the match. Most other fields go one way and overwrite the rule or tuning value on each
 * frame. Skills, the booked throw base, added scores and the game speed are sent on when a
 * condition holds.
 */
namespace Rosin;

/// <summary>
/// A developer's live editor of a match: the count, the runners, and the switches that force pitches, swings, fielding and
/// team stats. Once running, its values win over the match's wherever it writes each frame; the count and the runners follow
/// the match again after an edit.
/// </summary>
public partial class VLCtrlGameState : Component
{
    public eGameStep NodoubtHomeRunStep = eGameStep.HomeRunNodoubt1;
    public float fPvPSync = 0.02f;
    public eOrderHitters OnePlayer = eOrderHitters.Hitter_2;
    public eEnterOrder NowHitter;
    public eEnterOrder RunnerToBase1;
    public eEnterOrder RunnerToBase2;
    public eEnterOrder RunnerToBase3;
    /// <summary>
    /// The Before fields hold what the runner fields showed after the last pass. Both sets start
    /// out equal, so the first pass takes the match's runners and sees no edit.
    /// </summary>
    public eEnterOrder BeforeRunnerToBase1;
    public eEnterOrder BeforeRunnerToBase2;
    public eEnterOrder BeforeRunnerToBase3;
    public bool bIsBase1Steal;
    public bool bIsBase2Steal;
    public bool bIsBase3Steal;
    public float fDecreaseSpeedToTurn;
    /// <summary>
    /// While on, the four count fields are written over the match on each frame, which undoes the
    /// match's own changes to the count.
    /// </summary>
    public bool bStaticCount;
    public int iInningCount;
    public int iStrikeCount;
    public int iBallCount;
    public int iOutCount;
    /// <summary>
    /// A one-shot amount: CtrlCount adds it to the score and sets it back to zero, so 3 gives three
    /// runs once.
    /// </summary>
    public int iAddUserScore;
    public int iAddOpponentScore;
    /// <summary>
    /// The value that field and match agreed on after the last frame. Synchronise reads a
    /// difference from it as an edit.
    /// </summary>
    public int iBeforeInningCount;
    public int iBeforeStrikeCount;
    public int iBeforeBallCount;
    public int iBeforeOutCount;
    public bool bErrorPitch;
    public bool bDeadBallPitch;
    public eBASE eCheckBasePitch = eBASE.BASE_NONE;
    public ePitchType ePitchingType = ePitchType.None;
    public float fChangeToPitch = 1;
    public bool bAutoBatting;
    public bool bAIBatting;
    public bool bAIBuntting;
    public bool bAINonBatting;
    public bool IsNoStatDefense;
    public bool DefenderMistake;
    public eSimulCtrlShift eShift = eSimulCtrlShift.Base;
    public float fHittingPower;
    public Vector3 vHittingDirection;
    /// <summary>
    /// Display only: the normalised form of vHittingDirection, refreshed by CtrlHitting. The rules
    /// receive the raw vector.
    /// </summary>
    public Vector3 vHittingDirectionViewer;
    public Vector3 vPitchPos;
    public bool bIsFoulFly;
    public float m_fBaseGaugeSpeed = 0.7f;
    public float m_fAddGaugeSpeed = 4;
    public float m_fRunnerRunSpeed;
    public eRunnerTypeToStop m_eRunnerStopType = eRunnerTypeToStop.None;
    public int iRenderFrame = 60;
    public float fGameSpeed = -1;
    public eSimulationMode eSimulMode = eSimulationMode.AllPlay;
    public bool IsDefViewToRunInfo;
    public bool IsDefViewToCatchInfo;
    public bool IsRunViewToRunInfo;
    public float fThrowY_Shortest;
    public float fThrowY_Short;
    public float fThrowY_Normal;
    public float fThrowY_Long;
    public float fThrowY_Longest;
    public eBASE eThrowBase = eBASE.BASE_NONE;
    public bool bThrowError;
    /// <summary>
    /// Starts equal to vSkill, so no skill is sent to the teams until vSkill is edited.
    /// </summary>
    public Vector3 vBeforeSkill;
    public Vector3 vSkill;
    public Vector2 vPower_XuserYoppo;
    public Vector2 vContact_XuserYoppo;
    public Vector2 vRunSpeed_XuserYoppo;
    public Vector2 vThrowing_XuserYoppo;
    public Vector2 vDefend_XuserYoppo;
    public Vector2 vControl_XuserYoppo;
    public Vector2 vStamina_XuserYoppo;
    public Vector2 vVelocity;
    public Vector2 vMovement;
    public Vector3 vTest1;
    public Vector3 vTest2;
    public int iHomeTeamAILevel;
    public int iAwayTeamAILevel;
    /// <summary>
    /// OnStart doesn't load this one, so the first frame writes the default shown here into the
    /// rules.
    /// </summary>
    public bool bHeadRotate = true;
    public eCardGrade m_eEffectAuraGrade = eCardGrade.Invalid;
    public int m_iEffectAuraLeve;

    [HideInInspector] public bool bIsShowDefRunTarget;

    private static VLHardSGT Rules => Single.Hard;

    private static HardValueTable Tuning => Single.HardValue;

    private static VLGameState Match => Single.GameState;

    protected override void OnStart()
    {
        // Without an engine there is nothing to read, and the fields keep their declared defaults.
        if (VLGameEngineSGT.IsNull())
        {
            return;
        }

        NodoubtHomeRunStep = Rules.HomeAction;
        fPvPSync = Rules.PvPSync;
        (iInningCount, iStrikeCount, iBallCount, iOutCount) = (Match.m_iInningCount, Match.m_iStrikeCount, Match.m_iBallCount, Match.m_iOutCount);
        (iBeforeInningCount, iBeforeStrikeCount, iBeforeBallCount, iBeforeOutCount) = (iInningCount, iStrikeCount, iBallCount, iOutCount);
        // The steal flags start from the runners already on base. A bag whose runner has no action
        // keeps its flag as it was.
        foreach ((eBASE bag, eEnterOrder runner) in Match.m_dicMainSafeInfo)
        {
            // The pattern "is var" also matches null, so the separate null check is what guards
            // the call below.
            if (Single.Engine.GetActionToAttacker(runner) is var action && action != null)
            {
                SetStealFlag(bag, action.IsStealBase());
            }
        }

        fDecreaseSpeedToTurn = Tuning.f_RUN_DecreaseSpeedToTurn;
        bStaticCount = false;
        eShift = Rules.SimulCtrlShift;
        bIsFoulFly = Rules.bIsFoulFly;
        (m_fBaseGaugeSpeed, m_fAddGaugeSpeed) = (Tuning.f_BaseGaugeSpeed, Tuning.f_AddGaugeSpeed);
        (m_fRunnerRunSpeed, m_eRunnerStopType) = (Rules.RunnerRunSpeed, Rules.RunnerStopType);
        eSimulMode = Single.GameInfo.SimulMode;
        (fThrowY_Shortest, fThrowY_Short, fThrowY_Normal, fThrowY_Long, fThrowY_Longest) = (
            Tuning.f_DEF_ThrowY_Shortest, Tuning.f_DEF_ThrowY_Short, Tuning.f_DEF_ThrowY_Normal, Tuning.f_DEF_ThrowY_Long,
            Tuning.f_DEF_ThrowY_Longest);
        bThrowError = Rules.ThrowError;
        (vPower_XuserYoppo, vContact_XuserYoppo, vRunSpeed_XuserYoppo) = (Rules.Power, Rules.Contact, Rules.RunSpeed);
        (vThrowing_XuserYoppo, vDefend_XuserYoppo, vControl_XuserYoppo, vStamina_XuserYoppo) = (Rules.Throwing, Rules.Defend, Rules.Control, Rules.Stamina);
        (vVelocity, vMovement) = (Rules.Velocity, Rules.Movement);
        // With no home team the field keeps its own value; the away level below works in the same
        // way.
        iHomeTeamAILevel = Single.Engine.GetTeamToHome() is { } home ? home.GetAILevel() : iHomeTeamAILevel;
        iAwayTeamAILevel = Single.Engine.GetTeamToAway() is { } away ? away.GetAILevel() : iAwayTeamAILevel;
    }

    protected override void OnFrame()
    {
        // Until the engine reports that it has started, no field is written to the match or the
        // rules.
        if (VLGameEngineSGT.IsNull() || !Single.Engine.m_bIsStartEngin)
        {
            return;
        }

        CtrlCount();
        CtrlRunner();
        CtrlPitching();
        CtrlHitting();
        CtrlDefender();
        CtrlTeam();
        CtrlETC();
    }

    public void CtrlCount()
    {
        Match.m_iInningCount = Synchronise(ref iInningCount, ref iBeforeInningCount, Match.m_iInningCount);
        Match.m_iStrikeCount = Synchronise(ref iStrikeCount, ref iBeforeStrikeCount, Match.m_iStrikeCount);
        Match.m_iBallCount = Synchronise(ref iBallCount, ref iBeforeBallCount, Match.m_iBallCount);
        Match.m_iOutCount = Synchronise(ref iOutCount, ref iBeforeOutCount, Match.m_iOutCount);
        // Read after the synchronisation, so added runs go into the inning just edited: with the
        // inning field changed to 5, they are scored in 5.
        int inning = Match.m_iInningCount;
        // If the user's team isn't there yet, the amount stays in the field and is tried again on
        // the next frame. The runs are booked to the first starting hitter's slot.
        if (iAddUserScore != 0 && Single.Engine.GetTeamToUser() is { } user)
        {
            user.Info.AddScore(inning, eEnterOrder.STARTTING_HITTER_1, iAddUserScore);
            iAddUserScore = 0;
        }

        if (iAddOpponentScore != 0 && Single.Engine.GetTeamToOpponent() is { } opponent)
        {
            opponent.Info.AddScore(inning, eEnterOrder.STARTTING_HITTER_1, iAddOpponentScore);
            iAddOpponentScore = 0;
        }
    }

    public void CtrlRunner()
    {
        // Outside the in-play steps the whole pass is skipped, so the runner fields aren't
        // refreshed, and neither the steals nor the turning speed are applied.
        if (!Rules.IsInPlayStep())
        {
            return;
        }

        // Starts from the match's runners; the loop below replaces just the bases that were
        // edited. With an edit on second base, first and third still follow the match.
        eEnterOrder[] runners = [Runner(eBASE.BASE_1), Runner(eBASE.BASE_2), Runner(eBASE.BASE_3)];
        NowHitter = Single.Engine.GetActorToNowHitter(false) is { } batter ? batter.Info.eOrderID : eEnterOrder.NONE;
        eEnterOrder[] chosen = [RunnerToBase1, RunnerToBase2, RunnerToBase3];
        eEnterOrder[] before = [BeforeRunnerToBase1, BeforeRunnerToBase2, BeforeRunnerToBase3];
        for (int i = 0; i < 3; i++)
        {
            // BASE_1 + i turns the index into a bag, so i = 2 means third base. This needs the
            // three bases to be numbered in a row.
            if (chosen[i] != before[i])
            {
                // The current batter can't also stand on a base, so choosing him gives NONE, as
                // does a player who can't be placed. The Before copy becomes NONE too, so the next
                // pass sees no edit and shows the match's runner again.
                runners[i] = chosen[i] == NowHitter ? eEnterOrder.NONE
                    : SetBaseToRunner(chosen[i], eBASE.BASE_1 + i) is var placed && placed != null
                        ? placed.Actor.Info.eOrderID
                        : eEnterOrder.NONE;
            }
        }

        (RunnerToBase1, RunnerToBase2, RunnerToBase3) = (runners[0], runners[1], runners[2]);
        (BeforeRunnerToBase1, BeforeRunnerToBase2, BeforeRunnerToBase3) = (runners[0], runners[1], runners[2]);
        // Loops over a copy, so a change to the dictionary while steals are being set can't break
        // the enumeration. A flag is applied again on each pass while it is on; switching it off
        // sends nothing.
        foreach ((eBASE bag, eEnterOrder runner) in Match.m_dicMainSafeInfo.ToArray())
        {
            if (Single.Engine.GetActionToAttacker(runner) is var action && action != null && IsStealFlag(bag))
            {
                action.SetStealBase();
            }
        }

        Tuning.f_RUN_DecreaseSpeedToTurn = fDecreaseSpeedToTurn;
    }

    /// <summary>Stands a player on a base at his lead, sending off whoever was there, and answers him; null when he can't be placed.</summary>
    public VLActionHitter? SetBaseToRunner(eEnterOrder eRunner, eBASE eBase)
    {
        // The occupant is looked up and sent off before the placement, while the base still
        // answers with him and not with the new runner.
        if (Single.Engine.GetActionToAttacker(Match.GetPlayerToSafeBase(eBase)) is var standing && standing != null)
        {
            standing.SetAnimToOut();
        }

        var runner = RunnerPlacement.SetBaseToRunner(eRunner, eBase);
        if (runner == null)
        {
            return null;
        }

        runner.ToggleActor(eActorType.Runner, true);
        // The step is entered anew after a placement: a simulated match returns to Simulation, a
        // match where the user attacks to EnterReady, and any other to InPlayReady.
        Single.GameStep.MoveTo(Single.GameStep.IsSimulationStep() ? eGameStep.Simulation
            : Match.m_bIsUserAttacker ? eGameStep.EnterReady : eGameStep.InPlayReady);
        return runner;
    }

    /// <summary>
    /// The rules take these fields on each frame, so a value set elsewhere lasts until the next
    /// pass.
    /// </summary>
    public void CtrlPitching()
    {
        (Rules.IsErrorPitching, Rules.IsDeadBallPitching, Rules.AICheckBase) = (bErrorPitch, bDeadBallPitch, eCheckBasePitch);
        (Rules.PitchType, Rules.fChangeToPitch) = (ePitchingType, fChangeToPitch);
        Rules.vPitchPos = vPitchPos;
    }

    public void CtrlHitting()
    {
        // Settles conflicting switches in the fields themselves, so the inspector shows the
        // outcome. With bAutoBatting and bAIBatting both ticked, bAIBatting goes off.
        bAIBatting &= !bAutoBatting && !bAINonBatting;
        // Bunting beats both batting modes, but leaves bAINonBatting as it stands.
        if (bAIBuntting)
        {
            bAutoBatting = bAIBatting = false;
        }

        Rules.AutoSwing = bAutoBatting;
        Rules.AISwing = bAIBatting;
        Rules.AINonSwing = bAINonBatting;
        Rules.AIBuntting = bAIBuntting;
        Rules.HittingPower = fHittingPower;
        Rules.vHittingDirection = vHittingDirection;
        vHittingDirectionViewer = vHittingDirection.Normalized;
        Rules.bIsFoulFly = bIsFoulFly;
    }

    public void CtrlDefender()
    {
        (Rules.IsNoStatDefense, Rules.IsDefenderMistate, Rules.ThrowError) = (IsNoStatDefense, DefenderMistake, bThrowError);
        (Tuning.f_DEF_ThrowY_Shortest, Tuning.f_DEF_ThrowY_Short, Tuning.f_DEF_ThrowY_Normal) = (fThrowY_Shortest, fThrowY_Short, fThrowY_Normal);
        (Tuning.f_DEF_ThrowY_Long, Tuning.f_DEF_ThrowY_Longest) = (fThrowY_Long, fThrowY_Longest);
        // BASE_NONE leaves the match's own booking alone. Any other base is booked again on each
        // frame until the field is set back.
        if (eThrowBase != eBASE.BASE_NONE)
        {
            Match.m_eBookingThrowBase = eThrowBase;
        }
    }

    public void CtrlTeam()
    {
        if (Single.Engine.GetTeamToHome() is { } home)
        {
            home.SetAILevel(iHomeTeamAILevel);
        }

        if (Single.Engine.GetTeamToAway() is { } away)
        {
            away.SetAILevel(iAwayTeamAILevel);
        }

        // Both teams are told of the skills just when the vector changes, not on each frame. The
        // rule is stored before SetCheatSkill is called on them.
        if (vSkill != vBeforeSkill)
        {
            Rules.Skill = vBeforeSkill = vSkill;
            Single.Engine.GetTeamToHome()?.SetCheatSkill();
            Single.Engine.GetTeamToAway()?.SetCheatSkill();
        }
    }

    /// <summary>The balance gaps follow the pairs that are stored now, so they are recomputed after them.</summary>
    public void CtrlETC()
    {
        Rules.PvPSync = fPvPSync;
        Single.GameData.m_eSelectOnePlayer = OnePlayer;
        Rules.HomeAction = NodoubtHomeRunStep;
        Single.GameInfo.SimulMode = eSimulMode;
        Rules.SimulCtrlShift = eShift;
        Rules.HeadRotate = bHeadRotate;
        // Compared before the assignments below, since afterwards the pairs would be equal and no
        // change could be seen. Edits to power, defence, control, stamina, velocity or movement
        // are stored without a recomputation.
        bool isBalanceChanged = Rules.Contact != vContact_XuserYoppo || Rules.Throwing != vThrowing_XuserYoppo || Rules.RunSpeed != vRunSpeed_XuserYoppo;
        (Rules.Power, Rules.Contact, Rules.RunSpeed, Rules.Throwing) = (vPower_XuserYoppo, vContact_XuserYoppo, vRunSpeed_XuserYoppo, vThrowing_XuserYoppo);
        (Rules.Defend, Rules.Control, Rules.Stamina) = (vDefend_XuserYoppo, vControl_XuserYoppo, vStamina_XuserYoppo);
        (Rules.Velocity, Rules.Movement) = (vVelocity, vMovement);
        if (isBalanceChanged)
        {
            StartRetsetBalance();
        }

        (Tuning.f_BaseGaugeSpeed, Tuning.f_AddGaugeSpeed) = (m_fBaseGaugeSpeed, m_fAddGaugeSpeed);
        (Rules.RunnerRunSpeed, Rules.RunnerStopType) = (m_fRunnerRunSpeed, m_eRunnerStopType);
        (Rules.eEffectAuraGrade, Rules.iEffectAuraLeve) = (m_eEffectAuraGrade, m_iEffectAuraLeve);
        // Zero or less, such as the default of -1, leaves the game speed alone. A positive value
        // loses its fraction, so 2.7 is sent as 2.
        if (fGameSpeed > 0)
        {
            Single.Timer.SetGameSpeed((int)fGameSpeed);
        }
    }

    // The editor's value wins when it was edited since the last frame; otherwise the match's value comes back into it.
    private int Synchronise(ref int edited, ref int last, int match)
    {
        // With all three values equal, the line below gives the edited one whichever branch it
        // takes.
        if (bStaticCount)
        {
            last = match = edited;
        }

        // With last 1, edited 1 and match 2, the result is 2, because the field wasn't touched.
        // With last 1, edited 3 and match 2, it is 3.
        int value = last == edited ? match : edited;
        // Storing the result in both makes the next frame start without a pending edit.
        edited = last = value;
        return value;
    }

    private static eEnterOrder Runner(eBASE bag) => Match.GetPlayerToSafeBase(bag);

    /// <summary>
    /// Bags other than the three bases have no switch and answer false, so CtrlRunner starts no
    /// steal for them.
    /// </summary>
    private bool IsStealFlag(eBASE bag) => bag switch
    {
        eBASE.BASE_1 => bIsBase1Steal,
        eBASE.BASE_2 => bIsBase2Steal,
        eBASE.BASE_3 => bIsBase3Steal,
        _ => false,
    };

    /// <summary>
    /// Bags other than the three bases are ignored.
    /// </summary>
    private void SetStealFlag(eBASE bag, bool isOn)
    {
        switch (bag)
        {
            case eBASE.BASE_1: bIsBase1Steal = isOn; break;
            case eBASE.BASE_2: bIsBase2Steal = isOn; break;
            case eBASE.BASE_3: bIsBase3Steal = isOn; break;
        }
    }
}

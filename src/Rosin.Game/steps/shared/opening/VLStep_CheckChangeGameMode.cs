/*
 * Brings the step family, the controllers and the next step into line with the current mode, all
 * in one FrameMove. CheckToCheckChangeGameMode replaces the family if the mode calls for another,
 * CreateActorCtrl makes controllers for the family now in force, and ChooseNextStep picks where
 * play resumes. The three must run in this order, since the last two read the family that the
 * first one sets.
 */
namespace Rosin;

/// <summary>
/// Chooses the family and the controllers again, whenever the side at bat, a take-over or a hand-over may have changed them.
/// </summary>
public sealed class VLStep_CheckChangeGameMode : VLBaseGameStep
{
    public override void FrameMove(int iCallCnt)
    {
        // Read first, because the next call may replace the family, and the next step depends on
        // which one was left.
        eGameStepType familyBefore = Steps.GetStepType();
        CheckToCheckChangeGameMode();
        CreateActorCtrl();
        DirectMoveTo(ChooseNextStep(familyBefore));
    }

    private static void CheckToCheckChangeGameMode()
    {
        if (Single.Hard.GameMode != eGameMode.None)
        {
            Single.GameInfo.GameMode = Single.Hard.GameMode;
        }

        Match.SetIntrude();
        eGameStepType family = Steps.GetStepTypeToGameMode(Mode);
        // The family already fits, so its steps are kept and the camera, speed and PvP set-up are
        // not repeated; FrameMove still makes the controllers again.
        if (Steps.IsStepType(family))
        {
            return;
        }

        if (family == eGameStepType.Play && Match.m_eIntrude != eIntrude.none)
        {
            Single.Simulator.Initialize();
        }

        if (family == eGameStepType.Simulation)
        {
            Single.Camera.SetOnOffMiniCamera(true, eSmallCameraStep.MiniSimulationView);
        }
        else
        {
            Single.Timer.RealSetGameSpeed(1);
        }

        Steps.CreateGameStep(family);
        if (Steps.IsPvPStep())
        {
            Single.Engine.GetTeamToDefense().SetSingPvPActionDefender();
            Single.Engine.GetTeamToAttack().SetSingPvPActionAttack();
        }
    }

    internal static void CreateActorCtrl()
    {
        VLActorCtrlManager controllers = Single.ActorCtrl;
        // Simulation takes no side, so its lambda drops the argument; a family not named here gets
        // the ordinary play controllers.
        Action<bool> create = Steps.GetStepType() switch
        {
            eGameStepType.Simulation => _ => controllers.CreateSimulMode(),
            eGameStepType.OnePlayerPlayHitter => controllers.CreateOnePlayerPlayMode,
            eGameStepType.OnePlayerPlayRunner => controllers.CreateOnePlayerPlayRunnerMode,
            eGameStepType.OnePlayerPlayDefender => controllers.CreateOnePlayerPlayDefenderMode,
            eGameStepType.PvP => controllers.CreatePvPPlayMode,
            eGameStepType.SinglePvP => controllers.CreateSinglePvPPlayMode,
            _ => controllers.CreatePlayMode,
        };
        create(UserBats);
    }

    private static eGameStep ChooseNextStep(eGameStepType eBeforeStepType)
    {
        // The first test that holds wins, so their order is part of the rule: a PvP match coming
        // from DecisionBall goes to InPlayReady before anyone asks whether the pitcher is on the
        // field.
        if (Steps.IsStepType(eGameStepType.OnePlayerPlayDefender))
        {
            return eGameStep.EnterReady;
        }

        eGameStep previous = Steps.GetBeforeStep();
        bool afterPvPCall = Steps.IsPvPStep() && previous is eGameStep.DecisionStrike or eGameStep.DecisionBall;
        if (afterPvPCall || Steps.IsDirectInPlayReady(eBeforeStepType))
        {
            return eGameStep.InPlayReady;
        }

        if (!Single.Engine.GetActorToPitcher()!.IsPitcherEnterGround)
        {
            return eGameStep.EnterPitcher;
        }

        if (Match.m_eIntrude == eIntrude.BtnIntrude)
        {
            // Coming from a closed play or a change of sides, the next batter steps up. A
            // take-over at another point joins the plate appearance under way.
            if (previous is eGameStep.InPlayEnd or eGameStep.ChangeTurns)
            {
                return eGameStep.EnterHitter;
            }

            return UserBats ? eGameStep.EnterReady : eGameStep.InPlayReady;
        }

        // After a foul in the defender family, an out brings up a new batter; otherwise the
        // simulation carries on with the same one.
        if (eBeforeStepType == eGameStepType.OnePlayerPlayDefender && Steps.m_bInPlayEndFoulStep)
        {
            return Single.Judge.m_bIsStrikeOut || Single.Judge.m_bIsFlyOut ? eGameStep.EnterHitter : eGameStep.Simulation;
        }

        return Steps.IsSkipSimulation() ? eGameStep.Simulation : eGameStep.EnterHitter;
    }
}

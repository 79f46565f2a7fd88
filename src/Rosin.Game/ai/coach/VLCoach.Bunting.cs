/*
 * Decides by forced settings, learned habits or weighted chance whether a batter bunts, and turns
 * a bunt into a hit. IsBunt and IsBuntToAILearning are separate decisions: the first goes through
 * DrawSacrifice, the second through DrawLearnedBunt. GetBuntInfo tests contact first and gives the
 * ball a direction and power only when the bat met it.
 */
namespace Rosin;

// Whether the computer's batter bunts, and what any bunt does.
public partial class VLCoach
{
    private const float BuntPower = 12;

    /// <summary>
    /// With two strikes a foul bunt is a strikeout, so the sacrifice is considered only before
    /// that.
    /// </summary>
    private static bool IsTimeToSacrifice => Match.m_iStrikeCount < 2 && Match.IsNoOut();

    private static bool IsHeartOfOrderUp => Rules.GetBestToHitterOrder(Engine.GetTeamToAttack().NowHitterOrderID);

    public bool IsFakeBunt() => IsTimeToSacrifice
        && Rules.IsFakeBuntToRunner()
        && Rules.IsScoreCheckToFakeBunt(AttackRuns, DefenseRuns)
        && Rules.IsHitterStatToFakeBunt();

    public bool IsBunt()
    {
        if (Single.GameStep.IsStepType(eGameStepType.OnePlayerPlayDefender))
        {
            return false;
        }

        // The forced bunt is answered before the players are looked up, so it holds even when no
        // batter or pitcher is found.
        if (HandOverKey.Demands(HandOverKey.Bunt))
        {
            return true;
        }

        VLActor? batter = Engine.GetActorToNowHitter(false);
        VLActor? pitcher = Engine.GetActorToPitcher();
        return batter != null && pitcher != null && (Rules.AIBuntting || DrawSacrifice(batter.Info, pitcher.Info));
    }

    public bool IsBuntToAILearning()
    {
        VLActor? batter = Engine.GetActorToNowHitter(false);
        if (batter == null || Engine.GetActorToPitcher() == null)
        {
            return false;
        }

        if (Rules.AIBuntting)
        {
            return true;
        }

        // One out is still acceptable here, whereas DrawSacrifice asks for none.
        bool isPossible = !IsHeartOfOrderUp && !Match.Is2Out() && Match.m_iStrikeCount < 2 && Rules.IsBuntPercentToRunnerState() >= 0;
        return isPossible && DrawLearnedBunt(batter);
    }

    public float GetBuntDirection() => VLUtil.RandomRange(-60f, 0f);

    public HitData GetBuntInfo(SwingInfo pSwingInfo, Vector3 vBallPos, Vector3 vBeforeBallPos, Vector3 vArriveBallPos)
    {
        Bounds box = Match.m_bDetailBunt ? GetHitAreaBound(pSwingInfo) : GetBuntAreaBound();
        HitData bunt = TestContact(pSwingInfo, box, vBallPos, vBeforeBallPos, vArriveBallPos, 0);
        // A miss leaves before direction and power are set, and is not remembered.
        if (bunt.m_eDirToHitFail != eDirection3D.None)
        {
            return bunt;
        }

        // The tutorial limits the aim to 10 degrees either way before the scatter is added, so the
        // final value can pass that limit by the scatter.
        float aim = VLMath.GetHalfAngle(pSwingInfo.m_fBuntDirection);
        float across = (IsTutorial ? Maths.Clamp(aim, -10f, 10f) : aim)
            + VLUtil.RandomRange(-Tuning.f_BHT_RandRangeX, Tuning.f_BHT_RandRangeX);
        float up = Match.m_bDetailBunt ? GetHitDirectionToY(vBallPos.Y - box.Center.Y, box.Extents.Y) : DrawBuntHeight(pSwingInfo);
        bunt.m_vDirection = new Vector3(across, up, FoulLine);
        bunt.m_fPower = BuntPower;
        HandOverKey.Remember(bunt, HandOverKey.Bunt);
        return bunt;
    }

    private static bool DrawSacrifice(VLPlayerInfo batter, VLPlayerInfo pitcher)
    {
        if (IsHeartOfOrderUp || !IsTimeToSacrifice)
        {
            return false;
        }

        float forRunners = Rules.GetBuntPercentToRunnerState();
        float forScore = Rules.GetBuntPercentToScore(AttackRuns, DefenseRuns);
        // A zero from either table is a veto, which the sum below could not express. Otherwise 0.2
        // for runners, 0.1 for score and 0.05 for speed give a 35% chance.
        if (forRunners == 0 || forScore == 0)
        {
            return false;
        }

        float forSpeed = Rules.GetBuntPercentToStat(batter.ViewRunSpeed, pitcher.GetViewStatToHighPitchStat());
        return VLUtil.RandomTrue(Maths.Clamp01(forRunners + forScore + forSpeed));
    }

    private static bool DrawLearnedBunt(VLActor batter)
    {
        VLAIApplyHitterInfo habits = Single.AILearning.BattingSide;
        eRunnerState runners = Match.GetRunnerState(out eBASE bag);
        // Trailing by four or more reads M_Score4, so 2-6 uses it and 2-5 uses M_Score3. A missing
        // out count or runner state gives null, which means no bunt.
        VLAIBuntInfo? habit = (DefenseRuns - AttackRuns > 3 ? habits.M_Score4 : habits.M_Score3)
            .GetValueOrDefault(Match.m_iOutCount)?.GetValueOrDefault(runners);
        if (habit == null || habit.fProbabilityBunt < Draw())
        {
            return false;
        }

        VLActor? runner = runners == eRunnerState.None ? batter : Engine.GetActorToAttacker(Match.GetPlayerToMainSafeBase(bag));
        float averageSpeed = (Engine.TeamUser.m_fAvergeRunSpeed + Engine.TeamOpponent.m_fAvergeRunSpeed) * 0.5f;
        // The cast drops the fraction: a runner 4.9 faster than the average of both teams counts
        // as 4, and a habit value of 5 refuses him.
        return runner != null && habit.fProbabilityValue <= (int)(runner.Info.ViewRunSpeed - averageSpeed);
    }

    /// <summary>A better batter pops fewer bunts up.</summary>
    private static float DrawBuntHeight(SwingInfo bunt)
    {
        // Equal stats give skill 0.5, hence a line share of 0.35 and a ground share of 0.425.
        // Draws above 0.775 then pop up, draws up to 0.425 go down, and the rest stay nearly
        // level. In the tutorial both guarded arms fail, leaving only the level bunt.
        float skill = (((bunt.m_fStatContact - bunt.m_fStatPitch) * Tuning.i_MaxPlayerStat_Real) + 200) / 400;
        float lineShare = Maths.Clamp((0.3f * skill) + 0.2f, 0.2f, 0.5f);
        float groundShare = Maths.Clamp(0.5f - (0.15f * skill), 0.35f, 0.5f);
        return Draw() switch
        {
            float draw when !IsTutorial && draw > lineShare + groundShare => VLUtil.RandomRange(200f, 500f),
            float draw when !IsTutorial && draw <= groundShare => VLUtil.RandomRange(-200f, -100f),
            _ => VLUtil.RandomRange(-15f, 15f),
        };
    }
}

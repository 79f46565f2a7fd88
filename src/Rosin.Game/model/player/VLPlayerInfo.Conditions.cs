/*
 * Answers whether a skill's condition holds right now, reading the live match state on each call
 * and keeping no result. IsOnCondition finds the skill's condition, requires a pitcher and a
 * batter, then asks four groups in turn: the situation, this player, the current pitcher and the
 * current batter. Each group answers false to a condition it does not list, so a new condition
 * needs an arm in the group whose data it reads. The IsCondition methods are single checks that
 * bypass this path and its guards, so call them only while a match is running.
 */
namespace Rosin;

// Whether a skill's condition holds at this moment of the match.
public partial class VLPlayerInfo
{
    /// <summary>
    /// The pitcher conditions read this record from the pitcher on the mound, not from the player
    /// who owns the skill.
    /// </summary>
    public VLSkillRecordInfo SkillRecordInfo = new();

    /// <summary>
    /// Null outside a match, without touching the engine; IsOnCondition then answers false.
    /// </summary>
    private static VLActionPitcher? CurrentPitcher => IsInMatch ? Single.Engine.GetActionToPitcher() : null;

    private static ePitchType CurrentPitchType
    {
        get
        {
            // With no pitcher the type is None, which matches none of the pitch conditions.
            VLActionPitcher? pitcher = CurrentPitcher;
            return pitcher == null ? ePitchType.None : pitcher.m_pPitchInfo.m_ePitchType;
        }
    }

    /// <summary>
    /// The conditions below read 0 as the first pitch and anything above 5 as the sixth or later.
    /// </summary>
    private static int PitchMarks => Single.StrikeZone.m_iPastBallMarkIdx;

    // An offline player carries no team id of his own.
    private long OwnTeamUID => TeamUID == 0 && m_pTeamInfo != null ? m_pTeamInfo.TeamUID : TeamUID;

    /// <summary>
    /// A skill id without data counts as a condition that does not hold.
    /// </summary>
    public bool IsOnCondition(int iSkillID) => GetSkillData(iSkillID) is { } skill && IsOnCondition(skill.Condition, iSkillID);

    /// <summary>
    /// The id takes no part in the answer; it only names the skill in the error message.
    /// </summary>
    public bool IsOnCondition(eSkillCondition eConKind, int iAttributeID)
    {
        try
        {
            VLActionPitcher? pitcher = CurrentPitcher;
            if (pitcher == null)
            {
                return false;
            }

            VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
            // One group saying yes is enough, and the later ones are then not asked. The pitcher
            // and batter passed on are those now in play, whichever team this player is on.
            return batter != null
                && (HoldsInSituation(eConKind) || HoldsForSelf(eConKind)
                    || HoldsForPitcher(eConKind, pitcher.Info) || HoldsForBatter(eConKind, batter.Info));
        }
        catch (Exception cause)
        {
            // Whatever fails inside comes out as InvalidOperationException with the condition and
            // id in its text, so a caller that needs the first error must look at the inner
            // exception.
            throw new InvalidOperationException($"[VLPlayerInfo.IsOnCondition({eConKind}, {iAttributeID})] {cause.Message}", cause);
        }
    }

    /// <summary>Whether a skill's visual effect should show now.</summary>
    public bool IsOnConditionSkillEffect(int iSkillID) => IsOnCondition(iSkillID) || GetSkillData(iSkillID)?.Condition switch
    {
        eSkillCondition.DefendErrorMinus => Single.GameState.IsCatchBallToFirster(eDefensePos),
        eSkillCondition.ThrowErrorMinus or eSkillCondition.ThrowLength or eSkillCondition.FastStanding => true,
        eSkillCondition.AccuracyThrow or eSkillCondition.PerpectThrow => true,
        eSkillCondition.BuntRunSpeed => iBuffSpeed > 0,
        _ => false,
    };

    public bool IsConditionOnRunner() => Single.GameState.IsRunner();

    public bool IsConditionOnBase3() => Single.GameState.IsMainSafeToBase3();

    public bool IsConditionOnBaseAll() => Single.GameState.IsMainSafeToALL();

    public bool IsConditionPitchFirst() => Single.GameState.IsFirstPitch();

    public bool IsConditionStrike2() => Single.GameState.m_iStrikeCount == 2;

    public bool IsConditionOut2() => Single.GameState.Is2Out();

    public bool IsConditionLastInning() => Single.GameState.IsLastInning();

    public bool IsConditionWinScore() => Single.GameState.IsWinnerTeam(OwnTeamUID);

    /// <summary>
    /// A tie is neither a win nor a loss: at 3 to 3 both this and IsConditionWinScore are false.
    /// </summary>
    public bool IsConditionLoseScore() => !IsConditionWinScore() && !Single.GameState.IsSameScore();

    /// <summary>The ball is in play with nobody on, not counting this player running out his own hit.</summary>
    public bool IsConditionNonRunner()
    {
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        // Outside the HitsPlay step the answer is false even when the bases are empty.
        if (!Single.GameStep.IsCurrentStep(eGameStep.HitsPlay) || batter == null)
        {
            return false;
        }

        VLGameState state = Single.GameState;
        // A lone runner is ignored only if he stands in this player's slot and the current batter
        // has this player's PlayerSeq. With two runners on, the answer is false even if this
        // player is one of them.
        return !state.IsRunner() || (state.GetRunnerCount() == 1 && state.IsRunner(eOrderID) && batter.Info.PlayerSeq == PlayerSeq);
    }

    /// <summary>
    /// Looks the player up by PlayerSeq and compares the slot of the actor found; when there is
    /// none, the result is false for any slot asked.
    /// </summary>
    public bool IsConditionOnPitcher(eEnterOrder ePitcher) => Single.Engine.GetActorToPlayerSeq(PlayerSeq)?.Info.eOrderID == ePitcher;

    private static bool HoldsInSituation(eSkillCondition condition)
    {
        // Nothing here depends on who owns the skill, so players of both teams get the same
        // answer.
        VLGameState state = Single.GameState;
        // PitchingCount6 stays true from six marks upward, while Inning9 holds in the ninth alone
        // and not in the tenth. PitchFirstFourseam needs both the pitch type and zero marks.
        return condition switch
        {
            eSkillCondition.OnBase2or3 => state.IsSafeRunner(eBASE.BASE_2) || state.IsSafeRunner(eBASE.BASE_3),
            eSkillCondition.OnBaseAll => state.GetSafeBaseState() == eSafeBase.Base_All,
            eSkillCondition.OnBase3 => state.IsSafeRunner(eBASE.BASE_3),
            eSkillCondition.NonRunner => !state.IsRunner(),
            eSkillCondition.RunnerBuff => state.IsRunner(),
            eSkillCondition.PitchFirst => PitchMarks == 0,
            eSkillCondition.PitchingCount6 => PitchMarks > 5,
            eSkillCondition.PitchFirstFourseam => CurrentPitchType == ePitchType.FourSeam && PitchMarks == 0,
            eSkillCondition.Strike2 => state.m_iStrikeCount == 2,
            eSkillCondition.Strike0 => state.m_iStrikeCount == 0,
            eSkillCondition.Ball0 => state.m_iBallCount == 0,
            eSkillCondition.Inning9 => state.m_iInningCount == 9,
            eSkillCondition.Out0 => state.IsNoOut(),
            eSkillCondition.Out2 => state.Is2Out(),
            eSkillCondition.FoulRunSpeed => Single.GameStep.IsCurrentStep(eGameStep.FoulPlay),
            eSkillCondition.Fourseam => CurrentPitchType == ePitchType.FourSeam,
            eSkillCondition.Twoseam => CurrentPitchType == ePitchType.TwoSeam,
            eSkillCondition.Slider => CurrentPitchType == ePitchType.Slider,
            eSkillCondition.Curve => CurrentPitchType == ePitchType.Curve,
            eSkillCondition.Changeup => CurrentPitchType == ePitchType.ChangeUp,
            eSkillCondition.Fork => CurrentPitchType == ePitchType.Fork,
            eSkillCondition.Sinker => CurrentPitchType == ePitchType.Sinker,
            _ => false,
        };
    }

    private static bool HoldsForPitcher(eSkillCondition condition, VLPlayerInfo pitcher)
    {
        // The buff counts hold for as long as they are above zero. K2 and K3 overlap: a longest
        // strikeout run of 2 meets K2 only, and a run of 3 meets both.
        VLSkillRecordInfo lately = pitcher.SkillRecordInfo;
        return condition switch
        {
            eSkillCondition.RightPitcher => pitcher.eThrowingHand == eDirection.Right,
            eSkillCondition.LeftPitcher => pitcher.eThrowingHand == eDirection.Left,
            eSkillCondition.UnderPitcher => pitcher.ePitchForm == ePitchForm.Under,
            eSkillCondition.SidearmPitcher => pitcher.ePitchForm == ePitchForm.Sidearm,
            eSkillCondition.SameBall => lately.iSameBallCount > 0,
            eSkillCondition.K => lately.iStrikeOutBuffCount > 0,
            eSkillCondition.K2 => lately.iContinuityMaxStrikeOut > 1,
            eSkillCondition.K3 => lately.iContinuityMaxStrikeOut > 2,
            eSkillCondition.Doubleplay => lately.iDoubleOutBuffCount > 0,
            eSkillCondition.Homerun => lately.bBeforeHitterHomerun,
            eSkillCondition.Error => lately.iErrorBuffCount > 0,
            eSkillCondition.VelocityByHit => lately.iHitBuffCount > 0,
            eSkillCondition.ChangePitcher => lately.bChangePitcher,
            eSkillCondition.SpinUpByScore => lately.bSpinUpByScore,
            _ => false,
        };
    }

    /// <summary>
    /// A switch hitter meets neither the left nor the right condition. PowerHitter needs power
    /// strictly above contact, so equal ratings do not count.
    /// </summary>
    private static bool HoldsForBatter(eSkillCondition condition, VLPlayerInfo batter) => condition switch
    {
        eSkillCondition.LeftHitter => batter.eBattingHand == eDirectionBatting.Left,
        eSkillCondition.RightHitter => batter.eBattingHand == eDirectionBatting.Right,
        eSkillCondition.PowerHitter => batter.GetViewStatToPower(condition) > batter.GetViewStatToContact(condition),
        _ => false,
    };

    /// <summary>
    /// These look at the player who owns the skill, whoever is pitching or batting: his team's
    /// score, his base, his last batting record and his place in the order.
    /// </summary>
    private bool HoldsForSelf(eSkillCondition condition) => condition switch
    {
        eSkillCondition.WinScore => LeadsBy(1),
        eSkillCondition.WinScore3over => LeadsBy(3),
        eSkillCondition.LoseScore => TrailsBy(1),
        eSkillCondition.LoseScore3over => TrailsBy(3),
        eSkillCondition.GetBase2or3 => Single.GameState.GetBaseToSafePlayer(eOrderID) is eBASE.BASE_2 or eBASE.BASE_3,
        eSkillCondition.MyHomerun => m_eLastRecordToBatter == eWriteRecordToBatter.HomerunHits,
        eSkillCondition.Hitter1 => eHitterOrderID == eOrderHitters.Hitter_1,
        eSkillCondition.Hitter4 => eHitterOrderID == eOrderHitters.Hitter_4,
        eSkillCondition.Stealing => IsStealing(),
        _ => false,
    };

    /// <summary>
    /// The flag picks the side of the score: true here asks about a lead, false in TrailsBy about a
    /// deficit, with runs passed on as the margin.
    /// </summary>
    private bool LeadsBy(int runs) => Single.GameState.IsWinLoseToMyTeam(OwnTeamUID, true, runs);

    private bool TrailsBy(int runs) => Single.GameState.IsWinLoseToMyTeam(OwnTeamUID, false, runs);

    private bool IsStealing()
    {
        VLActionHitter? runner = Single.Engine.GetActionToAttacker(eOrderID);
        // Home, first, second and third count as steal targets. BASE_RELAY is a cut-off point
        // rather than a base, so it is ruled out along with BASE_NONE, and a player without an
        // attacker action is not stealing.
        return runner != null && runner.m_eBaseOfSteal is not (eBASE.BASE_NONE or eBASE.BASE_RELAY);
    }
}

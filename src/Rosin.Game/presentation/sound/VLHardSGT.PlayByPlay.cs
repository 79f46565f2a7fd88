/*
 * Chooses the commentator's line from how a play went: the pitch, the flight of the ball, the
 * fielder, the base and the score. Each public method reads the state it needs, builds a list of
 * fitting lines and mostly leaves the draw to OneOf; None comes back when the batter or ball is
 * missing or no case fits. LinesOnTheFlight and LinesOnTheChase supply the lines that hang on
 * position, with BearingOf giving the signed angle. Some ids are computed by adding to an
 * enumeration member, so the order of eSoundID and eDefensePosition matters.
 */
using static Rosin.eBASE;
using static Rosin.eDefensePosition;
using static Rosin.eSoundID;

namespace Rosin;

// The commentator's lines that depend on how a play goes.
public partial class VLHardSGT
{
    /// <summary>Metres of height above which a batted ball is called a high fly.</summary>
    private const float HighFly = 18;

    public eSoundID GetSoundCMToStrikeOut()
    {
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        if (batter == null)
        {
            return None;
        }

        // A strikeout without a swing has lines of its own, and the kind of pitch plays no part in
        // it.
        if (!batter.IsDoSwing())
        {
            return OneOf(SoundCommentary_PB_LK_1, SoundCommentary_PB_LK_2);
        }

        // All the "or" alternatives belong to the one "is" pattern, so the null check guards the
        // whole list. Without a pitcher the result is false and only the SK_2 line is lost.
        bool wasFooled = pitcher != null && pitcher.m_pPitchInfo.m_ePitchType is ePitchType.ChangeUp or ePitchType.Slider
            or ePitchType.Curve or ePitchType.Fork or ePitchType.Screw or ePitchType.CircleChangeUp or ePitchType.VerticalSlider
            or ePitchType.SlowCurve or ePitchType.Slurve;
        eSoundID[] onTheBreak = wasFooled ? [SoundCommentary_PB_SK_2] : [];
        // SK_1 fills three of four entries. After one of the pitches above SK_2 joins, and the
        // odds become three in five for SK_1 and one in five for each of the others.
        return OneOf([.. onTheBreak, .. Enumerable.Repeat(SoundCommentary_PB_SK_1, 3), SoundCommentary_PB_SK_3]);
    }

    public eSoundID GetSoundCMToHitOfOutFielder()
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        if (ball == null)
        {
            return None;
        }

        // The absolute value treats both sides alike: a bearing of -45 gives 45, which is over 40,
        // so L_3 is certain. At exactly 40 or less the line is drawn.
        return MathF.Abs(BearingOf(ball.GetBoundPos(1))) > 40
            ? SoundCommentary_CB_O_HIT_L_3
            : OneOf([.. LinesOnTheChase(ball), SoundCommentary_CB_O_HIT_F_2, SoundCommentary_CB_O_HIT_F_3]);
    }

    public eSoundID GetSoundCMToHits(eDefensePosition eFirstFielder, Vector3 vBoundPos, float fMaxHeight)
    {
        eSoundID[] atTheFielder = eFirstFielder switch
        {
            BASE2 => [SoundCommentary_HB_I_L_2B_1],
            SHORTSTOP => [SoundCommentary_HB_I_L_SS_1],
            _ => [],
        };
        // Both parts can be empty, for example when another fielder is first and the bounce falls
        // in no zone; OneOf then gives None. A height of exactly 18 is not yet a high fly.
        return OneOf([.. atTheFielder, .. LinesOnTheFlight(vBoundPos, fMaxHeight > HighFly)]);
    }

    /// <summary>
    /// The run count selects a block of consecutive ids. On a hit, blocks are three long: 2 runs
    /// start at offset 3 and draw from offsets 3 to 5, while 4 runs have a pair of their own. On a
    /// home run, blocks are two long: 3 runs draw from offsets 4 and 5. The home run line is given
    /// only for the batter's own run; other runners get None, as does everyone if no batter is
    /// found. Walks and hit batters ignore the count.
    /// </summary>
    public eSoundID GetSoundCMToAddScore(eEnterOrder eRunner) =>
        (Single.GameStep.GetCurrentStep(), Single.GameState.m_iScoreCountToOneHitter) switch
        {
            (eGameStep.FourBallPlay or eGameStep.IntentionFourBall or eGameStep.DeadBallPlay, _) =>
                OneOf(SoundCommentary_AP_BB_1P_1, SoundCommentary_AP_BB_1P_2),
            (eGameStep.HitsPlay, >= 1 and <= 3 and int runs) => OneOf(LinesFrom(SoundCommentary_AP_1P_1 + (3 * (runs - 1)), 3)),
            (eGameStep.HitsPlay, 4) => OneOf(SoundCommentary_AP_4P_1, SoundCommentary_AP_4P_2),
            (eGameStep.HomeRunAction, >= 1 and <= 4 and int runs) when Single.Engine.GetActorToNowHitter(false)?.Info.eOrderID == eRunner =>
                OneOf(LinesFrom(SoundCommentary_AD_1HR_1 + (2 * (runs - 1)), 2)),
            _ => None,
        };

    public eSoundID GetSoundCMToInFielderThrowing(eBASE eBase) => eBase switch
    {
        BASE_HOME => OneOf(LinesFrom(SoundCommentary_TB_I_HOME_ALL_QU_1, 3)),
        BASE_1 => SoundCommentary_TB_I_1B_ALL_NM_1,
        BASE_2 => OneOf(LinesFrom(SoundCommentary_TB_I_2B_ALL_QU_1, 4)),
        BASE_3 => OneOf(LinesFrom(SoundCommentary_TB_I_3B_ALL_QU_1, 3)),
        _ => None,
    };

    /// <summary>
    /// For second and third base the thrower's distance from FIELDER_LEFT is added to the first id,
    /// so FIELDER_LEFT gets that id itself and the next position the one after it. Outside the
    /// outfield range these two bases give None, while home, first and BASE_NONE ignore the
    /// thrower.
    /// </summary>
    public eSoundID GetSoundCMToOutFielderThrowing(eDefensePosition eThrower, eBASE eBase) => (eBase, eThrower) switch
    {
        (BASE_HOME, _) => OneOf(LinesFrom(SoundCommentary_TB_O_ALL_HOME_1, 3)),
        (BASE_1, _) => SoundCommentary_TB_O_ALL_1B_1,
        (BASE_2, >= FIELDER_LEFT and <= FIELDER_RIGHT) => SoundCommentary_TB_O_LF_2B_1 + (eThrower - FIELDER_LEFT),
        (BASE_3, >= FIELDER_LEFT and <= FIELDER_RIGHT) => SoundCommentary_TB_O_LF_3B_1 + (eThrower - FIELDER_LEFT),
        (BASE_NONE, _) => OneOf(LinesFrom(SoundCommentary_TB_O_IN_1, 5)),
        _ => None,
    };

    public eSoundID GetSoundCMToAgainThrowing(eBASE eBase) => eBase switch
    {
        BASE_HOME => SoundCommentary_TB_I_HOME_ALL_DP_1,
        BASE_1 => SoundCommentary_TB_I_ALL_DP_1,
        BASE_2 => SoundCommentary_TB_I_2B_ALL_DP_1,
        BASE_3 => SoundCommentary_TB_I_3B_ALL_DP_1,
        _ => None,
    };

    /// <summary>
    /// Positions without an arm fall back to a general line, so this method does not answer None.
    /// </summary>
    public eSoundID GetSound_FlyOut(eDefensePosition eCatcher) => eCatcher switch
    {
        BASE1 => SoundCommentary_CB_I_G_1B_2,
        BASE2 => SoundCommentary_CB_I_G_2B_2,
        BASE3 => SoundCommentary_CB_I_G_3B_2,
        SHORTSTOP => SoundCommentary_CB_I_G_SS_2,
        FIELDER_LEFT => OneOf(SoundCommentary_CB_O_OUT_F_LF_1, SoundCommentary_CB_O_OUT_F_LF_2),
        FIELDER_CENTER => OneOf(SoundCommentary_CB_O_OUT_F_CF_1, SoundCommentary_CB_O_OUT_F_CF_2),
        FIELDER_RIGHT => OneOf(SoundCommentary_CB_O_OUT_F_RF_1, SoundCommentary_CB_O_OUT_F_RF_2),
        _ => SoundCommentary_CB_I_G_ALL_2,
    };

    /// <param name="bisRelax">The runner was there well ahead of the ball.</param>
    public eSoundID GetSound_Safe_Steal(bool bisRelax)
    {
        // The margin changes the odds too: a relaxed arrival makes four entries at one in four
        // each, a close one five at one in five.
        eSoundID[] byMargin = bisRelax ? [SoundCommentary_AD_FT_TAG_S_1] : [SoundCommentary_JD_SAFE_QU_1, SoundCommentary_JD_SAFE_QU_2];
        return OneOf([.. byMargin, SoundCommentary_AD_CS_TAG_S_1, SoundCommentary_AD_CS_TAG_S_2, SoundCommentary_AD_FT_TAG_S_2]);
    }

    public eSoundID GetSound_Safe(bool bisRelax) => bisRelax
        ? OneOf(SoundCommentary_AD_FT_TAG_S_1, SoundCommentary_JD_SAFE_NM_1, SoundCommentary_JD_SAFE_NM_2)
        : OneOf(SoundCommentary_JD_SAFE_QU_1, SoundCommentary_JD_SAFE_QU_2);

    /// <summary>
    /// Shares the relaxed draw with GetSound_Safe, but a close call gets one fixed line instead of
    /// a choice of two.
    /// </summary>
    public eSoundID GetSound_MainSafe(bool bisRelax) => bisRelax ? GetSound_Safe(true) : SoundCommentary_JD_SAFE_QU_1;

    /// <summary>Degrees from centre field, positive toward first base.</summary>
    private static float BearingOf(Vector3 point) => Single.Physics.GetAngleToPosition(Vector3.Forward, point, true);

    private static List<eSoundID> LinesOnTheChase(VLBall ball)
    {
        eDefensePosition fielder = Single.GameState.GetCatchBallOfFirster();
        // Without a pick-up on record nothing is added, and the caller draws from its two general
        // lines alone.
        if (Single.GameState.GetCatchInfo(fielder)?.m_pBallHistory is not { } pickUp)
        {
            return [];
        }

        // A pick-up within 34 of the hit frame, either way, returns this one line and skips the
        // tests below. With the caller's two lines it has one chance in three.
        if (Math.Abs(pickUp.m_iTic - ball.HitFlyInfo.m_iFrame) <= 34)
        {
            return [SoundCommentary_CB_O_HIT_g_2];
        }

        List<eSoundID> lines = [];
        // If the defender is not found, the subtraction yields null and the comparison is false,
        // so the line is simply left out.
        if (pickUp.m_vPos.Z - Single.Engine.GetActorToDefender(fielder)?.GetPosition().Z > 2)
        {
            lines.Add(SoundCommentary_CB_O_HIT_g_1);
        }

        if (ball.GetMaxHitHeight() >= 20)
        {
            lines.Add(SoundCommentary_CB_O_HIT_F_4);
        }

        // With the caller's two lines the draw is among four entries, or among six when both tests
        // above succeed.
        return [.. lines, SoundCommentary_CB_O_HIT_L_1, SoundCommentary_CB_O_HIT_L_2];
    }

    private static eSoundID[] LinesOnTheFlight(Vector3 bounce, bool isHigh)
    {
        float bearing = BearingOf(bounce);
        eSoundID highFly = Side(SoundCommentary_HB_O_F_RM_2, SoundCommentary_HB_O_F_LM_2);
        eSoundID downTheLine = Side(SoundCommentary_HB_I_L_1B_1, SoundCommentary_HB_I_L_3B_1);
        eSoundID throughTheHole = Side(SoundCommentary_HB_I_L_1B_2, SoundCommentary_HB_I_L_SS3B_3);
        eSoundID intoTheGap = Side(SoundCommentary_HB_O_F_RM_3, SoundCommentary_HB_O_F_LM_3);
        // Arms are tried from the top, so the high-fly arm wins over the zones below it. A bounce
        // at length 40 and bearing -50 gives only the left high-fly line if high, otherwise the
        // two left lines of the second arm. The limits are strict: a length of exactly 50 or 80
        // matches no arm and gives an empty list, whereas beyond 80 a bearing of exactly 10 or 35
        // still gets the general deep line.
        return (bounce.Length, MathF.Abs(bearing)) switch
        {
            ( > 30 and < 50, _) when isHigh => [highFly],
            ( < 50, > 35) => [downTheLine, Side(SoundCommentary_HB_I_L_1B_2, SoundCommentary_HB_I_L_3B_2)],
            ( < 50, > 10 and < 35) => [Side(SoundCommentary_HB_I_L_12B_1, SoundCommentary_HB_I_L_SS3B_1), throughTheHole],
            ( > 50 and < 80, > 35) => [downTheLine, throughTheHole],
            ( > 50 and < 80, > 10 and < 35) => isHigh ? [highFly, intoTheGap] : [intoTheGap],
            ( < 80 and not 50, < 10) => [SoundCommentary_HB_I_L_SS2B_1],
            ( > 80, > 35) => [Side(SoundCommentary_HB_O_F_RD_1, SoundCommentary_HB_O_F_LD_1), SoundCommentary_HB_O_F_DEP_2],
            ( > 80, > 10 and < 35) => [Side(SoundCommentary_HB_O_F_RM_1, SoundCommentary_HB_O_F_LM_1), SoundCommentary_HB_O_F_DEP_2],
            ( > 80, < 10) => [SoundCommentary_HB_O_F_CD_1, SoundCommentary_HB_O_F_DEP_2],
            ( > 80, _) => [SoundCommentary_HB_O_F_DEP_2],
            _ => [],
        };

        // A bearing of exactly 0 counts as left. That shows only in the high-fly arm, because the
        // other arms that use a sided line require more than 10 degrees.
        eSoundID Side(eSoundID right, eSoundID left) => bearing > 0 ? right : left;
    }
}

/*
 * Turns a swing into a hit: its direction, its power and whether it should fall safe or be caught.
 * GetHitData and GetHitData_ReNew both begin with StartSwing, which counts the user's swing and
 * tests contact, and return early on a miss or when the MSS check takes over. Otherwise the
 * contact is scored, power is capped, an outcome is chosen from score and difficulty, and Aim sets
 * the raw direction. Well-timed balls meant as a sure hit or an out may then be placed, and
 * FinishSwing completes the result. The steps share one HitData and its SwingInfo, which they
 * change in place, so their order matters.
 */
namespace Rosin;

// What a swing does. The two hit systems take the same steps, and differ in launch angle, power and placement.
public partial class VLCoach
{
    // The user's swings of this match, by his batting control.
    public int m_iAutoSwingCount;
    public int m_iControlSwingCount;

    private const int AutoBattingControl = 1;
    private const int KnobOff = -1;

    /// <summary>A ball hit this hard is never steered between the fielders.</summary>
    private const float HomeRunPower = 50;

    /// <summary>What is left of a stat against the other player's power move.</summary>
    private const float Overpowered = 0.7f;

    /// <summary>
    /// Needs a batter at the plate; a null one throws here.
    /// </summary>
    private static sd_PlayerCard BatterCard => Batter!.Info.m_pCardData;

    private static bool IsPowerPitch => Pitcher != null && Pitcher.m_iPitchingPower == 1;

    private static bool IsPowerHit => Batter != null && Batter.m_iHitterPower == 1;

    private static pd_AIDifficulty ComputerLevel => Engine.TeamOpponent.Info.AI;

    public HitData GetHitData(SwingInfo pSwingInfo, Vector3 vBallPos, Vector3 vBeforeBallPos, Vector3 vArriveBallPos, float fRatio)
    {
        HitData hit = StartSwing(pSwingInfo, vBallPos, vBeforeBallPos, vArriveBallPos, fRatio);
        // Either early return skips FinishSwing, so neither the foul pop, the camera rotation nor
        // the remembered swing is applied by it.
        if (hit.m_eDirToHitFail != eDirection3D.None || CheckMssMode(hit))
        {
            return hit;
        }

        var contact = new Contact(hit);
        float height = GetHitDirectionToY(contact.Gap.Y, contact.Reach.Y);
        // ScoreContact reads these stats from the same SwingInfo, so the cuts must come before it.
        // A contact stat of 0.8 against a power pitch drops to 0.56, in the caller's object too.
        pSwingInfo.m_fStatContact *= IsPowerPitch ? Overpowered : 1;
        pSwingInfo.m_fStatPitch *= IsPowerHit ? Overpowered : 1;

        float score = ScoreContact(hit);
        SetPower(hit, GetHitPower(
            vArriveBallPos, contact.HitLine, contact.SideLine, pSwingInfo.m_fStatPower, pSwingInfo.m_fStatContact, pSwingInfo.m_fStatPitch,
            pSwingInfo.m_fStatPitchSpin, pSwingInfo.m_bIsPower, score > 0));

        eHitBalanceType outcome = Aim(hit, contact, height, ChooseOutcome(pSwingInfo, score), 0.5f);
        if (IsToBePlaced(contact, outcome) && Mode != eGameMode.ChallengeHit)
        {
            GetOutSafeBallInfo(height, outcome, hit, true);
        }

        return FinishSwing(hit, outcome);
    }

    public HitData GetHitData_ReNew(SwingInfo pSwingInfo, Vector3 vBallPos, Vector3 vBeforeBallPos, Vector3 vArriveBallPos, float fRatio)
    {
        HitData hit = StartSwing(pSwingInfo, vBallPos, vBeforeBallPos, vArriveBallPos, fRatio);
        if (hit.m_eDirToHitFail != eDirection3D.None || CheckMssMode_ReNew(hit))
        {
            return hit;
        }

        var contact = new Contact(hit);
        float height = GetHitDirectionToY_ReNew(contact.Gap.Y, contact.Reach.Y);
        float score = ScoreContact(hit);
        SetPower(hit, GetHitPower_ReNew(
            vArriveBallPos, contact.HitLine, contact.SideLine, pSwingInfo.m_fStatPower, pSwingInfo.m_fStatPitchSpin,
            pSwingInfo.m_bIsPower));

        // Here the card sets how much a central hit adds to the chance of a sure hit, where
        // GetHitData uses a fixed 0.5.
        eHitBalanceType outcome = Aim(hit, contact, height, ChooseOutcome(pSwingInfo, score), BatterCard.ForcedHitProbability);
        if (IsToBePlaced(contact, outcome))
        {
            GetOutSafeBallInfo_ReNew(GetHitDirectionToY_ReNew(contact.Gap.Y, contact.Reach.Y), outcome, hit);
        }

        return FinishSwing(hit, outcome);
    }

    /// <summary>
    /// Exactly 45 either way is still fair, which lets AimTimedBall clamp to the line itself.
    /// </summary>
    public bool IsFoulDirectionX(float fDirection) => fDirection is < -FoulLine or > FoulLine;

    /// <summary>The batter's edge over this pitch, in stat points. It shrinks fast as his side piles up runs.</summary>
    private static float ScoreContact(HitData hit)
    {
        SwingInfo swing = hit.m_pSwingInfo;
        float score = (swing.m_fStatContact - swing.m_fStatPitch) * Tuning.i_MaxPlayerStat_Real;
        if (!IsPowerPitch)
        {
            if (score < 0)
            {
                score += -score / Tuning.f_RevisionContactStat > 0 ? Tuning.f_RevisionContactStat : -score % 20;
            }

            // Evenly matched stats thus score 7 rather than 0 against an ordinary pitch, a margin
            // that the deductions below can use up.
            score += 7;
        }

        if (!Single.Judge.IsStrikeToPos(hit.m_vBallPos))
        {
            score -= Single.Judge.GetBallSubtractPoint(hit.m_vBallPos);
        }

        // Two runs cost about 6.5 points and four about 42. The floor at zero matters because a
        // negative base with a fractional exponent gives NaN.
        score -= MathF.Pow(Math.Max(0, AttackRuns), 2.7f);
        // A pitcher's mistake can't count against the batter: -20 becomes 20, so ChooseOutcome
        // sees an earned hit.
        return swing.m_bIsPitcherMistake ? MathF.Abs(score) : score;
    }

    private static void SetPower(HitData hit, float power)
    {
        // The balance point may lower the ceiling. Any cap other than the tuning maximum marks the
        // hit as balance-limited, even if its power was below the cap anyway.
        float cap = Rules.GetMaxBalanceToHitPower(power, hit.m_pSwingInfo.m_fHitBalancePoint);
        hit.m_fPower = Maths.Clamp(power, 0, cap);
        hit.m_bIsPointBalance = cap != Tuning.f_HT_MaxPower;
        Single.UIInGameManager.SetFreeHitSystem(false, 0);
    }

    private static eHitBalanceType ChooseOutcome(SwingInfo swing, float score)
    {
        // A score of exactly zero goes to the batter. The difficulty settings are applied last and
        // can overrule what was earned.
        eHitBalanceType earned = score >= 0 ? eHitBalanceType.FindSafe : ChooseOutcomeOfBeatenBatter(swing);
        return Engine.IsAttackToUser() ? HelpUser(earned) : HoldComputerBack(earned);
    }

    private static eHitBalanceType ChooseOutcomeOfBeatenBatter(SwingInfo swing)
    {
        // Only a power hit of his own leaves a beaten batter any luck against a power pitch.
        if (IsPowerPitch && !IsPowerHit)
        {
            return eHitBalanceType.FindOut;
        }

        // A stat deficit of 0.1 with two runs in gives (0.8 - 0.2396) * 0.7, about 0.39. The clamp
        // below keeps the chance between 0.4% and 80%.
        float luck = (((swing.m_fStatPitch - swing.m_fStatContact) * -2.396f) + 0.8f) * (1 - (0.15f * Math.Clamp(AttackRuns, 0, 999)));
        return VLUtil.RandomTrue(Maths.Clamp(luck, 0.004f, 0.8f)) ? eHitBalanceType.FindSafe_Free : eHitBalanceType.FindOut;
    }

    /// <summary>
    /// While the user's runs are below the level's limit, a successful draw replaces even an earned
    /// out with a sure hit.
    /// </summary>
    private static eHitBalanceType HelpUser(eHitBalanceType earned) =>
        AttackRuns < ComputerLevel.GainOpponentScore && DrawKnob(ComputerLevel.OpponentTeamHitBalance)
            ? eHitBalanceType.FindForceSafe
            : earned;

    private static eHitBalanceType HoldComputerBack(eHitBalanceType earned)
    {
        const int LeastLeadLimit = -998;
        pd_AIDifficulty level = ComputerLevel;
        // When this knob is set it decides alone, and the lead limit in MSS is not consulted.
        if (level.MyTeamOutBalance != KnobOff)
        {
            return DrawKnob(level.MyTeamOutBalance) ? eHitBalanceType.FindOut : earned;
        }

        // An MSS of -999 turns the lead limit off, while -998 is still a working limit.
        if (level.MSS < LeastLeadLimit)
        {
            return earned;
        }

        // With a limit of 2, a computer side leading 4-2 gets a hit even if its batter was beaten.
        // Leading 5-2, it is put out 70% of the time and otherwise keeps what it earned.
        if (AttackRuns - DefenseRuns <= level.MSS)
        {
            return eHitBalanceType.FindSafe;
        }

        return VLUtil.RandomTrue(0.7f) ? eHitBalanceType.FindOut : earned;
    }

    private static bool DrawKnob(int percent) => percent != KnobOff && VLUtil.RandomRange(0, 100) <= percent;

    /// <summary>Gives the ball its raw direction. A well-timed ordinary ball may be promoted to a sure hit.</summary>
    private static eHitBalanceType Aim(HitData hit, Contact contact, float height, eHitBalanceType outcome, float sweetSpotChance)
    {
        hit.m_vDirection = new Vector3(contact.IsWellTimed ? AimTimedBall(hit) : AimMistimedBall(hit, contact), height, FoulLine);
        // Only an earned FindSafe can be promoted. Contact a quarter of the way from centre to
        // corner, with a sweet spot chance of 0.5, gives 0.75 * 0.5 = 0.375 plus the tuning value.
        bool findsHole = contact.IsWellTimed
            && hit.m_fPower < HomeRunPower
            && outcome == eHitBalanceType.FindSafe
            && VLUtil.RandomTrue(((1 - VLMath.Divide(contact.HitLine, contact.SideLine)) * sweetSpotChance) + Tuning.f_HT_FindHItBalance);
        return findsHole ? eHitBalanceType.FindForceSafe : outcome;
    }

    /// <summary>The ball leaves square to the bat, which points from the batter to where it was met.</summary>
    private static float AimTimedBall(HitData hit)
    {
        int side = SideOfPlate(hit.m_pSwingInfo);
        // The batter is taken to stand one unit to the side of x = 0 at depth 0, so meeting the
        // ball further forward turns the bat.
        Vector3 bat = new Vector3(hit.m_vBallPos.X - side, 0, hit.m_vBallPos.Z).Normalized;
        Vector3 travel = ((hit.m_vBallPos - hit.m_vBeforeBallPos) with { Y = 0 }).Normalized;
        // A ball without horizontal movement has no direction to measure against, so Back stands
        // in for it.
        float angle = Single.Physics.GetAngleToPosition(bat, travel == Vector3.Zero ? Vector3.Back : travel, true);
        // The sign picks a side and the range then runs from zero towards it. At GameSpeed 1 the
        // scatter is up to 15 degrees, at 2 up to 30.
        float scatter = VLUtil.RandomRange(0f, Single.Timer.GameSpeed * 15f * DrawSign());
        return -Maths.Clamp(angle + (side * 90) + scatter, -FoulLine, FoulLine);
    }

    /// <summary>Beyond the good depth the ball goes foul: pulled when early, pushed when late.</summary>
    private static float AimMistimedBall(HitData hit, Contact contact)
    {
        if (contact.Depth == 0)
        {
            return 0;
        }

        float sign = Maths.Sign(contact.Depth);
        float goodDepth = contact.Reach.Z * Tuning.v_HT_HitsRatio.Z;
        // With a reach of 1 and a good depth of 0.5, a gap of 0.75 overshoots by half, giving 1.5
        // * 45 = 67.5 degrees. A gap of -0.75 gives -67.5. The side of the plate then mirrors the
        // result.
        float overshoot = VLMath.Divide(contact.Gap.Z - (sign * goodDepth), contact.Reach.Z - goodDepth);
        return (sign + overshoot) * FoulLine * SideOfPlate(hit.m_pSwingInfo);
    }

    /// <summary>
    /// The "or" is part of the pattern, so good timing is required for both outcomes.
    /// </summary>
    private static bool IsToBePlaced(Contact contact, eHitBalanceType outcome) =>
        contact.IsWellTimed && outcome is eHitBalanceType.FindForceSafe or eHitBalanceType.FindOut;

    private HitData StartSwing(SwingInfo swing, Vector3 ball, Vector3 before, Vector3 arrival, float ratio)
    {
        // Counting comes before the contact test, so the user's misses are included.
        if (Engine.IsAttackToUser())
        {
            ref int count = ref Single.GameInfo.HitterControll == AutoBattingControl ? ref m_iAutoSwingCount : ref m_iControlSwingCount;
            count++;
        }

        HitData hit = TestContact(swing, GetHitAreaBound(swing), ball, before, arrival, ratio);
        // ScoreContact, SetPower and the aiming methods reach the swing through the hit, so it
        // must be attached before they run.
        hit.m_pSwingInfo = swing;
        return hit;
    }

    private HitData FinishSwing(HitData hit, eHitBalanceType outcome)
    {
        // This follows placement, so it judges the direction as placed. An out heading foul
        // becomes a catchable pop from the table, and the camera then follows the replaced
        // direction.
        if (outcome == eHitBalanceType.FindOut && IsFoulDirectionX(hit.m_vDirection.X))
        {
            Vector4 pop = GetFoulFlyOutInfo(hit.m_fPower, hit.m_vDirection);
            hit.m_vDirection = new Vector3(pop.X, pop.Y, pop.Z);
            hit.m_fPower = pop.W;
        }

        Single.Camera.SetTraceRotate(MathF.Abs(hit.m_vDirection.X));
        HandOverKey.Remember(hit, HandOverKey.Swing);
        return hit;
    }

    /// <summary>Where in the hitting area the ball was met.</summary>
    private readonly struct Contact(HitData hit)
    {
        public Vector3 Gap { get; } = hit.m_vBallPos - hit.m_pAreaBound.Center;

        public Vector3 Reach { get; } = hit.m_pAreaBound.Extents;

        /// <summary>From -1 at the back of the box (late) to 1 at its front (early).</summary>
        public float Depth => VLMath.Divide(Gap.Z, Reach.Z);

        public float HitLine => Gap.To2D().Length;

        /// <summary>
        /// Half the diagonal of the box's face: extents of 3 and 4 give 5. HitLine divided by it
        /// runs from 0 at the centre to 1 at a corner.
        /// </summary>
        public float SideLine => Reach.To2D().Length;

        /// <summary>
        /// The window includes its lower bound but not its upper one, so a depth equal to the upper
        /// ratio is already mistimed.
        /// </summary>
        public bool IsWellTimed => Tuning.v_HT_HitsRatio.Y <= Depth && Depth < Tuning.v_HT_HitsRatio.Z;
    }
}

/*
 * Looks up the card's three skill ids in the skill table and turns the matching rows into bonuses.
 * GetAddStatToSkill adds up a rating's columns, by default for skills whose condition holds at the
 * moment; the more special questions go by eSkillCondition, through FirstSkill, LastShare or Sum,
 * and SumWhile adds a test of the live match. Some methods also change state or show something:
 * IsBuntRunSpeed raises iBuffSpeed, the recovery methods raise Health, and fielding skills show an
 * effect. Flags in SkillRecordInfo gate some of the pitcher's bonuses, and
 * SetAttributeStatToChangeInning clears them.
 */
namespace Rosin;

// The card's three skills: the bonuses they add to ratings, and the special abilities that the actions ask about.
public partial class VLPlayerInfo
{
    // A batted ball this fast, in metres a second, is a hot shot.
    private const float HotShotSpeed = 36;

    /// <summary>Extra run speed from a bunting skill, until the batter's run ends.</summary>
    public int iBuffSpeed;

    public SkillData? GetSkillData(int iID) => Single.TableData.GetTable<SkillTable>().Get_SkillData(iID);

    public SkillData? Get_MySkillData() => GetSkillData(m_pCardData.Skill1);

    public bool IsSetAttribute(int iSkillID) =>
        iSkillID == m_pCardData.Skill1 || iSkillID == m_pCardData.Skill2 || iSkillID == m_pCardData.Skill3;

    public bool IsCommonToAtturibute(SkillData pData) => pData.RunSpeedUp > 0;

    public bool IsAttatckToAtturibute(SkillData pData) => pData.HealthUp > 0 || pData.PowerUp > 0 || pData.ContactUp > 0;

    public bool IsDefendToSkill(SkillData pData) => pData.DefendUp > 0 || pData.ThrowingUp > 0;

    /// <summary>What a skill adds to a rating while it applies.</summary>
    public int GetSkillStat(eStatType eType, SkillData pData) => eType switch
    {
        eStatType.Power => pData.PowerUp,
        eStatType.Contact => pData.ContactUp,
        eStatType.RunSpeed when pData.Condition == eSkillCondition.FoulRunSpeed =>
            (int)(GetNotSkillBuffStatToRunSpeed() * pData.Special / 100f) + pData.RunSpeedUp,
        eStatType.RunSpeed => pData.RunSpeedUp,
        eStatType.Throwing => pData.ThrowingUp,
        eStatType.Defend => pData.DefendUp,
        eStatType.Control => pData.ControlUp,
        eStatType.Velocity when pData.Condition == eSkillCondition.SpecialFourseam =>
            (int)(ViewVelocity * pData.Special / 100f) + pData.Velocity,
        eStatType.Velocity => pData.Velocity,
        eStatType.Movement when pData.Condition == eSkillCondition.RunnerBuff && IsInMatch =>
            pData.Movement * Math.Max(1, Single.GameState.GetRunnerCount()),
        eStatType.Movement => pData.Movement,
        eStatType.Spin => pData.Spin,
        _ => 0,
    };

    /// <summary>What a skill adds to a rating at this moment.</summary>
    public int GetSkillStat(eStatType eType, int iID) =>
        GetSkillData(iID) is { } skill && IsOnCondition(skill.Condition, iID) ? GetSkillStat(eType, skill) : 0;

    /// <summary>What a skill would add if it applied; nothing for a skill of the passed-over condition.</summary>
    public int GetSkillStat(eStatType eType, int iID, eSkillCondition ePassCondition) =>
        GetSkillData(iID) is { } skill && skill.Condition != ePassCondition ? GetSkillStat(eType, skill) : 0;

    /// <summary>
    /// Each slot is tested and added on its own, so bonuses stack and the same skill in two slots
    /// counts twice.
    /// </summary>
    public int GetAddStatToSkill(eStatType eType) =>
        GetSkillStat(eType, m_pCardData.Skill1) + GetSkillStat(eType, m_pCardData.Skill2) + GetSkillStat(eType, m_pCardData.Skill3);

    /// <summary>
    /// Does not ask whether the conditions hold now, so the result can differ from what the skills
    /// give at the moment.
    /// </summary>
    public int GetAddStatToSkill(eStatType eType, eSkillCondition ePassCondition) =>
        GetSkillStat(eType, m_pCardData.Skill1, ePassCondition)
        + GetSkillStat(eType, m_pCardData.Skill2, ePassCondition)
        + GetSkillStat(eType, m_pCardData.Skill3, ePassCondition);

    /// <summary>
    /// Only the first matching slot counts. With Special at 20 the factor is 1.2; without the skill
    /// it is 1.
    /// </summary>
    public float AddSlidingLen() => 1 + (FirstShare(eSkillCondition.SlidingLength) ?? 0);

    public float AddBuntArea() => FirstShare(eSkillCondition.BuntScale) ?? 0;

    public float AddLeadLength() => 1 + (FirstShare(eSkillCondition.LeadLength) ?? 0);

    public float GetThrowErrorMinus() => 1 - (FirstShare(eSkillCondition.ThrowErrorMinus) ?? 0);

    public float GetAccuracyThrow() => 1 - (FirstShare(eSkillCondition.AccuracyThrow) ?? 0);

    /// <summary>
    /// Special is the factor itself here, not a reduction: 80 gives 0.8, whereas GetAccuracyThrow
    /// would make 0.2 of it.
    /// </summary>
    public float GetFastStanding() => FirstShare(eSkillCondition.FastStanding) ?? 1;

    /// <summary>
    /// Adds up over the slots, where the neighbours above take one skill: two skills of 10 give
    /// 1.2.
    /// </summary>
    public float GetThrowErrorPlus() => 1 + Sum(eSkillCondition.ErrorPlus, skill => skill.Special) / 100f;

    /// <summary>
    /// Special is the percentage of fValue that is added: GetMental passes 0.02 for a good mood, so
    /// 50 adds 0.01 and the factor goes from 1.02 to 1.03.
    /// </summary>
    public float AddMentalBuff(float fValue) => Sum(eSkillCondition.MentalBuff, skill => skill.Special) * fValue / 100f;

    /// <summary>
    /// Read by CanMoodFall: this one keeps a bad mood from sinking to BreakDown, and IsMentalNormal
    /// keeps a normal one from sinking to Bad.
    /// </summary>
    public bool IsMentalRevise() => FirstSkill(eSkillCondition.MentalRevise) != null;

    public bool IsMentalNormal() => FirstSkill(eSkillCondition.MentalNormal) != null;

    public bool IsSameBall() => FirstSkill(eSkillCondition.SameBall) != null;

    public float GetStatToAddThrow(bool bSkillEffect)
    {
        int percent = Sum(eSkillCondition.ThrowLength, skill => skill.Special);
        if (percent != 0 && bSkillEffect)
        {
            ShowFieldingSkill(eEffectActive.Activate_Throw);
        }

        return percent / 100f;
    }

    /// <summary>Rolls for a perfect throw.</summary>
    public bool IsPerpectThrow()
    {
        // LastShare lets the highest slot win where two skills match, the reverse of FirstShare.
        float chance = LastShare(eSkillCondition.PerpectThrow) ?? 0;
        if (chance == 0)
        {
            return false;
        }

        // Asked for before the roll, so the effect does not tell whether the throw turns out
        // perfect.
        ShowFieldingSkill(eEffectActive.Activate_Throw);
        return VLUtil.RandomTrue(chance);
    }

    /// <summary>The factor on an infielder's error chance; his skill only helps on a hot shot.</summary>
    public float GetDefendErrorMinus()
    {
        // The catch point is looked up only in a match; without one, or for a slower ball or a man
        // outside the infield, the factor stays 1.
        HitFlyHistory? catchPoint = IsInMatch ? Single.GameState.GetCatchHistoryToFirster() : null;
        if (catchPoint == null || catchPoint.m_fSpeed < HotShotSpeed || !Single.Hard.IsInFieldDefender(eDefensePos))
        {
            return 1;
        }

        float factor = 1 - (LastShare(eSkillCondition.DefendErrorMinus) ?? 0);
        // A factor of exactly 1 means that no skill changed the chance, so no effect is shown.
        // Special at 30 gives 0.7.
        if (factor != 1)
        {
            ShowFieldingSkill(eEffectActive.Activate_FastBallCatch);
        }

        return factor;
    }

    /// <summary>Gives a bunter his burst of speed. Every call adds to it.</summary>
    public void IsBuntRunSpeed() => iBuffSpeed += Sum(eSkillCondition.BuntRunSpeed, skill => skill.RunSpeedUp);

    public int GetStatToFisrtHitPower() =>
        SumWhile(eSkillCondition.PitchFirst, skill => skill.PowerUp, () => Single.GameState.IsFirstBall(0));

    public int GetStatToFastBallHitPower() =>
        SumWhile(eSkillCondition.HitFastball, skill => skill.PowerUp, () => Single.Hard.IsPitchTypeFastBAll(CurrentPitchType));

    /// <summary>
    /// Takes its bonus from ContactUp, while the fastball counterpart takes PowerUp.
    /// </summary>
    public int GetStatToBreakingBallHitPower() =>
        SumWhile(eSkillCondition.HitBreakingball, skill => skill.ContactUp, () => Single.Hard.IsPitchTypeBreakingBall(CurrentPitchType));

    /// <summary>
    /// This and the three methods after it know only Control and Contact; LocationColumn gives 0
    /// for another rating.
    /// </summary>
    public int GetStatToBodyInsideBall(eStatType eType) =>
        SumWhile(eSkillCondition.Insideball, LocationColumn(eType), () => Single.StrikeZone.IsInsideBall());

    public int GetStatToBodyOutsideBall(eStatType eType) =>
        SumWhile(eSkillCondition.Outsideball, LocationColumn(eType), () => Single.StrikeZone.IsOutsideBall());

    public int GetStatToHighBall(eStatType eType) =>
        SumWhile(eSkillCondition.Highball, LocationColumn(eType), () => Single.StrikeZone.IsHighBall());

    public int GetStatToLowBall(eStatType eType) =>
        SumWhile(eSkillCondition.Lowball, LocationColumn(eType), () => Single.StrikeZone.IsLowBall());

    // The skill table keeps the spin for a pitch down the middle in its Highball rows.
    public int GetStatToCenterBall() => SumWhile(eSkillCondition.Highball, skill => skill.Spin, () => Single.StrikeZone.IsCenterBall());

    public int GetTeamDefendUp() => Sum(eSkillCondition.TeamDefendUp, skill => skill.DefendUp);

    /// <summary>
    /// NoteOtherPitchingEvent sets the flag on LosePoint, and SetAttributeStatToChangeInning clears
    /// it.
    /// </summary>
    public int GetLosingPointSkill() => SkillRecordInfo.bSpinUpByScore ? Sum(eSkillCondition.DefendUpByScore, skill => skill.DefendUp) : 0;

    // The skill table keeps a fresh reliever's extra velocity in the DefendUp column.
    public int GetChangePitcherSkill() => SkillRecordInfo.bChangePitcher ? Sum(eSkillCondition.ChangePitcher, skill => skill.DefendUp) : 0;

    public int GetBuffVelocity() => GetChangePitcherSkill();

    /// <summary>What the skills of the pitcher on the mound add to everybody's defence.</summary>
    public int GetBuffDefend()
    {
        // The bonus comes from the pitcher's card, not from this player's own; without a pitcher
        // it is 0.
        VLActionPitcher? pitcher = CurrentPitcher;
        return pitcher == null ? 0 : pitcher.Info.GetLosingPointSkill() + pitcher.Info.GetTeamDefendUp();
    }

    /// <summary>
    /// Meant for one call per change of inning: a repeat would add the recovery again, while
    /// clearing the two flags twice changes nothing.
    /// </summary>
    public void SetAttributeStatToChangeInning()
    {
        CheckChangeInning();
        SkillRecordInfo.bSpinUpByScore = false;
        SkillRecordInfo.bChangePitcher = false;
        SkillRecordInfo.ResetSameBallInfo();
    }

    public void SetAttributeStatLosingPoint(bool bLosing) => SkillRecordInfo.bSpinUpByScore = bLosing;

    public void CheckChangeInning() => Recover(eSkillCondition.ChangeInning);

    public void CheckRecoverByK() => Recover(eSkillCondition.RecoverByK);

    public EquipmentData? GetEquipData(int iID) => Single.TableData.GetTable<EquipmentTable>().GetData(iID);

    /// <summary>
    /// A pitch slot is first turned into the pitch in it, since equipment is asked by pitch type:
    /// PitchSlot3 becomes slot 3. The sixth slot has no type and gives 0.
    /// </summary>
    public float GetEquipStat(eStatType eType, int iEquipID) => GetEquipData(iEquipID) is not { } equipment ? 0 : eType switch
    {
        eStatType.Power => equipment.PowerUp,
        eStatType.Contact => equipment.ContactUp,
        eStatType.RunSpeed => equipment.RunSpeedUp,
        eStatType.Throwing => equipment.ThrowingUp,
        eStatType.Defend => equipment.DefendUp,
        eStatType.Control => equipment.ControlUp,
        eStatType.Stamina => equipment.StaminaUp,
        >= eStatType.PitchSlot1 and <= eStatType.PitchSlot5 => equipment.GetStatToPitch(SlotType(eType - eStatType.PitchSlot1 + 1)),
        _ => 0,
    };

    private static Func<SkillData, int> LocationColumn(eStatType stat) => stat switch
    {
        eStatType.Control => skill => skill.ControlUp,
        eStatType.Contact => skill => skill.ContactUp,
        _ => _ => 0,
    };

    /// <summary>
    /// The four tests are separate, so a ball that counts as both inside and high collects both
    /// bonuses.
    /// </summary>
    private int GetLocationBonus(eStatType stat) =>
        GetStatToBodyInsideBall(stat) + GetStatToBodyOutsideBall(stat) + GetStatToHighBall(stat) + GetStatToLowBall(stat);

    /// <summary>
    /// Health stops at 100: 95 with a HealthUp of 10 ends at 100, not 105.
    /// </summary>
    private void Recover(eSkillCondition kind) => Health = Math.Min(100, Health + Sum(kind, skill => skill.HealthUp));

    // The ratings ask after the card's skills many times a step: the three are looked at in turn, and nothing is made for it.
    private const int SkillSlots = 3;

    /// <summary>The skill in a slot, counted from 0, if it is of this condition.</summary>
    private SkillData? SkillIn(int slot, eSkillCondition kind) =>
        GetSkillData(slot switch { 0 => m_pCardData.Skill1, 1 => m_pCardData.Skill2, _ => m_pCardData.Skill3 }) is { } skill
        && skill.Condition == kind
            ? skill
            : null;

    private SkillData? FirstSkill(eSkillCondition kind)
    {
        for (int slot = 0; slot < SkillSlots; slot++)
        {
            if (SkillIn(slot, kind) is { } skill)
            {
                return skill;
            }
        }

        return null;
    }

    /// <summary>
    /// Null means that no slot matches, which lets each caller pick its own neutral value, 0 or 1.
    /// </summary>
    private float? FirstShare(eSkillCondition kind) => FirstSkill(kind)?.Special / 100f;

    private float? LastShare(eSkillCondition kind)
    {
        for (int slot = SkillSlots - 1; slot >= 0; slot--)
        {
            if (SkillIn(slot, kind) is { } skill)
            {
                return skill.Special / 100f;
            }
        }

        return null;
    }

    private int Sum(eSkillCondition kind, Func<SkillData, int> column)
    {
        int total = 0;
        for (int slot = 0; slot < SkillSlots; slot++)
        {
            if (SkillIn(slot, kind) is { } skill)
            {
                // A total beyond the int range throws instead of wrapping round to a wrong bonus.
                total = checked(total + column(skill));
            }
        }

        return total;
    }

    private int SumWhile(eSkillCondition kind, Func<SkillData, int> column, Func<bool> applies)
    {
        // The order matters: the live test runs last, only for a bonus that is not 0 and only in a
        // match, because it reads match state such as the strike zone or the current pitch.
        int bonus = Sum(kind, column);
        return bonus != 0 && IsInMatch && applies() ? bonus : 0;
    }

    private void ShowFieldingSkill(eEffectActive kind)
    {
        VLActor? fielder = IsInMatch ? Single.Engine.GetActorToDefender(PlayerSeq, true) : null;
        // Without a match, a fielder or his action, nothing is shown and the caller's result stays
        // the same.
        if (fielder != null && fielder.Action != null)
        {
            fielder.Action.CheckSkillEffect(kind);
        }
    }
}

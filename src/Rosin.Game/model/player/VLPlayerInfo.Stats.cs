/*
 * Turns a player's card, server row, user level and team handicap into ratings, and those into
 * values for play such as running speed, throwing speed and the chance of an error. A rating in
 * view usually asks Override first, then Get_MyStat, and then goes through AsHitter or AsPitcher
 * for health and mood. The methods that feed play call FillIfMissing before they read a rating,
 * then either normalise it or map it onto a range of speeds or chances. Two things outlast a call:
 * the user-level row kept in uldata, and a filled-in card rating, which lands in the row shared by
 * players of the same card.
 */
namespace Rosin;

// Ratings are computed on demand, in layers:
//   base         the card's value
//   calculating  the server's value for the card's level, plus the user-level bonus
//   view         plus skills and the starting handicap, scaled by health and mood: the number on screen
//   real         plus the handicap built up since, with a floor
// A developer override replaces the first three outright.
public partial class VLPlayerInfo
{
    /// <summary>
    /// Written by FillIfMissing into a card rating that is exactly 0.
    /// </summary>
    private const float MissingStatValue = 100;

    /// <summary>
    /// The user-level row last looked up, null until a rating first needs it. GetUserLevel replaces
    /// it when the level no longer matches.
    /// </summary>
    private sd_UserLevel? uldata;

    public float BasePower => GetBaseStatToPower();
    public float BaseContact => GetBaseStatToContact();
    public float BaseRunSpeed => GetBaseStatToRunSpeed();
    public float BaseThrowing => GetBaseStatToThrowing();
    public float BaseDefend => GetBaseStatToDefend();
    public float BaseControl => GetBaseStatToControl();
    public float BaseStamina => GetBaseStatToStamina();
    public float BaseVelocity => m_pCardData.Velocity;
    public float BaseMoveMent => m_pCardData.Movement;
    public float BaseSpin => m_pCardData.Spin;

    public float ViewPower => GetViewStatToPower();
    public float ViewContact => GetViewStatToContact();
    public float ViewRunSpeed => GetViewStatToRunSpeed();
    public float ViewThrowing => GetViewStatToThrowing();
    public float ViewDefend => GetViewStatToDefend();
    public float ViewControl => GetViewStatToControl();
    public float ViewStamina => GetViewStatToStamina();
    public float ViewVelocity => GetViewStatToVelocity();
    public float ViewMovement => GetViewStatToMovement();
    public int ViewSpin => GetViewStatToSpin();

    /// <summary>
    /// The floor comes after the accumulated handicap, so a view of 20 with a handicap of -15 gives
    /// 5 and is raised to 12. A forced rating goes through the same sum and floor, because it
    /// arrives as the view value.
    /// </summary>
    public float RealPower => Math.Max(ViewPower + iHandiCapAccumulatedValue, 12);
    public float RealContact => Math.Max(ViewContact + iHandiCapAccumulatedValue, 11);
    public float RealRunSpeed => Math.Max(ViewRunSpeed + iHandiCapAccumulatedValue, 22);
    public float RealThrowing => Math.Max(ViewThrowing + iHandiCapAccumulatedValue, 11);
    public float RealDefend => Math.Max(ViewDefend + iHandiCapAccumulatedValue, 10);

    public float GetBaseStatToPower() => Override(eStatType.Power) ?? m_pCardData.Power;
    public float GetBaseStatToContact() => Override(eStatType.Contact) ?? m_pCardData.Contact;
    public float GetBaseStatToRunSpeed() => Override(eStatType.RunSpeed) ?? m_pCardData.RunSpeed;
    public float GetBaseStatToThrowing() => Override(eStatType.Throwing) ?? m_pCardData.Throwing;
    public float GetBaseStatToDefend() => Override(eStatType.Defend) ?? m_pCardData.Defend;
    public float GetBaseStatToControl() => Override(eStatType.Control) ?? m_pCardData.Control;
    public float GetBaseStatToStamina() => Override(eStatType.Stamina) ?? m_pCardData.Stamina;

    /// <summary>
    /// The override is tested first, so a forced rating gets no user-level bonus and needs no table
    /// lookup.
    /// </summary>
    public float GetCalculatingStatToPower() => Override(eStatType.Power) ?? Get_MyStat(eStatType.Power);
    public float GetCalculatingStatToContact() => Override(eStatType.Contact) ?? Get_MyStat(eStatType.Contact);
    public float GetCalculatingStatToRunSpeed() => Override(eStatType.RunSpeed) ?? Get_MyStat(eStatType.RunSpeed);
    public float GetCalculatingStatToThrowing() => Override(eStatType.Throwing) ?? Get_MyStat(eStatType.Throwing);
    public float GetCalculatingStatToDefend() => Override(eStatType.Defend) ?? Get_MyStat(eStatType.Defend);
    public float GetCalculatingStatToControl() => Override(eStatType.Control) ?? Get_MyStat(eStatType.Control);
    public float GetCalculatingStatToStamina() => Override(eStatType.Stamina) ?? Get_MyStat(eStatType.Stamina);

    /// <summary>A rating at the card's level, with the bonus of its owner's user level.</summary>
    public float Get_MyStat(eStatType _type)
    {
        // Fetched before the switch because each named rating adds its own bonus from this one
        // row. Overrides are not looked at here; callers that honour them must ask first.
        sd_UserLevel level = GetUserLevel();
        pd_PlayerStatData? server = m_ServerPlayerInfo?.Stats;
        // A type without an arm, such as a pitch slot, gets the flat 49 with no level bonus.
        return _type switch
        {
            eStatType.Power => Leveled(server?.Power, m_pCardData.Power) + level.AddPower,
            eStatType.Contact => Leveled(server?.Contact, m_pCardData.Contact) + level.AddContact,
            eStatType.RunSpeed => Leveled(server?.RunSpeed, m_pCardData.RunSpeed) + level.AddRunspeed,
            eStatType.Throwing => Leveled(server?.Throwing, m_pCardData.Throwing) + level.AddThrow,
            eStatType.Defend => Leveled(server?.Defend, m_pCardData.Defend) + level.AddDefend,
            eStatType.Control => Leveled(server?.Control, m_pCardData.Control) + level.AddControl,
            eStatType.Stamina => Leveled(server?.Stamina, m_pCardData.Stamina) + level.AddStamina,
            eStatType.Velocity => Leveled(server?.Velocity, m_pCardData.Velocity) + level.AddVelocity,
            eStatType.Movement => Leveled(server?.Movement, m_pCardData.Movement) + level.AddMovement,
            eStatType.Spin => Leveled(server?.Spin, m_pCardData.Spin) + level.AddSpin,
            _ => 49,
        };

        // A missing server row gives null, and null > 0 is false, so null, 0 and negative values
        // fall back to the card. A server value of 72 beats a card value of 65; a server value of
        // 0 leaves 65.
        static float Leveled(float? serverValue, float cardValue) => serverValue > 0 ? serverValue.Value : cardValue;
    }

    public float GetViewStatToPower() => GetBattingViewStat(eStatType.Power, null);

    /// <summary>
    /// Hands the condition on to the skill lookup; everything else is worked out as in the overload
    /// without it.
    /// </summary>
    public float GetViewStatToPower(eSkillCondition ePassSkillCondition) => GetBattingViewStat(eStatType.Power, ePassSkillCondition);

    public float GetViewStatToContact() => GetBattingViewStat(eStatType.Contact, null);

    public float GetViewStatToContact(eSkillCondition ePassSkillCondition) => GetBattingViewStat(eStatType.Contact, ePassSkillCondition);

    /// <summary>
    /// The speed buff and the skill bonus join before AsHitter, so poor health or mood shrinks them
    /// together with the rating.
    /// </summary>
    public float GetViewStatToRunSpeed() =>
        Override(eStatType.RunSpeed) ?? AsHitter(Get_MyStat(eStatType.RunSpeed) + iBuffSpeed + GetAddStatToSkill(eStatType.RunSpeed));

    /// <summary>
    /// Leaves out the skill bonus only; iBuffSpeed, handicap, health and mood still count.
    /// </summary>
    public float GetNotSkillBuffStatToRunSpeed() => Override(eStatType.RunSpeed) ?? AsHitter(Get_MyStat(eStatType.RunSpeed) + iBuffSpeed);

    public float GetViewStatToThrowing() => Override(eStatType.Throwing) ?? AsHitter(Get_MyStat(eStatType.Throwing));

    public float GetViewStatToDefend() => Override(eStatType.Defend) ?? AsHitter(Get_MyStat(eStatType.Defend) + GetBuffDefend());

    public float GetViewStatToControl() =>
        Override(eStatType.Control) ?? AsPitcher(Get_MyStat(eStatType.Control) + GetAddStatToSkill(eStatType.Control));

    /// <summary>
    /// Stamina skips AsPitcher, so health and mood do not scale it, and no skill bonus is added.
    /// </summary>
    public float GetViewStatToStamina() => GetCalculatingStatToStamina();

    public float GetViewStatToVelocity() =>
        AsPitcher(Get_MyStat(eStatType.Velocity) + GetAddStatToSkill(eStatType.Velocity) + GetBuffVelocity());

    public float GetViewStatToMovement() => AsPitcher(Get_MyStat(eStatType.Movement) + GetAddStatToSkill(eStatType.Movement));

    /// <summary>
    /// Fractions are dropped twice, before and after scaling. A spin of 70.8 becomes 70, and at a
    /// combined health and mood factor of 0.95 that is 66.5, shown as 66.
    /// </summary>
    public int GetViewStatToSpin() => (int)(Override(eStatType.Spin) ?? AsPitcher((int)Get_MyStat(eStatType.Spin)));

    /// <summary>The bonus that the hitting challenge gives on some pitches.</summary>
    public int GetAddStatToChallengeHit(eStatType eType)
    {
        // The batting ratings come through here in the lobby too, so the match test has to stand
        // first: it keeps the scene check and the bonus calls below from running when there is no
        // match.
        if (!IsInMatch || Single.Scene.m_eCurrentScene != eSceneType.InGame)
        {
            return 0;
        }

        return eType switch
        {
            eStatType.Power => Single.GameState.GetBonusToPower(),
            eStatType.Contact => Single.GameState.GetBonusToContact(),
            _ => 0,
        };
    }

    /// <summary>A rating as a share of the highest possible one.</summary>
    public float NormalizeOfStat(float fStat) => VLMath.Divide(Math.Max(fStat, 1), Single.HardValue.i_MaxPlayerStat_Real);

    public float GetStatToHitPower()
    {
        // Must run before RealPower is read, since that may fall back to this card value. If the
        // server has a value above 0, the fill does not change the rating.
        FillIfMissing(ref m_pCardData.Power);
        return NormalizeOfStat(RealPower);
    }

    /// <summary>Power against this very pitch.</summary>
    public float GetStatToAddHitPower()
    {
        FillIfMissing(ref m_pCardData.Power);
        // The pitch bonuses are added after the floor in RealPower and before normalising, so they
        // raise even a rating that the floor has already lifted.
        return NormalizeOfStat(RealPower + GetStatToFisrtHitPower() + GetStatToFastBallHitPower() + GetStatToBreakingBallHitPower());
    }

    public float GetStatToHitContact()
    {
        FillIfMissing(ref m_pCardData.Contact);
        return NormalizeOfStat(RealContact);
    }

    /// <summary>Contact against this very pitch.</summary>
    public float GetStatToAddHitContact()
    {
        FillIfMissing(ref m_pCardData.Contact);
        return NormalizeOfStat(RealContact + GetLocationBonus(eStatType.Contact));
    }

    public float GetStatToDefense() => NormalizeOfStat(GetNotNoamllizeStatToDefense());

    public float GetNotNoamllizeStatToDefense()
    {
        FillIfMissing(ref m_pCardData.Defend);
        return RealDefend;
    }

    public float GetStatToControl()
    {
        FillIfMissing(ref m_pCardData.Control);
        // Uses the view rating, so the handicap built up during the match does not touch control,
        // and the only lower limit is the 1 in NormalizeOfStat.
        return NormalizeOfStat(ViewControl);
    }

    /// <summary>The chance against which a fielding error is rolled.</summary>
    public float GetStatToError()
    {
        HardValueTable tuning = Single.HardValue;
        // Taken unnormalised, because the balance window is compared with raw ratings.
        float defence = GetNotNoamllizeStatToDefense();
        return MapThroughWindow(defence, Single.GameData.DefErrorMinMaxGap, tuning.f_DEF_Error_Min, tuning.f_DEF_Error_Max);
    }

    /// <summary>Speed on the bases, in metres a second.</summary>
    public float GetStatToRunSpeedOfRunner()
    {
        FillIfMissing(ref m_pCardData.RunSpeed);
        HardValueTable tuning = Single.HardValue;
        // Without an engine the balance window is not read, and the rating is placed by its share
        // of the highest one. In a match the same rating can give another speed, as the window
        // decides.
        return VLGameEngineSGT.IsNull()
            ? MapOntoRange(RealRunSpeed, tuning.f_RUN_MinRunSpeed, tuning.MaxRunSpeed)
            : MapThroughWindow(RealRunSpeed, Single.GameData.RunMinMaxGap, tuning.f_RUN_MinRunSpeed, tuning.MaxRunSpeed);
    }

    /// <summary>Speed in the field, in metres a second.</summary>
    public float GetStatToRunSpeedOfDefender()
    {
        FillIfMissing(ref m_pCardData.RunSpeed);
        float slowest = Single.HardValue.f_DEF_MinNormalRunSpeed;
        float fastest = Single.HardValue.f_DEF_MaxNormalRunSpeed;
        return VLGameEngineSGT.IsNull()
            ? MapOntoRange(RealRunSpeed, slowest, fastest)
            : MapThroughWindow(RealRunSpeed, Single.GameData.DefRunMinMaxGap, slowest, fastest);
    }

    /// <summary>The speed of a throw, in metres a second. The ratio applies in a match only.</summary>
    public float GetStatToThrowSpeed(float fRatio)
    {
        FillIfMissing(ref m_pCardData.Throwing);
        float slowest = Single.HardValue.f_DEF_MinThrowSpeed;
        float fastest = Single.HardValue.f_DEF_MaxThrowSpeed;
        // The ratio multiplies after the clamp, so the result may leave the range: a throw clamped
        // to 40 with a ratio of 1.1 goes at 44.
        return VLGameEngineSGT.IsNull()
            ? MapOntoRange(RealThrowing, slowest, fastest)
            : MapThroughWindow(RealThrowing, Single.GameData.DefThrowMinMaxGap, slowest, fastest) * fRatio;
    }

    /// <summary>
    /// Takes the field by reference and changes the card row itself, so other players with that
    /// card see the new value, and later calls find nothing to fill.
    /// </summary>
    private static void FillIfMissing(ref float cardStat)
    {
        if (cardStat == 0)
        {
            cardStat = MissingStatValue;
        }
    }

    // A balance window spreads the ratings on the field (W to Y) over an output that starts at X and spans Z.
    private static float MapThroughWindow(float stat, Vector4 window, float min, float max) =>
        Maths.Clamp(window.X + window.Z * VLMath.Divide(stat - window.W, window.Y - window.W), min, max);

    /// <summary>
    /// Not clamped at the top: from 4 to 8, a share of 0.5 gives 6, but a rating above the maximum
    /// goes past 8.
    /// </summary>
    private float MapOntoRange(float stat, float min, float max) => min + (max - min) * NormalizeOfStat(stat);

    /// <summary>
    /// The starting handicap is added before scaling, so it shrinks with health and mood too. A
    /// rating of 80 with a handicap of 5 and factors of 0.9 and 1 gives 76.5.
    /// </summary>
    private float AsHitter(float stat) => (stat + iHandiCapInitValue) * GetStatDecreaseAtHealth(Health) * GetMental();

    /// <summary>
    /// Pitching ratings take no starting handicap and use their own health curve.
    /// </summary>
    private float AsPitcher(float stat) => stat * GetStatPitcherDecreaseAtHealth(Health) * GetMental();

    private float GetBattingViewStat(eStatType stat, eSkillCondition? skipped)
    {
        // Returns before skills, challenge bonus, health and mood are looked at, so a forced
        // rating is shown exactly as set.
        if (Override(stat) is { } forced)
        {
            return forced;
        }

        // Null means no condition was given and picks the plain skill lookup.
        int skillBonus = skipped == null ? GetAddStatToSkill(stat) : GetAddStatToSkill(stat, skipped.Value);
        return AsHitter(Get_MyStat(stat) + skillBonus + GetAddStatToChallengeHit(stat));
    }

    private sd_UserLevel GetUserLevel()
    {
        TeamData? team = TeamUID == 0 ? null : Single.TableData.GetTable<TeamTable>().GetTeamDataToCommon(TeamUID);
        // No team, or a team without server info, counts as user level 1.
        int level = team?.m_pd_TeamInfo?.player_level ?? 1;
        // Compared on each call, so a level gained since the last one brings in the new row
        // without any reset.
        if (uldata == null || uldata.PlayerLv != level)
        {
            uldata = Single.TableData.GetTable<UserLevelTable>().Get_UserLevelInfo(level);
        }

        return uldata;
    }

    /// <summary>The value that a developer has forced on a rating for this player's side, if any.</summary>
    private float? Override(eStatType stat)
    {
        VLHardSGT rules = Single.Hard;
        // False as well for a player who has no team yet, so he gets the values of the side that
        // is not the user's.
        bool isUser = IsUser();
        float forced = stat switch
        {
            eStatType.Power => rules.GetPower(isUser),
            eStatType.Contact => rules.GetContact(isUser),
            eStatType.RunSpeed => rules.GetSpeed(isUser),
            eStatType.Throwing => rules.GetThrowing(isUser),
            eStatType.Defend => rules.GetDefend(isUser),
            eStatType.Control => rules.GetControl(isUser),
            eStatType.Stamina => rules.GetStamina(isUser),
            eStatType.Velocity => rules.GetVelocity(isUser),
            eStatType.Movement => rules.GetMovement(isUser),
            eStatType.Spin => rules.GetSpin(isUser),
            eStatType.PitchSlot1 => rules.GetPitch1(isUser),
            eStatType.PitchSlot2 => rules.GetPitch2(isUser),
            eStatType.PitchSlot3 => rules.GetPitch3(isUser),
            eStatType.PitchSlot4 => rules.GetPitch4(isUser),
            eStatType.PitchSlot5 => rules.GetPitch5(isUser),
            eStatType.PitchSlot6 => rules.GetPitch6(isUser),
            _ => 0,
        };
        // 0 stands for no override, so a rating cannot be forced to 0. The null lets callers fall
        // through with ??.
        return forced == 0 ? null : forced;
    }
}

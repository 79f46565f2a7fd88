/*
 * Works out which aura effect a player wears from grade, level, phase and role, and remembers,
 * plays and stops it. The effect ids are computed by arithmetic on eCommonEffect, so the order of
 * that enum is part of the logic. Four fields hold the current start and stay auras of batter and
 * pitcher. The play methods save an aura before they start it, and the stop methods use the saved
 * value to know what to end.
 */
namespace Rosin;

public partial class VLHardSGT
{
    // The auras come in four blocks of the same layout: the batter's start and stay, then the pitcher's.
    private const int AuraBlockLength = eCommonEffect.FX_Aura_C_1_Stay - eCommonEffect.FX_Aura_C_1_Start;

    /// <summary>
    /// Each grade is given by its first effect, the batter's start aura of the lowest tier, and by
    /// its number of tiers. C has one tier, B two, A three and the others four.
    /// </summary>
    private static readonly AuraGrade AuraC = new(eCommonEffect.FX_Aura_C_1_Start, 1);
    private static readonly AuraGrade AuraB = new(eCommonEffect.FX_Aura_B_1_Start, 2);
    private static readonly AuraGrade AuraA = new(eCommonEffect.FX_Aura_A_1_Start, 3);
    private static readonly AuraGrade AuraS = new(eCommonEffect.FX_Aura_S_1_Start, 4);
    private static readonly AuraGrade AuraSS = new(eCommonEffect.FX_Aura_SS_1_Start, 4);
    private static readonly AuraGrade AuraWorld = new(eCommonEffect.FX_Aura_WORLD_1_Start, 4);
    private static readonly AuraGrade AuraLegend = new(eCommonEffect.FX_Aura_LEGEND_1_Start, 4);

    private eCommonEffect m_eHitterActorStartEffect;
    private eCommonEffect m_eHitterActorStayEffect;
    /// <summary>
    /// Despite their names, these two hold the pitcher's auras; SavePitcherEffectData writes them.
    /// </summary>
    private eCommonEffect m_eCatcherActorStartEffect;
    private eCommonEffect m_eCatcherActorStayEffect;

    /// <summary>Who wears an aura.</summary>
    public enum eEffectType
    {
        Hitter,
        Pitcher,
    }

    /// <summary>Batters show an aura only while a developer has set a grade.</summary>
    public eCardGrade eEffectAuraGrade { get; set; }

    /// <summary>
    /// Values above 10 count as 10, and values below 1 give no aura.
    /// </summary>
    public int iEffectAuraLeve { get; set; }

    public eCommonEffect CheckHitterLevel_C(int iLevel, bool bStart) => AuraC.At(iLevel, bStart, eEffectType.Hitter);

    public eCommonEffect CheckHitterLevel_B(int iLevel, bool bStart) => AuraB.At(iLevel, bStart, eEffectType.Hitter);

    public eCommonEffect CheckHitterLevel_A(int iLevel, bool bStart) => AuraA.At(iLevel, bStart, eEffectType.Hitter);

    public eCommonEffect CheckHitterLevel_S(int iLevel, bool bStart) => AuraS.At(iLevel, bStart, eEffectType.Hitter);

    public eCommonEffect CheckHitterLevel_SS(int iLevel, bool bStart) => AuraSS.At(iLevel, bStart, eEffectType.Hitter);

    public eCommonEffect CheckHitterLevel_World(int iLevel, bool bStart) => AuraWorld.At(iLevel, bStart, eEffectType.Hitter);

    public eCommonEffect CheckHitterLevel_Legend(int iLevel, bool bStart) => AuraLegend.At(iLevel, bStart, eEffectType.Hitter);

    public eCommonEffect CheckPitcherLevel_C(int iLevel, bool bStart) => AuraC.At(iLevel, bStart, eEffectType.Pitcher);

    public eCommonEffect CheckPitcherLevel_B(int iLevel, bool bStart) => AuraB.At(iLevel, bStart, eEffectType.Pitcher);

    public eCommonEffect CheckPitcherLevel_A(int iLevel, bool bStart) => AuraA.At(iLevel, bStart, eEffectType.Pitcher);

    public eCommonEffect CheckPitcherLevel_S(int iLevel, bool bStart) => AuraS.At(iLevel, bStart, eEffectType.Pitcher);

    public eCommonEffect CheckPitcherLevel_SS(int iLevel, bool bStart) => AuraSS.At(iLevel, bStart, eEffectType.Pitcher);

    public eCommonEffect CheckPitcherLevel_World(int iLevel, bool bStart) => AuraWorld.At(iLevel, bStart, eEffectType.Pitcher);

    public eCommonEffect CheckPitcherLevel_Legend(int iLevel, bool bStart) => AuraLegend.At(iLevel, bStart, eEffectType.Pitcher);

    /// <summary>
    /// The World auras serve whatever grade is passed; level, phase and wearer decide the effect.
    /// </summary>
    public eCommonEffect CheckHitterGrade(eCardGrade eGrade, int iLevel, bool bStart, eEffectType eType) =>
        AuraWorld.At(iLevel, bStart, eType);

    /// <summary>
    /// The level selects the grade here, not the tier. Within that grade the top level is asked
    /// for, which gives its highest tier, for example the second of B. A level without a grade
    /// gives None.
    /// </summary>
    public eCommonEffect CheckCollectionLvEffect(eCardGrade eGrade, int iLevel, bool bStart, eEffectType eType) =>
        AtLevel(iLevel, AuraB, AuraA, AuraS, AuraSS, AuraWorld)?.At(AuraGrade.TopLevel, bStart, eType) ?? eCommonEffect.None;

    /// <summary>
    /// The conditional picks the field itself by reference, so one assignment serves both phases.
    /// The old value is overwritten without being stopped, and the stop methods can then no longer
    /// reach it, so stop a running aura before saving another.
    /// </summary>
    public void SaveHitterEffectData(eCommonEffect eEffect, bool bStart) =>
        (bStart ? ref m_eHitterActorStartEffect : ref m_eHitterActorStayEffect) = eEffect;

    public void SavePitcherEffectData(eCommonEffect eEffect, bool bStart) =>
        (bStart ? ref m_eCatcherActorStartEffect : ref m_eCatcherActorStayEffect) = eEffect;

    public bool EmptyHitterStartEffect() => m_eHitterActorStartEffect == eCommonEffect.None;

    public bool EmptyHitterStayEffect() => m_eHitterActorStayEffect == eCommonEffect.None;

    public bool EmptyPitcherStartEffet() => m_eCatcherActorStartEffect == eCommonEffect.None;

    public bool EmptyPitcherStayEffet() => m_eCatcherActorStayEffect == eCommonEffect.None;

    /// <summary>
    /// Once stopped, the field is None again, so a repeated call does nothing.
    /// </summary>
    public void StopHitterActorStartEffect() => StopAura(ref m_eHitterActorStartEffect);

    public void StopHitterActorStayEffect() => StopAura(ref m_eHitterActorStayEffect);

    public void StopPitcherActorStartEffect() => StopAura(ref m_eCatcherActorStartEffect);

    public void StopPitcherActorStayEffect() => StopAura(ref m_eCatcherActorStayEffect);

    public void StopEffects()
    {
        StopHitterActorStartEffect();
        StopHitterActorStayEffect();
        StopPitcherActorStartEffect();
        StopPitcherActorStayEffect();
    }

    public void PlayHitterAuraEffect(bool bStart)
    {
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        // Without a current batter nothing is played and the saved aura stays as it was.
        if (batter != null)
        {
            bool hasAura = eEffectAuraGrade != eCardGrade.Invalid;
            eCommonEffect aura = hasAura ? CheckHitterLevel_World(iEffectAuraLeve, bStart) : eCommonEffect.None;
            // None is saved too, which lets EmptyHitterStartEffect and EmptyHitterStayEffect
            // report that no aura is worn.
            SaveHitterEffectData(aura, bStart);
            PlayAura(aura, batter);
        }
    }

    public void PlayPitcherAuraEffet(bool bStart)
    {
        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        if (pitcher != null)
        {
            // The pitcher's aura for this phase is recorded as None, so a later stop call for it
            // has nothing to end.
            SavePitcherEffectData(eCommonEffect.None, bStart);
            PlayAura(eCommonEffect.None, pitcher);
        }
    }

    /// <summary>
    /// Taking the field by reference lets one method both end the effect and clear the record of
    /// it.
    /// </summary>
    private static void StopAura(ref eCommonEffect aura)
    {
        if (aura != eCommonEffect.None)
        {
            Single.Effect.StopCommonEffect(aura);
            aura = eCommonEffect.None;
        }
    }

    private void PlayAura(eCommonEffect aura, VLAction player)
    {
        // The offset cancels the height of the body bone, which brings the aura down to ground
        // level instead of the player's waist.
        var toGround = new Vector3(0, -player.BodyBone.Position.Y, 0);
        Single.Effect.PlayEffectCommon(aura, player.BodyBone.Owner, toGround, aura.ToString(), 0, 1, true, LowGameOptionToAura);
    }

    /// <summary>The auras of one card grade. A grade with fewer than four shows them only at the higher levels.</summary>
    private sealed record AuraGrade(eCommonEffect First, int Tiers)
    {
        public const int TopLevel = 10;

        public eCommonEffect At(int level, bool isStart, eEffectType wearer)
        {
            // Integer division puts levels 1-3, 4-6, 7-9 and 10 into steps 0 to 3, and grades with
            // fewer tiers lose the lower steps. For B, with two tiers, level 6 gives 1 - 2 = -1
            // and no aura, level 7 gives 0 and level 10 gives 1.
            int tier = ((Math.Min(level, TopLevel) - 1) / 3) - (4 - Tiers);
            // Blocks run 0 batter start, 1 batter stay, 2 pitcher start, 3 pitcher stay. A
            // pitcher's stay aura thus lies three block lengths after the batter's start aura of
            // the same tier.
            int block = (wearer == eEffectType.Pitcher ? 2 : 0) + (isStart ? 0 : 1);
            // The level is tested on its own because -1 / 3 rounds to 0, so level 0 would
            // otherwise pass as step 0 in a grade with four tiers.
            return level < 1 || tier < 0 || !Enum.IsDefined(wearer) ? eCommonEffect.None : First + tier + (block * AuraBlockLength);
        }
    }
}

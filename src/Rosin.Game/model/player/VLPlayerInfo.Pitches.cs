/*
 * Turns the ratings in the card's pitch slots into the values that pitching uses. A slot rating
 * comes from its override if there is one and from the card otherwise; the view path also adds the
 * starting handicap and applies a floor per pitch type. Methods that take a pitch find its slot
 * through GetIndexToPitchSlot, which fills an empty card first, and then use the slot helpers. The
 * quality methods put the accumulated handicap on top and scale the result to a share.
 */
namespace Rosin;

// A pitcher's repertoire: five slots that each hold a pitch and its rating, and a sixth that holds a rating only.
public partial class VLPlayerInfo
{
    /// <summary>
    /// Searches and the view floor stop at five, because the sixth slot has no pitch type to look
    /// for or to take a minimum from.
    /// </summary>
    private const int PitchSlotCount = 5;

    public int BasePitchSlot1Stat => SlotBaseStat(1);
    public int BasePitchSlot2Stat => SlotBaseStat(2);
    public int BasePitchSlot3Stat => SlotBaseStat(3);
    public int BasePitchSlot4Stat => SlotBaseStat(4);
    public int BasePitchSlot5Stat => SlotBaseStat(5);
    public int BasePitchSlot6Stat => SlotBaseStat(6);

    public int ViewPitchSlot1Stat => SlotViewStat(1);
    public int ViewPitchSlot2Stat => SlotViewStat(2);
    public int ViewPitchSlot3Stat => SlotViewStat(3);
    public int ViewPitchSlot4Stat => SlotViewStat(4);
    public int ViewPitchSlot5Stat => SlotViewStat(5);
    public int ViewPitchSlot6Stat => SlotViewStat(6);

    public int GetBaseStatToPitchSlot1() => SlotBaseStat(1);
    public int GetBaseStatToPitchSlot2() => SlotBaseStat(2);
    public int GetBaseStatToPitchSlot3() => SlotBaseStat(3);
    public int GetBaseStatToPitchSlot4() => SlotBaseStat(4);
    public int GetBaseStatToPitchSlot5() => SlotBaseStat(5);
    public int GetBaseStatToPitchSlot6() => SlotBaseStat(6);

    public int GetCalculatingStatToPitchSlot1() => SlotBaseStat(1);
    public int GetCalculatingStatToPitchSlot2() => SlotBaseStat(2);
    public int GetCalculatingStatToPitchSlot3() => SlotBaseStat(3);
    public int GetCalculatingStatToPitchSlot4() => SlotBaseStat(4);
    public int GetCalculatingStatToPitchSlot5() => SlotBaseStat(5);
    public int GetCalculatingStatToPitchSlot6() => SlotBaseStat(6);

    public int GetViewStatToPitchSlot1() => SlotViewStat(1);
    public int GetViewStatToPitchSlot2() => SlotViewStat(2);
    public int GetViewStatToPitchSlot3() => SlotViewStat(3);
    public int GetViewStatToPitchSlot4() => SlotViewStat(4);
    public int GetViewStatToPitchSlot5() => SlotViewStat(5);
    public int GetViewStatToPitchSlot6() => SlotViewStat(6);

    /// <summary>Gives a card without any pitch the standard repertoire.</summary>
    public void CheckPitchSlot()
    {
        sd_PlayerCard card = m_pCardData;
        // One filled slot is enough to leave the card alone, so gaps between slots can remain.
        if (Enumerable.Range(1, PitchSlotCount).Any(slot => SlotType(slot) != ePitchType.None))
        {
            return;
        }

        card.PitchSlot1 = ePitchType.FourSeam;
        card.PitchSlot2 = ePitchType.ChangeUp;
        card.PitchSlot3 = ePitchType.Slider;
        card.PitchSlot4 = ePitchType.Curve;
        card.PitchSlot5 = ePitchType.Fork;
        card.PitchSlot1Stat = card.PitchSlot2Stat = card.PitchSlot3Stat = card.PitchSlot4Stat = card.PitchSlot5Stat = 100;
    }

    /// <summary>
    /// Slot order is kept but empty slots drop out, so a position in this list is not a slot
    /// number: with only slots 1 and 3 filled, the pitch of slot 3 stands at index 1.
    /// </summary>
    public List<ePitchType> GetPitchType()
    {
        CheckPitchSlot();
        return [.. Enumerable.Range(1, PitchSlotCount).Select(SlotType).Where(pitch => pitch != ePitchType.None)];
    }

    public int GetCountToPitch() => GetPitchType().Count;

    public bool IsPitchType(ePitchType eType) => FindSlot(eType) != 0;

    /// <summary>The first slot, from 1, that holds a pitch; 0 when he does not throw it.</summary>
    public int GetIndexToPitchSlot(ePitchType eType)
    {
        CheckPitchSlot();
        return FindSlot(eType);
    }

    /// <summary>
    /// The range test leans on the order of the ePitchType members, so inserting or moving one can
    /// change a pitch's floor from 50 to 40 or back.
    /// </summary>
    public int GetMinPitchStat(ePitchType eType) =>
        eType is >= ePitchType.FourSeam and <= ePitchType.SpecialCurve and not ePitchType.Sinker ? 50 : 40;

    public int GetBaseStatToPitch(ePitchType eType) => SlotBaseStat(GetIndexToPitchSlot(eType));

    public float GetBaseToPitch(ePitchType eType) => IsInRepertoire(eType) ? NormalizeOfStat(GetBaseStatToPitch(eType)) : 0;

    public int GetCalculatingStatToPitch(ePitchType eType) => GetBaseStatToPitch(eType);

    /// <summary>
    /// A pitch he does not throw maps to slot 0, which has no override, no floor and no card
    /// rating, so the answer is 0.
    /// </summary>
    public int GetViewStatToPitch(ePitchType eType) => SlotViewStat(GetIndexToPitchSlot(eType));

    /// <summary>The quality of one pitch, as a share of the highest rating.</summary>
    public float GetStatToPitch(ePitchType eType) => NormalizeOfStat(AsPitcher(GetRealStatToPitch(eType)));

    public float GetStatToAvePitch()
    {
        List<ePitchType> repertoire = GetPitchType();
        return VLMath.Divide(repertoire.Sum(GetStatToPitch), repertoire.Count);
    }

    /// <summary>The pitcher's overall rating, which batters and the coach measure themselves against.</summary>
    public float GetStatToPitch() => NormalizeOfStat((ViewControl + ViewVelocity + ViewMovement + ViewSpin) * 0.25f);

    /// <summary>The overall rating with the skills that depend on where this pitch is going.</summary>
    public float GetStatSkillCheckPith() => NormalizeOfStat(
        0.25f * (GetStatToCenterBall() + ViewSpin + GetLocationBonus(eStatType.Control) + ViewControl + ViewVelocity + ViewMovement));

    /// <summary>
    /// Slot ratings carry no tiredness, so the health factor goes in here, before the floor of 1: a
    /// rating of 80 at health 45 becomes 80 * 0.93 = 74.4.
    /// </summary>
    public float GetStatToPitchBallSpeed(ePitchType eType) =>
        PitcherShare(Math.Max(GetRealStatToPitch(eType) * GetStatPitcherDecreaseAtHealth(Health), 1));

    /// <summary>
    /// An override replaces the rating outright and so skips the floor of 1.
    /// </summary>
    public float GetStatToPitchBallSpeed() => PitcherShare(Override(eStatType.Velocity) ?? Math.Max(ViewVelocity, 1));

    /// <summary>
    /// Subtracted from 1, so a higher movement rating gives a smaller result.
    /// </summary>
    public float GetStatToPitchBallMovemnet() => 1 - PitcherShare(Override(eStatType.Movement) ?? Math.Max(ViewMovement, 1));

    public float GetStatToPitchBallSpin() => PitcherShare(Override(eStatType.Spin) ?? Math.Max(ViewSpin + GetStatToCenterBall(), 1));

    public float GetStatToPitchBallControl() => PitcherShare(Override(eStatType.Control) ?? Math.Max(ViewControl, 1));

    public List<ePitchType> GetPitchTypeToFast() => GetPitchType().FindAll(pitch => Single.Hard.IsPitchTypeFastBAll(pitch));

    public List<ePitchType> GetPitchTypeToBreaking() => GetPitchType().FindAll(pitch => Single.Hard.IsPitchTypeBreakingBall(pitch));

    /// <summary>His best pitch; of equals, the one in the earlier slot.</summary>
    public ePitchType GetPitchTypeToHighStat() => GetPitchType().MaxBy(GetStatToPitch);

    /// <summary>His worst pitch; of equals, the one in the earlier slot.</summary>
    public ePitchType GetPitchTypeToLowStat() => GetPitchType().MinBy(GetStatToPitch);

    /// <summary>
    /// Max throws on an empty list of numbers, so this relies on GetPitchType filling a card
    /// without pitches.
    /// </summary>
    public int GetViewStatToHighPitchStat() => Math.Max(0, GetPitchType().Max(GetViewStatToPitch));

    /// <summary>Does nothing: a pitch's rating comes from the card alone.</summary>
    public void SetPitchContact(int iContact)
    {
    }

    private static float PitcherShare(float stat) => VLMath.Divide(stat, Single.HardValue.i_MaxPitcherStat_Real);

    private bool IsInRepertoire(ePitchType pitch) => GetIndexToPitchSlot(pitch) != 0;

    /// <summary>
    /// The floor applies a second time because the accumulated handicap comes on top of the view
    /// rating. A four-seam of 60 with handicaps of -5 and -10 goes to 55, then 45, and is lifted to
    /// 50.
    /// </summary>
    private int GetRealStatToPitch(ePitchType pitch) =>
        Math.Max(GetViewStatToPitch(pitch) + iHandiCapAccumulatedValue, GetMinPitchStat(pitch));

    /// <summary>
    /// No match gives 0, the default int; that is why slots count from 1.
    /// </summary>
    private int FindSlot(ePitchType pitch) => Enumerable.Range(1, PitchSlotCount).FirstOrDefault(slot => SlotType(slot) == pitch);

    private ePitchType SlotType(int slot) => slot switch
    {
        1 => m_pCardData.PitchSlot1,
        2 => m_pCardData.PitchSlot2,
        3 => m_pCardData.PitchSlot3,
        4 => m_pCardData.PitchSlot4,
        5 => m_pCardData.PitchSlot5,
        _ => ePitchType.None,
    };

    private int SlotCardStat(int slot) => slot switch
    {
        1 => m_pCardData.PitchSlot1Stat,
        2 => m_pCardData.PitchSlot2Stat,
        3 => m_pCardData.PitchSlot3Stat,
        4 => m_pCardData.PitchSlot4Stat,
        5 => m_pCardData.PitchSlot5Stat,
        6 => m_pCardData.PitchSlot6Stat,
        _ => 0,
    };

    /// <summary>
    /// Slot 0 must be caught here, or the sum would name the stat that precedes PitchSlot1. For
    /// real slots the PitchSlot members have to be consecutive: slot 3 asks for PitchSlot1 + 2.
    /// </summary>
    private int? SlotOverride(int slot) => slot == 0 ? null : (int?)Override(eStatType.PitchSlot1 + slot - 1);

    private int SlotBaseStat(int slot) => SlotOverride(slot) ?? SlotCardStat(slot);

    private int SlotViewStat(int slot) => SlotOverride(slot) ?? (slot is >= 1 and <= PitchSlotCount
        ? Math.Max(GetMinPitchStat(SlotType(slot)), SlotCardStat(slot) + iHandiCapInitValue)
        : SlotCardStat(slot));
}

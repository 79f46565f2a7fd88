/*
 * Adds up a player's ratings and averages them, in three versions: as seen on screen, as
 * calculated for his level, and as printed on the card. IsHitter picks between the five hitter
 * ratings and the ratings of his pitches, so a pitcher's overall rating changes basis while his
 * team bats. The card's level and its readiness for an upgrade come from the server row.
 */
namespace Rosin;

// Overall ratings and the card's level.
public partial class VLPlayerInfo
{
    /// <summary>
    /// Must equal the number of ratings summed in the hitter totals, or the averages drift.
    /// </summary>
    private const int HitterStatCount = 5;

    /// <summary>
    /// 0 means not worked out yet; the first read of CompAbilityAverage fills it, and setting it
    /// back to 0 makes the next read work it out again.
    /// </summary>
    public int iCompAverageStat;

    public float ViewAbilityAverage => GetAverageStat();

    /// <summary>The overall rating as it was when first asked for: a steady key to sort by.</summary>
    public int CompAbilityAverage => iCompAverageStat != 0 ? iCompAverageStat : iCompAverageStat = GetAverageStat();

    public float GetTotalViewStatToHitter() => ViewPower + ViewContact + ViewRunSpeed + ViewDefend + ViewThrowing;

    public float GetTotalViewStatToPitcher() => GetPitchType().Sum(GetViewStatToPitch);

    public float GetTotalViewStat() => IsHitter() ? GetTotalViewStatToHitter() : GetTotalViewStatToPitcher();

    /// <summary>
    /// The fraction is dropped: a hitter's total of 352 over 5 ratings is 70.4 and gives 70.
    /// </summary>
    public int GetAverageStat() => Average(GetTotalViewStat());

    /// <summary>
    /// Differs from GetAverageStat only in turning a negative average, which a handicap can cause,
    /// into 0.
    /// </summary>
    public int GetAverageStatElseStaminaStat() => Math.Max(0, GetAverageStat());

    public float GetTotalCalculatingStatToHitter() =>
        GetCalculatingStatToPower() + GetCalculatingStatToContact() + GetCalculatingStatToRunSpeed()
        + GetCalculatingStatToDefend() + GetCalculatingStatToThrowing();

    public float GetTotalCalculatingStatToPitcher() => GetPitchType().Sum(GetCalculatingStatToPitch);

    public int GetAverageCalculatingStat() => Average(IsHitter() ? GetTotalCalculatingStatToHitter() : GetTotalCalculatingStatToPitcher());

    /// <summary>
    /// Read straight from the card, past overrides, server values and level bonuses.
    /// </summary>
    public float GetCalcExpRateStatToPower() => m_pCardData.Power;
    public float GetCalcExpRateStatToContact() => m_pCardData.Contact;
    public float GetCalcExpRateStatToRunSpeed() => m_pCardData.RunSpeed;
    public float GetCalcExpRateStatToThrowing() => m_pCardData.Throwing;
    public float GetCalcExpRateStatToDefend() => m_pCardData.Defend;
    public int GetCalcExpRateStatToPitchSlot1() => SlotCardStat(1);
    public int GetCalcExpRateStatToPitchSlot2() => SlotCardStat(2);
    public int GetCalcExpRateStatToPitchSlot3() => SlotCardStat(3);
    public int GetCalcExpRateStatToPitchSlot4() => SlotCardStat(4);
    public int GetCalcExpRateStatToPitchSlot5() => SlotCardStat(5);
    public int GetCalcExpRateStatToPitchSlot6() => SlotCardStat(6);

    /// <summary>
    /// Finds the slot that holds this pitch, then reads that slot's card value.
    /// </summary>
    public int GetCalcExpRateStatToPitch(ePitchType eType) => SlotCardStat(GetIndexToPitchSlot(eType));

    public float GetTotalCalcExpRateStatToHitter() =>
        m_pCardData.Contact + m_pCardData.Power + m_pCardData.RunSpeed + m_pCardData.Defend + m_pCardData.Throwing;

    public float GetTotalCalcExpRateStatToPitcher() => GetPitchType().Sum(GetCalcExpRateStatToPitch);

    public float GetTotalCalcExpRateStat() => IsHitter() ? GetTotalCalcExpRateStatToHitter() : GetTotalCalcExpRateStatToPitcher();

    public int GetLevel() => m_ServerPlayerInfo?.Data.player_level ?? 1;

    /// <summary>Whether the card is owned and has the experience for its next level.</summary>
    public bool Enable_Upgrade()
    {
        // Has to come before the server row is read below.
        if (PlayerSeq <= 0 || m_ServerPlayerInfo == null)
        {
            return false;
        }

        pd_PlayerData owned = m_ServerPlayerInfo.Data;
        sd_CardUpgrade? upgrade = Single.TableData.GetTable<CardUpgradeTable>().Get_CardUpgradeInfo(eCardGrade, owned.player_level);
        // A missing upgrade row or a condition of 0 or less means no upgrade, whatever the
        // experience. Reaching the condition exactly is enough: 100 of 100 passes.
        return upgrade is { UpgCondition: > 0 } && owned.player_exp >= upgrade.UpgCondition;
    }

    /// <summary>
    /// Asks IsHitter again for the divisor, so the total passed in must be for the same role.
    /// </summary>
    private int Average(float total) => (int)(total / (IsHitter() ? HitterStatCount : GetCountToPitch()));
}

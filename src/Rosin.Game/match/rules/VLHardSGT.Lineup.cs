/*
 * Sorts lineup slots, batting places and defensive positions into kinds, and converts between
 * slots and batting places. The range tests and casts rest on the numeric order of the enums, so
 * reordering their members changes the answers here. CheckOrderToPlayerInfo combines these tests
 * to report a player whose slot, position and group do not fit together. No state is kept between
 * calls.
 */
namespace Rosin;

public partial class VLHardSGT
{
    /// <summary>
    /// Both enums must number the nine hitters in unbroken sequence for one offset to serve them
    /// all. If the first slot were 11 and the first place 1, the offset would be 10, and place 3
    /// would map to slot 13 and back.
    /// </summary>
    private const int FirstBatterSlotOffset = (int)eEnterOrder.STARTTING_HITTER_1 - (int)eOrderHitters.Hitter_1;

    public bool IsStartPlayer(eEnterOrder eOrder) => IsStartingPitcher(eOrder) || IsStartingHitter(eOrder);

    public bool IsSubPlayer(eEnterOrder eOrder) => IsBullpenPitcher(eOrder);

    public bool IsStartingHitter(eEnterOrder eOrder) => eOrder is >= eEnterOrder.STARTTING_HITTER_1 and <= eEnterOrder.STARTTING_HITTER_9;

    public bool IsStartingPitcher(eEnterOrder eOrder) => eOrder == eEnterOrder.STARTTING_PITCHER_1;

    public bool IsBullpenPitcher(eEnterOrder eOrder) => eOrder is >= eEnterOrder.BULLPEN_PITCHER_1 and <= eEnterOrder.BULLPEN_PITCHER_3;

    public bool IsPitcher(eEnterOrder eOrder) => IsStartingPitcher(eOrder) || IsBullpenPitcher(eOrder);

    /// <summary>
    /// Only slot 1 has an answer; a bullpen slot number gives NONE as well.
    /// </summary>
    public eEnterOrder GetOrderIDToPitcherSlotID(int iSlot) => iSlot == 1 ? eEnterOrder.STARTTING_PITCHER_1 : eEnterOrder.NONE;

    /// <summary>The heart of the order.</summary>
    public bool GetBestToHitterOrder(eOrderHitters ePlace) => ePlace is >= eOrderHitters.Hitter_3 and <= eOrderHitters.Hitter_5;

    public eEnterOrder GetEnterOrderToHitterOrder(eOrderHitters ePlace) =>
        IsBattingPlace(ePlace) ? (eEnterOrder)((int)ePlace + FirstBatterSlotOffset) : eEnterOrder.NONE;

    /// <summary>
    /// Takes a batting place and returns a slot, whatever the name suggests;
    /// GetOrderHitterToEnterOrder goes the other way.
    /// </summary>
    public eEnterOrder GetHitterOrderByEnterOrder(eOrderHitters ePlace) => GetEnterOrderToHitterOrder(ePlace);

    public eOrderHitters GetOrderHitterToEnterOrder(eEnterOrder eOrder) =>
        IsStartingHitter(eOrder) ? (eOrderHitters)((int)eOrder - FirstBatterSlotOffset) : eOrderHitters.None;

    /// <summary>
    /// After the ninth hitter the sum leaves the range and wraps to the first. An invalid place
    /// also ends at the first hitter.
    /// </summary>
    public eOrderHitters GetNextHitterOrder(eOrderHitters ePlace) => IsBattingPlace(ePlace + 1) ? ePlace + 1 : eOrderHitters.Hitter_1;

    /// <summary>
    /// The first hitter needs its own case to wrap to the ninth, because an invalid place falls
    /// back to the first.
    /// </summary>
    public eOrderHitters GetBeforeHitterOrder(eOrderHitters ePlace) =>
        ePlace == eOrderHitters.Hitter_1 ? eOrderHitters.Hitter_9 : IsBattingPlace(ePlace) ? ePlace - 1 : eOrderHitters.Hitter_1;

    public eOrderHitters GetRandomHitterOrder() => (eOrderHitters)VLUtil.RandomRange(1, 9);

    public bool IsPitcher(eDefensePosition eDefPos) => eDefPos == eDefensePosition.PITCHER;

    /// <summary>
    /// The pitcher counts as an infielder here, although GetGroupPosition gives him no group.
    /// </summary>
    public bool IsInFieldDefender(eDefensePosition eDefPos) => eDefPos is >= eDefensePosition.PITCHER and <= eDefensePosition.SHORTSTOP;

    public bool IsOutFieldDefender(eDefensePosition eDefPos) =>
        eDefPos is >= eDefensePosition.FIELDER_LEFT and <= eDefensePosition.FIELDER_RIGHT;

    public bool IsFielderID(eDefensePosition eDefPos) => IsInFieldDefender(eDefPos) || IsOutFieldDefender(eDefPos);

    public eDefensePosition DebugBreakPointToDefPos(eDefensePosition eDefPos) => Enum.IsDefined(eDefPos) ? eDefPos : eDefensePosition.NONE;

    /// <summary>
    /// Enum.GetValues sorts by value, so the pitcher comes first. Each call builds a new list that
    /// the caller may change.
    /// </summary>
    public List<eDefensePosition> GetListToInFielder() => [.. Enum.GetValues<eDefensePosition>().Where(IsInFieldDefender)];

    /// <summary>The pitcher belongs to no group here.</summary>
    public eGroupPosition GetGroupPosition(eDefensePosition eDefPos) => eDefPos switch
    {
        eDefensePosition.CATCHER => eGroupPosition.Catcher,
        >= eDefensePosition.BASE1 and <= eDefensePosition.SHORTSTOP => eGroupPosition.InFielder,
        _ when IsOutFieldDefender(eDefPos) => eGroupPosition.OutFielder,
        _ => eGroupPosition.None,
    };

    public bool IsGroupToPitcher(eGroupPosition eGroup) => eGroup == eGroupPosition.Pitcher;

    /// <summary>Whether a player of this group may play this position.</summary>
    public bool IsGroupAndDefensePos(eGroupPosition eGroup, eDefensePosition eDefPos) => eDefPos switch
    {
        eDefensePosition.DESIGNATED_HITTER => !IsGroupToPitcher(eGroup),
        eDefensePosition.PITCHER => IsGroupToPitcher(eGroup),
        _ => eGroup != eGroupPosition.None && eGroup == GetGroupPosition(eDefPos),
    };

    /// <summary>Logs a player whose slot, position and group disagree.</summary>
    public void CheckOrderToPlayerInfo(long iInfoID, int iCardID, eEnterOrder eOrder, eDefensePosition eDefPos, eGroupPosition eGroup)
    {
        if (!(IsStartPlayer(eOrder) ? CheckOrderToStartPlayer(eOrder, eDefPos, eGroup) : CheckOrderToSubPlayer(eOrder, eGroup)))
        {
            // The message says that the player's order, defensive position and group do not match.
            // The mismatch is only logged, and the caller carries on.
            VLUtil.LogError(
                "이 선수는 팀오더링과 수비포지션과 그룹포지션이 일치하지 않습니다.(InfoID:{0}, CardID:{1}, OrderID:{2}, DefenseID:{3}, GroupID:{4})",
                iInfoID, iCardID, eOrder, eDefPos, eGroup);
        }
    }

    private static bool IsBattingPlace(eOrderHitters place) => place is >= eOrderHitters.Hitter_1 and <= eOrderHitters.Hitter_9;

    /// <summary>
    /// Comparing the two answers catches both mistakes: a hitter's slot with the pitcher's
    /// position, and the pitcher's slot with any other position.
    /// </summary>
    private bool CheckOrderToStartPlayer(eEnterOrder order, eDefensePosition position, eGroupPosition group) =>
        IsStartingPitcher(order) == IsPitcher(position) && IsGroupAndDefensePos(group, position);

    /// <summary>
    /// Only bullpen slots are tested; any other slot that is not a starter's, NONE included,
    /// passes.
    /// </summary>
    private bool CheckOrderToSubPlayer(eEnterOrder order, eGroupPosition group) => !IsBullpenPitcher(order) || IsGroupToPitcher(group);
}

namespace Network;

/// <summary>
/// Why the server refused a request, as the player is told it: each has its text under "Refused_" and its name, and the
/// server's own words beside it are for the log. It travels by name, so that a reason this game does not know yet still
/// reads as a refusal.
/// </summary>
public enum Refusal
{
    /// <summary>Sent by no server: the refusal gave no reason.</summary>
    None,
    NotServed,
    ServerFault,
    AccountGone,
    TokenRefused,
    NoSuchMatch,
    MatchNotSettled,
    NoSuchAchievement,
    AchievementNotDue,
    NoFreeBox,
    NoSuchDailySlot,
    DailySlotSold,
    DailySlotNeedsLeague,
    NoSuchOffer,
    OfferNotForGoods,
    NegativePrice,
    UnknownCurrency,
    NotEnoughGems,
    NotEnoughGold,
    NotEnoughQuestPoints,
    TutorialProgressInvalid,
    RecordNotOwned,
    NoSuchLook,
    LookNotOwned,
    LookOwnedAlready,
    LookNotSold,
    NicknameInvalid,
    NoLineup,
    NoSuchLineup,
    LineupNotNine,
    LineupPlayerNotOwned,
    BattingOrderDiffers,
    NotDeveloper,
    CommandWithoutName,
    UnknownCommand,
    NoSuchBoxSlot,
    BoxSlotEmpty,
    BoxUnlockingAlready,
    NoBoxUnlocking,
    BoxStillLocked,
    ScoreBoxNotFull,
    NoSuchQuest,
    QuestNotDone,
    QuestNotReplaceable,
    NoOtherQuest,
    NoSuchSeasonTier,
    SeasonRewardOutOfOrder,
    SeasonPointsShort,
    PlayerNotOwned,
    PlayerDiffers,
    CardAtTopLevel,
    CardCopiesShort,
    TablesIncomplete,
    Maintenance,
    SignInIncomplete,

    /// <summary>The match joined again was let go while nobody was in it, and settled for this player as a loss by forfeit.</summary>
    MatchForfeited,
}

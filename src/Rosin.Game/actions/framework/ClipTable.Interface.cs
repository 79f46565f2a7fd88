/*
 * Registers the clips of the interface, lobby and stadium by their full names, without brace
 * patterns. AddInterface enters the whole of InterfaceClips at one shared length and then the
 * single clip that needs another.
 */
namespace Rosin;

// Clips of the interface, the lobby and the stadium. Their owners time them, so the lengths here are nominal.
public static partial class ClipTable
{
    /// <summary>
    /// The array is built anew at each read, so changing a returned copy does not change the list.
    /// Names that differ by a single character are separate entries, as Effect_Decision_homerun and
    /// the same name with a closing underscore, so neither may be dropped as a duplicate. A clip
    /// added here is registered at 30 frames with no further step.
    /// </summary>
    private static string[] InterfaceClips =>
    [
        "back_tile_test", "Clock", "GoldBox", "light_01", "light_white_add", "Network_Loading", "ObjectShakeit",
        "PopupToastAboveToBelow", "PopupToastBelowToAbove", "popup_01", "popup_02", "BallCount", "base_throw", "Effect_Decision_ball",
        "Effect_Decision_baseonball", "Effect_Decision_bound", "Effect_Decision_error", "Effect_Decision_fair",
        "Effect_Decision_flightdist", "Effect_Decision_foul", "Effect_Decision_ground", "Effect_Decision_hitbypitch",
        "Effect_Decision_homerun", "Effect_Decision_homerun_", "Effect_Decision_infield", "Effect_Decision_Normal",
        "Effect_Decision_notout", "Effect_Decision_out", "Effect_Decision_Perfect", "Effect_Decision_safe", "Effect_Decision_strike",
        "Effect_Decision_strikeout", "Effect_Decision_swingspeed", "Effect_Decision_SwingTiming", "Emo-angry", "Emo-cry", "Emo-laugh",
        "Emo-like", "Emo-shock", "EnterHitter_inout", "EnterPicher_inout", "ErrorAnim", "Hand", "HandRotate", "HandTouch", "HoldRun",
        "light_base", "light_round", "OutCount", "Result_button", "Result_Draw", "Result_idle", "Result_Lose", "Result_result",
        "Result_reward", "Result_score", "Result_Win", "Skip", "StartVS", "StrikeCount", "tuto_button", "BoxCloseLight_Idle",
        "BoxClose_Idle", "BoxComeOn", "BoxGet", "BoxMove", "BoxOpen", "BoxOpen_Idle", "BoxTotal_Idle", "ButtonCards", "ButtonShop",
        "CardComeOut", "CardComeOutEnd", "CardComeOutGoods", "CardComeOutGoodsEnd", "CashFromCenter", "CoinFromCenter", "GetScore",
        "GetScore_seasonpass", "GetSeasonPass", "GetSeasonPassStop", "Get_LadderPoint", "Icon_cash", "Icon_cash_02", "Icon_Gold",
        "LeagueUpgrade", "LeagueUpgrade_002", "LeagueUpgrade_003", "LeagueUpgrade_004", "LeagueUpgrade_005", "LeagueUpgrade_006",
        "LeagueUpgrade_007", "LeagueUpgrade_008", "match", "MoveToMatch", "RemainCard", "RewardBox_Open", "RewardGold", "ScoreBox",
        "Searching", "SeasonPassSliderFull", "SeasonPass_view", "Stadium_001", "Stadium_002", "Stadium_003", "Stadium_004",
        "Stadium_005", "Stadium_006", "Stadium_007", "Stadium_008", "Tapto", "Login_Title", "card_back_effect", "Card_levelUp",
        "Card_levelUp_effect", "Card_Light", "Card_Light_Gold", "Card_Reward", "Card_Select_01", "Card_Select_02", "Info_turn_01",
        "Info_turn_02", "Levelup", "Levelup_text", "PlayerUnlock_eff",
    ];

    /// <summary>
    /// A state keeps the lookup result from its construction, so these entries must be in the table
    /// before a state that names one of them is built.
    /// </summary>
    private static void AddInterface()
    {
        Once(30, "", InterfaceClips);
        // Kept out of InterfaceClips because that list gives each of its names 30 frames, and this
        // clip has 8.
        Once(8, "", "Progress_Up");
    }
}

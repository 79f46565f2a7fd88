/*
 * Maps the settings, the match state and each team of a resume snapshot to flat string keys. The
 * same method serves saving and loading: it passes the current value to a SnapShotKeys and stores
 * what comes back, which is the value itself from a writer and the saved one from a reader.
 * TeamKeys goes down into InningKeys for an inning and PlayerKeys for an entered player,
 * lengthening the key prefix at each level. The record in keys.Target is the one that a missing
 * key marks as failed, so each method given a snapshot record sets it first.
 */
using static Rosin.eWriteRecordToBatter;

namespace Rosin;

// The keys of a snapshot, in the order in which they are written. These names are the save's format: the misspellings stay.
public partial class VLSnapShotSGT
{
    /// <summary>
    /// The counters a reader asks for, since no count of them is stored to go by. A kind missing
    /// from this list may be written by GameStateKeys but is not read back. The member names are
    /// part of the keys, as in eWriteRecordToBatter.Hits.
    /// </summary>
    private static readonly eWriteRecordToBatter[] SuperLeagueKinds =
    [
        Hits, DoubleHits, TripleHits, HomerunHits, BasesOnBalls, RunsScored, Steal2Base, Steal3Base,
        Out, StrikeOut, Ball3StrikeOut, DoubleOutPlay, TripleOutPlay,
    ];

    /// <summary>
    /// Names for SnapShotKeys.Fields, which looks each one up by reflection: it must be a public
    /// field holding a bool, an int or an enum, or the walk throws. The compiler does not notice a
    /// renamed field here.
    /// </summary>
    private static readonly string[] BatterCounters =
    [
        "iPlaycount", "iPlate_appearances", "iHits", "iDouble_hits", "iTriple_hits", "iHomerun_hits", "iBases_on_balls",
        "iStrike_outs", "iSteal_bases", "iSacrifice_fly", "iSacrifice_bunt", "iRuns_score", "iAtbats", "iDeadballs",
        "iDefenseError", "iAvoidDefenseError", "iDoublePlay", "iDoublePlayHit", "iFlyOut", "iBoundOut",
    ];

    /// <summary>
    /// Where an entry has an equals sign, the left side is the key and the right side the field:
    /// iPitchSlot1 in the save holds pPitching1Count. A field can be renamed this way without
    /// changing the save.
    /// </summary>
    private static readonly string[] PitcherCounters =
    [
        "iLosePoint", "iPlaycount", "iOutcount", "iHits", "iHomerun_hits", "iBases_on_balls", "iStrike_outs", "iEarned_runs",
        "iBatters_faces", "iWins", "iSaves", "iHolds", "iLoses", "iDeadballs", "iPitcher_Errors", "iPitcher_Avoid_Mistakes",
        "iPitchSlot1=pPitching1Count", "iPitchSlot2=pPitching2Count", "iPitchSlot3=pPitching3Count",
        "iPitchSlot4=pPitching4Count", "iPitchSlot5=pPitching5Count", "iPitchSlot6=pPitching6Count",
    ];

    private static readonly string[] HitterValues =
    [
        "IsFourBall", "IsDeadBall", "IsFlyOut", "IsForceOut", "IsTagOut", "IsStrikOut", "IsSwingHit", "IsBunt=IsBuntHit",
        "IsHomeRun", "IsRunsScored", "HomerunSocore", "eSafeBase", "IsSacrificeFly", "IsSacrificeBunt", "IsOutToFrontRunner",
        "IsAvoidDefenseError", "iEnterOutCount", "iChangeBeforeStrikeCount", "eWhoChangeBeforeHitter", "eWhoHitsPitcher",
        "iRunnerOutToAllCount", "iRunnerOutToNoFlyCount",
    ];

    private static readonly string[] PitcherValues =
    [
        "IsStartPitcher", "IsWinPitcher", "IsTurnAround", "IsHold", "IsLoses", "iEnterInning", "iExitInning", "iEnterToDiffScore",
        "iEnterToRunnerCnt", "iOutCount", "iPitchCount", "iChangeBeforeBallCount", "iChangeBeforeStrikeCount", "eWhoChangeBeforePitcher",
    ];

    private static readonly string[] InningTotals = ["iScore", "iHits", "iErrors", "iBasesOnBalls", "iDeadBalls", "iSteals", "iHomerun", "iStrikeOut"];

    /// <summary>The settings keys. The two team ids are written from the session and never read back.</summary>
    private static void GlobalKeys(SnapShotKeys keys, VLSnapShot_Global global)
    {
        // Without this, a missing setting would mark whatever part was the target before.
        keys.Target = global;
        VLGamePlayData settings = global.m_pGamePlayData;
        global.m_iSimulGameSpeed = keys.Int("m_iSimulGameSpeed", global.m_iSimulGameSpeed);
        global.m_eHitterViewType = keys.Enum("m_eHitterViewType", global.m_eHitterViewType);
        global.m_ePitcherViewType = keys.Enum("m_ePitcherViewType", global.m_ePitcherViewType);
        global.m_bIsSoundMute = keys.Bool("m_bIsSoundMute", global.m_bIsSoundMute);
        global.m_iGameSpeed = keys.Int("m_iGameSpeed", global.m_iGameSpeed);
        global.m_iPitcherItemBuff = keys.Int("m_iPitcherItemBuff", global.m_iPitcherItemBuff);
        global.m_iHitterItemBuff = keys.Int("m_iHitterItemBuff", global.m_iHitterItemBuff);
        settings.GameMode = keys.Enum("GameMode", settings.GameMode);
        settings.PostSeaon = keys.Enum("PostSeaon", settings.PostSeaon);
        settings.eStadiumID = keys.Enum("eStadiumID", settings.eStadiumID);
        // A reader must skip these: it would look the keys up and could mark global as failed over
        // values that it does not keep.
        if (!keys.IsReading)
        {
            keys.Long("UserTeamUID", Single.GameInfo.UserTeamUID);
            keys.Long("OpponentTeamUID", Single.GameInfo.OpponentTeamUID);
        }

        settings.IsHomeToUser = keys.Bool("IsHomeToUser", settings.IsHomeToUser);
        settings.InningMode = keys.Enum("InningMode", settings.InningMode);
        settings.MaxSeasonGameCount = keys.Int("MaxSeasonGameCount", settings.MaxSeasonGameCount);
        settings.DiffLevelToChallengeMode = keys.Int("DiffLevelToChallengeMode", settings.DiffLevelToChallengeMode);
        settings.PlayerSeqToChallengeHitMode = keys.Int("PlayerSeqToChallengeHitMode", settings.PlayerSeqToChallengeHitMode);
        settings.IsFirstClearOnCurrnetDifficulty = keys.Bool("IsFirstClearOnCurrnetDifficulty", settings.IsFirstClearOnCurrnetDifficulty);
        settings.SimulMode = keys.Enum("SimulMode", settings.SimulMode);
    }

    /// <summary>The match state's keys. The super-league counters are written from the live match and read into the copy.</summary>
    private static void GameStateKeys(SnapShotKeys keys, VLSnapShot_GameState record, VLGameState state)
    {
        keys.Target = record;
        keys.Fields(
            "", state, "m_eInning", "m_iInningCount", "m_bIsFirstInning", "m_bIsUserAttacker", "m_eSimulPitchMode", "m_eSimulHitMode",
            "m_eSimulChangeMode", "m_iCHMaxPitchCount", "m_iCHPitchCount", "m_eBonus");
        // Both keys are given in full because the elements are stored as m_pBonusTimming_0,
        // without the _Value_ part that the shorter List overload puts in, as in
        // m_pRunners_Value_0.
        keys.List("m_pBonusTimming_Count", "m_pBonusTimming_", state.m_pBonusTimming);
        keys.Fields(
            "", state, "m_iCHCurFlyScore", "m_iCHCurComboHomerun", "m_iCHTotalScore", "m_iCHMaxHomerun", "m_iCHMaxComboHomerun",
            "m_iCHMaxToFly", "m_iBestScore", "m_iBestHomerun", "m_iBestFly", "m_iBestComboHomerun", "m_iHitterCntOfInning",
            "m_eAutoState", "m_ePowerState", "m_eBuntState", "m_eKeepAutoState", "m_eKeepPowerState");
        // Map and List empty the container and fill it again even when writing, so nothing may be
        // enumerating it meanwhile.
        keys.Map("m_dicLastBaseInfo", state.m_dicLastBaseInfo);
        keys.Map("m_dicMainSafeInfo", state.m_dicMainSafeInfo);
        keys.Map("m_dicSafeInfo", state.m_dicSafeInfo);
        keys.Map("m_dicLineInfo", state.m_dicLineInfo);
        keys.List("m_pRunners", state.m_pRunners);
        keys.Fields(
            "", state, "m_iPitchCntPerOneHitter", "m_iOutCount", "m_iOutCountToOneHitter", "m_iStrikeCount", "m_iBallCount",
            "m_iScoreCountToOneHitter", "m_iTotalScoreToHome", "m_iTotalScoreToAway");

        if (!keys.IsReading)
        {
            foreach ((eWriteRecordToBatter kind, int count) in Single.GameState.GetSuperLeaguePoint().dicSuperPoint)
            {
                keys.Int("eWriteRecordToBatter." + kind, count);
            }

            return;
        }

        Dictionary<eWriteRecordToBatter, int> points = state.GetSuperLeaguePoint().dicSuperPoint;
        // Cleared so that no counter already in the copy outlives the read; afterwards there is an
        // entry for each kind in SuperLeagueKinds, even one whose key was missing.
        points.Clear();
        foreach (eWriteRecordToBatter kind in SuperLeagueKinds)
        {
            points.TryAdd(kind, keys.Int("eWriteRecordToBatter." + kind, 0));
        }
    }

    /// <summary>
    /// Keys for one team, told apart by the team prefix. m_pTeamInfo must be set before the call in
    /// both directions, as its values are stored from it or read into it.
    /// </summary>
    private static void TeamKeys(SnapShotKeys keys, VLSnapShot_Team record, string team)
    {
        keys.Target = record;
        TeamData info = record.m_pTeamInfo!;
        info.TeamUID = keys.Long($"{team}_iTeamUID", info.TeamUID);
        info.iTeamRank = keys.Int($"{team}_iTeamRank", info.iTeamRank);
        info.AI.Main = keys.Int($"{team}_iAIDifficulty", info.AI.Main);
        info.eStartPitcher = keys.Enum($"{team}_eStartPitcher", info.eStartPitcher);
        keys.Map($"{team}_dicEnterPlayer", info.dicEnterPlayer);
        keys.Map($"{team}_dicDefPosToOrder", info.dicDefPosToOrder);
        // Entries empties dicRecordInfo before the first call, so the callback must add its inning
        // back when writing too, or saving would wipe the record. When reading, the entry passed
        // in is a default pair with a null value, hence the new TeamRecordInfo.
        keys.Entries($"{team}_dicRecordInfo_Count", info.dicRecordInfo, (entry, i) =>
        {
            int inning = keys.Int($"{team}_Key_{i}", entry.Key);
            if (!keys.Found)
            {
                return false;
            }

            TeamRecordInfo innings = keys.IsReading ? new TeamRecordInfo() : entry.Value;
            // With team T and inning 3 stored under T_Key_0, the totals lie under T_3_iScore and
            // so on. A key missing in here marks the team but does not end the loop, while a
            // missing T_Key_0 does both.
            InningKeys(keys, innings, $"{team}_{inning}");
            info.dicRecordInfo.TryAdd(inning, innings);
            return true;
        });
        keys.List($"{team}_listRecordToHomerun", info.listRecordToHomerun);
        info.eWinPitcher = keys.Enum($"{team}_eWinPitcher", info.eWinPitcher);
        info.eLosePitcher = keys.Enum($"{team}_eLosePitcher", info.eLosePitcher);
        info.eSavePitcher = keys.Enum($"{team}_eSavePitcher", info.eSavePitcher);
        keys.List($"{team}_HoldPitchers", info.HoldPitchers);
        keys.Fields(
            team + "_", info, "iTotalScore", "iTotalHits", "iTotalErrors", "iTotalBasesOnBalls", "iTotalSteals", "iTotalDeadBalls",
            "iTotalHomeRuns", "iTotalStrikeOuts", "iTotalHitsToBase1", "iTotalHitsToBase2", "iTotalHitsToBase3", "iTotalHitsToBaseHome");
        keys.Entries($"{team}_m_dicOrderToEnter_Count", record.m_dicOrderToEnter, (entry, i) =>
        {
            eEnterOrder order = keys.Enum($"{team}_m_dicOrderToEnter_Key_{i}", entry.Key);
            if (!keys.Found)
            {
                return false;
            }

            VLSnapShot_Player player = keys.IsReading ? NewPlayerRecord() : entry.Value;
            // The player's keys use the order's name, not its position, so renaming a member of
            // eEnterOrder would cut older saves off from their players.
            PlayerKeys(keys, player, $"{team}_{SnapShotKeys.Name(order)}");
            // PlayerKeys has pointed Target at the player; without this, a key missing later in
            // the team would mark that player and leave the team unmarked.
            keys.Target = record;
            record.m_dicOrderToEnter.TryAdd(order, player);
            return true;
        });
        keys.Map($"{team}_m_dicOrderToHitter", record.m_dicOrderToHitter);
        keys.Map($"{team}_m_dicDefense", record.m_dicDefense);
        keys.List($"{team}_m_dicChangeToHitter", record.m_dicChangeToHitter);
        keys.List($"{team}_m_dicChangeToPitcher", record.m_dicChangeToPitcher);
        record.m_bIsAttacker = keys.Bool($"{team}_m_bIsAttacker", record.m_bIsAttacker);
        record.m_eNowHitter = keys.Enum($"{team}_m_eNowHitter", record.m_eNowHitter);
        record.m_eBeforeHitter = keys.Enum($"{team}_m_eBeforeHitter", record.m_eBeforeHitter);
    }

    /// <summary>One inning of a team's record, keyed by the inning's number.</summary>
    private static void InningKeys(SnapShotKeys keys, TeamRecordInfo innings, string inning)
    {
        // Target stays as TeamKeys set it, so a gap in an inning counts against the team.
        keys.Fields(inning + "_", innings, InningTotals);
        keys.Map($"{inning}_dicScore", innings.dicScore);
        keys.Map($"{inning}_dicHits", innings.dicHits);
        keys.Map($"{inning}_dicErrors", innings.dicErrors);
        keys.Map($"{inning}_dicBasesOnBalls", innings.dicBasesOnBalls);
        keys.Map($"{inning}_dicDeadBalls", innings.dicDeadBalls);
        keys.Map($"{inning}_dicSteals", innings.dicSteals);
        keys.Map($"{inning}_dicHomeruns", innings.dicHomeruns);
        keys.Map($"{inning}_dicStrikeOuts", innings.dicStrikeOuts);
    }

    /// <summary>The 93 keys of one player. A missing one marks only the player's own record, which nobody tests.</summary>
    private static void PlayerKeys(SnapShotKeys keys, VLSnapShot_Player record, string player)
    {
        keys.Target = record;
        VLPlayerInfo info = record.m_pPlayerInfo;
        info.PlayerSeq = keys.Long($"{player}_iPlayerSeq", info.PlayerSeq);
        info.CardUID = keys.Int($"{player}_iCardID", info.CardUID);
        info.Health = keys.Float($"{player}_fHealth", info.Health);
        info.StartHealth = keys.Float($"{player}_fStartHealth", info.StartHealth);
        // The 93 keys are 6 single values, these 9, 20 batter and 22 pitcher counters, then 22
        // hitter and 14 pitcher values.
        keys.Fields(
            player + "_", info, "eOrderID", "eHitterOrderID", "eDefensePos", "eBattingDir", "eSlidingDir", "bIsEyeClose", "eFaceExpression",
            "bIsIntrude", "m_eLastRecordToBatter");
        // Both counter lists have names such as iHits and iDeadballs, and both value lists have
        // iChangeBeforeStrikeCount; the four prefixes keep them from sharing a key.
        keys.Fields(player + "_BR_", info.ServerBatterRecord, BatterCounters);
        keys.Fields(player + "_PR_", info.ServerPitcherRecord, PitcherCounters);
        keys.Fields(player + "_AHR_", record.m_pRecordToHitter, HitterValues);
        keys.Fields(player + "_APR_", record.m_pRecordToPitcher, PitcherValues);
        record.m_bIsEnter = keys.Bool($"{player}_m_bIsEnter", record.m_bIsEnter);
        record.m_eActorType = keys.Enum($"{player}_m_eActorType", record.m_eActorType);
    }

    /// <summary>
    /// The field initialisers supply the player info and both record objects, which PlayerKeys uses
    /// without testing for null.
    /// </summary>
    private static VLSnapShot_Player NewPlayerRecord() => new();
}

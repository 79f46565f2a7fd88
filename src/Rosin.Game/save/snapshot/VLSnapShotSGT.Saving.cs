/*
 * Captures the live match in detached records and writes them to the bound match save. Save first
 * checks the mode, then binds the store, builds a new data set with the MakeTo methods and passes
 * it to SaveToDataSet. The SaveTo methods hand a SnapShotWriter to the same key-walking methods
 * that loading uses with a reader, so both directions share one list of keys. Values stay in
 * memory until Flush writes the file.
 */
namespace Rosin;

// Taking a snapshot of the live match and writing it, key by key, into the match save.
public partial class VLSnapShotSGT
{
    public void Save(eGameMode eMode, int iGameID)
    {
        if (!IsSavePossible(eMode))
        {
            return;
        }

        // Start reopens this game's existing save if there is one, so its version count goes on,
        // and keys that are not written again keep their earlier values.
        SetUpGameSave(eMode, iGameID);
        MakeToDataSet();
        SaveToDataSet();
    }

    /// <summary>Season, legend, winning-streak and super-league matches keep resume saves, unless the settings switch them off.</summary>
    public bool IsSavePossible(eGameMode eMode)
    {
        VLHardSGT rules = Single.Hard;
        // IsSuperLeague takes no mode: while it is true, the answer is the same for whatever eMode
        // is passed.
        return !Single.GameInfo.IgnoreRelayGame
            && (rules.IsSeasonMode(eMode) || rules.IsLegendTeamMode(eMode) || rules.IsWinningStreak(eMode) || rules.IsSuperLeague());
    }

    public void MakeToDataSet()
    {
        // The whole data set is replaced, so nothing from an earlier load or save survives. Before
        // the engine has started, only the settings are filled; the other parts stay null and
        // SaveToDataSet passes over them.
        m_pDataSet = new VLSnapShotDataSet { m_pGlobal = MakeToGlobal() };
        if (VLGameEngineSGT.IsNull() || !Engine.m_bIsStartEngin)
        {
            return;
        }

        m_pDataSet.m_pHomeTeam = MakeToTeamData(Engine.GetTeamToHome());
        m_pDataSet.m_pAwayTeam = MakeToTeamData(Engine.GetTeamToAway());
        m_pDataSet.m_pGameState = MakeToGameState();
    }

    public VLSnapShot_Global MakeToGlobal()
    {
        VLGlobalSGT global = Single.Global;
        return new VLSnapShot_Global
        {
            m_iSimulGameSpeed = global.SimulGameSpeed,
            m_eHitterViewType = global.HitterType,
            m_ePitcherViewType = global.PitcherType,
            m_bIsSoundMute = global.m_bIsSoundMute,
            m_pGamePlayData = global.cGamePlayData.DeepCopy(),
            m_iGameSpeed = Single.Timer.GameSpeed,
        };
    }

    public VLSnapShot_GameState MakeToGameState()
    {
        var copy = new VLGameState();
        // The deep copy detaches the record from the live state, which keeps changing as play goes
        // on.
        copy.CopyTo(Single.GameState.DeepCopy());
        return new VLSnapShot_GameState { m_pGameState = copy };
    }

    public VLSnapShot_Team? MakeToTeamData(VLTeam? pTeam)
    {
        if (pTeam == null || pTeam.Info == null)
        {
            return null;
        }

        var record = new VLSnapShot_Team();
        if (VLGameEngineSGT.IsNull())
        {
            return record;
        }

        record.m_pTeamInfo = pTeam.Info.DeepCopy();
        foreach ((eEnterOrder order, VLActor actor) in pTeam.ActorToEnter)
        {
            if (MakeToPlayerData(actor) is { } player)
            {
                record.m_dicOrderToEnter.Add(order, player);
            }
        }

        foreach ((eDefensePosition position, VLActor actor) in pTeam.ActorToDefPos)
        {
            // Only the order is kept, not the actor: RestoreToTeam finds the actor again through
            // GetActorToOrderID. The two bench lists below keep just their keys for the same
            // reason.
            record.m_dicDefense.Add(position, actor.Info.eOrderID);
        }

        record.m_dicChangeToHitter.AddRange(pTeam.ChangeToHitter.Keys);
        record.m_dicChangeToPitcher.AddRange(pTeam.ChangeToPitcher.Keys);
        // A new dictionary, because the team's own one is cleared and refilled on restore.
        record.m_dicOrderToHitter = new(pTeam.OrderToHitter);
        record.m_bIsAttacker = pTeam.m_bIsAttacker;
        record.m_eNowHitter = pTeam.NowHitterOrderID;
        record.m_eBeforeHitter = pTeam.BeforeHitterOrderID;
        return record;
    }

    public VLSnapShot_Player? MakeToPlayerData(VLActor? pActor) => pActor == null ? null : new VLSnapShot_Player
    {
        m_pPlayerInfo = pActor.Info.DeepCopy(),
        m_pRecordToHitter = pActor.RecordToHitter.DeepCopy(),
        m_pRecordToPitcher = pActor.RecordToPitcher.DeepCopy(),
        m_bIsEnter = pActor.IsEnterGround,
        m_eActorType = pActor.ActorType,
    };

    public void SaveToDataSet()
    {
        SaveToGlobal();
        SaveToGameState();
        SaveToTeam(GetDataToHomeTeam(), "Home");
        SaveToTeam(GetDataToAwayTeam(), "Away");
        // Also empties the table of written keys. Without that, the next save would log each
        // repeated key as a duplicate.
        Flush();
    }

    public void SaveToGlobal()
    {
        if (GetDataToGlobal() is { } global)
        {
            GlobalKeys(new SnapShotWriter(this), global);
        }
    }

    public void SaveToGameState()
    {
        if (GetDataToGameState() is { m_pGameState: { } state } record)
        {
            GameStateKeys(new SnapShotWriter(this), record, state);
        }
    }

    /// <summary>
    /// Writes nothing for a missing team or one without team info. Called on its own, it changes
    /// only the open save in memory; the file needs a Flush. strIdx must be the text used for
    /// loading, "Home" or "Away".
    /// </summary>
    public void SaveToTeam(VLSnapShot_Team? pTeam, string strIdx)
    {
        if (pTeam is { m_pTeamInfo: not null })
        {
            TeamKeys(new SnapShotWriter(this), pTeam, strIdx);
        }
    }

    public void SaveToPlayer(VLSnapShot_Player? pPlayer, eEnterOrder eOrderID, string strIdx)
    {
        if (pPlayer != null)
        {
            PlayerKeys(new SnapShotWriter(this), pPlayer, $"{strIdx}_{SnapShotKeys.Name(eOrderID)}");
        }
    }
}

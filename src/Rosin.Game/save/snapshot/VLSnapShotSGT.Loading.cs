/*
 * Rebuilds the snapshot's records from the match save and hands them out only when they were read
 * whole. LoadToGameData checks that a save exists, binds the store, creates missing records and
 * fills the match state and both teams. The LoadTo methods clear a record's m_bIsReadFail and then
 * walk its keys with a SnapShotReader; ReadInt and its siblings set the flag on the record they
 * are given when a key has no usable value. The GetDataTo methods go through Usable, which turns a
 * flagged part into null, and that null decides between Success and Fail.
 */
namespace Rosin;

// Reading a resume save back into the snapshot's records.
public partial class VLSnapShotSGT
{
    public bool IsDataSet() => !Single.GameInfo.IgnoreRelayGame && m_pDataSet != null;

    public VLSnapShot_Global? GetDataToGlobal() => Usable(m_pDataSet?.m_pGlobal);

    public VLSnapShot_GameState? GetDataToGameState() => Usable(m_pDataSet?.m_pGameState);

    public VLSnapShot_Team? GetDataToHomeTeam() => Usable(m_pDataSet?.m_pHomeTeam);

    public VLSnapShot_Team? GetDataToAwayTeam() => Usable(m_pDataSet?.m_pAwayTeam);

    /// <summary>
    /// Looks in the slot of the mode's parent, the same mapping that SetUpGameSave uses, so this
    /// check and the later binding concern one file.
    /// </summary>
    public bool IsSnapShotData(eGameMode eMode, int iGameID) => VLGameSave.ExistRecordData(Single.Hard.GetParentGameMode(eMode), iGameID);

    public bool IsLoadPossible(eGameMode eMode, int iGameID) => IsSnapShotData(eMode, iGameID) && !Single.GameInfo.IgnoreRelayGame;

    /// <summary>Loads the save of the mode's family for this game; the match settings stay as the lobby set them.</summary>
    public eResult LoadToGameData(eGameMode eMode, int iGameID)
    {
        if (!IsLoadPossible(eMode, iGameID))
        {
            return eResult.None;
        }

        // Reads go to whichever save is open, so binding comes first. If the values cannot be
        // decoded, Start leaves an empty store and the reads below find nothing.
        SetUpGameSave(eMode, iGameID);
        InitToDataSet();
        LoadToGameState();
        LoadToTeam(m_pDataSet!.m_pHomeTeam!, "Home");
        LoadToTeam(m_pDataSet.m_pAwayTeam!, "Away");
        // The settings record exists after InitToDataSet but is not read here, so it has no say in
        // the result.
        if (GetDataToGameState() != null && GetDataToHomeTeam() != null && GetDataToAwayTeam() != null)
        {
            return eResult.Success;
        }

        VLUtil.LogError(
            "The resume save of {0} misses keys of{1}{2}{3}: a new match starts", eMode,
            GetDataToGameState() == null ? " the match state" : "", GetDataToHomeTeam() == null ? " the home team" : "",
            GetDataToAwayTeam() == null ? " the away team" : "");
        return eResult.Fail;
    }

    /// <summary>Present without a caller: loads only the settings part.</summary>
    public eResult LoadToGlobalData(eGameMode eMode, int iGameID)
    {
        if (!IsLoadPossible(eMode, iGameID))
        {
            return eResult.None;
        }

        SetUpGameSave(eMode, iGameID);
        InitToDataSet();
        LoadToGlobal();
        return GetDataToGlobal() != null ? eResult.Success : eResult.Fail;
    }

    /// <summary>Present without a caller: reads every part from the store as it is bound.</summary>
    public void LoadToDataSet()
    {
        LoadToGlobal();
        LoadToGameState();
        LoadToTeam(m_pDataSet?.m_pHomeTeam, "Home");
        LoadToTeam(m_pDataSet?.m_pAwayTeam, "Away");
    }

    /// <summary>Creates whatever part or object of the data set is missing. What exists is read into in place.</summary>
    public void InitToDataSet()
    {
        m_pDataSet ??= new VLSnapShotDataSet();
        m_pDataSet.m_pGlobal ??= new VLSnapShot_Global();
        m_pDataSet.m_pGameState ??= new VLSnapShot_GameState();
        m_pDataSet.m_pGameState.m_pGameState ??= new VLGameState();
        m_pDataSet.m_pHomeTeam ??= new VLSnapShot_Team();
        m_pDataSet.m_pHomeTeam.m_pTeamInfo ??= new TeamData();
        m_pDataSet.m_pAwayTeam ??= new VLSnapShot_Team();
        m_pDataSet.m_pAwayTeam.m_pTeamInfo ??= new TeamData();
    }

    public void LoadToGlobal()
    {
        if (m_pDataSet?.m_pGlobal is { } global)
        {
            global.m_bIsReadFail = false;
            GlobalKeys(new SnapShotReader(this), global);
        }
    }

    public void LoadToGameState()
    {
        if (m_pDataSet?.m_pGameState is { m_pGameState: { } state } record)
        {
            /// <summary>
            /// InitToDataSet keeps existing records, so a failure left by an earlier load would
            /// stick without this reset.
            /// </summary>
            record.m_bIsReadFail = false;
            GameStateKeys(new SnapShotReader(this), record, state);
        }
    }

    public void LoadToTeam(VLSnapShot_Team? pData, string strIdx)
    {
        if (pData is { m_pTeamInfo: not null })
        {
            pData.m_bIsReadFail = false;
            TeamKeys(new SnapShotReader(this), pData, strIdx);
        }
    }

    public VLSnapShot_Player LoadToPlayer(eEnterOrder eOrderID, string strIdx)
    {
        VLSnapShot_Player player = NewPlayerRecord();
        // The prefix joins the side and the name of the order, exactly as SaveToPlayer does; if
        // the two differed, the saved keys would not be found.
        PlayerKeys(new SnapShotReader(this), player, $"{strIdx}_{SnapShotKeys.Name(eOrderID)}");
        return player;
    }

    /// <summary>Present without a caller: deletes the family's save and forgets the snapshot.</summary>
    public void ClearSnapShotData(eGameMode eMode, int iGameID)
    {
        if (IsSnapShotData(eMode, iGameID))
        {
            // DeleteAll works on the save bound last, so this game's save has to be bound before
            // it.
            SetUpGameSave(eMode, iGameID);
            VLGameSave.DeleteAll();
        }

        m_pDataSet = null;
    }

    /// <summary>
    /// With IgnoreRelayGame on, IsDataSet is false and each part reads as null, however well it was
    /// loaded.
    /// </summary>
    private T? Usable<T>(T? part)
        where T : VLSnapShot_Basic => IsDataSet() && part is { m_bIsReadFail: false } ? part : null;
}

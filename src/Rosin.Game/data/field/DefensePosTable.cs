namespace Rosin;

/// <summary>Where fielders and umpires stand: a sheet for each alignment, a row for each runner situation.</summary>
public sealed class DefensePosTable() : SheetTable<DefensePosData>("ClientDefensePos", row => row.SafeBase)
{
    /// <summary>The last line written to the PvP log.</summary>
    private string szTest = "";

    /// <summary>Forgets the last line written to the PvP log, so that the next lookup writes its line again.</summary>
    public void ClearLoggedShift() => szTest = "";

    public Dictionary<int, DefensePosData>? GetDefensePosToList(eDirection batterSide, bool bunt, eSimulCtrlShift shift)
    {
        if (Single.Hard.SimulCtrlShift != eSimulCtrlShift.Base)
        {
            shift = Single.Hard.SimulCtrlShift;
        }

        string sheet = shift switch
        {
            eSimulCtrlShift.Base => (batterSide == eDirection.Left ? "Left" : "Right") + (bunt ? "Bunt" : "Basic"),
            eSimulCtrlShift.Front => "Front",
            eSimulCtrlShift.Left => "Left",
            eSimulCtrlShift.Right => "Right",
            eSimulCtrlShift.Back => "Back",
            eSimulCtrlShift.DoublePlay => "DoublePlay",
            _ => "",
        };
        if (!m_Data.TryGetValue(sheet, out Dictionary<int, DefensePosData>? rows))
        {
            VLUtil.LogError("[DefensePosTable] 테이블이 없습니다.(TableName : {0})", sheet);
        }

        return rows;
    }

    public DefensePosData? GetDefensePosData(eDirection batterSide, bool bunt, int situation, eSimulCtrlShift shift)
    {
        Dictionary<int, DefensePosData>? rows = GetDefensePosToList(batterSide, bunt, shift);
        if (rows == null)
        {
            return null;
        }

        if (!rows.TryGetValue(situation, out DefensePosData? row))
        {
            VLUtil.LogError("[DefensePosTable] 주자상황에 맞는 테이블이 없습니다.(SafeInfo : {0})", situation);
            return null;
        }

        LogChoice(shift, situation);
        return row;
    }

    private void LogChoice(eSimulCtrlShift shift, int situation)
    {
        string line = Single.UIInGameManager.IsPvPLogWrite() ? $"선택시프트 : {shift}/{situation}" : "";
        if (line != szTest)
        {
            szTest = line;
            Single.UIInGameManager.SetPvpPack(line);
        }
    }
}

/*
 * Runs the load function of each table on the in-game list and collects failures, together with
 * whatever is logged at warning level or above meanwhile.
 */
using Rosin.TableFile;

namespace Rosin.Dev;

/// <summary>Loads every table through the data manager, as a match does, and reports each refusal and warning.</summary>
public static class TableLoadCheck
{
    public static List<string> FindFaults()
    {
        List<string> faults = [];
        // The handler adds to the same list, so a table's warnings stand before its own failure.
        // The event is static and would hold on to the list if the handler were not removed
        // afterwards.
        QRTLogger.LogEvent += KeepWarning;
        foreach (VLLoadData entry in Single.TableData.GetLoadList(eSceneType.InGame).Values)
        {
            if (Load(entry) is { } failure)
            {
                faults.Add($"table {entry.m_strName}: {failure}");
            }
        }

        QRTLogger.LogEvent -= KeepWarning;
        return faults;

        void KeepWarning(QRTLogger.LogLevel level, string message)
        {
            if (level >= QRTLogger.LogLevel.Warn)
            {
                faults.Add($"table: {message}");
            }
        }
    }

    /// <summary>
    /// Null means success. An exception becomes the fault's text, so one broken table does not keep
    /// the rest from being tried.
    /// </summary>
    private static string? Load(VLLoadData entry)
    {
        try
        {
            entry.m_pLoadFunc(entry, (_, _) => { }, (_, _) => { });
            return Single.TableData.GetTable(entry.m_strName)!.IsLoadTable() ? null : "nothing was loaded";
        }
        catch (Exception failure)
        {
            return failure.Message;
        }
    }
}

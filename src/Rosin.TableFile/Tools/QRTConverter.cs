namespace Rosin.TableFile;

/// <summary>Loads a whole table file from disk in one call, for tools.</summary>
public static class QRTConverter
{
    /// <summary>The records of every sheet, in file order.</summary>
    public static List<T> Deserialize<T>(string filename, IFactory? factory = null) =>
        [.. DeserializeToTable(filename, factory ?? new FactoryAot(_ => typeof(T))).SelectMany(sheet => sheet.GetValues<T>())];

    public static List<QRTTable> DeserializeToTable(string filename, IFactory? factory = null)
    {
        try
        {
            using var reader = new QRTReader(filename, factory, stream: null);
            reader.Deserialize(use_parallel: true);
            QRTLogger.Log(QRTLogger.LogLevel.Debug, $"[QRT] Load {filename}");
            return reader.Tables;
        }
        catch (Exception failure)
        {
            QRTLogger.Log(QRTLogger.LogLevel.Error, $"[QRT] {failure.Message} in {filename}");
            throw;
        }
    }
}

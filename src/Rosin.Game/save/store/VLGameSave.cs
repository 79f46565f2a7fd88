using Thrift;
using Thrift.Protocol;
using Thrift.Transport.Client;
using vl.protocol.client_save;

namespace Rosin;

/// <summary>
/// The one save of a single-player match in progress: typed values under text keys, held in memory and written as one file
/// of the key-value store when flushed. Each family of game modes has its own file, which names the game it belongs to.
/// </summary>
public static partial class VLGameSave
{
    public enum ErrCode
    {
        E_NoError,
        E_GeneralError,
        E_AlreadyExistKey,
    }

    private const string PathRoot = "Dazod432/Zozev691/InGameLoading/";
    private const int StartBufferSize = 102400;

    private static Dictionary<string, byte[]>? m_Dic;
    private static ClientSave? m_Save;
    private static eGameMode m_curMode;
    private static int m_gameId;
    private static string? m_PathKey;

    /// <summary>Opens the save of this game, or starts an empty one and deletes the slot's file when it holds no usable save of it.</summary>
    public static void Start(eGameMode mode, int gameId)
    {
        m_curMode = mode;
        m_gameId = gameId;
        m_PathKey = MakePath(mode);
        string saveKey = MakeSaveKey(mode, gameId);
        if (ReadRecord(m_PathKey) is { } stored && stored.SKey == saveKey && OpenValues(stored) is { } values)
        {
            m_Save = stored;
            m_Dic = values;
            return;
        }

        m_Save = new ClientSave { IVersion = 0, SKey = saveKey };
        m_Dic = [];
        DeleteAllForce();
    }

    /// <summary>The same as <see cref="Start"/>.</summary>
    public static void Load(eGameMode mode, int gameId) => Start(mode, gameId);

    /// <summary>Whether the slot's file holds a readable save of this game. The values themselves are not decoded.</summary>
    public static bool ExistRecordData(eGameMode mode, int gameId)
    {
        if (ReadRecord(MakePath(mode)) is not { SValue: { } payload } stored)
        {
            return false;
        }

        if (stored.SKey != MakeSaveKey(mode, gameId))
        {
            VLUtil.LogError("The match save {0} belongs to another game, not to {1}", stored.SKey, MakeSaveKey(mode, gameId));
            return false;
        }

        return FromBase64(payload) is { } bytes && Deserialize(bytes, new vl.protocol.client_save.Dictionary());
    }

    /// <summary>Writes the open save to its file, one version later.</summary>
    public static void Flush()
    {
        if (m_Save == null || m_Dic == null || m_PathKey == null)
        {
            return;
        }

        var values = new vl.protocol.client_save.Dictionary { MDic = m_Dic.ToDictionary(entry => entry.Key, entry => Convert.ToBase64String(entry.Value)) };
        if (Serialize(values) is not { } payload)
        {
            return;
        }

        m_Save.SValue = Convert.ToBase64String(payload);
        m_Save.IVersion = (m_Save.IVersion ?? 0) + 1;
        if (Serialize(m_Save) is { } bytes)
        {
            VLKeyValueFile.WriteBytes(bytes, m_PathKey);
            VLGameSaveServer.SendTo(m_Save);
        }
    }

    public static bool Delete(string key)
    {
        m_Dic?.Remove(key);
        return true;
    }

    /// <summary>Deletes the slot's file. The save in memory stays open.</summary>
    public static void DeleteAllForce()
    {
        if (m_PathKey != null && VLKeyValueFile.ExistsKey(m_PathKey))
        {
            VLKeyValueFile.Delete(m_PathKey);
        }

        VLGameSaveServer.Delete();
    }

    public static void Clean()
    {
        m_Dic = null;
        m_PathKey = null;
        m_Save = null;
    }

    public static void DeleteAll()
    {
        DeleteAllForce();
        Clean();
    }

    public static string MakeSaveKey(eGameMode mode, int gameId) => $"{SlotName(mode)}-{gameId}";

    public static string MakePath(eGameMode mode) => PathRoot + SlotName(mode);

    public static string GetGameId(string saveKey) => saveKey[(saveKey.IndexOf('-', StringComparison.Ordinal) + 1)..];

    /// <summary>The record in the Thrift binary protocol, or null when it does not encode.</summary>
    public static byte[]? Serialize(TBase record)
    {
        try
        {
            using var buffer = new TMemoryBufferTransport(new TConfiguration(), StartBufferSize);
            record.WriteAsync(new TBinaryProtocol(buffer)).GetAwaiter().GetResult();
            return buffer.GetBuffer();
        }
        catch (Exception error) when (error is TException or IOException or InvalidCastException)
        {
            VLUtil.LogError("thrift 시리얼라이즈 에러:{0}", error.Message);
            return null;
        }
    }

    /// <summary>Fills the record from the bytes; false when they do not hold one.</summary>
    public static bool Deserialize(byte[] bytes, TBase record)
    {
        try
        {
            using var buffer = new TMemoryBufferTransport(bytes, new TConfiguration());
            record.ReadAsync(new TBinaryProtocol(buffer)).GetAwaiter().GetResult();
            return true;
        }
        catch (Exception error) when (error is TException or IOException or InvalidCastException or OverflowException
            or ArgumentException or EndOfStreamException or OutOfMemoryException)
        {
            VLUtil.LogError("thrift 디시리얼라이즈 에러:{0}", error.Message);
            return false;
        }
    }

    /// <summary>
    /// Opens the present save for the mode named by a text and keeps whichever of it and the server's copy has been flushed more
    /// often.
    /// </summary>
    public static void UpdateWithServerData(string gameType, int gameId, ClientSave server)
    {
        Start(gameType switch { "season" => eGameMode.SeasonPlay, "legend" => eGameMode.TeamOfLegend, _ => eGameMode.None }, gameId);
        if ((server.IVersion ?? 0) > (m_Save!.IVersion ?? 0) && server.SKey == m_Save.SKey && OpenValues(server) is { } values)
        {
            m_Save = server;
            m_Dic = values;
            if (Serialize(server) is { } bytes)
            {
                VLKeyValueFile.WriteBytes(bytes, m_PathKey);
            }
        }
    }

    private static string SlotName(eGameMode mode)
    {
        VLHardSGT rules = Single.Hard;
        return rules.IsSeasonMode(mode) ? "season"
            : rules.IsLegendTeamMode(mode) ? "legend"
            : rules.IsWinningStreak(mode) ? "winning"
            : "test";
    }

    private static ClientSave? ReadRecord(string path)
    {
        if (!VLKeyValueFile.ExistsKey(path) || VLKeyValueFile.ReadBytes(path) is not { } bytes)
        {
            return null;
        }

        var record = new ClientSave();
        if (Deserialize(bytes, record))
        {
            return record;
        }

        VLUtil.LogError("The match save {0} is damaged and is discarded", path);
        return null;
    }

    private static Dictionary<string, byte[]>? OpenValues(ClientSave stored)
    {
        var values = new vl.protocol.client_save.Dictionary();
        if (stored.SValue is not { } payload || FromBase64(payload) is not { } bytes || !Deserialize(bytes, values))
        {
            VLUtil.LogError("The match save {0} holds no readable values and is discarded", stored.SKey);
            return null;
        }

        var decoded = new Dictionary<string, byte[]>();
        foreach ((string key, string value) in values.MDic ?? [])
        {
            if (FromBase64(value) is not { } valueBytes)
            {
                VLUtil.LogError("The match save {0} has a damaged value under {1} and is discarded", stored.SKey, key);
                return null;
            }

            decoded[key] = valueBytes;
        }

        return decoded;
    }

    private static byte[]? FromBase64(string text)
    {
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}

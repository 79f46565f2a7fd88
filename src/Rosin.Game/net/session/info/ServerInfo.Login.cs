/*
 * Signs the user in to the game server and spreads the answer over the session's shared state.
 * LoginToServer sends the handshake; on success ApplyConnectAck caches the answer in m_ConnectAck,
 * puts the keys on the lobby client ServerGame and registers its handlers through InitHandler.
 * ProcessPostConnect comes after that, because it reads the cached answer without a null check. A
 * caught failure disconnects, shows a popup and yields null. Reconnection uses GetLoginInfo and
 * InitHandler too, so a change to either also reaches the re-handshake.
 */
using System.Globalization;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Newtonsoft.Json;

namespace Rosin;

// Signing in: the handshake, what the client tells about itself, and the bookkeeping after a login.
public sealed partial class ServerInfo
{
    public const string DevOptionKey = "IsDevOption";

    /// <summary>The login answer, or null after the failure's own popup.</summary>
    public async Task<ConnectAck?> LoginToServer(string accesstoken, string _id, LoginPlatform platform)
    {
        ID = _id;
        // A later sign-in reuses the client that is already there; only the first one creates it.
        if (ServerGame == null)
        {
            ServerGame = TcpNetworkClient.CreateInstance();
        }

        const string Label = "Client";
        // Until the new answer arrives no old account shows through: Balance and Get_MyLeagueTier
        // give 0 while this is null.
        m_ConnectAck = null;
        Overlay(true);
        // On a reused client is_debugging carries what the last answer set, since ApplyConnectAck
        // writes it back to the client.
        var connect = new Connect
        {
            platform = platform,
            platform_id = _id,
            torvik_access_token = accesstoken,
            login_info = GetLoginInfo(),
            device_info = GetDeviceInfo(),
            is_debugging = ServerGame.IsDebugging,
        };
        try
        {
            // ApplyConnectAck runs inside the try as well, so an exception while the answer is
            // being applied also ends in one of the catches below.
            ConnectAck ack = await ServerGame.Init<ConnectAck>("Game", ServerURL, connect, new TcpNetworkClientOptions());
            ApplyConnectAck(ack);
            return ack;
        }
        catch (SocketException failure)
        {
            VLUtil.LogError("The game server's sign-in failed: {0} {1}", failure.SocketErrorCode, failure);
            Disconnect(Label + " " + failure.Message, true);
            // No connection may mean maintenance, a needed update or a moved server, so the
            // balancer is asked again. That call retries through network failures and can take
            // long. On true, ServerURL holds the address for the next attempt and the login error
            // is shown; on false, ProcessServerState has opened its own popup and the overlay
            // stays up behind it.
            if (ProcessServerState(await GetServerStateAsync()))
            {
                Overlay(false);
                ShowNetworkError("Network_LoginFailed");
            }
        }
        catch (TimeoutException)
        {
            Disconnect(Label + " Timeout", true);
            Overlay(false);
            PopupManager.Instance.Open_PopupLocalization(PopupType.Type5_ErrorMsg, "Network_Alert_Title", "Network_ConnectTimedOut");
        }
        catch (PacketHandleException failure)
        {
            Disconnect(Label + " " + failure.Message, true);
            Overlay(false);
            // The server's refusal goes to the same handler that InitHandler registers for packet
            // errors, which is called directly here.
            OnPacketError(ServerGame, failure.GetPacketError());
        }
        catch (OperationCanceledException failure)
        {
            // The socket closed while the handshake still waited in the queue: a failure like any other, but no bug.
            VLUtil.LogError("The game server's sign-in was cut off: {0}", failure);
            Disconnect(Label + " " + failure.Message, true);
            Overlay(false);
            ShowNetworkError("Network_LoginFailed");
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Exception(failure);
            Disconnect(Label + " " + failure.Message, true);
            Overlay(false);
            ShowNetworkError("Network_LoginFailed");
        }

        return null;
    }

    /// <summary>What the client tells the server about itself at every handshake.</summary>
    public static LoginInfo GetLoginInfo() => new()
    {
        advertising_id = GetAdvertisingID(),
        bundle_identifier = aVorlanProjectSetting.AndroidPackageName,
        bundle_version = App.Version,
        runtime_platform = RuntimePlatformName,
        system_language = CultureInfo.CurrentUICulture.Parent.EnglishName is { Length: > 0 } language && language != "Invariant Language"
            ? language
            : CultureInfo.CurrentUICulture.EnglishName,
        timezone = TimeZoneInfo.Local.Id,
    };

    /// <summary>The device's facts as one JSON text, leaving out what reads zero or false.</summary>
    public static string GetDeviceInfo() => JsonConvert.SerializeObject(
        new DeviceInfo
        {
            operatingSystem = RuntimeInformation.OSDescription,
            deviceName = Environment.MachineName,
            deviceModel = RuntimeInformation.OSArchitecture.ToString(),
            deviceType = "Desktop",
            processorType = RuntimeInformation.ProcessArchitecture.ToString(),
            processorCount = Environment.ProcessorCount,
            systemMemorySize = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
            graphicsDeviceType = "OpenGLCore",
            isAotCompiled = "Yes",
            Resolution = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", Screen.Width, Screen.Height),
            installMode = "NotEditor",
            sandboxType = "NotSandboxed",
        },
        PacketUtil.JsonOpsLog);

    public static string GetAdvertisingID() => TorvikSDKObject.Instance.GetAdvertisingID();

    /// <summary>Registers the session's events and pushes on the current lobby client, after each set-up of it.</summary>
    public void InitHandler()
    {
        // Works on whatever ServerGame holds, so the field must be set first; Replace assigns its
        // fresh client before it calls this.
        TcpNetworkClient client = ServerGame!;
        client.OnDisconnected += OnDisconnected;
        client.OnPacketError += OnPacketError;
        client.OnReconnected += OnReconnectedAsync;
        client.OnReconnecting += OnReconnecting;
        client.OnNetworking += OnNetworking;
        client.AddHandler<Tcp.Session.Common.Disconnect>(OnDisconnect);
        client.AddHandler<Tcp.Session.Game.S2C_Delay>(S2C_DelayHandler);
        client.AddHandler<S2C_EnterGame>(OnEnterGameHandler);
        client.AddHandler<S2C_MatchCanceled>(S2C_MatchCanceledHandler);
        client.AddHandler<S2C_AchievementNotify>(S2C_AchievementNotifyHandler);
        client.AddHandler<S2C_Notify>(S2C_NotifyHandler);
    }

    /// <summary>The lobby's bookkeeping once the login screen has its answer.</summary>
    public void ProcessPostConnect()
    {
        ConnectAck login = m_ConnectAck!;
        // Both conditions must hold: 7 points with a count of 2 give true, 7 points with a count
        // of 1 give false.
        NotificationObject.Instance.IsGetEnableScoreBox = login.user_info.ScoreBoxPoint >= 7 && login.user_info.ScoreBoxCount > 1;
        NotificationObject.Instance.IsGetShopFreeBox = login.daily_shop_infos?.free_boxes?.box_list is { Count: > 0 };
        NotificationObject.Instance.WinningBoxIDN = login.progress_slot_idn;
        NotificationObject.Instance.WinningBoxRemainTime = login.complete_at;
        NotificationObject.Instance.Set();
        // The tier and the two points below are kept as they stand before a match; EnterGame takes
        // the two points afresh at each match.
        MyLeagueTier_BeforeInGamePlay = Get_MyLeagueTier();
        BeforeSeasonPassPoint = login.user_info.ScoreProgress;
        BeforeLadderPoint = login.match_info.elo_point;
        // Cleared first, so marks from an earlier sign-in don't survive. Then the first
        // ScoreBoxPoint entries are set, capped at the array's length: 3 points mark indices 0, 1
        // and 2, and 0 points mark none.
        Array.Clear(LobbyBallScore);
        for (int ball = 0; ball < Math.Min(login.user_info.ScoreBoxPoint, LobbyBallScore.Length); ball++)
        {
            LobbyBallScore[ball] = true;
        }
    }

    /// <summary>The player reads the sentence of a key; the failure's own words are for the log.</summary>
    private static void ShowNetworkError(string key) =>
        PopupManager.Instance.Open_PopupLocalization(PopupType.Type5_ErrorMsg, "Network_Alert_Title", key);

    private void ApplyConnectAck(ConnectAck ack)
    {
        m_ConnectAck = ack;
        // Replace copies these three values to each fresh client, and OnReconnectedAsync sends
        // them to pick the session up again without a new login.
        ServerGame!.SessionKey = ack.account_idx;
        ServerGame.AccessToken = ack.access_token;
        ServerGame.IsDebugging = ack.is_debugging;
        // ToDictionary throws on a repeated name, which LoginToServer's last catch turns into a
        // failed sign-in.
        GameConfig.SetData(ack.GameConfigData.ToDictionary(entry => entry.name, entry => entry.value));
        DevOptionGate.ApplyServerConfig();
        // With a zero row in place, Set_ApplyImmediately finds the goods and updates them instead
        // of adding a row.
        if (!ack.goods_info.Exists(goods => goods.goods_idn == eGoodsType.QUEST))
        {
            ack.goods_info.Add(new pd_Goods { goods_idn = eGoodsType.QUEST, goods_value = 0 });
        }

        AccountIdx = ack.account_idx;
        MyTeamName = ack.nickname;
        Analytics.SetU_UserProperty("AccountIdx", ack.account_idx);
        Analytics.SetU_UserProperty("Nickname", ack.nickname);
        // Comes after m_ConnectAck is set, since S2C_NotifyHandler and EnterGame use it without a
        // null check.
        InitHandler();
        Overlay(false);
        // The server's time and the local clock's reading belong together as one pair;
        // ProcessReconnect renews both as well.
        ReceivedServerTime = ack.ServerTime;
        ReceivedServerTimeRS = RealTimeSinceStart;
        if (ack.is_signup)
        {
            Analytics.SendEvent("first_login");
        }
    }

    /// <summary>The device facts, in the order the server files them.</summary>
    private sealed class DeviceInfo
    {
#pragma warning disable CS0649 // A desktop cannot tell these; left at none they stay out of the text.
        public string? operatingSystem;
        public string? deviceName;
        public string? deviceModel;
        public string? deviceType;
        public string? processorType;
        public int processorCount;
        /// <summary>
        /// In units of 1024 × 1024 bytes, rounded down: 8589934592 bytes give 8192. The division
        /// comes before the cast to int, as the byte count itself would overflow it.
        /// </summary>
        public int systemMemorySize;
        public string? graphicsDeviceType;
        public string? graphicsDeviceName;
        public string? graphicsDeviceVendor;
        public string? graphicsDeviceVersion;
        public int graphicsMemorySize;
        public int maxTextureSize;
        public string? isAotCompiled;
        public string? Resolution;
        public float dpi;
        public string? installMode;
        public string? installerName;
        public string? sandboxType;
#pragma warning restore CS0649
    }
}

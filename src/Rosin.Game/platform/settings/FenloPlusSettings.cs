namespace Rosin;

/// <summary>
/// The platform account service's settings: the application's credentials, target server, log level, store and
/// orientations. The build ships them as a resource; without one a fresh, empty set stands in.
/// </summary>
public sealed class FenloPlusSettings : EngineObject
{
    public const string FenloPlusSettingsAssetName = "FenloPlusSettings";
    public const string FenloPlusSettingsPath = "FenloPlusSDK/Resources";
    public const string FenloPlusSettingsAssetExtension = ".asset";

    private const string QaBaseUrl = "http://qa-portal.fenloplus.invalid/api";
    private const string LiveBaseUrl = "http://portal.fenloplus.invalid/api";

    private static FenloPlusSettings? instance;

    public FenloPlus fenloPlus = new();
    public GoogleGame googleGame = new();
    public Push push = new();
    public FCMPush fcmpush = new();
    public AndroidGroup android = new();
    public IOSGroup ios = new();
    public WSA wsa = new();
    public Windows windows = new();
    public Constants.TargetServer targetServer;
    public Constants.LogLevel logLevel;

    public static FenloPlusSettings Instance
    {
        get
        {
            if (instance == null)
            {
                FenloPlusSettings? loaded = Resources.Load<FenloPlusSettings>(FenloPlusSettingsAssetName);
                instance = loaded != null ? loaded : new FenloPlusSettings { Name = FenloPlusSettingsAssetName };
            }

            return instance;
        }
    }

    public static FenloPlus FenloPlusProperty { get => Instance.fenloPlus; set => Instance.fenloPlus = value; }

    public static Push PushProperty { get => Instance.push; set => Instance.push = value; }

    public static AndroidGroup AndroidProperty { get => Instance.android; set => Instance.android = value; }

    public static IOSGroup iOSProperty { get => Instance.ios; set => Instance.ios = value; }

    public static WSA WSAProperty { get => Instance.wsa; set => Instance.wsa = value; }

    public static Windows WindowsProperty { get => Instance.windows; set => Instance.windows = value; }

    public static Constants.TargetServer TargetServer { get => Instance.targetServer; set => updateProperty(ref Instance.targetServer, value); }

    public static Constants.LogLevel LogLevel { get => Instance.logLevel; set => updateProperty(ref Instance.logLevel, value); }

    public static int FenloAppId { get => Instance.fenloPlus.appId; set => updateProperty(ref Instance.fenloPlus.appId, value); }

    public static string FenloAppKey { get => Instance.fenloPlus.appKey; set => updateText(ref Instance.fenloPlus.appKey, value); }

    public static string FenloAppSecret { get => Instance.fenloPlus.appSecret; set => updateText(ref Instance.fenloPlus.appSecret, value); }

    public static bool SupportGoogleGame { get => Instance.googleGame.support; set => updateProperty(ref Instance.googleGame.support, value); }

    public static string GoogleGameAppId { get => Instance.googleGame.appId; set => updateText(ref Instance.googleGame.appId, value); }

    public static string GcmSenderId { get => Instance.push.gcmSenderId; set => updateText(ref Instance.push.gcmSenderId, value); }

    public static string FirebaseAppId { get => Instance.fcmpush.firebaseAppId; set => updateText(ref Instance.fcmpush.firebaseAppId, value); }

    public static string FirebaseSenderId { get => Instance.fcmpush.firebaseSenderId; set => updateText(ref Instance.fcmpush.firebaseSenderId, value); }

    public static Constants.Android.Market AndroidMarket { get => Instance.android.market; set => updateProperty(ref Instance.android.market, value); }

    public static Constants.Android.ScreenOrientation AndroidScreenOrientation
    {
        get => Instance.android.screenOrientation;
        set => updateProperty(ref Instance.android.screenOrientation, value);
    }

    public static Constants.Android.ScreenOrientation AndroidCSBoardOrientation
    {
        get => Instance.android.csboardOrientation;
        set => updateProperty(ref Instance.android.csboardOrientation, value);
    }

    public static Constants.iOS.SupportedScreenOrientation iOSScreenOrientation
    {
        get => Instance.ios.screenOrientation;
        set => updateProperty(ref Instance.ios.screenOrientation, value);
    }

    public static Constants.iOS.SupportedScreenOrientation iOSCSBoardOrientation
    {
        get => Instance.ios.csboardOrientation;
        set => updateProperty(ref Instance.ios.csboardOrientation, value);
    }

    public static string WsaAppVersion { get => Instance.wsa.appVersion; set => updateText(ref Instance.wsa.appVersion, value); }

    public static int WindowsBrowserHeight { get => Instance.windows.browserHeight; set => updateProperty(ref Instance.windows.browserHeight, value); }

    public static int WindowsBrowserWidth { get => Instance.windows.browserWidth; set => updateProperty(ref Instance.windows.browserWidth, value); }

    /// <summary>Whether the credentials are all there. The first one missing is logged.</summary>
    public static bool IsValid()
    {
        if (FenloAppId < 1)
        {
            Log.Error("You didn't specify a FenloPlus App ID.");
            return false;
        }

        if (string.IsNullOrEmpty(FenloAppKey))
        {
            Log.Error("You didn't specify a FenloPlus App Key.");
            return false;
        }

        if (string.IsNullOrEmpty(FenloAppSecret))
        {
            Log.Error("You didn't specify a FenloPlus App Secret.");
            return false;
        }

        return true;
    }

    /// <summary>The portal's address for the target server, or "" for neither.</summary>
    public static string GetBaseUrl() => TargetServer switch
    {
        Constants.TargetServer.TORVIK_QA => QaBaseUrl,
        Constants.TargetServer.TORVIK_LIVE => LiveBaseUrl,
        _ => "",
    };

    public static void SettingsChanged()
    {
    }

    /// <summary>Marks the settings changed for an editor. The running game has none.</summary>
    public static void DirtyEditor()
    {
    }

    private static void updateProperty<T>(ref T field, T value) where T : struct
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            DirtyEditor();
        }
    }

    /// <summary>A text is replaced only while it holds one, and only by a different one.</summary>
    private static void updateText(ref string field, string value)
    {
        if (field != null && field != value)
        {
            field = value;
            DirtyEditor();
        }
    }

    public sealed class FenloPlus
    {
        public int appId;
        public string appKey = "";
        public string appSecret = "";
    }

    public sealed class GoogleGame
    {
        public bool support;
        public string appId = "";
    }

    public sealed class Push
    {
        public string gcmSenderId = "";
    }

    public sealed class FCMPush
    {
        public string firebaseAppId = "";
        public string firebaseSenderId = "";
    }

    public sealed class AndroidGroup
    {
        public Constants.Android.Market market;
        public Constants.Android.ScreenOrientation screenOrientation;
        public Constants.Android.ScreenOrientation csboardOrientation;
    }

    public sealed class IOSGroup
    {
        public Constants.iOS.SupportedScreenOrientation screenOrientation = Constants.iOS.SupportedScreenOrientation.ALL;
        public Constants.iOS.SupportedScreenOrientation csboardOrientation = Constants.iOS.SupportedScreenOrientation.ALL;
    }

    public sealed class WSA
    {
        public string appVersion = "";
    }

    public sealed class Windows
    {
        public int browserHeight = 640;
        public int browserWidth = 480;
    }
}

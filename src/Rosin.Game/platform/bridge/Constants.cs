/*
 * Fixes the texts and numbers that the game and the platform account service share: ready-made
 * JSON answers, result codes, callback names, permission names and property keys. The RESPONSE_
 * fields are built once, when the class is initialised, as compact JSON through JSON.ToJson.
 * FPPlugController finds its scene object by FENLOPLUS_OBJECT, matches incoming method names
 * against Callbacks, and picks the property values to blank in its log by their Properties keys.
 * Identifiers matter as much as values here: the callback texts, the permission texts and the
 * result_msg written by Response come from member names, so a rename changes the exchanged text.
 */
namespace Rosin;

/// <summary>The platform account service's vocabulary: answer methods, result codes, parameter and property keys.</summary>
public static partial class Constants
{
    /// <summary>The persistent scene object that receives the service's answers.</summary>
    public const string FENLOPLUS_OBJECT = "FenloPlus";

    /// <summary>
    /// Success carries the code alone, {"response_code":0}, so a reader must not count on a
    /// result_msg being there.
    /// </summary>
    public static readonly string RESPONSE_SUCCESS = JSON.ToJson(new OrderedDictionary<string, object?> { ["response_code"] = (int)ResponseCode.SUCCESS });
    public static readonly string RESPONSE_TIMEOUT = Response(ResponseCode.TIMEOUT);
    public static readonly string RESPONSE_HTTP_FAIL = Response(ResponseCode.HTTP_STATUS_FAIL);
    public static readonly string RESPONSE_LOGIC_FAIL = Response(ResponseCode.LOGIC_FAIL);
    /// <summary>The server's word, in a failed sign-in's answer, for a disk too full to keep the sign-in: the player is told, and may try again.</summary>
    public const string StoreFull = "store_full";

    /// <summary>
    /// Shares code 200 with RESPONSE_HTTP_FAIL, so the code cannot tell the two apart. Only
    /// result_msg does: "store_full" here, "HTTP_STATUS_FAIL" there.
    /// </summary>
    public static readonly string RESPONSE_STORE_FULL = JSON.ToJson(new OrderedDictionary<string, object?>
    {
        ["response_code"] = (int)ResponseCode.HTTP_STATUS_FAIL,
        ["result_msg"] = StoreFull,
    });

    public static readonly string RESPONSE_USER_CANCEL = Response(ResponseCode.USER_CANCEL);
    public static readonly string RESPONSE_PERMISSION_REQUIRED = Response(ResponseCode.PERMISSION_REQUIRED);

    /// <summary>The "response_code" of every answer.</summary>
    public enum ResponseCode
    {
        /// <summary>
        /// The numbers are written into the answers by an int cast, so they must stay as they are.
        /// SUCCESS being 0 also makes it the value of an unset ResponseCode.
        /// </summary>
        SUCCESS = 0,
        TIMEOUT = 100,
        HTTP_STATUS_FAIL = 200,
        LOGIC_FAIL = 300,
        MARKET_FAIL = 400,
        USER_CANCEL = 500,
        UNKNOWN = 600,
        PERMISSION_REQUIRED = 900,
    }

    public enum HttpMethod
    {
        POST = 0,
        GET = 1,
    }

    /// <summary>The platform on whose account an external login rides.</summary>
    public enum PlatformCode
    {
        /// <summary>
        /// NONE is -1 because 0 is taken by KAKAO. An unset PlatformCode therefore reads as KAKAO,
        /// and "no platform" has to be assigned explicitly.
        /// </summary>
        NONE = -1,
        KAKAO = 0,
        T_GAME_CENTER = 1,
        DAUM = 2,
        NAVER = 3,
        BAND = 4,
    }

    public enum TargetServer
    {
        /// <summary>
        /// No member has the value 0, so an unset TargetServer names no server and must be given a
        /// value before use.
        /// </summary>
        TORVIK_QA = 3,
        TORVIK_LIVE = 4,
    }

    public enum LogLevel
    {
        DEBUG = 0,
        ERROR = 1,
    }

    /// <summary>
    /// Pairs the number with the member's own name: TIMEOUT gives
    /// {"response_code":100,"result_msg":"TIMEOUT"}. The ordered map keeps response_code first in
    /// the text.
    /// </summary>
    private static string Response(ResponseCode code) => JSON.ToJson(new OrderedDictionary<string, object?>
    {
        ["response_code"] = (int)code,
        ["result_msg"] = code.ToString(),
    });

    /// <summary>The method names that an answer can carry. A failure's name contains "Fail".</summary>
    public static class Callbacks
    {
        /// <summary>
        /// Each constant's text is its own identifier through nameof, so renaming one breaks the
        /// match with the service's messages. The lower-case first letter is part of the text, as
        /// the comparison is case-sensitive.
        /// </summary>
        public const string onLogin = nameof(onLogin);
        public const string onLoginFail = nameof(onLoginFail);
        public const string onLogout = nameof(onLogout);
        public const string onLogoutFail = nameof(onLogoutFail);
        public const string onRequest = nameof(onRequest);
        public const string onRequestFail = nameof(onRequestFail);
        public const string onCheckPublisherPolicy = nameof(onCheckPublisherPolicy);
        public const string onCheckPublisherPolicyFail = nameof(onCheckPublisherPolicyFail);
        public const string onGrantPermissions = nameof(onGrantPermissions);
        public const string onGrantPermissionsFail = nameof(onGrantPermissionsFail);
        public const string onGetMember = nameof(onGetMember);
        public const string onGetMemberFail = nameof(onGetMemberFail);
        public const string onPushGroup = nameof(onPushGroup);
        public const string onPushGroupFail = nameof(onPushGroupFail);
        public const string onViewClose = nameof(onViewClose);
        /// <summary>
        /// Has no "Fail" in its name, so FPPlugController treats it as a success when it answers a
        /// waiting key. Sent under the key "main", it raises the OnViewError event instead.
        /// </summary>
        public const string onViewError = nameof(onViewError);
        public const string onReceiveNotification = nameof(onReceiveNotification);
    }

    /// <summary>Android's own names and values.</summary>
    public static class Android
    {
        /// <summary>
        /// The member names are sent, not their numbers: FPPlugController puts
        /// "android.permission." before each, so CAMERA becomes "android.permission.CAMERA".
        /// </summary>
        public enum Permission
        {
            READ_CALENDAR,
            WRITE_CALENDAR,
            CAMERA,
            READ_CONTACTS,
            WRITE_CONTACTS,
            GET_ACCOUNTS,
            ACCESS_FINE_LOCATION,
            ACCESS_COARSE_LOCATION,
            RECORD_AUDIO,
            READ_PHONE_STATE,
            CALL_PHONE,
            READ_CALL_LOG,
            WRITE_CALL_LOG,
            ADD_VOICEMAIL,
            USE_SIP,
            PROCESS_OUTGOING_CALLS,
            BODY_SENSORS,
            SEND_SMS,
            RECEIVE_SMS,
            READ_SMS,
            RECEIVE_WAP_PUSH,
            RECEIVE_MMS,
            READ_EXTERNAL_STORAGE,
            WRITE_EXTERNAL_STORAGE,
        }

        public enum Market
        {
            GOOGLEPLAY = 0,
            TSTORE_deprecate = 1,
            OLLEHMARKET_deprecate = 2,
            OZSTORE_deprecate = 3,
            NSTORE_deprecate = 4,
            ONESTORE = 5,
        }

        public enum ScreenOrientation
        {
            LANDSCAPE = 0,
            PORTRAIT = 1,
            SENSOR_LANDSCAPE = 2,
        }
    }

    public static class iOS
    {
        [Flags]
        public enum SupportedScreenOrientation
        {
            PORTRAIT = 1,
            PORTRAITUPSIDEDOWN = 2,
            LANDSCAPELEFT = 4,
            LANDSCAPERIGHT = 8,
            /// <summary>
            /// The four orientations combined: 1 + 2 + 4 + 8 = 15. A new flag would need the next
            /// free bit, 16, and a matching change here.
            /// </summary>
            ALL = 15,
        }
    }

    /// <summary>The keys of the init properties.</summary>
    public static class Properties
    {
        public const string APP_ID = "app_id";
        /// <summary>
        /// This key and APP_SECRET are also the ones whose values FPPlugController blanks in its
        /// log. Another secret property would have to be added to its SecretKeys as well.
        /// </summary>
        public const string APP_KEY = "app_key";
        public const string APP_SECRET = "app_secret";
        public const string DISPLAY_SDK_VERSION = "display_sdk_version";
        public const string REQUEST_TIMEOUT = "request_timeout";
        public const string REQUIRE_AGE_VERIFICATION = "require_age_verification";
        public const string ENABLE_CAMERA_GALLERY_PROFILE = "enable_camera_gallery_profile";
        public const string OLD_POLICY = "old_policy";
        public const string SHARE_UDID = "share_udid";
        public const string USE_ANALYTICS = "use_analytics";
        public const string TARGET_SERVER = "target_server";
        public const string LOG_LEVEL = "log_level";
        public const string EXTRA_SESSION_INFO = "extra_session_info";
        public const string EXTERNAL_PLATFORM_SESSION_ID = "external_platform_session_id";
        public const string EXTERNAL_PLATFORM_CODE = "external_platform_code";
        public const string EXTERNAL_ACCESS_TOKEN = "external_access_token";
        public const string EXTERNAL_NICKNAME = "external_nickname";
        public const string EXTERNAL_PROFILE_IMG_URL = "external_profile_img_url";
        public const string ALLOW_VM = "allow_vm";
        public const string ANDROID_TARGET_MARKET = "android_target_market";
        public const string ANDROID_SCREEN_ORIENTATION = "android_screen_orientation";
        public const string ANDROID_CSBOARD_ORIENTATION = "android_csboard_orientation";
        public const string USE_IMEI = "use_imei";
        public const string ANDROID_TARGET_COUNTRY = "android_target_country";
        public const string ANDROID_DISABLE_REFERRER_RECEIVER_CHECK = "android_disable_referrer_receiver_check";
        public const string IOS_SUPPORTED_ORIENTATIONS = "ios_supported_orientations";
        public const string IOS_CSBOARD_ORIENTATION = "ios_csboard_orientation";
        public const string WINDOWS_STORE_APP_VERSION = "windows_store_app_version";
    }
}

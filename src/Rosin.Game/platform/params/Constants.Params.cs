namespace Rosin;

public static partial class Constants
{
    /// <summary>The keys of the portal's request parameters.</summary>
    public static class Params
    {
        public const string APP_ID = "app_id";
        public const string APP_KEY = "app_key";
        public const string APP_SECRET = "app_secret";
        public const string APP_VERSION = "app_ver";
        public const string UDID = "udid";
        public const string ACCESS_TOKEN = "access_token";
        public const string CHECK_TOKEN = "check_token";
        public const string EMAIL = "email";
        public const string USERNAME = "username";
        public const string PASSWORD = "passwd";
        public const string OS_VER = "os_ver";
        public const string DEVICE_CD = "device_cd";
        public const string LOCAL_CD = "local_cd";
        public const string SNS_CD = "sns_cd";
        public const string LOCALE = "locale";
        public const string JAILBREAK_YN = "jailbreak_yn";
        public const string EXTRA_INFO = "extra_info";
        public const string DEVICE_TOKEN = "device_token";
        public const string EXTERN_USER_SRL = "extern_user_srl";
        public const string EXTERN_NICKNAME = "extern_nickname";
        public const string EXTERN_PROFILE_IMG_URL = "extern_profile_img_url";
        public const string EXTERN_ACCESS_TOKEN = "extern_access_token";
        public const string EXTERN_ACCESS_TOKEN_SECRET = "extern_access_token_secret";
        public const string MEMBER_ID = "member_id";
        public const string MEMBERIDS = "memberIds";
        public const string MEMBER_IDS = "member_ids";
        public const string ALLOW = "allow";
        public const string MESSAGE = "message";
        public const string NICKNAME = "nickname";
        public const string PROFILE_IMG_URL = "profile_img_url";
        public const string PHONE_NUMBER = "phone_number";
        public const string CODE = "code";
        public const string USE = "use";
        public const string APP_FRIEND_ONLY = "app_friend_only";
        public const string FP_FRIEND_ONLY = "fp_friend_only";
        public const string SCORE = "score";
        public const string START = "start";
        public const string SIZE = "size";
        public const string NEW_FRIEND = "new_friend";
        public const string PROVIDER = "provider";
        public const string PROVIDER_CLIENT_ID = "provider_client_id";
        public const string PROVIDER_USER_SRL = "provider_user_srl";
        public const string PROVIDER_ACCESS_TOKEN = "provider_access_token";
        public const string PROVIDER_REFRESH_TOKEN = "provider_refresh_token";
        public const string CI = "ci";
        public const string CI_ISSUE_DATE = "ci_issue_date";
        public const string AD_YN = "ad_yn";
        public const string AD_NIGHT_YN = "ad_night_yn";
        public const string MEMBER_CI = "member_ci";
        public const string CHOSEN_MEMBER_ID = "chosen_member_id";
        public const string MOB_SVC_YN = "mob_svc_yn";
        public const string PRIVACY_YN = "privacy_yn";
        public const string OFFLINE = "offline";
        public const string IS_FORCE = "is_force";
        public const string GENDER = "gender";
        public const string DISTRICT_SRL = "district_srl";
        public const string COUNTRY_SRL = "country_srl";
        public const string DEPTH = "depth";
        public const string AGREE_MARKETING_YN = "agree_marketing_yn";
        public const string AGREE_MOBILE_SERVICE_YN = "agree_mobile_service_yn";
        public const string AGREE_FENLO_YN = "agree_fenlo_yn";
        public const string AGREE_PRIVACY_YN = "agree_privacy_yn";
        public const string TOKEN = "token";
        public const string PACKAGE_LIST = "package_list";
        public const string IMEI = "imei";
        public const string OPTION1 = "option1";
        public const string OPTION2 = "option2";
        public const string OPTION3 = "option3";
        public const string OPTION4 = "option4";
        public const string OPTION5 = "option5";
        public const string CAPTCHA = "captcha";
        public const string FEELING = "feeling";
        public const string ACCOUNT_SRL = "account_srl";
        public const string MERGE_YN = "merge_yn";
        public const string VERSION = "version";
        public const string PLATFORM_CD = "platform_cd";
        public const string AD_TERMS_AGREE_YN = "ad_terms_agree_yn";
        public const string AD_NIGHT_AGREE_YN = "ad_night_agree_yn";
        public const string REFERRER = "referrer";
        public const string DEVICE_ID = "device_id";
        public const string IS_REVIEW = "is_review";
        public const string REWARD_ONLY = "reward_only";
        public const string REWARD_ID = "reward_id";
        public const string SNS_USER_SRL = "sns_user_srl";
        public const string BLOCK = "block";
        public const string USE_YN = "use_yn";
        public const string DELETE_FP = "delete_fp";
        public const string DELETE_CONTACT = "delete_contact";
        public const string APPID = "appId";
        public const string ITEM_TITLE = "item_title";
    }

    public enum DeviceCd
    {
        IPHONE,
        IPAD,
        ANDROID,
        WEB,
        WP,
        WINDOWS,
        WINPC,
    }

    public enum PlatformCd
    {
        IPHONE,
        IPAD,
        ANDROID,
        WEB,
        WP,
        WINDOWS,
    }

    public enum LocalCd
    {
        KOR,
        JPN,
        CHN,
        GLOBAL,
    }

    public enum Locale
    {
        KR,
        EN,
        JP,
    }

    public enum ServiceProvider
    {
        facebook,
        google,
        naver,
        kakao,
        fenloplus,
        bbm,
        gamecenter,
    }

    public enum SnsCd
    {
        FACEBOOK,
        TWITTER,
        GOOGLE,
        NAVER,
        KAKAO,
        DAUM,
        BAND,
        LINE,
        WECHAT,
        WEIBO,
        QQ,
        VK,
        INSTAGRAM,
        GAMECENTER,
        GOOGLEPLAY,
        FENLOPLUS,
        BBM,
        YAHOO,
        MIXI,
        TUMBLR,
        PARTNER,
    }

    public enum YN
    {
        Y,
        N,
    }

    public enum Gender
    {
        F,
        M,
    }

    public enum ProfileType
    {
        nickname,
        gender,
        image,
        area,
    }

    public enum Push
    {
        gcm,
        apns,
        wns,
    }

    public enum ViewKind
    {
        NONE = -1,
        DASHBOARD_LEADERBOARD_ACHIEVEMENT,
        PROMOTION_BANNER,
        INSPECTION_BANNER,
        CUSTOMER_CENTER,
        FRIEND_BLOCK,
        PROFILE_CHANGE,
    }

    [Flags]
    public enum SupportService
    {
        FP_GOOGLE = 1,
        FP_FACEBOOK = 2,
        FP_NAVER = 4,
        FP_KAKAO = 8,
        FP_BAND = 16,
    }

    [Flags]
    public enum SupportPlatform
    {
        FP_ANDROID = 1,
        FP_IOS = 2,
        FP_WSA = 4,
        FP_WINDOWS = 8,
        FP_WEB = 16,
    }
}

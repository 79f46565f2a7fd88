namespace Rosin;

/// <summary>The portal's request parameters as a record; only those that are set go into the map.</summary>
public sealed class FPParams
{
    public int? appId { get; set; }

    public string? appKey { get; set; }

    public string? appSecret { get; set; }

    public string? appVersion { get; set; }

    public string? udid { get; set; }

    public string? accessToken { get; set; }

    public string? checkToken { get; set; }

    public string? email { get; set; }

    public string? username { get; set; }

    public string? password { get; set; }

    public string? osVersion { get; set; }

    public Constants.DeviceCd? deviceCd { get; set; }

    public Constants.LocalCd? localCd { get; set; }

    public Constants.SnsCd? snsCd { get; set; }

    public Constants.Locale? locale { get; set; }

    public bool? jailbreak { get; set; }

    public string? extraInfo { get; set; }

    public string? deviceToken { get; set; }

    public string? externUserSrl { get; set; }

    public string? externNickname { get; set; }

    public string? externProfileImgUrl { get; set; }

    public string? externAccessToken { get; set; }

    public string? externAccessTokenSecret { get; set; }

    public string? memberId { get; set; }

    public string? memberIds { get; set; }

    public string? member_ids { get; set; }

    public bool? allow { get; set; }

    public string? message { get; set; }

    public string? nickname { get; set; }

    public string? profileImgUrl { get; set; }

    public string? phoneNumber { get; set; }

    public string? code { get; set; }

    public bool? use { get; set; }

    public bool? appFriendOnly { get; set; }

    public bool? fpFriendOnly { get; set; }

    public long? score { get; set; }

    public int? start { get; set; }

    public int? size { get; set; }

    public bool? newFriend { get; set; }

    public Constants.ServiceProvider? provider { get; set; }

    public string? providerClientId { get; set; }

    public string? providerUserSrl { get; set; }

    public string? providerAccessToken { get; set; }

    public string? providerRefreshToken { get; set; }

    public string? ci { get; set; }

    public string? ciIssueDate { get; set; }

    public bool? ad { get; set; }

    public bool? adNight { get; set; }

    public string? memberCi { get; set; }

    public long? chosenMemberId { get; set; }

    public bool? mobSvc { get; set; }

    public bool? privacy { get; set; }

    public string? offline { get; set; }

    public bool? isForce { get; set; }

    public string? gender { get; set; }

    public long? districtSrl { get; set; }

    public long? countrySrl { get; set; }

    public int? depth { get; set; }

    public bool? agreeMarketing { get; set; }

    public bool? agreeMobileService { get; set; }

    public bool? agreeFenlo { get; set; }

    public bool? agreePrivary { get; set; }

    public string? token { get; set; }

    public string? packageList { get; set; }

    public string? imei { get; set; }

    public string? option1 { get; set; }

    public string? option2 { get; set; }

    public string? option3 { get; set; }

    public string? option4 { get; set; }

    public string? option5 { get; set; }

    public string? captcha { get; set; }

    public string? feeling { get; set; }

    public string? accountSrl { get; set; }

    public bool? merge { get; set; }

    public string? version { get; set; }

    public Constants.PlatformCd? platformCd { get; set; }

    public bool? adTermsAgree { get; set; }

    public bool? adNightAgree { get; set; }

    public string? referrer { get; set; }

    public string? deviceId { get; set; }

    public bool? isReview { get; set; }

    public bool? rewardOnly { get; set; }

    public string? rewardId { get; set; }

    public string? snsUserSrl { get; set; }

    public bool? block { get; set; }

    public bool? useYn { get; set; }

    public bool? deleteFp { get; set; }

    public bool? deleteContact { get; set; }

    /// <summary>Kept with the parameters, and never sent.</summary>
    public string? itemTitle { get; set; }

    public OrderedDictionary<string, string> ToDictionary()
    {
        var map = new OrderedDictionary<string, string>();
        ParamMap.AddNumber(map, Constants.Params.APP_ID, appId);
        ParamMap.AddText(map, Constants.Params.APP_KEY, appKey);
        ParamMap.AddText(map, Constants.Params.APP_SECRET, appSecret);
        ParamMap.AddText(map, Constants.Params.APP_VERSION, appVersion);
        ParamMap.AddText(map, Constants.Params.UDID, udid);
        ParamMap.AddText(map, Constants.Params.ACCESS_TOKEN, accessToken);
        ParamMap.AddText(map, Constants.Params.CHECK_TOKEN, checkToken);
        ParamMap.AddText(map, Constants.Params.EMAIL, email);
        ParamMap.AddText(map, Constants.Params.USERNAME, username);
        ParamMap.AddText(map, Constants.Params.PASSWORD, password);
        ParamMap.AddText(map, Constants.Params.OS_VER, osVersion);
        ParamMap.AddName(map, Constants.Params.DEVICE_CD, deviceCd);
        ParamMap.AddName(map, Constants.Params.LOCAL_CD, localCd);
        ParamMap.AddName(map, Constants.Params.SNS_CD, snsCd);
        ParamMap.AddName(map, Constants.Params.LOCALE, locale);
        ParamMap.AddYN(map, Constants.Params.JAILBREAK_YN, jailbreak);
        ParamMap.AddText(map, Constants.Params.EXTRA_INFO, extraInfo);
        ParamMap.AddText(map, Constants.Params.DEVICE_TOKEN, deviceToken);
        ParamMap.AddText(map, Constants.Params.EXTERN_USER_SRL, externUserSrl);
        ParamMap.AddText(map, Constants.Params.EXTERN_NICKNAME, externNickname);
        ParamMap.AddText(map, Constants.Params.EXTERN_PROFILE_IMG_URL, externProfileImgUrl);
        ParamMap.AddText(map, Constants.Params.EXTERN_ACCESS_TOKEN, externAccessToken);
        ParamMap.AddText(map, Constants.Params.EXTERN_ACCESS_TOKEN_SECRET, externAccessTokenSecret);
        ParamMap.AddText(map, Constants.Params.MEMBER_ID, memberId);
        ParamMap.AddText(map, Constants.Params.MEMBERIDS, memberIds);
        ParamMap.AddText(map, Constants.Params.MEMBER_IDS, member_ids);
        ParamMap.AddTrueFalse(map, Constants.Params.ALLOW, allow);
        ParamMap.AddText(map, Constants.Params.MESSAGE, message);
        ParamMap.AddText(map, Constants.Params.NICKNAME, nickname);
        ParamMap.AddText(map, Constants.Params.PROFILE_IMG_URL, profileImgUrl);
        ParamMap.AddText(map, Constants.Params.PHONE_NUMBER, phoneNumber);
        ParamMap.AddText(map, Constants.Params.CODE, code);
        ParamMap.AddTrueFalse(map, Constants.Params.USE, use);
        ParamMap.AddOneZero(map, Constants.Params.APP_FRIEND_ONLY, appFriendOnly);
        ParamMap.AddYN(map, Constants.Params.FP_FRIEND_ONLY, fpFriendOnly);
        ParamMap.AddNumber(map, Constants.Params.SCORE, score);
        ParamMap.AddNumber(map, Constants.Params.START, start);
        ParamMap.AddNumber(map, Constants.Params.SIZE, size);
        ParamMap.AddYN(map, Constants.Params.NEW_FRIEND, newFriend);
        ParamMap.AddName(map, Constants.Params.PROVIDER, provider);
        ParamMap.AddText(map, Constants.Params.PROVIDER_CLIENT_ID, providerClientId);
        ParamMap.AddText(map, Constants.Params.PROVIDER_USER_SRL, providerUserSrl);
        ParamMap.AddText(map, Constants.Params.PROVIDER_ACCESS_TOKEN, providerAccessToken);
        ParamMap.AddText(map, Constants.Params.PROVIDER_REFRESH_TOKEN, providerRefreshToken);
        ParamMap.AddText(map, Constants.Params.CI, ci);
        ParamMap.AddText(map, Constants.Params.CI_ISSUE_DATE, ciIssueDate);
        ParamMap.AddYN(map, Constants.Params.AD_YN, ad);
        ParamMap.AddYN(map, Constants.Params.AD_NIGHT_YN, adNight);
        ParamMap.AddText(map, Constants.Params.MEMBER_CI, memberCi);
        ParamMap.AddNumber(map, Constants.Params.CHOSEN_MEMBER_ID, chosenMemberId);
        ParamMap.AddYN(map, Constants.Params.MOB_SVC_YN, mobSvc);
        ParamMap.AddYN(map, Constants.Params.PRIVACY_YN, privacy);
        ParamMap.AddText(map, Constants.Params.OFFLINE, offline);
        ParamMap.AddYN(map, Constants.Params.IS_FORCE, isForce);
        ParamMap.AddText(map, Constants.Params.GENDER, gender);
        ParamMap.AddNumber(map, Constants.Params.DISTRICT_SRL, districtSrl);
        ParamMap.AddNumber(map, Constants.Params.COUNTRY_SRL, countrySrl);
        ParamMap.AddNumber(map, Constants.Params.DEPTH, depth);
        ParamMap.AddYN(map, Constants.Params.AGREE_MARKETING_YN, agreeMarketing);
        ParamMap.AddYN(map, Constants.Params.AGREE_MOBILE_SERVICE_YN, agreeMobileService);
        ParamMap.AddYN(map, Constants.Params.AGREE_FENLO_YN, agreeFenlo);
        ParamMap.AddYN(map, Constants.Params.AGREE_PRIVACY_YN, agreePrivary);
        ParamMap.AddText(map, Constants.Params.TOKEN, token);
        ParamMap.AddText(map, Constants.Params.PACKAGE_LIST, packageList);
        ParamMap.AddText(map, Constants.Params.IMEI, imei);
        ParamMap.AddText(map, Constants.Params.OPTION1, option1);
        ParamMap.AddText(map, Constants.Params.OPTION2, option2);
        ParamMap.AddText(map, Constants.Params.OPTION3, option3);
        ParamMap.AddText(map, Constants.Params.OPTION4, option4);
        ParamMap.AddText(map, Constants.Params.OPTION5, option5);
        ParamMap.AddText(map, Constants.Params.CAPTCHA, captcha);
        ParamMap.AddText(map, Constants.Params.FEELING, feeling);
        ParamMap.AddText(map, Constants.Params.ACCOUNT_SRL, accountSrl);
        ParamMap.AddYN(map, Constants.Params.MERGE_YN, merge);
        ParamMap.AddText(map, Constants.Params.VERSION, version);
        ParamMap.AddName(map, Constants.Params.PLATFORM_CD, platformCd);
        ParamMap.AddYN(map, Constants.Params.AD_TERMS_AGREE_YN, adTermsAgree);
        ParamMap.AddYN(map, Constants.Params.AD_NIGHT_AGREE_YN, adNightAgree);
        ParamMap.AddText(map, Constants.Params.REFERRER, referrer);
        ParamMap.AddText(map, Constants.Params.DEVICE_ID, deviceId);
        ParamMap.AddTrueFalse(map, Constants.Params.IS_REVIEW, isReview);
        ParamMap.AddTrueFalse(map, Constants.Params.REWARD_ONLY, rewardOnly);
        ParamMap.AddText(map, Constants.Params.REWARD_ID, rewardId);
        ParamMap.AddText(map, Constants.Params.SNS_USER_SRL, snsUserSrl);
        ParamMap.AddTrueFalse(map, Constants.Params.BLOCK, block);
        ParamMap.AddTrueFalse(map, Constants.Params.USE_YN, useYn);
        ParamMap.AddTrueFalse(map, Constants.Params.DELETE_FP, deleteFp);
        ParamMap.AddTrueFalse(map, Constants.Params.DELETE_CONTACT, deleteContact);
        return map;
    }
}

namespace Rosin;

/// <summary>Builds the portal's request parameters one setter at a time.</summary>
public sealed class ParamBuilder
{
    private string? _appId;
    private string? _appKey;
    private string? _appSecret;
    private string? _appVersion;
    private string? _udid;
    private string? _accessToken;
    private string? _email;
    private string? _password;
    private string? _osVersion;
    private Constants.DeviceCd _deviceCd = Constants.DeviceCd.IPHONE;
    private Constants.Locale _locale = Constants.Locale.KR;
    private bool? _jailbreak;
    private string? _extraInfo;
    private string? _deviceToken;
    private string? _externAccessToken;
    private string? _memberId;
    private string? _memberIds;
    private string? _member_Ids;
    private bool? _allow;
    private string? _message;
    private string? _nickname;
    private string? _profileImgUrl;
    private string? _phoneNumber;
    private string? _code;
    private bool? _use;
    private bool? _appFriendOnly;
    private bool? _fPFriendOnly;
    private long? _score;
    private int? _start;
    private int? _size;
    private bool? _newFriend;
    private string? _provider;
    private string? _providerClientId;
    private string? _providerUserSrl;
    private string? _providerAccessToken;
    private string? _providerRefershToken;
    private string? _ci;
    private string? _ciIssueDate;
    private bool? _ad;
    private bool? _adNight;
    private string? _memberCi;
    private long? _chosenMemberId;
    private bool? _mobSvc;
    private bool? _privacy;
    private string? _offline;
    private bool? _isForce;
    private string? _gender;
    private long? _districtSrl;
    private long? _countrySrl;
    private int? _depth;
    private string? _itemTitle;

    public ParamBuilder(string? accessToken) => _accessToken = accessToken;

    public ParamBuilder(string? appId, string? appKey, string? appSecret) => (_appId, _appKey, _appSecret) = (appId, appKey, appSecret);

    public ParamBuilder AppId(string? value) => Set(() => _appId = value);

    public ParamBuilder AppKey(string? value) => Set(() => _appKey = value);

    public ParamBuilder AppSecret(string? value) => Set(() => _appSecret = value);

    public ParamBuilder AppVersion(string? value) => Set(() => _appVersion = value);

    public ParamBuilder Udid(string? value) => Set(() => _udid = value);

    public ParamBuilder AccessToken(string? value) => Set(() => _accessToken = value);

    public ParamBuilder Email(string? value) => Set(() => _email = value);

    public ParamBuilder Password(string? value) => Set(() => _password = value);

    public ParamBuilder OsVersion(string? value) => Set(() => _osVersion = value);

    public ParamBuilder DeviceCd(Constants.DeviceCd value) => Set(() => _deviceCd = value);

    public ParamBuilder Locale(Constants.Locale value) => Set(() => _locale = value);

    public ParamBuilder Jailbreak(bool value) => Set(() => _jailbreak = value);

    public ParamBuilder ExtraInfo(string? value) => Set(() => _extraInfo = value);

    public ParamBuilder DeviceToken(string? value) => Set(() => _deviceToken = value);

    public ParamBuilder ExternAccessToken(string? value) => Set(() => _externAccessToken = value);

    public ParamBuilder MemberId(string? value) => Set(() => _memberId = value);

    public ParamBuilder MemberIds(string? value) => Set(() => _memberIds = value);

    public ParamBuilder Member_Ids(string? value) => Set(() => _member_Ids = value);

    public ParamBuilder Allow(bool value) => Set(() => _allow = value);

    public ParamBuilder Message(string? value) => Set(() => _message = value);

    public ParamBuilder Nickname(string? value) => Set(() => _nickname = value);

    public ParamBuilder ProfileImgUrl(string? value) => Set(() => _profileImgUrl = value);

    public ParamBuilder PhoneNumber(string? value) => Set(() => _phoneNumber = value);

    public ParamBuilder Code(string? value) => Set(() => _code = value);

    public ParamBuilder Use(bool value) => Set(() => _use = value);

    public ParamBuilder AppFriendOnly(bool value) => Set(() => _appFriendOnly = value);

    public ParamBuilder FPFriendOnly(bool value) => Set(() => _fPFriendOnly = value);

    public ParamBuilder Score(long value) => Set(() => _score = value);

    public ParamBuilder Start(int value) => Set(() => _start = value);

    public ParamBuilder Size(int value) => Set(() => _size = value);

    public ParamBuilder NewFriend(bool value) => Set(() => _newFriend = value);

    public ParamBuilder Provider(Constants.ServiceProvider value) => Set(() => _provider = value.ToString());

    public ParamBuilder ProviderClientId(string? value) => Set(() => _providerClientId = value);

    public ParamBuilder ProviderUserSrl(string? value) => Set(() => _providerUserSrl = value);

    public ParamBuilder ProviderAccessToken(string? value) => Set(() => _providerAccessToken = value);

    public ParamBuilder ProviderRefershToken(string? value) => Set(() => _providerRefershToken = value);

    public ParamBuilder Ci(string? value) => Set(() => _ci = value);

    public ParamBuilder CiIssueDate(string? value) => Set(() => _ciIssueDate = value);

    public ParamBuilder Ad(bool value) => Set(() => _ad = value);

    public ParamBuilder AdNight(bool value) => Set(() => _adNight = value);

    public ParamBuilder MemberCi(string? value) => Set(() => _memberCi = value);

    public ParamBuilder ChosenMemberId(long value) => Set(() => _chosenMemberId = value);

    public ParamBuilder MobSvc(bool value) => Set(() => _mobSvc = value);

    public ParamBuilder Privacy(bool value) => Set(() => _privacy = value);

    public ParamBuilder Offline(string? value) => Set(() => _offline = value);

    public ParamBuilder IsForce(bool value) => Set(() => _isForce = value);

    public ParamBuilder Gender(string? value) => Set(() => _gender = value);

    public ParamBuilder DistrictSrl(long value) => Set(() => _districtSrl = value);

    public ParamBuilder CountrySrl(long value) => Set(() => _countrySrl = value);

    public ParamBuilder Depth(int value) => Set(() => _depth = value);

    /// <summary>Kept with the parameters, and never sent.</summary>
    public ParamBuilder ItemTitle(string? value) => Set(() => _itemTitle = value);

    public OrderedDictionary<string, string> Build()
    {
        var map = new OrderedDictionary<string, string>();
        ParamMap.AddText(map, Constants.Params.APP_ID, _appId);
        ParamMap.AddText(map, Constants.Params.APP_KEY, _appKey);
        ParamMap.AddText(map, Constants.Params.APP_SECRET, _appSecret);
        ParamMap.AddText(map, Constants.Params.APP_VERSION, _appVersion);
        ParamMap.AddText(map, Constants.Params.UDID, _udid);
        ParamMap.AddText(map, Constants.Params.ACCESS_TOKEN, _accessToken);
        ParamMap.AddText(map, Constants.Params.EMAIL, _email);
        ParamMap.AddText(map, Constants.Params.PASSWORD, _password);
        ParamMap.AddText(map, Constants.Params.OS_VER, _osVersion);
        ParamMap.AddName(map, Constants.Params.DEVICE_CD, _deviceCd);
        ParamMap.AddName(map, Constants.Params.LOCALE, _locale);
        ParamMap.AddYN(map, Constants.Params.JAILBREAK_YN, _jailbreak);
        ParamMap.AddText(map, Constants.Params.EXTRA_INFO, _extraInfo);
        ParamMap.AddText(map, Constants.Params.DEVICE_TOKEN, _deviceToken);
        ParamMap.AddText(map, Constants.Params.EXTERN_ACCESS_TOKEN, _externAccessToken);
        ParamMap.AddText(map, Constants.Params.MEMBER_ID, _memberId);
        ParamMap.AddText(map, Constants.Params.MEMBERIDS, _memberIds);
        ParamMap.AddText(map, Constants.Params.MEMBER_IDS, _member_Ids);
        ParamMap.AddTrueFalse(map, Constants.Params.ALLOW, _allow);
        ParamMap.AddText(map, Constants.Params.MESSAGE, _message);
        ParamMap.AddText(map, Constants.Params.NICKNAME, _nickname);
        ParamMap.AddText(map, Constants.Params.PROFILE_IMG_URL, _profileImgUrl);
        ParamMap.AddText(map, Constants.Params.PHONE_NUMBER, _phoneNumber);
        ParamMap.AddText(map, Constants.Params.CODE, _code);
        ParamMap.AddTrueFalse(map, Constants.Params.USE, _use);
        ParamMap.AddOneZero(map, Constants.Params.APP_FRIEND_ONLY, _appFriendOnly);
        ParamMap.AddYN(map, Constants.Params.FP_FRIEND_ONLY, _fPFriendOnly);
        ParamMap.AddNumber(map, Constants.Params.SCORE, _score);
        ParamMap.AddNumber(map, Constants.Params.START, _start);
        ParamMap.AddNumber(map, Constants.Params.SIZE, _size);
        ParamMap.AddYN(map, Constants.Params.NEW_FRIEND, _newFriend);
        ParamMap.AddText(map, Constants.Params.PROVIDER, _provider);
        ParamMap.AddText(map, Constants.Params.PROVIDER_CLIENT_ID, _providerClientId);
        ParamMap.AddText(map, Constants.Params.PROVIDER_USER_SRL, _providerUserSrl);
        ParamMap.AddText(map, Constants.Params.PROVIDER_ACCESS_TOKEN, _providerAccessToken);
        ParamMap.AddText(map, Constants.Params.PROVIDER_REFRESH_TOKEN, _providerRefershToken);
        ParamMap.AddText(map, Constants.Params.CI, _ci);
        ParamMap.AddText(map, Constants.Params.CI_ISSUE_DATE, _ciIssueDate);
        ParamMap.AddYN(map, Constants.Params.AD_YN, _ad);
        ParamMap.AddYN(map, Constants.Params.AD_NIGHT_YN, _adNight);
        ParamMap.AddText(map, Constants.Params.MEMBER_CI, _memberCi);
        ParamMap.AddNumber(map, Constants.Params.CHOSEN_MEMBER_ID, _chosenMemberId);
        ParamMap.AddYN(map, Constants.Params.MOB_SVC_YN, _mobSvc);
        ParamMap.AddYN(map, Constants.Params.PRIVACY_YN, _privacy);
        ParamMap.AddText(map, Constants.Params.OFFLINE, _offline);
        ParamMap.AddYN(map, Constants.Params.IS_FORCE, _isForce);
        ParamMap.AddText(map, Constants.Params.GENDER, _gender);
        ParamMap.AddNumber(map, Constants.Params.DISTRICT_SRL, _districtSrl);
        ParamMap.AddNumber(map, Constants.Params.COUNTRY_SRL, _countrySrl);
        ParamMap.AddNumber(map, Constants.Params.DEPTH, _depth);
        return map;
    }

    private ParamBuilder Set(Action store)
    {
        store();
        return this;
    }
}

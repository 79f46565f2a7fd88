namespace Rosin;

/// <summary>
/// Builds the portal's request parameters one setter at a time. The map is the record's, with a device and a locale always
/// named and the app's id taken as text.
/// </summary>
public sealed class ParamBuilder
{
    private readonly FPParams _params = new() { deviceCd = Constants.DeviceCd.IPHONE, locale = Constants.Locale.KR };
    private string? _appId;

    public ParamBuilder(string? accessToken) => _params.accessToken = accessToken;

    public ParamBuilder(string? appId, string? appKey, string? appSecret) => (_appId, _params.appKey, _params.appSecret) = (appId, appKey, appSecret);

    public ParamBuilder AppId(string? value) => Set(() => _appId = value);

    public ParamBuilder AppKey(string? value) => Set(() => _params.appKey = value);

    public ParamBuilder AppSecret(string? value) => Set(() => _params.appSecret = value);

    public ParamBuilder AppVersion(string? value) => Set(() => _params.appVersion = value);

    public ParamBuilder Udid(string? value) => Set(() => _params.udid = value);

    public ParamBuilder AccessToken(string? value) => Set(() => _params.accessToken = value);

    public ParamBuilder Email(string? value) => Set(() => _params.email = value);

    public ParamBuilder Password(string? value) => Set(() => _params.password = value);

    public ParamBuilder OsVersion(string? value) => Set(() => _params.osVersion = value);

    public ParamBuilder DeviceCd(Constants.DeviceCd value) => Set(() => _params.deviceCd = value);

    public ParamBuilder Locale(Constants.Locale value) => Set(() => _params.locale = value);

    public ParamBuilder Jailbreak(bool value) => Set(() => _params.jailbreak = value);

    public ParamBuilder ExtraInfo(string? value) => Set(() => _params.extraInfo = value);

    public ParamBuilder DeviceToken(string? value) => Set(() => _params.deviceToken = value);

    public ParamBuilder ExternAccessToken(string? value) => Set(() => _params.externAccessToken = value);

    public ParamBuilder MemberId(string? value) => Set(() => _params.memberId = value);

    public ParamBuilder MemberIds(string? value) => Set(() => _params.memberIds = value);

    public ParamBuilder Member_Ids(string? value) => Set(() => _params.member_ids = value);

    public ParamBuilder Allow(bool value) => Set(() => _params.allow = value);

    public ParamBuilder Message(string? value) => Set(() => _params.message = value);

    public ParamBuilder Nickname(string? value) => Set(() => _params.nickname = value);

    public ParamBuilder ProfileImgUrl(string? value) => Set(() => _params.profileImgUrl = value);

    public ParamBuilder PhoneNumber(string? value) => Set(() => _params.phoneNumber = value);

    public ParamBuilder Code(string? value) => Set(() => _params.code = value);

    public ParamBuilder Use(bool value) => Set(() => _params.use = value);

    public ParamBuilder AppFriendOnly(bool value) => Set(() => _params.appFriendOnly = value);

    public ParamBuilder FPFriendOnly(bool value) => Set(() => _params.fpFriendOnly = value);

    public ParamBuilder Score(long value) => Set(() => _params.score = value);

    public ParamBuilder Start(int value) => Set(() => _params.start = value);

    public ParamBuilder Size(int value) => Set(() => _params.size = value);

    public ParamBuilder NewFriend(bool value) => Set(() => _params.newFriend = value);

    public ParamBuilder Provider(Constants.ServiceProvider value) => Set(() => _params.provider = value);

    public ParamBuilder ProviderClientId(string? value) => Set(() => _params.providerClientId = value);

    public ParamBuilder ProviderUserSrl(string? value) => Set(() => _params.providerUserSrl = value);

    public ParamBuilder ProviderAccessToken(string? value) => Set(() => _params.providerAccessToken = value);

    public ParamBuilder ProviderRefershToken(string? value) => Set(() => _params.providerRefreshToken = value);

    public ParamBuilder Ci(string? value) => Set(() => _params.ci = value);

    public ParamBuilder CiIssueDate(string? value) => Set(() => _params.ciIssueDate = value);

    public ParamBuilder Ad(bool value) => Set(() => _params.ad = value);

    public ParamBuilder AdNight(bool value) => Set(() => _params.adNight = value);

    public ParamBuilder MemberCi(string? value) => Set(() => _params.memberCi = value);

    public ParamBuilder ChosenMemberId(long value) => Set(() => _params.chosenMemberId = value);

    public ParamBuilder MobSvc(bool value) => Set(() => _params.mobSvc = value);

    public ParamBuilder Privacy(bool value) => Set(() => _params.privacy = value);

    public ParamBuilder Offline(string? value) => Set(() => _params.offline = value);

    public ParamBuilder IsForce(bool value) => Set(() => _params.isForce = value);

    public ParamBuilder Gender(string? value) => Set(() => _params.gender = value);

    public ParamBuilder DistrictSrl(long value) => Set(() => _params.districtSrl = value);

    public ParamBuilder CountrySrl(long value) => Set(() => _params.countrySrl = value);

    public ParamBuilder Depth(int value) => Set(() => _params.depth = value);

    /// <summary>Kept with the parameters, and never sent.</summary>
    public ParamBuilder ItemTitle(string? value) => Set(() => _params.itemTitle = value);

    public OrderedDictionary<string, string> Build()
    {
        OrderedDictionary<string, string> map = _params.ToDictionary();
        if (!string.IsNullOrEmpty(_appId))
        {
            // The app's id leads the map, as it leads the record's.
            map.Insert(0, Constants.Params.APP_ID, _appId);
        }

        return map;
    }

    private ParamBuilder Set(Action store)
    {
        store();
        return this;
    }
}

/*
 * Turns each game-side operation into one call on the platform's facade object, by method name and
 * positional arguments. An operation with an answer passes its handler to registerCallback and
 * sends the returned key along; the answer later comes back under that key through OnEvent or
 * OnEvent2. Login, logout and publisher-policy operations also store the handler in a property,
 * which serves messages sent under the key "main". Queries such as IsPushAllow return the facade's
 * value directly. The facade must exist before any of these calls, which reading Instance takes
 * care of.
 */
namespace Rosin;

// The service's operations, one facade method each. Every one logs its name first, keeping secrets out of the line.
public sealed partial class FPPlugController
{
    /// <summary>
    /// Applies to the log lines alone: the facade receives the JSON text unchanged, with these
    /// values in it.
    /// </summary>
    private static readonly string[] SecretKeys = [Constants.Properties.APP_KEY, Constants.Properties.APP_SECRET];

    public void Initialize(string jsonString)
    {
        // Sends the same facade method as SetProperties. The facade's own "initialize" is a
        // different call, made once by _initialize when Instance is first read.
        FPUtils.Log("FP::Initialize - jsonString:", FPUtils.WithoutValues(jsonString, SecretKeys));
        Call("setProperties", jsonString);
    }

    public void SetProperties(string jsonString)
    {
        FPUtils.Log("FP::SetProperties", FPUtils.WithoutValues(jsonString, SecretKeys));
        Call("setProperties", jsonString);
    }

    public void LoginByGamePlayIdGuest(FPEventHandler? callback)
    {
        FPUtils.Log("FP::LoginByGamePlayIdGuest");
        // The handler is held twice. The map entry serves one answer and is then removed, while
        // OnLogin stays for later "main" messages until the next login operation replaces it.
        // Passing null clears OnLogin and sends an empty key.
        OnLogin = callback;
        Call("loginByGamePlayIdGuest", registerCallback(callback));
    }

    public string LoginByGamePlayIdGuestCache(FPEventHandler? callback)
    {
        FPUtils.Log("FP::LoginByGamePlayIdGuestCache");
        OnLogin = callback;
        // Two results come from one call: the text returned at once, and whatever answer later
        // arrives for the handler under its key.
        return Call<string>("loginByGamePlayIdGuestCache", registerCallback(callback));
    }

    public void LoginByGamePlayIdGuest_DMQ(FPEventHandler? callback)
    {
        FPUtils.Log("FP::LoginByGamePlayIdGuest_DMQ");
        OnLogin = callback;
        Call("loginByGamePlayIdGuest_DMQ", registerCallback(callback));
    }

    public void LoginByProviderSNS(string? provider, string? provider_user_srl, string? accesstoken, string? accesstoken_secret, FPEventHandler? callback)
    {
        FPUtils.Log("FP::LoginBySNS");
        OnLogin = callback;
        // The tokens go to the facade but are kept out of the log line above. The facade reads
        // arguments by position, so their order must not change.
        Call("LoginByProviderSNS", registerCallback(callback), provider, provider_user_srl, accesstoken, accesstoken_secret);
    }

    public void LogoutWithGooglePlay(FPEventHandler? callback)
    {
        FPUtils.Log("FP::LogoutWithGooglePlay");
        OnLogout = callback;
        Call("logoutWithGooglePlay", registerCallback(callback));
    }

    public void LogoutByProviderSNS()
    {
        FPUtils.Log("FP::LoginBySNS UDID Cache Delete");
        // Sends no key, so no handler waits for the outcome, and OnLogout keeps the handler it
        // had.
        Call("LogoutByProviderSNS");
    }

    public void CheckOldMember(string? username, string? password, FPEventHandler? callback)
    {
        FPUtils.Log("FP::checkOldMember");
        // The handler is stored in no property, so it can be reached by its key alone and not by a
        // "main" message.
        Call("checkOldMember", registerCallback(callback), username, password);
    }

    public void CheckPublisherPolicy(FPEventHandler? callback)
    {
        FPUtils.Log("FP::CheckPublisherPolicy");
        OnCheckPublisherPolicy = callback;
        Call("checkPublisherPolicy", registerCallback(callback));
    }

    public void CheckPublisherPolicy(string? nation_cd, FPEventHandler? callback)
    {
        FPUtils.Log("FP::CheckPublisherPolicy nation : " + nation_cd);
        OnCheckPublisherPolicy = callback;
        string key = registerCallback(callback);
        // Without a nation the facade gets one argument rather than two with a null second, which
        // makes the call the same as the overload without nation_cd.
        if (nation_cd == null)
        {
            Call("checkPublisherPolicy", key);
        }
        else
        {
            Call("checkPublisherPolicy", key, nation_cd);
        }
    }

    public void SetPublisherPolicy(bool agree)
    {
        FPUtils.Log("FP::SetPublisherPolicy");
        Call("setPublisherPolicy", agree);
    }

    public bool IsAdvertiseTerm()
    {
        FPUtils.Log("FP::IsAdvertiseTerm");
        // The facade must return a boxed bool. The cast in JavaObject.Call unboxes without
        // converting, so another type throws InvalidCastException.
        return Call<bool>("isAdvertiseTerm");
    }

    public bool IsAdvertiseNightTerm()
    {
        FPUtils.Log("FP::IsAdvertiseNightTerm");
        return Call<bool>("isAdvertiseNightTerm");
    }

    public void SetAdvertisePolicy(bool adTermsAgree, bool adNightAgree)
    {
        FPUtils.Log("FP::SetAdvertisePolicy - adTermsAgree:" + adTermsAgree + ", adNightAgree:" + adNightAgree);
        Call("setAdvertisePolicy", adTermsAgree, adNightAgree);
    }

    public void SetAdvertisePolicy(bool adTermsAgree, bool adNightAgree, bool judge)
    {
        FPUtils.Log("FP::SetAdvertisePolicy - adTermsAgree:" + adTermsAgree + ", adNightAgree:" + adNightAgree + "\njudge:" + judge);
        // The same facade method as the two-argument overload; the number of arguments is what
        // tells the calls apart.
        Call("setAdvertisePolicy", adTermsAgree, adNightAgree, judge);
    }

    /// <summary>Records the consents on the device only.</summary>
    public void SetAdvertisePolicyLocal(bool adTermsAgree, bool adNightAgree)
    {
        FPUtils.Log("FP::SetAdvertisePolicyLocal - adTermsAgree:" + adTermsAgree + ", adNightAgree:" + adNightAgree);
        Call("setAdvertisePolicyLocal", adTermsAgree, adNightAgree);
    }

    public bool OpenCustomerCenter()
    {
        FPUtils.Log("FP::OpenCustomerCenter");
        return Call<bool>("openCustomerCenter");
    }

    public bool OpenCustomerCenter(string? nation_cd)
    {
        FPUtils.Log("FP::OpenCustomerCenter nation : " + nation_cd);
        // A null nation_cd still goes out as one null argument, because a string is wrapped into
        // the params array. The call is thus distinct from the overload without arguments.
        return Call<bool>("openCustomerCenter", nation_cd);
    }

    public void OpenTermsAndPolicy()
    {
        FPUtils.Log("FP::OpenTermsAndPolicy");
        Call("openTermsAndPolicy");
    }

    /// <summary>Only logs: no view opens and the handler is never called.</summary>
    public void OpenWebView(string? url, FPEventHandler? callback) => FPUtils.Log("FP::openWebView");

    /// <summary>A portal request. The key goes last, and the handler does not become the global one.</summary>
    public void Request(string? path, string? jsonParam, string? method, bool requireAccessToken, string? extraInfo, FPEventHandler? callback)
    {
        FPUtils.Log("FP::Request - path:" + path + ", jsonParam: " + jsonParam + ", method:" + method + ", requireAccessToken:"
            + requireAccessToken + ", extraInfo: " + extraInfo);
        // The handler is registered while the arguments are evaluated, so it is already waiting
        // when the facade is called.
        Call("request", path, jsonParam, method, requireAccessToken, extraInfo, registerCallback(callback));
    }

    public bool IsPushAllow()
    {
        FPUtils.Log("FP::IsPushAllow");
        return Call<bool>("isPushAllow");
    }

    public void SetPushAllow(bool allow)
    {
        FPUtils.Log("FP::SetPushAllow - allow:" + allow);
        Call("setPushAllow", allow);
    }

    public bool IsLocalPushAllow()
    {
        FPUtils.Log("FP::IsLocalPushAllow");
        return Call<bool>("isLocalPushAllow");
    }

    public void SetLocalPushAllow(bool allow)
    {
        FPUtils.Log("FP::SetLocalPushAllow - allow:" + allow);
        Call("setLocalPushAllow", allow);
    }

    public void RegisterAlarm(int alarmId, long intervalTime, string? jsonMessage)
    {
        FPUtils.Log("FP::" + nameof(RegisterAlarm));
        // The caller chooses alarmId and nothing here records it, so the caller must keep it to be
        // able to pass it to CancelAlarm.
        Call("registerAlarm", alarmId, intervalTime, jsonMessage);
    }

    public void CancelAlarm(int alarmId)
    {
        FPUtils.Log("FP::" + nameof(CancelAlarm));
        Call("cancelAlarm", alarmId);
    }

    /// <summary>The facade takes the locale before the push group.</summary>
    public void SetPushGroup(string? pushgroup, string? locale, FPEventHandler? callback)
    {
        FPUtils.Log("FP::SetPushGroup pushgroup : " + pushgroup + "locale : " + locale);
        Call("setPushGroup", registerCallback(callback), locale, pushgroup);
    }

    public void GetPushGroup(FPEventHandler? callback)
    {
        FPUtils.Log("FP::GetPushGroup");
        Call("getPushGroup", registerCallback(callback));
    }

    /// <exception cref="NotImplementedException">Always: the service does not publish pushes from the device.</exception>
    public void PushPublish(object? memberIds, string? message, FPEventHandler? callback)
    {
        FPUtils.Log("FP::" + nameof(PushPublish) + " - memberIds:" + memberIds + ", message:" + message);
        // Thrown after the log line and before any registration, so the handler is never kept and
        // WaitingCount does not change.
        throw new NotImplementedException(nameof(PushPublish));
    }

    public void LogTrackingEvent(string? category, string? action)
    {
        FPUtils.Log("FP::logTrackingEvent category:" + category);
        Call("logTrackingEvent", category, action);
    }

    public void SendELK(string? type, string? jsonParam)
    {
        FPUtils.Log("FP::SendELK log : " + jsonParam);
        Call("sendelk", type, jsonParam);
    }

    public string GetAdvertisingID()
    {
        FPUtils.Log("FP::getAdvertisingID");
        return Call<string>("getAdvertisingID");
    }

    public int CheckNetworkStatus()
    {
        FPUtils.Log("FP::CheckNetworkStatus");
        return Call<int>("checkNetworkStatus");
    }

    /// <summary>Asks for the permissions at once, their names joined by ":".</summary>
    public void GrantPermissions(IEnumerable<Constants.Android.Permission> permissions, FPEventHandler? callback) =>
        Call("grantPermissions", registerCallback(callback), string.Join(':', permissions.Select(PermissionName)));

    /// <summary>The permissions still missing, in the order asked.</summary>
    public List<Constants.Android.Permission> HasPermissions(IEnumerable<Constants.Android.Permission> permissions) =>
        [.. permissions.Where(permission => !Call<bool>("hasPermission", PermissionName(permission)))];

    /// <summary>
    /// Joining the enum to a string uses its member name, so READ_SMS gives
    /// "android.permission.READ_SMS".
    /// </summary>
    private static string PermissionName(Constants.Android.Permission permission) => PERMISSION_PREFIX + permission;
}

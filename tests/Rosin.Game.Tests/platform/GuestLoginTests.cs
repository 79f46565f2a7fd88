/*
 * Exercises guest sign-in, service start-up, the init properties and the settings check without
 * reaching a real account service. A login test boots the content, installs a facade that records
 * calls, asks for a login, and then feeds the service's answer back in, either through
 * FakeFacade.Reply or as raw event text on the bridge. KeyOf ties an answer to a recorded request,
 * so the login must be asked for before an answer can be sent. The outcome is read from the
 * recorded calls, the SDK's state, the popup and the app's quitting flag.
 */
namespace Rosin.Tests;

public sealed class GuestLoginTests
{
    /// <summary>
    /// The word true occurs once in this text, on the guest flag, so a test can turn it into a
    /// non-guest answer with a plain Replace.
    /// </summary>
    private const string Success =
        "{\"response_code\":0,\"result_msg\":\"SUCCESS\",\"value\":{\"access_token\":\"tok-1\",\"member\":{\"member_id\":\"m-7\",\"is_guest_login\":true}}}";

    private static TorvikSDKObject Sdk => TorvikSDKObject.Instance;

    [IsolatedFact]
    public void The_first_login_of_an_installation_records_both_consents_before_it_asks_and_the_next_does_not()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        FakeFacade facade = FakeFacade.Install();
        List<(string, string)> signedIn = [];

        Sdk.LoginByGamePlayIdGuest((token, member) => signedIn.Add((token, member)));
        FakeFacade.Reply(facade.KeyOf("loginByGamePlayIdGuest"), Constants.Callbacks.onLogin, Success);
        host.RunFrames(2);
        // With no callback this time, the pair collected in signedIn can come only from the first
        // login.
        Sdk.LoginByGamePlayIdGuest(null);

        // The second login adds one entry, the last: neither the start-up nor the consents are
        // sent again.
        Assert.Equal(["initialize", "setAdvertisePolicyLocal", "loginByGamePlayIdGuest", "loginByGamePlayIdGuest"], facade.Calls.Select(call => call.Method));
        Assert.Equal([true, true], facade.Calls[1].Args);
        // This stored mark outlives the session, unlike the recorded call, which is why it is
        // checked as well.
        Assert.Equal(1, Preferences.GetInt(TorvikSDKObject.AdvertisePolicyKey));
        Assert.Equal([("tok-1", "m-7")], signedIn);
        Assert.True(Sdk.IsGuest);
        Assert.Equal("m-7", Sdk.TorvikSDKMemberID);
    }

    [IsolatedFact]
    public void A_time_out_or_an_http_failure_asks_again_at_once_and_the_next_success_signs_in()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        FakeFacade facade = FakeFacade.Install();
        List<string> tokens = [];

        Sdk.LoginByGamePlayIdGuest((token, _) => tokens.Add(token));
        // The event text is key, callback name and payload, joined by bars. The key is looked up
        // anew for each answer, because the failure before it has made another request.
        Bridge.OnEvent(facade.KeyOf("loginByGamePlayIdGuest") + "|onLoginFail|" + Constants.RESPONSE_TIMEOUT);
        Bridge.OnEvent(facade.KeyOf("loginByGamePlayIdGuest") + "|onLoginFail|" + Constants.RESPONSE_HTTP_FAIL);
        Bridge.OnEvent(facade.KeyOf("loginByGamePlayIdGuest") + "|onLogin|" + Success.Replace("true", "false", StringComparison.Ordinal));

        // One request from the player plus one for each of the two failures makes three.
        Assert.Equal(3, facade.Count("loginByGamePlayIdGuest"));
        Assert.Equal(["tok-1"], tokens);
        Assert.False(Sdk.IsGuest);
        // These two failures are retried silently, so no popup may be left open over the signed-in
        // game.
        Assert.False(PopupManager.Instance.ActivePopup);
    }

    [IsolatedFact]
    public void A_refused_login_shows_a_players_text_and_its_button_quits()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        FakeFacade facade = FakeFacade.Install();
        bool signedIn = false;

        Sdk.LoginByGamePlayIdGuest((_, _) => signedIn = true);
        Bridge.OnEvent(facade.KeyOf("loginByGamePlayIdGuest") + "|onLoginFail|" + Constants.RESPONSE_LOGIC_FAIL);
        host.Tap(PopupManager.Instance.btn_ok.Owner);

        Assert.Equal("The account service refused to sign you in. Please start the game again later.", PopupManager.Instance.label_msg.Text);
        // The raw answer goes to the problem log while the player reads a plain sentence, so
        // support can still find the cause.
        Assert.Contains(host.Problems, problem => problem.Message.Contains("\"result_msg\":\"LOGIC_FAIL\"", StringComparison.Ordinal));
        // Unlike a time-out, a refusal is not repeated: the count stays at the player's own
        // request.
        Assert.Equal(1, facade.Count("loginByGamePlayIdGuest"));
        Assert.False(signedIn);
        Assert.True(App.IsQuitting);
    }

    [IsolatedFact]
    public void A_server_whose_disk_is_full_is_told_in_words_and_the_button_asks_again()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        FakeFacade facade = FakeFacade.Install();
        List<string> tokens = [];

        Sdk.LoginByGamePlayIdGuest((token, _) => tokens.Add(token));
        Bridge.OnEvent(facade.KeyOf("loginByGamePlayIdGuest") + "|onLoginFail|" + Constants.RESPONSE_STORE_FULL);
        // Counted before the tap, to prove that the second request comes from the button and not
        // from an automatic retry.
        Assert.Equal(1, facade.Count("loginByGamePlayIdGuest"));
        Assert.StartsWith("The server's disk is full", PopupManager.Instance.label_msg.Text, StringComparison.Ordinal);

        host.Tap(PopupManager.Instance.btn_ok.Owner);
        Bridge.OnEvent(facade.KeyOf("loginByGamePlayIdGuest") + "|onLogin|" + Success);

        Assert.Equal(2, facade.Count("loginByGamePlayIdGuest"));
        Assert.Equal(["tok-1"], tokens);
        Assert.False(App.IsQuitting);
    }

    [IsolatedFact]
    public void The_service_starts_from_the_settings_and_its_log_keeps_the_credentials_out()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        FakeFacade facade = FakeFacade.Install();
        (FenloPlusSettings.FenloAppId, FenloPlusSettings.FenloAppKey, FenloPlusSettings.FenloAppSecret) = (7, "key-s3cr3t", "secret-s3cr3t");
        // Must be listening before the SDK starts, or the line logged during start-up would be
        // missed.
        using var lines = new LoggedLines();

        Sdk.InitTorvikSDK();

        string sent = (string)facade.Calls.Single(call => call.Method == "setProperties").Args[0]!;
        // Compared as one exact string, so a changed order, name or default fails here; the enum
        // settings travel as numbers.
        Assert.Equal(
            "{\"app_id\":7,\"app_key\":\"key-s3cr3t\",\"app_secret\":\"secret-s3cr3t\",\"share_udid\":true,\"use_analytics\":true,"
                + "\"target_server\":0,\"log_level\":0,\"external_platform_code\":0,\"android_target_market\":0,"
                + "\"android_screen_orientation\":0,\"android_csboard_orientation\":0,\"use_imei\":true}",
            sent);
        string logged = Assert.Single(lines.Messages, line => line.StartsWith("FP::Initialize - jsonString:", StringComparison.Ordinal));
        // Both credentials contain this marker, so one search covers the key and the secret; the
        // app id checked next shows that the rest of the line is still logged.
        Assert.DoesNotContain("s3cr3t", logged);
        Assert.Contains("\"app_id\":7", logged);
    }

    [Fact]
    public void The_init_properties_go_in_a_fixed_order_and_only_none_leaves_the_platform_code_out()
    {
        // Given just the three credentials, the builder adds six defaults of its own, while
        // share_udid stays out until it is set.
        Assert.Equal(
            ["app_id", "app_key", "app_secret", "target_server", "log_level", "external_platform_code", "android_target_market",
                "android_screen_orientation", "android_csboard_orientation"],
            new PropertyBuilder(7, "k", "s").Build().Keys);
        OrderedDictionary<string, object?> other = new PropertyBuilder().ExternalPlatformCode(Constants.PlatformCode.NONE).ShareUdid(false).Build();
        Assert.DoesNotContain("external_platform_code", other.Keys);
        // A flag set to false is still sent; being left out is different from being false.
        Assert.Equal(false, other["share_udid"]);
    }

    [IsolatedFact]
    public void The_settings_check_names_only_the_first_credential_missing()
    {
        using var host = new HeadlessHost();

        Assert.False(FenloPlusSettings.IsValid());
        Assert.Equal("", FenloPlusSettings.GetBaseUrl());
        // Read after both calls above, so it also shows that asking for the base URL reports
        // nothing further.
        Assert.Equal(["You didn't specify a FenloPlus App ID."], host.Problems.Select(entry => entry.Message));
    }

    private static FPPlugController Bridge => FPPlugController.Instance;
}

/*
 * Runs the SDK's sample screens and menus headless and checks what they show and what they log.
 * The tests add a sample component or load a menu scene, run a few frames so that it starts and
 * draws, and then read its result label, the drawn items of its ImmediateGui or the lines caught
 * by LoggedLines. Clicks go to the menus by their visible text, so changing a caption breaks the
 * test that clicks it.
 */
namespace Rosin.Tests;

public sealed class SdkSampleTests
{
    [IsolatedFact]
    public void The_sample_screen_shows_and_logs_no_app_secret_access_token_or_push_token()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        // Listening starts before the sample exists, so that the lines of its start-up are
        // searched for secrets too.
        using var logged = new LoggedLines();
        (FenloPlusSettings.FenloAppKey, FenloPlusSettings.FenloAppSecret) = ("key-7d1e", "secret-90ab");
        var sample = new SceneObject("Sample").Add<FPExampleBase>();
        sample.LogResult = new SceneObject("Result").Add<Label>();

        host.RunFrames(1);
        sample.OnTokenReceived("push-token-4411");
        // The text is copied now because the login answer is later written to the same label.
        string init = sample.LogResult.Text;
        sample.LoginByPlayIDGuest();
        // Calls the login callback by hand with a made-up answer, so no network is needed. It must
        // follow the login request, which sets the callback up.
        FPPlugController.Instance.OnLogin!.Success("""{"access_token":"tok-3355","member_id":"m1"}""");
        string answer = sample.LogResult.Text;

        Assert.StartsWith("init Success!!", init, StringComparison.Ordinal);
        Assert.StartsWith("Login Success", answer, StringComparison.Ordinal);
        Assert.DoesNotContain(
            logged.Messages.Append(init).Append(answer),
            line => line.Contains("key-7d1e", StringComparison.Ordinal) || line.Contains("secret-90ab", StringComparison.Ordinal)
                || line.Contains("tok-3355", StringComparison.Ordinal) || line.Contains("push-token", StringComparison.Ordinal));
        // The member id must remain, which shows that only the token is withheld and not the whole
        // answer.
        Assert.Contains("m1", answer, StringComparison.Ordinal);
    }

    /// <summary>Two columns under the title, starting 50 down: the left at 20, the right at half the width plus 20.</summary>
    [IsolatedTheory]
    [InlineData(1280, 32, 80)]
    [InlineData(1200, 24, 60)]
    [InlineData(901, 24, 60)]
    [InlineData(900, 20, 50)]
    [InlineData(601, 20, 50)]
    [InlineData(600, 16, 40)]
    public void The_sample_menu_sizes_its_buttons_and_letters_by_the_screen_width(int width, int fontSize, int buttonHeight)
    {
        // A width on a threshold takes the smaller size: 1200 gives letters of 24, 900 gives 20
        // and 600 gives 16, while 901 and 601 still belong to the size above.
        using var host = new HeadlessHost();
        GameContent.Boot();
        host.Resize(width, 720);
        Scenes.Load(FPMenuScript.SceneName);
        host.RunFrames(2);
        var shown = SceneObject.FindComponent<FPMenuScript>()!.Get<ImmediateGui>()!.Shown.ToList();

        Assert.Equal(("This is main sample scene", 30, false), (shown[0].Text, shown[0].FontSize, shown[0].IsButton));
        // At 1280 wide a button is 590 wide. The first stands at y 50 and is 80 high, so with a
        // gap of 20 the second starts at 150, and the right column starts at x 660.
        float buttonWidth = (width / 2f) - 50;
        Assert.Equal(("init", new Rect(20, 50, buttonWidth, buttonHeight), fontSize), (shown[1].Text, shown[1].Area, shown[1].FontSize));
        Assert.Equal(new Rect(20, 50 + buttonHeight + 20, buttonWidth, buttonHeight), shown[2].Area);
        (string Text, Rect Area, int FontSize, bool IsButton) right = shown.Single(each => each.Text == "change scene to another scene");
        Assert.Equal(new Rect((width / 2f) + 20, 50, buttonWidth, buttonHeight), right.Area);
        Assert.Equal(1 + 6 + 7, shown.Count);
    }

    [IsolatedFact]
    public void The_two_sample_menus_lead_to_each_other_and_the_main_one_reports_the_change()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        using var logged = new LoggedLines();
        Scenes.Load(FPMenuScript.SceneName);
        host.RunFrames(2);

        SceneObject.FindComponent<FPMenuScript>()!.Get<ImmediateGui>()!.Click("change scene to another scene");
        host.RunFrames(3);
        Assert.Equal(FPAnotherMenuScript.SceneName, Scenes.ActiveName);
        // The tracking line is looked for after the change of scene, since it reports that change.
        Assert.Contains(logged.Messages, line => line.StartsWith("FP::logTrackingEvent category:category", StringComparison.Ordinal));
        Assert.Null(SceneObject.FindComponent<FPMenuScript>());

        SceneObject.FindComponent<FPAnotherMenuScript>()!.Get<ImmediateGui>()!.Click("change scene to main scene");
        host.RunFrames(3);
        Assert.Equal(FPMenuScript.SceneName, Scenes.ActiveName);
    }

    [IsolatedFact]
    public void The_variants_without_start_up_leave_the_sdk_alone_and_the_leaderboard_request_asks_for_friends_only()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        using var logged = new LoggedLines();
        var sample = new SceneObject("Sample").Add<FPWSAExample>();
        sample.LogResult = new SceneObject("Result").Add<Label>();
        (sample.m_strAppNo, sample.m_strLeaderboardNo) = ("77", "3");
        // This frame gives the component its chance to start. The empty label and the absence of
        // an initialize line show that this variant does not call the SDK by itself.
        host.RunFrames(1);
        Assert.Equal("", sample.LogResult.Text);
        Assert.DoesNotContain(logged.Messages, line => line.StartsWith("FP::Initialize", StringComparison.Ordinal));

        sample.RequestRankList();
        // Changed after the request on purpose: the stored path still holds 77, so it was built
        // when the request was made and is not worked out anew on reading.
        sample.m_strAppNo = "99";

        Assert.Contains(logged.Messages, line => line.Contains("path:/leaderboard/apps/77/leaderboards/3/friends", StringComparison.Ordinal)
            && line.Contains("""jsonParam: {"app_friend_only":"1"}""", StringComparison.Ordinal) && line.Contains("requireAccessToken:True", StringComparison.Ordinal));
        Assert.Contains("/77/", sample.FP_REQ_RANK_LIST, StringComparison.Ordinal);
    }

    [IsolatedFact]
    public void The_result_window_shows_the_message_a_line_to_each_comma_and_its_exit_closes_it()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        var sample = new SceneObject("Sample").Add<FPIOSExample>();
        sample.message = "a,b,c";
        sample.Open();
        host.RunFrames(1);

        ImmediateGui gui = sample.Get<ImmediateGui>()!;
        // The comma stays at the end of its line and the break is put after it.
        Assert.Equal(["callback message", "a,\nb,\nc", "Exit"], gui.Shown.Select(shown => shown.Text));
        Assert.Equal(new Rect(320, 180, 640, 40), gui.Shown.First().Area);
        gui.Click("Exit");
        // The window needs frames after the click before its drawn list is empty.
        host.RunFrames(2);

        Assert.False(sample.show);
        Assert.Empty(gui.Shown);
    }
}

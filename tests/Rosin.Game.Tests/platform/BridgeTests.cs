/*
 * Exercises the bridge in both directions. FakeFacade.Install registers the fake before the bridge
 * is made, and then records outgoing calls with their arguments. Answers are fed in as text of the
 * form key|method|parameter: a call's own key leads back to the handler given with it, while the
 * key "main" marks messages of the service itself. The two tests without a host cover plain
 * helpers for log layout and texture scaling.
 */
namespace Rosin.Tests;

public sealed class BridgeTests
{
    private static FPPlugController Bridge => FPPlugController.Instance;

    [IsolatedFact]
    public void An_answer_reaches_its_own_handler_once_and_a_second_one_is_only_warned_about()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        FakeFacade facade = FakeFacade.Install();
        List<string> heard = [];
        Bridge.LoginByGamePlayIdGuest(new FPEventHandler(ok => heard.Add("ok " + ok), fail => heard.Add("fail " + fail)));
        // The bridge makes up the key and passes it as the call's first argument, so the test
        // reads it back from the fake to address its answer.
        string key = facade.KeyOf("loginByGamePlayIdGuest");

        Bridge.OnEvent(key + "|onLoginFail|{\"response_code\":300}");
        // The first answer used the key up, so this identical one finds no handler: heard keeps
        // one entry and a warning is logged.
        Bridge.OnEvent(key + "|onLoginFail|{\"response_code\":300}");

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", key);
        Assert.Equal(["fail {\"response_code\":300}"], heard);
        Assert.Single(host.Problems, entry => entry.Message == "Unregistered callback handler: onLoginFail");
    }

    [IsolatedFact]
    public void Messages_of_the_service_itself_go_to_the_latest_handler_of_their_family()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        FakeFacade.Install();
        List<string> heard = [];
        Bridge.LoginByGamePlayIdGuest(new FPEventHandler(ok => heard.Add("login " + ok), _ => heard.Add("login failed")));
        Bridge.LogoutWithGooglePlay(new FPEventHandler(ok => heard.Add("logout " + ok), _ => heard.Add("logout failed")));
        Bridge.OnViewClose += text => heard.Add("view " + text);

        // Logout is announced first although login was registered first, which shows that the
        // event's name picks the handler and not the order of the calls.
        Bridge.OnEvent("main|onLogout|1");
        Bridge.OnEvent("main|onLogin|2");
        // Only the first two bars separate fields; the rest is the parameter, so "a|b" arrives
        // whole.
        Bridge.OnEvent("main|onViewClose|a|b");
        Bridge.OnEvent("main|onSomethingElse|3");
        // With no subscriber the event must pass without throwing and add nothing to heard, like
        // the unknown name before it.
        Bridge.OnRequest = null;
        Bridge.OnEvent("main|onRequest|4");

        Assert.Equal(["logout 1", "login 2", "view a|b"], heard);
    }

    [IsolatedFact]
    public void A_long_answer_comes_together_from_its_chunks_in_any_order()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        FakeFacade facade = FakeFacade.Install();
        List<string> heard = [];
        Bridge.LoginByGamePlayIdGuest(new FPEventHandler(heard.Add, heard.Add));
        string key = facade.KeyOf("loginByGamePlayIdGuest");

        // The fields are key, method, chunk number, chunk count and text. Chunk 2 of 2 is held
        // until chunk 1 arrives, and the join goes by number: "abc" + "def".
        Bridge.OnEvent2(key + "|onLogin|2|2|def");
        // Repeats a chunk number already held. It is logged as an error and the first text stays,
        // so the result ends in "def" and not "xyz".
        Bridge.OnEvent2(key + "|onLogin|2|2|xyz");
        Assert.Empty(heard);
        Bridge.OnEvent2(key + "|onLogin|1|2|abc");

        Assert.Equal(["abcdef"], heard);
        LogEntry repeat = Assert.Single(host.Problems, entry => entry.Kind == LogKind.Error);
        Assert.StartsWith("FPListener parse error. source:" + key + "|onLogin|2|2,e:", repeat.Message);
        // The logged source stops before the text, so an answer's content stays out of the log.
        Assert.DoesNotContain("xyz", repeat.Message);
    }

    [IsolatedTheory]
    [InlineData("no separators at all", "no separators at all")]
    [InlineData("key|onLogin", "key|onLogin")]
    public void A_message_that_does_not_split_is_logged_without_its_parameter_and_dropped(string message, string source)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        FakeFacade.Install();

        Bridge.OnEvent(message);

        // A message needs three fields. These have one and two, so there is no parameter to cut
        // and the logged source equals the whole message.
        LogEntry error = Assert.Single(host.Problems);
        Assert.StartsWith("FPListener parse error. source:" + source + ",e:", error.Message);
    }

    [Fact]
    public void The_log_form_of_an_answer_puts_each_bracket_and_element_on_a_line_of_its_own()
    {
        string arranged = FPUtils.ArrangeJSON("{\"a\":[1,2]}");

        // Each nesting level indents by three spaces, so the array's elements, two levels deep,
        // get six.
        Assert.Equal(["{", "   \"a\":[", "      1,", "      2", "   ]", "}"], arranged.Split('\n'));
        Assert.Equal("", FPUtils.ArrangeJSON(null));
    }

    [IsolatedFact]
    public void Calls_go_out_by_method_name_with_their_arguments_in_the_facade_s_order()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        FakeFacade facade = FakeFacade.Install();
        // Refuses CAMERA and grants any other permission asked about; methods other than
        // hasPermission get null.
        facade.Returns = (method, args) => method == "hasPermission" ? (string)args[0]! != "android.permission.CAMERA" : null;
        FPEventHandler handler = new(_ => { }, _ => { });

        Bridge.GrantPermissions([Constants.Android.Permission.CAMERA, Constants.Android.Permission.RECORD_AUDIO], handler);
        Bridge.SetPushGroup("G", "L", handler);
        Bridge.CheckPublisherPolicy(null, handler);
        // A null argument is left out of the call instead of being passed on, so the first call
        // records one argument and this one two.
        Bridge.CheckPublisherPolicy("KR", handler);
        List<Constants.Android.Permission> missing = Bridge.HasPermissions([Constants.Android.Permission.CAMERA, Constants.Android.Permission.SEND_SMS]);

        Assert.Equal("android.permission.CAMERA:android.permission.RECORD_AUDIO", facade.Calls.Find(call => call.Method == "grantPermissions").Args[1]);
        // SetPushGroup was given "G" then "L", but the facade takes them the other way round after
        // the key.
        Assert.Equal(["L", "G"], facade.Calls.Find(call => call.Method == "setPushGroup").Args[1..]);
        Assert.Equal([1, 2], facade.Calls.Where(call => call.Method == "checkPublisherPolicy").Select(call => call.Args.Length));
        Assert.Equal([Constants.Android.Permission.CAMERA], missing);
        Assert.Empty(Bridge.HasPermissions([]));
        Assert.Throws<NotImplementedException>(() => Bridge.PushPublish(null, "hi", handler));
        // Making the bridge accounts for "initialize". Two hasPermission calls match the two
        // permissions asked about, so the empty list made none, and PushPublish threw before it
        // reached the facade.
        Assert.Equal(["initialize", "grantPermissions", "setPushGroup", "checkPublisherPolicy", "checkPublisherPolicy", "hasPermission", "hasPermission"],
            facade.Calls.Select(call => call.Method));
    }

    [Fact]
    public void A_texture_is_scaled_to_at_most_three_hundred_on_each_side()
    {
        Texture source = Texture.FromPixels("source", 2, 2, [.. Enumerable.Repeat((byte)200, 16)]);

        Texture wide = FPPlugController.ScaleTexture(source, 640, 200);
        Texture tall = FPPlugController.ScaleTexture(source, 100, 400);

        // Each side is capped by itself and the proportions are not kept: 640 by 200 becomes 300
        // by 200, and 100 by 400 becomes 100 by 300.
        Assert.Equal((300, 200, 100, 300), (wide.Width, wide.Height, tall.Width, tall.Height));
        Assert.Equal(200, wide.Pixels[0]);
    }
}

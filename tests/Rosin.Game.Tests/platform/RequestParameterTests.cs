/*
 * Pins down the request maps made by FPParams and ParamBuilder: which entries are sent, in what
 * order and in what text form. The maps are compared as lists, so a change of order fails as
 * surely as a change of value.
 */
namespace Rosin.Tests;

public sealed class RequestParameterTests
{
    [Fact]
    public void Only_what_is_set_goes_into_the_map_with_each_flag_in_its_own_words()
    {
        var parameters = new FPParams { jailbreak = false, allow = true, appFriendOnly = true, option1 = "a", option3 = "c", email = "", score = 12, locale = Constants.Locale.EN };

        Assert.Empty(new FPParams().ToDictionary());
        Assert.Equal(
            [new("email", "x")],
            new FPParams { email = "x", itemTitle = "never sent" }.ToDictionary().ToList());
        // The empty email and the unset option2 are left out, and the three flags are worded N,
        // True and 1.
        Assert.Equal(
            [new("locale", "EN"), new("jailbreak_yn", "N"), new("allow", "True"), new("app_friend_only", "1"), new("score", "12"), new("option1", "a"), new("option3", "c")],
            parameters.ToDictionary().ToList());
    }

    [Fact]
    public void The_builder_always_names_a_device_and_a_locale()
    {
        Assert.Equal([new("device_cd", "IPHONE"), new("locale", "KR")], new ParamBuilder((string?)null).Build().ToList());
        Assert.Equal(
            [new("access_token", "t"), new("device_cd", "ANDROID"), new("locale", "KR"), new("provider", "google")],
            new ParamBuilder("t").DeviceCd(Constants.DeviceCd.ANDROID).Provider(Constants.ServiceProvider.google).Build().ToList());
    }

    [Fact]
    public void The_builder_keeps_the_record_s_order_and_sends_the_app_s_id_as_text()
    {
        OrderedDictionary<string, string> map = new ParamBuilder("app-1", "key", "")
            .Score(5).Email("e").Jailbreak(true).ProviderRefershToken("r").ItemTitle("never sent").Build();

        // Score was called first but comes after jailbreak_yn, so call order does not matter. The
        // empty third argument and the item title leave no entry.
        Assert.Equal(
            [new("app_id", "app-1"), new("app_key", "key"), new("email", "e"), new("device_cd", "IPHONE"), new("locale", "KR"), new("jailbreak_yn", "Y"),
                new("score", "5"), new("provider_refresh_token", "r")],
            map.ToList());
    }
}

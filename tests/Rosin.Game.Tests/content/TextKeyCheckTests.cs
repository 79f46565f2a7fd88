using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>The check that every text key the compiled code asks for has its texts.</summary>
public sealed class TextKeyCheckTests
{
    [IsolatedFact]
    public void Every_key_that_the_game_asks_for_has_an_english_and_a_korean_text()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();

        Assert.Empty(TextKeyCheck.FindFaults());
    }

    /// <summary>
    /// The keys are found however they reach the lookup: straight, through a popup's or the code's own parameter, through a
    /// local, from a method's result or a branch, or as a kit's caption; texts that are no key are left alone.
    /// </summary>
    [IsolatedFact]
    public void The_keys_are_followed_through_the_code_to_the_lookup_and_plain_texts_are_not()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        string[] files = [typeof(Single).Assembly.Location, typeof(Kit).Assembly.Location, typeof(TextKeyCheckTests).Assembly.Location];
        Dictionary<string, string> asked = TextKeyCheck.AskedKeys(files).ToDictionary(pair => pair.Key, pair => pair.Place);

        Assert.Contains("Popup_type5_error05", asked.Keys);
        Assert.Contains("Network_PVPConnectFailed", asked.Keys);
        Assert.Contains("Popup_type5_error01", asked.Keys);
        Assert.Contains("Event_Title", asked.Keys);
        Assert.Contains("Error_Stopped", asked.Keys);
        string[] made = ["Check_Straight", "Check_Wrapped", "Check_Local", "Check_Returned", "Check_OneWay", "Check_OtherWay"];
        Assert.All(made, key => Assert.Contains(key, asked.Keys));
        Assert.DoesNotContain("Check_Plain", asked.Keys);
        Assert.DoesNotContain("{0}", asked.Keys);
        Assert.DoesNotContain(asked.Keys, key => key.StartsWith("UI/", StringComparison.Ordinal) || key.StartsWith("Prefabs/", StringComparison.Ordinal));

        List<string> faults = [.. TextKeyCheck.FindFaults([typeof(TextKeyCheckTests).Assembly])];
        Assert.Contains(faults, fault => fault.Contains("Straight/0 asks for the text key Check_Straight, which has no English text", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.Contains("the text key Check_Returned, which has no Korean text", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.Contains("Toasted/0 shows \"OnClick_Toasted\" as it is", StringComparison.Ordinal));
    }

    /// <summary>
    /// A word that a popup shows as the code wrote it, straight or through the code's own helper, is found; a popup's text from
    /// the tables, one built at run time and an empty title are not.
    /// </summary>
    [IsolatedFact]
    public void A_word_that_a_popup_shows_as_the_code_wrote_it_is_found()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();

        string[] shown = [.. TextKeyCheck.ShownWords([typeof(TextKeyCheckTests).Assembly.Location]).Select(pair => pair.Key)];

        Assert.Equal(["Check raw title", "OnClick_Toasted"], shown.Where(word => word.StartsWith("Check", StringComparison.Ordinal) || word.StartsWith("OnClick", StringComparison.Ordinal)));
        Assert.DoesNotContain("Popup_Notice", shown);
    }

    private static void Toasted() => Toast("OnClick_" + nameof(Toasted));

    private static void Built(string name) => Toast("Check_" + name);

    private static void Toast(string text) => PopupManager.Instance.Open_Popup(PopupType.Type4_Toast, "", text);

    private static void Titled(int count) => PopupManager.Instance.Open_Popup(
        PopupType.Type1_OneBtn, "Check raw title", Localization.Get("Popup_Notice") + count.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static string Straight() => Localization.Get("Check_Straight");

    private static string Wrapped() => Say("Check_Wrapped", "Check_Plain");

    private static string Say(string key, string plain) => Localization.Get(key) + plain;

    private static string Local()
    {
        string key = "Check_Local";
        return Localization.Get(key);
    }

    private static string Returned() => Localization.Get(KeyFor(3));

    private static string? KeyFor(int number) => number switch
    {
        1 => "Check_OneWay",
        2 => "Check_OtherWay",
        _ => number > 0 ? "Check_Returned" : null,
    };
}

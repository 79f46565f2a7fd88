namespace Rosin.Tests;

public sealed class OptionsScreenTests : IDisposable
{
    public void Dispose() => Localization.Language = Localization.English;

    /// <summary>
    /// The account's number follows its caption at the same small gap in either language, not at the longer caption's end, also
    /// when the language changes while the screen is up. Measured where the letters are drawn. The lobby takes the player's saved
    /// language as it opens, so the language is set once the screen is up.
    /// </summary>
    [IsolatedFact]
    public void The_account_number_follows_its_caption_closely_in_either_language()
    {
        using var host = new HeadlessHost();
        LobbyStage.Open(host);
        OptionManager.Instance.Owner.SetActive(true);
        FollowsCaption follows = OptionManager.Instance.Owner.GetInChildren<FollowsCaption>()!;
        Assert.Same(OptionManager.Instance.label_uid, follows.Value);
        var captions = new HashSet<string>();
        foreach (string language in (string[])[Localization.English, Localization.Korean, Localization.English])
        {
            Localization.Language = language;
            host.RunSeconds(0.1);
            captions.Add(follows.Caption.Text);
            float end = follows.Caption.BoundsIn(follows.Transform).Left + follows.Caption.PrintedSize.X;
            Assert.Equal(8, follows.Value.BoundsIn(follows.Transform).Left - end, 0.5f);
        }

        Assert.Equal(2, captions.Count);
    }
}

namespace Rosin.Tests;

public sealed class OptionsScreenTests : IDisposable
{
    public void Dispose() => Localization.Language = Localization.English;

    /// <summary>The account's number follows its caption at the same small gap in either language, not at the longer caption's end.</summary>
    [IsolatedTheory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void The_account_number_follows_its_caption_closely_in_either_language(string language)
    {
        using var host = new HeadlessHost();
        Localization.Language = language;
        LobbyStage.Open(host);
        OptionManager.Instance.Owner.SetActive(true);
        host.RunSeconds(0.1);

        FollowsCaption follows = OptionManager.Instance.Owner.GetInChildren<FollowsCaption>()!;
        Assert.Equal(Localization.Get("Option_Account"), follows.Caption.Text);
        float end = follows.Caption.Transform.LocalPosition.X + follows.Caption.PrintedSize.X;
        Assert.Equal(8, follows.Value.Transform.LocalPosition.X - end, 0.5f);
        Assert.Same(OptionManager.Instance.label_uid, follows.Value);
    }
}

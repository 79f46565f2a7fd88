namespace Rosin.Tests;

/// <summary>The welcome gift against a real server: claimed once, and shown as claimed from then on.</summary>
public sealed class WelcomeGiftRoadTests
{
    [IsolatedFact]
    public void A_claimed_gift_is_never_offered_again_after_a_relaunch_and_shows_as_claimed()
    {
        using ServerLobby road = ServerLobby.Start();
        road.Arrange(account => account.Profile.User.TutorialProgress = (int)eTutorialStep.a99_iT_skip);
        road.Reopen(isNewRun: true);
        MEvent gift = SceneObject.FindComponent<MEvent>()!;
        Assert.True(gift.gos_case[0].IsActiveSelf, "a gift not yet claimed offers its claim");
        long gold = ServerInfo.Instance.Get_MoneyGold();

        gift.OnClick_RewardConfirm();
        road.Settle(1);
        Assert.True(ServerInfo.Instance.Get_MoneyGold() > gold, "the claim pays the gift");
        string key = gift.label_key.Text;
        Assert.Equal(road.Stored().Profile.MigrationKey, key);
        gift.OnClick_Close();
        road.Settle();

        for (int launch = 0; launch < 3; launch++)
        {
            road.Reopen(isNewRun: true);
            Assert.Null(SceneObject.FindComponent<MEvent>());
        }

        // Opened all the same, it shows the gift opened and the key it gave, with nothing to claim.
        MEvent again = VLUtil.Get_GameObjectCloneFromResources<MEvent>(MEvent.TemplatePath);
        road.Rig.RunSeconds(0.5);
        Assert.Equal((false, true, true), (again.gos_case[0].IsActive, again.gos_case[1].IsActive, again.gos_img[1].IsActive));
        Assert.Equal(key, again.label_key.Text);
    }
}

/*
 * Drives the picture and frame chooser (Profile_SetInfoPhoto) and the uniform chooser
 * (Profile_UniformSet) in a headless host and checks which looks are locked, priced, worn or
 * offered. Each test signs in through LobbyStage, clones a chooser's prefab under the lobby root
 * and calls the cards' click handlers directly. The picture chooser has its cards as soon as it is
 * cloned, while the uniform chooser gets a Set call before its grid is read. Results are read back
 * from the cards, from LobbyStage.Account and from the number of back-key actions, which stands in
 * for the number of open popups.
 */
using StaticData;

namespace Rosin.Tests;

public class AppearanceTests
{
    [IsolatedFact]
    public void A_frame_won_elsewhere_is_locked_for_good_and_an_owned_one_becomes_the_choice()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        List<sd_Appearance> rows = Single.TableData.GetTable<ProfileTable>().Get_ProfileInfoList();
        // This frame is left out of the account, and its route is not "None", so its card has to
        // come up locked.
        sd_Appearance won = rows.First(row => row.ProfileType != pe_ItemType.Icon && row.ProfileRoute != "None");
        sd_Appearance owned = rows.First(row => row.ProfileType != pe_ItemType.Icon && row != won);
        // Ownership is entered before the chooser is cloned, because the cards are looked up right
        // after the clone with no further call to refresh them.
        LobbyStage.Account.appearance_info.Add(new() { appearance_idn = owned.ProfileIDN });
        Profile_SetInfoPhoto chooser = VLUtil.Get_GameObjectCloneFromResources<Profile_SetInfoPhoto>(Profile_Common.SetPhotoPath, LobbyStage.Root.Transform);

        PicBase lockedCard = CardOf(chooser, 0, won.ProfileIDN);
        Assert.True(lockedCard.gos_Lock[1].IsActiveSelf);
        lockedCard.OnClick_Me();
        // The tap on the locked card must leave the pending choice at the frame the account
        // already wears.
        Assert.Equal(LobbyStage.Account.user_info.UseFrameIDN, chooser.m_CurFrame);
        CardOf(chooser, 0, owned.ProfileIDN).OnClick_Me();
        chooser.OnClick_OK();

        Assert.Equal(owned.ProfileIDN, LobbyStage.Account.user_info.UseFrameIDN);
    }

    [IsolatedFact]
    public void A_worn_uniform_that_was_never_unlocked_shows_both_the_lock_and_the_worn_mark()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        Profile_UniformSet chooser = VLUtil.Get_GameObjectCloneFromResources<Profile_UniformSet>(Profile.UniformPath, LobbyStage.Root.Transform);

        chooser.Set();

        // The worn uniform is found by the account's UseUniformIDN, so the test holds whichever
        // uniform the sample account wears.
        Uniform_Card worn = chooser.m_Grid.Transform.Children.Select(child => child.Get<Uniform_Card>()!)
            .First(card => card.m_sd_UniformInfo!.UniformIDN == LobbyStage.Account.user_info.UseUniformIDN);
        Assert.Equal((true, true), (worn.go_Lock.IsActiveSelf, worn.go_Used.IsActiveSelf));
        chooser.OnClick_Back();
        // The count is compared with zero, not with an earlier reading: once the chooser closes,
        // nothing may be left on the back-key stack.
        Assert.Equal(0, BackKeyManager.Instance.Get_BackeyActionCount());
    }

    [IsolatedTheory]
    [InlineData("SeasonPass", 0, "SetUniform_SeasonPass", false)]
    [InlineData("Shop", 1, null, true)]
    public void Only_a_uniform_the_shop_sells_offers_itself_for_sale_when_locked(string kind, int popupsOpened, string? saysKey, bool showsCoin)
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        Profile_UniformSet chooser = VLUtil.Get_GameObjectCloneFromResources<Profile_UniformSet>(Profile.UniformPath, LobbyStage.Root.Transform);
        chooser.Set();
        // Read after Set, so that an action the chooser registers for itself is not counted as a
        // popup opened by the tap.
        int before = BackKeyManager.Instance.Get_BackeyActionCount();

        Uniform_Card locked = chooser.m_Grid.Transform.Children.Select(child => child.Get<Uniform_Card>()!)
            .First(card => card.m_sd_UniformInfo!.UniformType == kind && card.go_Lock.IsActiveSelf);
        // A uniform won elsewhere says where, never a price of "0"; one for sale shows its price and currency.
        string price = locked.m_sd_UniformInfo!.GoodsValue.ToString("n0", System.Globalization.CultureInfo.InvariantCulture);
        // A null saysKey stands for the price case: the shop row expects the grouped GoodsValue
        // and a visible coin, the season pass row a localized sentence and no coin.
        Assert.Equal((saysKey == null ? price : Localization.Get(saysKey), showsCoin), (locked.label_condition.Text, locked.sprite_priceicon.Owner.IsActiveSelf));
        locked.OnClick_Card();

        Assert.Equal(popupsOpened, BackKeyManager.Instance.Get_BackeyActionCount() - before);
    }

    [IsolatedTheory]
    [InlineData(20001, "Shop_Free", false)]
    [InlineData(20007, null, true)]
    public void A_look_for_sale_shows_its_price_and_a_free_one_says_so(int frame, string? saysKey, bool showsCoin)
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        Profile_SetInfoPhoto chooser = VLUtil.Get_GameObjectCloneFromResources<Profile_SetInfoPhoto>(Profile_Common.SetPhotoPath, LobbyStage.Root.Transform);

        PicBase card = CardOf(chooser, 0, frame);

        // Frame 20007 has no text key, so its label must read the literal price "50" with the coin
        // shown; frame 20001 must read the "Shop_Free" text without a coin.
        Assert.Equal((saysKey == null ? "50" : Localization.Get(saysKey), showsCoin), (card.label_lockcondition.Text, card.sprite_priceimg.Owner.IsActiveSelf));
    }

    /// <summary>The computer's clubs have uniforms and managers' pictures of their own, which no chooser offers a player.</summary>
    [IsolatedFact]
    public void The_choosers_offer_none_of_the_computer_clubs_own_looks()
    {
        using var host = new HeadlessHost();
        LobbyStage.SignIn(host);
        Profile_UniformSet uniforms = VLUtil.Get_GameObjectCloneFromResources<Profile_UniformSet>(Profile.UniformPath, LobbyStage.Root.Transform);
        uniforms.Set();
        Profile_SetInfoPhoto pictures = VLUtil.Get_GameObjectCloneFromResources<Profile_SetInfoPhoto>(Profile_Common.SetPhotoPath, LobbyStage.Root.Transform);

        string[] offered = [.. uniforms.m_Grid.Transform.Children.Select(child => child.Get<Uniform_Card>()!.m_sd_UniformInfo!.UniformType)];
        string[] routes = [.. pictures.m_Grids.SelectMany(grid => grid.Transform.Children).Select(child => child.Get<PicBase>()!.m_sd_Profile!.ProfileRoute)];

        // The two Contains checks prove that both lists were filled; on an empty list the
        // DoesNotContain checks would pass without testing anything.
        Assert.Contains("Shop", offered);
        Assert.DoesNotContain(UniformTable.ClubsOwn, offered);
        Assert.Contains("None", routes);
        Assert.DoesNotContain(ProfileTable.ClubsOwn, routes);
    }

    /// <summary>
    /// First throws when no card in the list has the id, so a missing card fails the test at the
    /// lookup. The tests here find their frames in list 0.
    /// </summary>
    private static PicBase CardOf(Profile_SetInfoPhoto chooser, int list, int id) =>
        chooser.m_Grids[list].Transform.Children.Select(child => child.Get<PicBase>()!).First(card => card.m_sd_Profile!.ProfileIDN == id);
}

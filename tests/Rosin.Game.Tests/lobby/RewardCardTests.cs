/*
 * Exercises a reward panel without a display: how a card takes a pick, how the panel turns several
 * cards in sequence, how the later steps fade in, and what a picked player card says when the
 * roster is full. Each test gets its panel from Open, which wires the scene by hand, then advances
 * the host by seconds or frames and reads back the state of cards and panel. Open has already run
 * one frame when it returns, so waits count from there.
 */
namespace Rosin.Tests;

public sealed class RewardCardTests
{
    [IsolatedFact]
    public void A_card_takes_a_pick_only_once_it_has_moved_in_and_only_the_first_of_two_turns()
    {
        using var host = new HeadlessHost();
        VLItemRewardManager panel = Open(host, out List<int> reported);
        VLSelectCard centre = panel.m_arrRewardCard[1];

        // The two waits straddle the moment a card becomes selectable: 0.4 seconds is too soon,
        // 0.6 in all is enough. A refused pick must also leave the panel's choice at None.
        host.RunSeconds(0.4);
        Assert.False(centre.SelectCard_byAuto());
        Assert.Equal(eSelectItemRewardCard.None, panel.m_eSelectCard);

        host.RunSeconds(0.2);
        Assert.True(centre.SelectCard_byAuto());
        // The centre card now holds the pick, so its neighbour is refused although it has had the
        // same time to move in.
        Assert.False(panel.m_arrRewardCard[2].SelectCard_byAuto());

        // Reported once, at the ninth frame's 90°; half a turn after eighteen frames, solid.
        host.RunFrames(8);
        Assert.Empty(reported);
        host.RunFrames(1);
        // The list receives the card's m_nCardIndex, which Open does not assign, hence -1 and not
        // the position 1.
        Assert.Equal([-1], reported);
        // This makes twenty-one frames in all, three past the end of the turn, so a second report
        // would show up here.
        host.RunFrames(12);
        Assert.Equal([-1], reported);
        Assert.False(centre.m_bCardRotation);
        Assert.True(centre.IsTurned());
        Assert.Equal(1, Panel(centre).Alpha);
        Assert.False(panel.m_arrRewardCard[2].m_bCardRotation);
    }

    [IsolatedFact]
    public void The_panel_turns_the_cards_it_is_asked_for_in_turn_each_waiting_for_the_pick_to_be_free()
    {
        using var host = new HeadlessHost();
        VLItemRewardManager panel = Open(host, out _);
        (VLSelectCard left, VLSelectCard right) = (panel.m_arrRewardCard[0], panel.m_arrRewardCard[2]);

        // The numbers index m_arrRewardCard, so the right card goes first. The left one stays
        // queued while the pick is held; WaitSelectCard below frees it, and this same routine then
        // turns it.
        panel.StartRoutine(panel.CO_SelectCardAuto([2, 0]));
        host.RunSeconds(1);
        Assert.Equal((true, false), (right.IsTurned(), left.IsTurned()));
        Assert.Equal(eSelectItemRewardCard.Right, panel.m_eSelectCard);

        panel.StartRoutine(panel.WaitSelectCard());
        host.RunSeconds(1);
        Assert.True(left.IsTurned());
        Assert.Equal(eSelectItemRewardCard.Left, panel.m_eSelectCard);

        // A card that the panel turns for itself ends dimmed.
        VLSelectCard centre = panel.m_arrRewardCard[1];
        List<int> turned = [];
        // The 2 is handed back to the callback, and twenty frames outlast the eighteen of a turn.
        centre.SelectCardStart(turned.Add, 2);
        host.RunFrames(20);
        Assert.Equal([2], turned);
        Assert.Equal(0.25f, Panel(centre).Alpha);
    }

    [IsolatedFact]
    public void The_later_steps_fade_in_over_five_frames_and_the_button_lets_each_observer_go_on_once()
    {
        using var host = new HeadlessHost();
        VLItemRewardManager panel = Open(host, out _);
        int calls = 0;
        // A call from the panel counts 1 and one from another sender 100, so a total of exactly 1
        // proves the sender and that a handler added twice runs once.
        void GoOn(object? sender, EventArgs args) => calls += ReferenceEquals(sender, panel) ? 1 : 100;
        panel.AddEvent(GoOn);
        panel.AddEvent(GoOn);

        panel.AllCardOpen();
        Panel step2 = panel.m_Step2.Get<Panel>()!;
        Assert.Equal(0, step2.Alpha);
        host.RunFrames(4);
        Assert.True(step2.Alpha < 1);
        host.RunFrames(1);
        Assert.Equal((1f, 1f), (step2.Alpha, panel.m_Step3.Get<Panel>()!.Alpha));

        panel.NextStep();
        Assert.Equal(1, calls);
        panel.Owner.SetActive(false);
        panel.NextStep();
        Assert.Equal(1, calls);
    }

    [IsolatedTheory]
    [InlineData(10029, true)]
    [InlineData(99999, false)]
    public void A_player_card_picked_with_a_full_roster_tells_that_the_player_went_to_the_mailbox(int cardId, bool told)
    {
        using var host = new HeadlessHost();
        VLItemRewardManager panel = Open(host, out _);
        VLSelectCard card = panel.m_arrRewardCard[0];
        (card.m_eKind, card.m_iCardIndex, card.m_bPlayerPopup) = (eRewardKind.PlayerCard, cardId, true);
        host.RunSeconds(0.6);

        card.SelectCard_byAuto();
        // Ten frames reach past the ninth, when a turning card reports its pick.
        host.RunFrames(10);

        Assert.Equal(told, PopupManager.Instance.ActivePopup);
        if (told)
        {
            string name = Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(cardId)!.PlayerName;
            Assert.Equal(Localization.Get("Reward_RosterFull") + name + Localization.Get("Reward_SentToMail"), PopupManager.Instance.label_msg.Text);
            Assert.Contains($"'{name} ", PopupManager.Instance.label_msg.Text, StringComparison.Ordinal);
        }
    }

    /// <summary>A reward panel of three cards, each with its own panel, and two item slots; the reported picks go to the list.</summary>
    private static VLItemRewardManager Open(HeadlessHost host, out List<int> reported)
    {
        GameContent.Boot();
        // A lambda cannot capture an out parameter, so the picks go to a local list. The caller
        // receives that same list and sees later picks arrive in it.
        List<int> picks = [];
        SceneObject root = Kit.ScreenRoot("Reward", ScreenOrder.Lobby, _ => { });
        // The root stays inactive until the fields are filled, so the components do not come alive
        // on a half-wired panel.
        root.SetActive(false);
        var panel = root.Add<VLItemRewardManager>();
        panel.m_Step1 = root.AddChild("Step 1");
        panel.m_Step2 = root.AddChild("Step 2");
        panel.m_Step2.Add<Panel>();
        panel.m_Step3 = root.AddChild("Step 3");
        panel.m_Step3.Add<Panel>();
        panel.m_arrRewardCard = [.. Enumerable.Range(0, 3).Select(position =>
        {
            SceneObject face = root.AddChild($"Card {position}");
            face.Add<Panel>();
            // The cards slide to x = -200, 0 and 200 for positions 0, 1 and 2.
            var moveIn = face.Add<TweenEvent>();
            (moveIn.EventName, moveIn.Kind, moveIn.Target) = ("ToOut", TweenEventKind.MoveTo, new Vector3(-200 + (position * 200), 0, 0));
            moveIn.Values["time"] = 0.3f;
            var card = face.Add<VLSelectCard>();
            card.eCard = (eSelectItemRewardCard)position;
            card.m_OpenCard = face.AddChild("Face");
            card.m_CloseCard = face.AddChild("Back");
            card.m_SelectItemSprite = face.AddChild("Picked").Add<Sprite>();
            return card;
        })];
        panel.m_arrGetItem = [root.AddChild("Item 1").Add<VLGetItemController>(), root.AddChild("Item 2").Add<VLGetItemController>()];
        root.SetActive(true);
        foreach (VLSelectCard card in panel.m_arrRewardCard)
        {
            // Set after activation, so that nothing run by it can replace them.
            card.callback = null;
            card.m_OnSelect = _ => picks.Add(card.m_nCardIndex);
        }

        host.RunFrames(1);
        reported = picks;
        return panel;
    }

    private static Panel Panel(VLSelectCard card) => card.Get<Panel>()!;
}

/// <summary>
/// Both conditions are needed: a card that faces backwards but is still rotating does not count,
/// nor does one at rest at 0° or 90°.
/// </summary>
internal static class RewardCardChecks
{
    /// <summary>Half a turn about the vertical axis, and still.</summary>
    public static bool IsTurned(this VLSelectCard card) => !card.m_bCardRotation && card.Transform.LocalRotation * Vector3.Forward == -Vector3.Forward;
}

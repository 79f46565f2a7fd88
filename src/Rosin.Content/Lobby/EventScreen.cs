/*
 * Builds the event screen as one card whose states are stacked in the same places, and wires its
 * buttons to the MEvent component on the root. Two arrays hand the states over: gos_img for the
 * picture above, gos_case for the text and buttons below. The first entry of each is built showing
 * and the rest hidden, so the screen opens on the unclaimed gift.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The account-migration event: a gift to claim, then the player's key to keep.</summary>
internal static class EventScreen
{
    public static SceneObject Build() => ScreenRoot("Event", LobbyKit.EventOrder, ui =>
    {
        MEvent screen = ui.Add<MEvent>();
        ui.Backdrop();
        SceneObject card = ui.TitledCard(Text("Event_Title"), Anchor.Center, (760, 480), out _);
        card.CloseButton(screen.OnClick_Close);
        SceneObject before = card.Group("Gift", (0, 40), (160, 160));
        before.Image("glow", Anchor.Center, (260, 260), Theme.Amber with { A = 0.4f });
        before.Icon("gift", Anchor.Center, 120, Theme.Amber);
        // Opened, the gift says what it held, between the star and the key.
        SceneObject after = card.Group("Opened", (0, 56), (160, 160)).Hidden();
        after.Icon("star", (0, 16), 96, Theme.Amber);
        screen.label_gift = after.Label("", (0, -56), 640, Theme.Heading.In(Theme.Amber));
        // Position alone tells the entries apart: 0 is the closed gift, 1 the opened one.
        screen.gos_img = [before, after];

        SceneObject claim = card.Group("Claim", Anchor.Bottom.Inset(0, 32), (680, 160));
        claim.Paragraph(Text("Event_Claim"), Anchor.Top, (640, 64), Theme.Body);
        claim.Button(Text("Event_ClaimButton"), Anchor.Bottom, Theme.Primary, screen.OnClick_RewardConfirm, "gift", (280, 64));

        // Takes the same anchor and size as the claim group, so the two would overlap if both
        // showed.
        SceneObject key = card.Group("Key", Anchor.Bottom.Inset(0, 32), (680, 160)).Hidden();
        key.Label(Text("Event_Key"), Anchor.Top, 640, Theme.Tag);
        SceneObject field = key.Plate(Anchor.Top.Inset(0, 28), (520, 48), Theme.Midnight).Owner;
        screen.label_key = field.Label("", Anchor.Center, 480, Theme.Heading);
        // At 260 wide and 150 either side of the middle, the two buttons leave a gap of 40.
        key.Button(Text("Event_Copy"), Anchor.Bottom.Move(-150, 0), Theme.Primary, screen.OnClick_Copy, "document", (260, 56));
        key.Button(Text("Event_Page"), Anchor.Bottom.Move(150, 0), Theme.Secondary, screen.OnClick_FB, "globe", (260, 56));

        SceneObject invalid = card.Group("Invalid", Anchor.Bottom.Inset(0, 32), (680, 160)).Hidden();
        invalid.Paragraph(Text("Event_Invalid"), Anchor.Top, (640, 64), Theme.Body.In(Theme.Muted));
        invalid.Button(Text("Shell_OK"), Anchor.Bottom, Theme.Secondary, screen.OnClick_Close, "check", (240, 56));
        // Keep this order in step with MEvent, which gets no names with the groups.
        screen.gos_case = [claim, key, invalid];
    });
}

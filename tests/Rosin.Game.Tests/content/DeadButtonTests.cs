/*
 * Tests the search for things that look like buttons but do nothing, first on a sample panel whose
 * one fault is known, then on the game's own screens, which must have none.
 */
using Rosin.Content;
using Rosin.Dev;

namespace Rosin.Tests;

public class DeadButtonTests
{
    /// <summary>A word on amber reads as a button: it takes a touch of its own or lies under one; a bare amber stripe is no button.</summary>
    [IsolatedFact]
    public void A_word_on_amber_that_takes_no_touch_is_found_and_one_that_does_is_not()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        SceneObject screen = Kit.Panel("Sample", depth: 10, ui =>
        {
            SceneObject dead = ui.Group("Dead", (0, 200), (96, 26));
            dead.Pill(Anchor.Center, (96, 26), Theme.Amber);
            dead.Label("Collect", Anchor.Center, 88, Theme.Tag);

            // Here the pill itself takes the touch, which is enough to clear it.
            SceneObject live = ui.Group("Live", (0, 100), (96, 26));
            live.Pressable(live.Pill(Anchor.Center, (96, 26), Theme.Amber), () => { });
            live.Label("Collect", Anchor.Center, 88, Theme.Tag);

            // This pill takes no touch but lies within a larger touch area beside it in the group.
            // Its label hangs under the pill instead of next to it, so both ways of placing a word
            // are tried.
            SceneObject covered = ui.Group("Covered", (0, 0), (300, 100));
            covered.TouchArea("Tap", Anchor.Center, (300, 100), () => { });
            covered.Pill(Anchor.Center, (96, 26), Theme.Amber).Owner.Label("Open", Anchor.Center, 88, Theme.Tag);

            SceneObject stripe = ui.Group("Stripe", (0, -100), (300, 40));
            stripe.Pill(Anchor.Left, (6, 32), Theme.Amber);
            stripe.Label("Title", Anchor.Left.Inset(24), 200, Theme.Title);

            // A word on a pill of another colour, which must not be reported.
            ui.Group("Tag", (0, -200), (96, 26)).Pill(Anchor.Center, (96, 26), Theme.Raised).Owner.Label("Lv", Anchor.Center, 88, Theme.Tag);
        });

        Assert.Equal(["Dead/pill is drawn as a button and takes no touch"], DeadButtonCheck.FindFaults(screen));
    }

    [IsolatedFact]
    public void Nothing_on_any_screen_is_drawn_as_a_button_that_does_nothing()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();

        Assert.Empty(DeadButtonCheck.FindFaults());
    }
}

/*
 * Checks how popups and the back key stack work together. A screen opened through OpenScreen
 * pushes an action, Escape runs the top one, and that action records the name and removes its own
 * entry. Popups take Escape and button taps ahead of the screens below and run their callbacks,
 * which may themselves open a popup or change the stack. GameContent.Boot has to run before the
 * managers are used.
 */
namespace Rosin.Tests;

public sealed class PopupTests
{
    private static PopupManager Popup => PopupManager.Instance;

    private static BackKeyManager BackKeys => BackKeyManager.Instance;

    [IsolatedFact]
    public void Escape_closes_the_screen_that_a_popup_opened_and_then_the_one_below()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        List<string> closed = [];
        OpenScreen("cards", closed);
        // The callback pushes "shop" while the popup is closing. If the popup removed its stack
        // entry after the callback, it would take "shop" off instead.
        Popup.Open_Popup(PopupType.Type2_TwoBtn, "Gems", "Go to the shop?", () => OpenScreen("shop", closed));

        host.Tap(Popup.btn_ok.Owner);
        host.TapKey(Key.Escape);
        host.TapKey(Key.Escape);

        Assert.Equal(["shop", "cards"], closed);
        Assert.Equal(0, BackKeys.Get_BackeyActionCount());
    }

    [IsolatedFact]
    public void A_callback_that_pops_closes_the_screen_below_and_an_idle_close_pops_nothing()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        List<string> closed = [];
        OpenScreen("cards", closed);
        OpenScreen("upgrade", closed);
        // The popup's own entry is gone before the callback runs, so this pops "upgrade" without
        // running its action, and that name is never recorded.
        Popup.Open_Popup(PopupType.Type1_OneBtn, "Gold", "Not enough", () => BackKeys.Del_BackKeyAction(false));

        host.TapKey(Key.Escape);
        // No popup is open here. If this popped an entry anyway, "cards" would be lost and the
        // last Escape would record nothing.
        Popup.Close_Popup();
        host.TapKey(Key.Escape);

        Assert.Equal(["cards"], closed);
    }

    [IsolatedTheory]
    [InlineData(PopupType.Type1_OneBtn)]
    [InlineData(PopupType.Type5_ErrorMsg)]
    public void The_end_of_a_toast_leaves_a_later_popup_in_charge(PopupType type)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        Popup.Open_Popup(PopupType.Type4_Toast, "", "Reconnecting");
        Assert.True(Popup.Open_Popup(type, "Network", "The connection failed"));

        // The toast runs out during this time, and its end must not close the popup that replaced
        // it.
        host.RunSeconds(4);

        // A refused popup is the sign that the earlier one is still up.
        Assert.False(Popup.Open_Popup(PopupType.Type2_TwoBtn, "Other", "Other"));
        Assert.Equal("The connection failed", Popup.label_msg.Text);
    }

    [IsolatedFact]
    public void An_error_that_a_button_raises_stays_up_after_the_click()
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        Popup.Open_Popup(PopupType.Type1_OneBtn, "Network", "Retry", () => Popup.Open_Popup(PopupType.Type5_ErrorMsg, "Network", "Lost"));

        // The click must not close whatever is open once the callback returns, since by then that
        // is the new error.
        host.Tap(Popup.btn_ok.Owner);
        Assert.Equal((true, "Lost"), (Popup.ActivePopup, Popup.label_msg.Text));

        host.Tap(Popup.btn_ok.Owner);
        Assert.False(Popup.ActivePopup);
    }

    [IsolatedFact]
    public void An_exception_stops_the_game_behind_a_popup_that_only_its_button_closes()
    {
        using var host = new HeadlessHost { ToleratesExceptions = true };
        GameContent.Boot();
        // A logged error alone must not stop the game; only the exception thrown below does.
        VLUtil.LogError("An error line is not fatal");
        host.RunFrames(100);
        Assert.False(ExceptionHandler.ShouldStop);

        Popup.Open_Popup(PopupType.Type2_TwoBtn, "Quit", "Leave the match?");
        Single.Coroutine.NextUpdate(() => throw new InvalidOperationException("no runner on {first"));
        host.RunFrames(2);
        // Neither a close from code nor Escape may remove the stop message, which has also
        // displaced the open quit question.
        Popup.Close_Popup();
        host.TapKey(Key.Escape);

        Assert.True(ExceptionHandler.ShouldStop);
        Assert.True(Popup.ActivePopup);
        Assert.Equal(Localization.Get("Error_Stopped"), Popup.label_msg.Text);
        Assert.Contains(host.Problems, entry => entry.Kind == LogKind.Exception && entry.Message.Contains("no runner on {first", StringComparison.Ordinal));
        host.Tap(Popup.btn_ok.Owner);
        Assert.True(App.IsQuitting);
    }

    private static void OpenScreen(string name, List<string> closed) => BackKeys.Add_BackKeyAction(() =>
    {
        // Escape does not remove the entry itself, so an action that skipped the removal would run
        // again at the next press.
        closed.Add(name);
        BackKeys.Del_BackKeyAction(false);
    });
}

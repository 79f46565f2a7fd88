using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>The one modal popup: a dialog, a bare message or a toast.</summary>
internal static class PopupScreen
{
    /// <summary>The height at which the popup's code puts the dialog's buttons, under their parent.</summary>
    private const int ButtonRow = -255;

    public static SceneObject Build() => ScreenRoot("Popup", ScreenOrder.Popup, ui =>
    {
        PopupManager popup = ui.Add<PopupManager>();
        popup.gos_Popups = [Dialog(ui, popup).Hidden(), Message(ui, popup).Hidden(), Toast(ui, popup).Hidden()];
    });

    private static SceneObject Dialog(SceneObject ui, PopupManager popup) => ui.Group("Dialog").With(dialog =>
    {
        dialog.Backdrop();
        SceneObject card = dialog.TitledCard("", Anchor.Center, (720, 400), out popup.label_title);
        popup.btn_close = card.CloseButton();
        popup.label_msg = card.Group("Message").Paragraph("", (0, 12), (640, 184), Theme.Body.Sized(24));
        SceneObject buttons = card.Group("Buttons", (0, -140 - ButtonRow));
        popup.btn_cancel = buttons.Button(Text("Shell_Cancel"), (-165, ButtonRow), Theme.Secondary, icon: "close", size: (296, 64));
        popup.btn_ok = buttons.Button(Text("Shell_OK"), (165, ButtonRow), Theme.Primary, icon: "check", size: (296, 64));
    });

    private static SceneObject Message(SceneObject ui, PopupManager popup) => ui.Group("Message").With(message =>
    {
        message.Backdrop();
        SceneObject card = message.Card("Card", Anchor.Center, (640, 304));
        popup.label_Type3_Msg = card.Paragraph("", (0, 40), (560, 160), Theme.Body.Sized(24));
        popup.btn_Type3back = card.Button(Text("Shell_Back"), Anchor.Bottom.Inset(24), Theme.Primary, icon: "back", size: (240, 64));
    });

    /// <summary>
    /// The toast drops from above the screen to rest under the lobby's top bar, the player's level, his league rating and his
    /// balances, and narrow enough to stand between the left column and the menus, so that it hides none of their figures.
    /// </summary>
    private const int ToastWidth = 456;

    private static SceneObject Toast(SceneObject ui, PopupManager popup) => ui.Group("Toast", Anchor.Top).With(toast =>
    {
        const float Above = 64;
        const float Below = -216;
        SceneObject card = toast.Card("Card", (0, Above), (ToastWidth, 72));
        card.Icon("info", Anchor.Left.Inset(24), 32, Theme.Amber);
        popup.label_Type4_Toast = card.Paragraph("", Anchor.Left.Inset(72), (ToastWidth - 72 - 24, 56), Theme.Body);
        popup.Animation_Toast = toast.Animate(
            new KeyedClip("PopupToastAboveToBelow", 0.25f).Slide("Card", (0, 0, Above), (0.25f, 0, Below)),
            new KeyedClip("PopupToastBelowToAbove", 0.25f).Slide("Card", (0, 0, Below), (0.25f, 0, Above)));

        // The toast is told to play while it is still hidden.
        popup.Animation_Toast.PlaysOnEnable = true;
    });
}

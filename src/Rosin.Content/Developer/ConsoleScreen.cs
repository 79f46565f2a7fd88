/*
 * Builds the debug console's widgets and wires them to the two components that run it. Register
 * must come before Open, which loads the template, makes an instance and keeps it across scenes.
 * ConsoleView decides what is visible and DBCheatTabController fills the cheat tab, so Build only
 * creates the holders and stores them in their fields.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>
/// The debug console on screen: three quick taps in the top left corner open it while its trigger is on. It shows the log,
/// the options page and the server cheat tab, and lasts for the whole run.
/// </summary>
public static class ConsoleScreen
{
    public const string TemplatePath = "UI/Prefab/DebugConsole";
    internal const int Order = ScreenOrder.Popup + 5;

    public static void Register() => Resources.RegisterTemplate(TemplatePath, Build);

    /// <summary>Puts the console into the run. It outlives every scene.</summary>
    public static void Open()
    {
        // Call this once in a run: a second console would subscribe to the log as well, and each
        // entry would be added twice.
        SceneObject console = EngineObject.Instantiate(Resources.Load<SceneObject>(TemplatePath)!);
        EngineObject.KeepAcrossScenes(console);
    }

    private static SceneObject Build() => ScreenRoot("Debug console", Order, ui =>
    {
        // Added first, because the trigger below calls a method on it.
        var view = ui.Add<ConsoleView>();
        view.Trigger = ui.TouchArea("Console trigger", Anchor.TopLeft, (72, 72), view.OnTriggerTap);
        SceneObject card = view.Card = ui.Card("Console", Anchor.Center, (1040, 640), Theme.Glass).Hidden();
        card.Get<Widget>()!.MakeTouchable();
        card.CloseButton(DebugConsole.Hide);
        view.PageTitle = card.Label("", Anchor.TopLeft.Inset(24, 28), 300, Theme.Title, TextAlignment.Left);
        view.Tabs = card.Group("Tabs", Anchor.Top.Inset(20).Move(80, 0), (560, 48));
        view.Page = card.Group("Page", Anchor.Top.Inset(84), (1000, 536));
        AddCheatTab(card, view);
    });

    private static void AddCheatTab(SceneObject card, ConsoleView view)
    {
        // Takes the same rectangle as Page, since ConsoleView shows one or the other. Its bottom
        // is at 84 + 536 = 620, inside the card's 640.
        SceneObject tab = view.CheatTab = card.Group("DB cheat tab", Anchor.Top.Inset(84), (1000, 536)).Hidden();
        var controller = tab.Add<DBCheatTabController>();
        controller.ContentContainer = tab.Column("Content", Anchor.Top.Inset(8), 232).Owner;
        controller.BottomContainer = tab.Row("BottomContent", Anchor.Bottom.Inset(32), 176).Owner.Named(DBCheatTabController.BottomRow);
        controller.NoDBCheatsNotice = tab.Label("No lobby connection: the server's cheats can't be listed.", Anchor.Center, 800, Theme.Heading);

        // A hidden pattern for the controller, like the button below. The header label sits on the
        // group itself, with the row of buttons under it.
        SceneObject group = controller.GroupTemplate = tab.Group("Group", Anchor.Center, (960, 220)).Hidden();
        group.Add<Label>().With(header => (header.FontSize, header.Bold, header.Color) = (22, true, Theme.Amber));
        group.Row("Buttons", Anchor.Top.Inset(56), 168);

        SceneObject button = tab.Group("Button template", Anchor.Center, (160, 48)).Hidden();
        var action = button.Add<DBCheatAction>();
        action.Button = button.Pressable(button.ButtonFace("", Theme.Secondary));
        action.Title = button.Label("", Anchor.Center, 148, Theme.Heading.Sized(16));
        controller.ButtonTemplate = action;
    }
}

/*
 * Walks the cheat tab without a server: the constructor grants the developer option, opens the
 * console on the tab and puts a catalogue in by hand. Each test then taps buttons and compares
 * Rows, a one-line picture of the path, the choices and the bottom bar. Nothing is executed; the
 * tests end at the rows that the taps produce.
 */
namespace Rosin.Tests;

/// <summary>The console's server cheat tab, walked by taps over a catalogue as the server would describe it.</summary>
public sealed class CheatTabTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly DBCheatTabController tab;

    /// <summary>
    /// The order matters: the option has to be granted and applied before the tab is looked up and
    /// the console opened. The notice must be showing at first, since no catalogue is there yet.
    /// </summary>
    public CheatTabTests()
    {
        host = new HeadlessHost();
        GameContent.Boot();
        GameConfig.SetData(new Dictionary<string, string> { ["DevOption"] = "True" });
        DevOptionGate.ApplyServerConfig();
        host.RunFrames(1);
        tab = DebugConsole.Tabs.OfType<DBCheatTabController>().Single();
        DebugConsole.Trigger();
        DebugConsole.ShowPage(tab.Title);
        host.RunFrames(1);
        Assert.True(tab.NoDBCheatsNotice!.Owner.IsActive);

        // As the catalogue's answer arrives.
        tab.m_CheatInfos =
        [
            new()
            {
                // The commands cover different shapes: gold has a plain choice, nested has a
                // branch that narrows to single choices, and reset has no parameters. The one with
                // RequestParam is only listed, not tapped.
                name = "currency", title = "Currency",
                commands =
                [
                    new() { name = "gold", title = "Gold", param_list = [Param("100"), Param("1000")] },
                    new() { name = "nested", title = "Nested", param_list = [Param("one", Param("two", Param("three"))), Param("other")] },
                    new() { name = "reset", title = "Reset" },
                    new() { name = "asked", title = "Asked", RequestParam = true },
                ],
            },
        ];
        tab.NoDBCheatsNotice.Owner.SetActive(false);
        // Builds the rows from the catalogue just set; the frame after it lets them settle before
        // a test reads them.
        tab.Create();
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    [IsolatedFact]
    public void Choosing_down_to_a_parameter_offers_execute_and_the_path_row_steps_back()
    {
        // An empty row adds nothing between the separators, so at the top only the choice
        // "currency" stands in the middle.
        Assert.Equal(" | currency | ", Rows());

        Tap(DBCheatTabController.CommandRow, "currency");
        Tap(DBCheatTabController.CommandRow, "gold");
        Assert.Equal("currency gold | 100 1000 | Back Clear", Rows());

        Tap(DBCheatTabController.CommandRow, "1000");
        // 1000 has no parameters below it, so the choice row empties and Execute joins the bar.
        Assert.Equal("currency gold 1000 |  | Execute Back Clear", Rows());

        // Tapping a step in the path drops that step and all after it: gold and 1000 go, currency
        // stays.
        Tap(DBCheatTabController.ExecuteRow, "gold");
        Assert.Equal("currency | gold nested reset asked | Back Clear", Rows());

        // Back drops just the last step, here currency, which leads to the top again.
        Tap(DBCheatTabController.BottomRow, "Back");
        Assert.Equal(" | currency | ", Rows());
    }

    [IsolatedFact]
    public void A_single_choice_is_taken_without_asking_and_a_command_without_parameters_runs_at_once()
    {
        Tap(DBCheatTabController.CommandRow, "currency");
        Tap(DBCheatTabController.CommandRow, "nested");
        Tap(DBCheatTabController.CommandRow, "one");
        // After "one" there is a single choice at each level, so two and three are added without a
        // tap. "nested" itself offers two and had to be asked.
        Assert.Equal("currency nested one two three |  | Execute Back Clear", Rows());

        Tap(DBCheatTabController.BottomRow, "Clear");
        Tap(DBCheatTabController.CommandRow, "currency");
        Tap(DBCheatTabController.CommandRow, "reset");
        // With no parameter list the path is complete at once, and Execute is offered.
        Assert.Equal("currency reset |  | Execute Back Clear", Rows());

        Tap(DBCheatTabController.ExecuteRow, "currency");
        Assert.Equal(" | currency | ", Rows());
    }

    /// <summary>
    /// A parameter without any below it gets a null list, not an empty one, which is how the
    /// catalogue here marks the end of a path.
    /// </summary>
    private static pd_CheatParamInfo Param(string name, params pd_CheatParamInfo[] below) =>
        new() { name = name, title = name, param_list = below.Length == 0 ? null : [.. below] };

    /// <summary>
    /// Single makes the test fail when the button is missing, inactive or there twice.
    /// </summary>
    private void Tap(string row, string name)
    {
        SceneObject button = Buttons(row).Single(each => each.Name == name);
        host.Tap(button);
        host.RunFrames(1);
    }

    /// <summary>The path row, the choice row and the bottom bar, each as its buttons' names.</summary>
    private string Rows() => string.Join(" | ", new[] { DBCheatTabController.ExecuteRow, DBCheatTabController.CommandRow, DBCheatTabController.BottomRow }
        .Select(row => string.Join(' ', Buttons(row).Select(button => button.Name))));

    /// <summary>
    /// Inactive buttons are left out, so the text from Rows holds only what can be pressed.
    /// </summary>
    private IEnumerable<SceneObject> Buttons(string row)
    {
        Transform holder = row == DBCheatTabController.BottomRow ? tab.BottomContainer!.Transform
            : tab.ContentContainer!.Transform.Children.Single(group => group.Owner.Name == row).Find(row)!;
        return holder.Children.Select(child => child.Owner).Where(child => child.IsActive);
    }
}

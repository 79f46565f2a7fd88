/*
 * Turns the state held by DebugConsole into widgets, and passes log entries and corner taps back
 * to it. Once started, the view listens for changes, and each one runs Redraw, which sets what is
 * visible and rebuilds the tabs and the current page from nothing. No widget state survives a
 * redraw, so anything lasting belongs in DebugConsole. OnDestroy undoes the subscriptions and the
 * tab registration made in OnStart.
 */
using static Rosin.Content.Kit;

namespace Rosin.Content;

/// <summary>Draws the debug console's state: which page is up, the log lines and the options, afresh whenever it changes.</summary>
public sealed class ConsoleView : Component
{
    public Button? Trigger;
    public SceneObject? Card;
    public Label? PageTitle;
    public SceneObject? Tabs;
    public SceneObject? Page;
    public SceneObject? CheatTab;

    // Three taps, each within this long of the one before, open the console.
    private const float TapGap = 0.6f;
    private const int TapsToOpen = 3;
    private const int ShownLines = 22;

    private int taps;
    /// <summary>
    /// Makes the gap before the first tap infinite, so that the count starts at 1.
    /// </summary>
    private float lastTap = float.NegativeInfinity;

    public void OnTriggerTap()
    {
        float now = Time.Now;
        // Taps at 10.0, 10.5 and 11.0 count 1, 2, 3 and open the console; a third at 11.2 comes
        // 0.7 after the second and starts again at 1.
        taps = now - lastTap <= TapGap ? taps + 1 : 1;
        lastTap = now;
        if (taps >= TapsToOpen)
        {
            taps = 0;
            DebugConsole.Trigger();
        }
    }

    // A template never starts, so only the console in the run listens.
    protected override void OnStart()
    {
        DebugConsole.Changed += Redraw;
        Log.Received += Keep;
        // The var pattern matches null too, hence the separate null check.
        if (CheatTab != null && CheatTab.Get<DBCheatTabController>() is var tab && tab != null)
        {
            DebugConsole.AddTab(tab);
        }

        // The event only reports later changes, so the present state is drawn once here.
        Redraw();
    }

    protected override void OnDestroy()
    {
        // The events are static and outlive this view; left subscribed, they would go on calling
        // it after its widgets are gone.
        DebugConsole.Changed -= Redraw;
        Log.Received -= Keep;
        if (CheatTab != null && CheatTab.Get<DBCheatTabController>() is var tab && tab != null)
        {
            DebugConsole.RemoveTab(tab);
        }
    }

    private static void Keep(LogEntry entry) => DebugConsole.AddLine($"{entry.Kind}: {entry.Message}");

    private void Redraw()
    {
        if (Card == null || Page == null || Tabs == null)
        {
            return;
        }

        if (Trigger != null)
        {
            Trigger.Owner.SetActive(DebugConsole.IsTriggerEnabled && !DebugConsole.IsOpen);
        }

        Card.SetActive(DebugConsole.IsOpen);
        // A closed console skips the rebuilding. Its old widgets stay under the hidden card until
        // the next opening clears them.
        if (!DebugConsole.IsOpen)
        {
            return;
        }

        string current = DebugConsole.CurrentPage;
        if (PageTitle != null)
        {
            PageTitle.Text = current;
        }

        DrawTabs(current);
        Empty(Page);
        // Tabs are recognised by title, so a tab's title must differ from those of the log and
        // options pages.
        bool isCheatTab = DebugConsole.Tabs.Any(tab => tab.Title == current);
        Page.SetActive(!isCheatTab);
        VLUtil.Activate(CheatTab, isCheatTab);
        if (current == DebugConsole.OptionsPage)
        {
            DrawOptions(Page);
        }
        else if (!isCheatTab)
        {
            Page.Paragraph(string.Join('\n', DebugConsole.LogLines.TakeLast(ShownLines)), Anchor.TopLeft.Inset(16, 8), (968, 520), Theme.Small,
                TextAlignment.Left);
        }
    }

    private void DrawTabs(string current)
    {
        Empty(Tabs!);
        string[] pages = [DebugConsole.LogPage, DebugConsole.OptionsPage, .. DebugConsole.Tabs.Select(tab => tab.Title)];
        foreach ((int index, string page) in pages.Index())
        {
            // Tabs 168 wide at steps of 176: the third ends at 2 * 176 + 168 = 520, within the
            // holder's 560.
            Tabs!.Button(page, Anchor.Left.Inset(index * 176, 0), page == current ? Theme.Selected : Theme.Quiet, () => DebugConsole.ShowPage(page),
                null, (168, 44)).Named($"Tab {page}");
        }
    }

    /// <summary>A column to a category: flags as switches, numbers as they stand, operations as buttons.</summary>
    private static void DrawOptions(SceneObject page)
    {
        // Columns follow the order in which categories first appear. Four fit the page: the last
        // ends at 8 + 3 * 248 + 240 = 992 of 1000.
        foreach ((int column, IGrouping<string, ConsoleOption> category) in DebugConsole.Options.GroupBy(option => option.Category).Index())
        {
            SceneObject list = page.Group(category.Key, Anchor.TopLeft.Inset(8 + (column * 248), 0), (240, 536));
            list.Label(category.Key, Anchor.TopLeft.Inset(8, 8), 224, Theme.Heading.In(Theme.Amber), TextAlignment.Left);
            foreach ((int row, ConsoleOption option) in category.Index())
            {
                Anchor at = Anchor.TopLeft.Inset(8, 48 + (row * 44));
                switch (option.Kind)
                {
                    case ConsoleOptionKind.Toggle:
                        list.Label(option.Name, at.Move(0, -8), 150, Theme.Body.Sized(16), TextAlignment.Left);
                        // The flag is read once, at drawing; a value changed elsewhere shows at
                        // the next redraw.
                        list.Switch(option.Name, Anchor.TopLeft.Inset(160, 48 + (row * 44)), option.SetFlag, option.GetFlag());
                        break;
                    case ConsoleOptionKind.Number:
                        list.Label($"{option.Name} : {option.GetNumber()}", at.Move(0, -8), 224, Theme.Body.Sized(16), TextAlignment.Left);
                        break;
                    default:
                        list.Button(option.Name, at, Theme.Secondary, option.Invoke, null, (224, 38)).Named(option.Name);
                        break;
                }
            }
        }
    }

    private static void Empty(SceneObject holder)
    {
        // Walks a copy, because destroying a child may change the list being walked.
        foreach (Transform child in holder.Transform.Children.ToArray())
        {
            Destroy(child.Owner);
        }
    }
}

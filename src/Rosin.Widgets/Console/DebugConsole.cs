using System.ComponentModel;

namespace Rosin.Widgets;

/// <summary>A page of the debug console that the game supplies, told when it comes into view and when it goes.</summary>
public interface IConsoleTab
{
    string Title { get; }

    void OnShown();

    void OnHidden();
}

/// <summary>
/// The testers' debug console: opened by its screen trigger while that is switched on, with a log page, an options page
/// built from one options object, and the tabs that the game adds.
/// </summary>
public static class DebugConsole
{
    public const string LogPage = "Log";
    public const string OptionsPage = "Options";

    private const int KeptLines = 200;

    private static readonly List<string> Lines = [];
    private static readonly List<IConsoleTab> AddedTabs = [];
    private static object? options;
    private static IConsoleTab? shownTab;

    /// <summary>Whether the screen trigger opens the console. Off until the game switches it on.</summary>
    public static bool IsTriggerEnabled
    {
        get;
        set
        {
            field = value;
            Changed?.Invoke();
        }
    }

    public static bool IsOpen { get; private set; }

    /// <summary>The page that the next opening shows.</summary>
    public static string StartPage { get; set; } = LogPage;

    public static string CurrentPage { get; private set; } = LogPage;

    public static IReadOnlyList<string> LogLines => Lines;

    public static IReadOnlyList<IConsoleTab> Tabs => AddedTabs;

    public static IReadOnlyList<ConsoleOption> Options { get; private set; } = [];

    /// <summary>Something that the console shows has changed: its view draws itself again.</summary>
    public static event Action? Changed;

    /// <summary>The object whose marked members fill the options page; its change notification makes the page read a value again.</summary>
    public static void SetOptions(object? value)
    {
        if (options is INotifyPropertyChanged before)
        {
            before.PropertyChanged -= OnOptionChanged;
        }

        options = value;
        Options = value == null ? [] : ConsoleOption.Of(value);
        if (value is INotifyPropertyChanged after)
        {
            after.PropertyChanged += OnOptionChanged;
        }

        Changed?.Invoke();
    }

    public static void AddTab(IConsoleTab tab)
    {
        if (!AddedTabs.Contains(tab))
        {
            AddedTabs.Add(tab);
        }
    }

    public static void RemoveTab(IConsoleTab tab)
    {
        if (shownTab == tab)
        {
            ShowPage(LogPage);
        }

        AddedTabs.Remove(tab);
    }

    /// <summary>The screen trigger: opens the console on its start page when the trigger is on, and answers whether it did.</summary>
    public static bool Trigger()
    {
        if (!IsTriggerEnabled)
        {
            return false;
        }

        IsOpen = true;
        ShowPage(StartPage);
        return true;
    }

    /// <summary>Hides the console's panel.</summary>
    public static void Hide()
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        SwapTab(null);
        Changed?.Invoke();
    }

    public static void ShowPage(string page)
    {
        CurrentPage = page;
        SwapTab(IsOpen ? AddedTabs.FirstOrDefault(tab => tab.Title == page) : null);
        Changed?.Invoke();
    }

    /// <summary>Keeps a log line for the log page. Without the trigger nobody can read them, so none is kept.</summary>
    public static void AddLine(string line)
    {
        if (!IsTriggerEnabled)
        {
            return;
        }

        Lines.Add(line);
        if (Lines.Count > KeptLines)
        {
            Lines.RemoveAt(0);
        }

        if (IsOpen && CurrentPage == LogPage)
        {
            Changed?.Invoke();
        }
    }

    private static void SwapTab(IConsoleTab? tab)
    {
        if (shownTab == tab)
        {
            return;
        }

        IConsoleTab? leaving = shownTab;
        shownTab = tab;
        leaving?.OnHidden();
        tab?.OnShown();
    }

    private static void OnOptionChanged(object? sender, PropertyChangedEventArgs change) => Changed?.Invoke();
}

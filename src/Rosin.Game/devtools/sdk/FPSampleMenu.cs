namespace Rosin;

/// <summary>
/// A menu of the SDK's sample scenes, drawn every frame: a bold title at the top and two columns of buttons below it. Font
/// and button sizes follow the width of the screen.
/// </summary>
public abstract class FPSampleMenu : Component
{
    protected const int TitleFontSize = 30;

    // The columns start this far down and in from their edges, in screen pixels.
    private const float Top = 50;
    private const float Margin = 20;

    protected static FPPlugController Bridge => FPPlugController.Instance;

    protected abstract string Title { get; }

    /// <summary>The captions of each column, top down, with what a click does.</summary>
    protected abstract (string Caption, Action OnClick)[] LeftColumn { get; }

    protected abstract (string Caption, Action OnClick)[] RightColumn { get; }

    /// <summary>The font size and button height for a screen this wide.</summary>
    public static (int FontSize, int ButtonHeight) SizesFor(int screenWidth) => screenWidth switch
    {
        > 1200 => (32, 80),
        > 900 => (24, 60),
        > 600 => (20, 50),
        _ => (16, 40),
    };

    protected override void OnStart() => Bridge.OnViewClose += OnViewClose;

    protected override void OnDestroy() => Bridge.OnViewClose -= OnViewClose;

    protected override void OnFrame()
    {
        ImmediateGui gui = GetOrAdd<ImmediateGui>();
        (int fontSize, int height) = SizesFor(Screen.Width);
        float width = (Screen.Width / 2f) - 50;
        gui.Label(new Rect(Margin, 0, Screen.Width - (2 * Margin), Top), Title, TitleFontSize, bold: true);
        DrawColumn(gui, LeftColumn, Margin, width, height, fontSize);
        DrawColumn(gui, RightColumn, (Screen.Width / 2f) + Margin, width, height, fontSize);
    }

    protected static void LogOnly(string caption) => FPUtils.Log(caption);

    private static void DrawColumn(ImmediateGui gui, (string Caption, Action OnClick)[] column, float x, float width, int height, int fontSize)
    {
        foreach ((int row, (string caption, Action onClick)) in column.Index())
        {
            if (gui.Button(new Rect(x, Top + (row * (height + 20)), width, height), caption, fontSize))
            {
                onClick();
            }
        }
    }

    private static void OnViewClose(string param) => FPUtils.Log("OnViewClose " + FPExampleBase.Masked(param));
}

namespace Rosin;

/// <summary>
/// The first scene's check that the game's data can be reached. Once it can, the next scene loads, once; until then,
/// and after ten seconds, the scene asks for a reinstall while it goes on looking.
/// </summary>
public sealed class AndroidSplitLoadFirstScene : Component
{
    public const string ReinstallMessage = "There is an installation error with this application, Please re-install!";

    /// <summary>The tables that every match and screen reads. Their folder holds the game's data when it is installed.</summary>
    private const string TablesFolder = "tables";

    public string nextScene = "Splash";
    public bool obbisok;
    public Label label = null!;

    /// <summary>Whether the game's data is there. The tables are the one part that nothing can play without.</summary>
    public static Func<bool> IsDataReachable { get; set; } = () =>
        Directory.Exists(Path.Combine(App.DataFolder, TablesFolder))
        && Directory.EnumerateFiles(Path.Combine(App.DataFolder, TablesFolder), "*.qrt").Any();

    protected override void OnStart()
    {
        StartRoutine(ErrorMessage());
        label.Text = "";
    }

    protected override void OnFrame()
    {
        if (!obbisok && IsDataReachable())
        {
            obbisok = true;
            label.Text = "";
            Scenes.Load(nextScene);
        }
    }

    private IEnumerator ErrorMessage()
    {
        yield return Wait.Seconds(10);
        if (!obbisok)
        {
            label.Text = ReinstallMessage;
            label.UseNaturalSize();
        }
    }
}

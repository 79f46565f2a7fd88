namespace Rosin.Dev;

/// <summary>
/// Letters too small to read, and the two players a pitch is about hidden under the panels: every word a player is meant to read is
/// drawn at least a readable size on the screen, whatever the window, and while a pitch is set up no control of the HUD, nor the pitch
/// clock among them, stands on the pitcher or the batter.
/// </summary>
public static partial class LayoutCheck
{
    /// <summary>
    /// The least size of letters on the screen, in pixels of the window, as the kit lays words out: the height from the top of the
    /// capitals to the foot of the descenders. Below it words turn into grey smudges that a player has to lean in to read.
    /// </summary>
    public const float LeastLetters = Theme.LeastLetters;

    /// <summary>Words of a fault that names letters drawn too small to read.</summary>
    public const string TooSmall = "is too small to read";

    /// <summary>The bones of a player's legs.</summary>
    private static readonly string[] Legs = ["Thigh", "Calf", "Foot", "Toe"];

    /// <summary>Words of a fault that names a player hidden under a control while a pitch is set up.</summary>
    public const string StandsOn = "stands on ";

    private static IEnumerable<string> SizeFaults(List<Shown> onScreen, List<Shown> shades)
    {
        foreach (Shown text in onScreen.Where(item => item.Widget is Label && item.Draws && !item.IsPassing && !item.IsCut
            && !shades.Any(shade => shade.Order.CompareTo(item.Order) > 0)))
        {
            // A word that a screen shades over is not for reading until the screen over it goes.
            float pixels = ((Label)text.Widget).PrintedFontSize * text.Scale * WidgetRoot.ScreenDensity;
            if (pixels < LeastLetters - 0.05f)
            {
                yield return $"{text.Path} \"{Markup.Strip(((Label)text.Widget).Text).Trim()}\" {TooSmall} at {pixels:0.#} pixels";
            }
        }
    }

    /// <summary>
    /// While the strike zone is up a pitch is being set up, and the player watches the pitcher's delivery and the batter's stance: each
    /// from his cap to his belt. A control, or the pitch clock that stands among them, over either hides what the pitch is about. His
    /// legs do not count: from behind the mound the pitcher's run off the foot of the screen, under the controls there.
    /// </summary>
    private static IEnumerable<string> FigureFaults(List<Shown> onScreen, List<Shown> controls, Box? zone)
    {
        if (zone is null || VLGameEngineSGT.IsNull())
        {
            yield break;
        }

        Transform? clock = SceneObject.FindComponent<VLUIPitcherControllerManager>()?.m_goPvPTime?.Transform;
        List<Shown> panels =
        [
            .. controls.Where(control => HasFace(control, onScreen)),
            .. onScreen.Where(item => clock != null && item.Object.Transform == clock && item.Draws && item.Alpha >= Opaque),
        ];
        (string Who, VLActor? Player)[] watched =
            [("the pitcher", Single.Engine.GetActorToPitcher()), ("the batter", Single.Engine.GetActorToNowHitter(false))];
        foreach ((string who, VLActor? player) in watched)
        {
            if (player == null || !player.Body.IsActive || ToBeltOnScreen(player.Body.Transform) is not { } body)
            {
                continue;
            }

            foreach (Shown panel in panels.Where(item => Overlap(item.Rect, body)))
            {
                yield return $"{panel.Path} at {Describe(panel.Rect)} {StandsOn}{who} at {Describe(body)}";
            }
        }
    }

    /// <summary>A player from the top of his cap down to his hips, as the main camera shows him, in pixels of the layout.</summary>
    private static Box? ToBeltOnScreen(Transform body)
    {
        if (OutlineOnScreen(body, withLegs: false) is not { } outline || body.FindDescendant("Bip01") is not { } hips
            || Enclose(Camera.Main!, [hips.Position]) is not { } belt)
        {
            return null;
        }

        return outline with { Bottom = Math.Min(Math.Max(outline.Bottom, belt.Bottom), outline.Top) };
    }
}

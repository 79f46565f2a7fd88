namespace Rosin.Dev;

/// <summary>
/// Letters too small to read, and the two players a pitch is about hidden under the panels: every word a player is meant to read is
/// drawn at least a readable size on the screen, whatever the window, and while a pitch is set up or a player comes on no control of
/// the HUD, nor a hint or the pitch clock among them, stands on any part of the pitcher or the batter.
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

    /// <summary>Words of a fault that names a player hidden under a control while a pitch is set up or he comes on.</summary>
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
    /// While the strike zone is up a pitch is being set up, and the player watches the pitcher's delivery and the batter's stance; while
    /// a pitcher takes the mound or a batter walks up under the skip button, he watches the man come on. Either way the whole man counts,
    /// from his cap to his spikes, and a control, a hint or the pitch clock over any of him hides what the moment is about. What of him
    /// runs off the screen is not his to hide. The calls have rules of their own.
    /// </summary>
    private static IEnumerable<string> FigureFaults(List<Shown> onScreen, List<Shown> controls, Box? zone)
    {
        if (VLGameEngineSGT.IsNull() || (zone is null && !IsEntrance()))
        {
            yield break;
        }

        Transform? clock = SceneObject.FindComponent<VLUIPitcherControllerManager>()?.m_goPvPTime?.Transform;
        Transform? calls = SceneObject.FindComponent<VLUIDecisionManager>()?.Transform;
        List<Shown> panels =
        [
            .. controls.Where(control => HasFace(control, onScreen)),
            .. onScreen.Where(item => clock != null && item.Object.Transform == clock && item.Draws && item.Alpha >= Opaque),
            .. onScreen.Where(item => item.Widget is Label && item.Draws && item.Alpha >= Opaque && !IsFollowing(item)
                && !(calls != null && IsWithin(item.Object.Transform, calls)) && ControlOf(item, onScreen) == null
                && !(clock != null && IsWithin(item.Object.Transform, clock))),
        ];
        (string Who, VLActor? Player)[] watched =
            [("the pitcher", Single.Engine.GetActorToPitcher()), ("the batter", Single.Engine.GetActorToNowHitter(false))];
        foreach ((string who, VLActor? player) in watched)
        {
            if (OutlineOnScreen(player) is not { } body)
            {
                continue;
            }

            foreach (Shown panel in panels.Where(item => Overlap(item.IsControl ? item.Rect : item.Ink, body)))
            {
                yield return $"{panel.Path} at {Describe(panel.IsControl ? panel.Rect : panel.Ink)} {StandsOn}{who} at {Describe(body)}";
            }
        }
    }

    /// <summary>A pitcher taking the mound, or a batter walking up, with the skip button up to cut it short.</summary>
    private static bool IsEntrance() => SceneObject.FindComponent<VLUI_Skip>() is { } skip && skip.Owner.IsActive
        && Single.GameStep.GetCurrentStep() is eGameStep.EnterPitcher or eGameStep.EnterHitter or eGameStep.StartGameEnterPitcher
            or eGameStep.StartGameEnterHitter;
}

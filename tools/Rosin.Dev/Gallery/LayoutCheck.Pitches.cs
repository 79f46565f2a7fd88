namespace Rosin.Dev;

/// <summary>
/// The marks that the at-bat's earlier pitches left on the strike zone each carry the pitch's number: one laid on another reads as a
/// single pitch and hides the other's number.
/// </summary>
public static partial class LayoutCheck
{
    /// <summary>Words of a fault that names two marks of past pitches lying on each other.</summary>
    public const string MarksOverlap = "lies on the mark of pitch ";

    private static IEnumerable<string> PastPitchFaults()
    {
        VLUIStrikeZone? zone = SceneObject.FindComponent<VLUIStrikeZone>();
        Camera? camera = Camera.Main;
        if (zone == null || camera == null || !zone.m_pRootPastBallMark.IsActive)
        {
            yield break;
        }

        List<(VLUIPastBallMark Mark, Vector2 Centre, float Radius)> marks = [];
        foreach (Transform child in zone.m_pRootPastBallMark.Transform.Children)
        {
            VLUIPastBallMark? mark = child.Get<VLUIPastBallMark>();
            if (mark != null && mark.Owner.IsActive && mark.m_pSprite.Alpha >= Unseen && MarkOnScreen(camera, mark) is { } seen)
            {
                marks.Add((mark, seen.Centre, seen.Radius));
            }
        }

        for (int i = 0; i < marks.Count; i++)
        {
            for (int j = i + 1; j < marks.Count; j++)
            {
                (VLUIPastBallMark a, Vector2 atA, float radiusA) = marks[i];
                (VLUIPastBallMark b, Vector2 atB, float radiusB) = marks[j];
                if (Vector2.Distance(atA, atB) < radiusA + radiusB - Slack)
                {
                    yield return $"the mark of pitch {a.m_pPitchCnt.Text} at ({atA.X:0}, {atA.Y:0}) {MarksOverlap}{b.m_pPitchCnt.Text} at ({atB.X:0}, {atB.Y:0})";
                }
            }
        }
    }

    /// <summary>The middle of a round mark and its radius as the camera shows it, in pixels of the layout.</summary>
    private static (Vector2 Centre, float Radius)? MarkOnScreen(Camera camera, VLUIPastBallMark mark)
    {
        Transform sprite = mark.m_pSprite.Transform;
        Vector3 middle = camera.WorldToScreen(sprite.Position);
        Vector3 edge = camera.WorldToScreen(sprite.TransformPoint(new Vector3(mark.m_pSprite.Width / 2f, 0, 0)));
        if (middle.Z <= 0 || edge.Z <= 0)
        {
            return null;
        }

        Vector2 centre = WidgetRoot.ScreenToLayout(new Vector2(middle.X, middle.Y));
        return (centre, Vector2.Distance(centre, WidgetRoot.ScreenToLayout(new Vector2(edge.X, edge.Y))));
    }
}

/*
 * Builds match objects from resource templates and gathers balls and umpires under two root
 * objects, each made on first need. GetBalls numbers its balls and leaves the work to
 * CreateBallObject, which also fits the marker and trail. Balls and umpires are made anew at each
 * call and belong to the caller, while the roots and the text maker are kept until Reset.
 */
namespace Rosin;

/// <summary>Makes the objects of a match that are not players: the balls, the umpires and the text maker.</summary>
public sealed class VLObjects
{
    public const string BallTemplate = "Ball";
    public const string BallTargetTemplate = "BallTarget";
    public const string BallTrailTemplate = "BallTrail";
    public const string JudgeTemplate = "Judge";
    public const string DynamicTextTemplate = "DynamicText";

    /// <summary>
    /// A ball created with this suffix gets neither a landing marker nor a trail.
    /// </summary>
    private const string SimulationSuffix = "Simul";

    private SceneObject? m_pRootBall;
    private SceneObject? m_pRootJudge;
    private VLDynamicText? m_pDynamicText;

    /// <summary>Forgets what was made; the objects themselves go with their scene.</summary>
    public void Reset()
    {
        m_pRootBall = m_pRootJudge = null;
        m_pDynamicText = null;
    }

    /// <summary>
    /// Null until the first ball is made, and again after Reset.
    /// </summary>
    public SceneObject? GetRootBall() => m_pRootBall;

    /// <summary>Makes a new set of balls at every call.</summary>
    public List<VLBall> GetBalls()
    {
        // Makes the root even when the ball count is zero.
        EnsureRoot(ref m_pRootBall, "VLBalls");
        return [.. Enumerable.Range(0, Single.HardValue.i_MaxBallCount).Select(index => CreateBallObject($"{index}"))];
    }

    public VLBall CreateBallObject(string strSuffix)
    {
        // Without a template the ball is still made, on a bare object, and GetOrAdd supplies the
        // component if it is lacking.
        SceneObject? instance = Single.ResourceData.GetTemplateInstance(BallTemplate);
        VLBall ball = (instance != null ? instance : new SceneObject(BallTemplate)).GetOrAdd<VLBall>();
        ball.SetActive(false);
        ball.Initialize();
        ball.Owner.Name = "VLBall_" + strSuffix;

        SceneObject root = EnsureRoot(ref m_pRootBall, "VLBalls");
        // Comes after Initialize, which deals with the ball's default parent itself.
        ball.Transform.SetParent(root.Transform);
        if (strSuffix != SimulationSuffix)
        {
            CreateBallTarget(root, ball);
            CreateBallTrail(root, ball);
        }

        return ball;
    }

    /// <summary>Makes a new, hidden crew at every call.</summary>
    public Dictionary<eJudge, SceneObject> GetJudges()
    {
        Dictionary<eJudge, SceneObject> crew = [];
        foreach (eJudge post in Enum.GetValues<eJudge>())
        {
            SceneObject? umpire = Single.ResourceData.GetTemplateInstance(JudgeTemplate);
            // A missing template leaves the post out of the dictionary, so callers cannot count on
            // finding every umpire.
            if (umpire != null)
            {
                umpire.SetActive(false);
                umpire.Name = post.ToString();
                umpire.Transform.SetParent(EnsureRoot(ref m_pRootJudge, "VLJudges").Transform);
                crew.Add(post, umpire);
            }
        }

        return crew;
    }

    /// <exception cref="InvalidOperationException">The text maker's template is missing.</exception>
    public VLDynamicText GetDynamicText()
    {
        // Only a success is kept, so a call after a failure tries the template again. A template
        // that lacks the component fails in the same way as a missing one.
        if (m_pDynamicText == null)
        {
            m_pDynamicText = Make<VLDynamicText>(DynamicTextTemplate);
        }

        return m_pDynamicText != null ? m_pDynamicText : throw new InvalidOperationException($"No template \"{DynamicTextTemplate}\".");
    }

    private static void CreateBallTarget(SceneObject root, VLBall ball)
    {
        VLBallTargetController? marker = Make<VLBallTargetController>(BallTargetTemplate);
        if (marker != null)
        {
            marker.SetParent(ball.Owner);
            // The marker hangs beside the ball under the root, not beneath it, so it does not
            // inherit the ball's movement, spin or scale. The trail is placed likewise.
            marker.Transform.SetParent(root.Transform);
            ball.trBallTarget = marker.Transform;
        }
    }

    private static void CreateBallTrail(SceneObject root, VLBall ball)
    {
        VLBallTrailEffect? line = Make<VLBallTrailEffect>(BallTrailTemplate);
        if (line != null)
        {
            line.Transform.SetParent(root.Transform);
            ball.m_pTrailLine = line;
        }
    }

    /// <summary>
    /// Null when the template is missing or has no such component; unlike the ball's own creation,
    /// nothing is added to make up for it.
    /// </summary>
    private static T? Make<T>(string template)
        where T : Component
    {
        SceneObject? instance = Single.ResourceData.GetTemplateInstance(template);
        return instance != null ? instance.Get<T>() : null;
    }

    /// <summary>
    /// Stores the new root through the reference, so later calls share it.
    /// </summary>
    private static SceneObject EnsureRoot(ref SceneObject? root, string name) => root != null ? root : root = new SceneObject(name);
}

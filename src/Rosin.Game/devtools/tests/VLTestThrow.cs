namespace Rosin;

/// <summary>
/// The throw test: throws the current ball from a fielder, or from where it stands, to a base, and logs how long the ball
/// took to arrive. It runs the umpire by itself while the match loop stands still.
/// </summary>
public class VLTestThrow : Component
{
    public const string DestObjectName = "TestThrowDestObject";
    public const string Stopwatch = "TestThrow";

    public eDefensePosition eThrow = eDefensePosition.PITCHER;
    public eBASE eDestBase = eBASE.BASE_1;
    public eThrowDist eDistEnum = eThrowDist.Normal;
    public float fPower;
    public bool IsMaxPower;
    public bool IsMinPower;
    public float fMaxThrowY_Shortest;
    public float fMaxThrowY_Short;
    public float fMaxThrowY_Normal;
    public float fMaxThrowY_Long;
    public float fMaxThrowY_Longest;
    public SceneObject? eDestObject;

    /// <summary>How long the last throw took to arrive, in seconds; none before the first arrives.</summary>
    public float? LastCatchSeconds { get; private set; }

    private static HardValueTable Tuning => Single.HardValue;

    /// <summary>
    /// The distance class of a throw, and the arc height it takes. The heights run opposite to the class names: the
    /// shortest throw takes the height named longest.
    /// </summary>
    public (eThrowDist Class, float ArcHeight) ClassOf(float distance) => distance switch
    {
        _ when distance < Tuning.f_DEF_ThrowDist_Shortest => (eThrowDist.Shortest, fMaxThrowY_Longest),
        _ when distance < Tuning.f_DEF_ThrowDist_Short => (eThrowDist.Short, fMaxThrowY_Long),
        _ when distance < Tuning.f_DEF_ThrowDist_Normal => (eThrowDist.Normal, fMaxThrowY_Normal),
        _ when distance < Tuning.f_DEF_ThrowDist_Longest => (eThrowDist.Long, fMaxThrowY_Short),
        _ => (eThrowDist.Longest, fMaxThrowY_Shortest),
    };

    [VLInspectorToShowFunc]
    public void StartThrow()
    {
        Vector3 start = Transform.Position;
        if (eThrow != eDefensePosition.NONE)
        {
            Transform.Position = Single.Hard.GetPositionToCurDefender(eThrow);
            start = start with { X = Transform.Position.X, Z = Transform.Position.Z };
        }

        start.Y = Single.Hard.GetActorHeightToRatio(0.7f);
        Vector3 target = Single.Hard.GetPosToBase(eDestBase);
        if (eDestObject != null)
        {
            eDestObject.Transform.Position = target;
        }

        fPower = IsMaxPower ? Tuning.f_DEF_MaxThrowSpeed : fPower;
        fPower = IsMinPower ? Tuning.f_DEF_MinThrowSpeed : fPower;
        (eDistEnum, float arcHeight) = ClassOf(Vector3.Distance(start, target));

        var launch = new BaseFlyInfo { m_fPower = fPower, m_vDirection = Vector3.Zero, m_vStartPos = start, m_vEndPos = target };
        VLBall? current = Single.Engine.GetCurrentBall();
        VLBall ball = current != null ? current : throw new InvalidOperationException("The throw test needs a current ball.");
        ball.SetActive(true);
        ball.SetThrow(launch, arcHeight, eDestBase, eDefensePosition.CATCHER, eDefensePosition.PITCHER);
        Single.Timer.StartDeltaTime(Stopwatch);
    }

    protected override void OnCreate()
    {
        eDestObject = Single.Object.CreateObjectToSphere(DestObjectName, Vector3.Zero);
        eDestObject.Transform.LocalScale = Vector3.One;
        fPower = Tuning.f_DEF_MaxThrowSpeed;
        (fMaxThrowY_Shortest, fMaxThrowY_Short, fMaxThrowY_Normal, fMaxThrowY_Long, fMaxThrowY_Longest) =
            (Tuning.f_DEF_ThrowY_Shortest, Tuning.f_DEF_ThrowY_Short, Tuning.f_DEF_ThrowY_Normal, Tuning.f_DEF_ThrowY_Long, Tuning.f_DEF_ThrowY_Longest);
    }

    protected override void OnStart()
    {
        Single.Engine.Pause(true, 1);
        Single.Judge.Pause(false);
    }

    protected override void OnFixedStep()
    {
        Single.Timer.FrameMove();
        Single.Judge.FrameMove();
        CheckCatch();
    }

    protected override void OnDestroy()
    {
        if (!VLGameEngineSGT.IsNull())
        {
            Single.Engine.Pause(false, -1);
        }

        Destroy(eDestObject);
    }

    private void CheckCatch()
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        if (ball == null || eDestObject == null || !ball.IsState(eBallState.Throw)
            || !Single.Hard.IsCatchBallOfInDist(eDestObject.Transform.Position, ball.BasicInfo))
        {
            return;
        }

        LastCatchSeconds = Single.Timer.GetDeltaTimeToSecond(Stopwatch);
        VLUtil.Log("<color=yellow>공 잡힘!!(송구시간 : {0:F2}sec)</color>", LastCatchSeconds);
        ball.Initialize();
        ball.SetActive(false);
    }
}

namespace Rosin;

// The ball of the current pitch, as the steps see it.
public abstract partial class VLBaseGameStep
{
    /// <summary>The frame key of a ball event that is not tied to a frame of the pitch.</summary>
    private const int AnyFrame = -1;

    protected static VLBall Ball => Single.Engine.GetCurrentBall()!;

    protected static bool HasBall => Single.Engine.GetCurrentBall() != null;

    /// <summary>Where the batted ball will be called fair, foul or gone.</summary>
    protected static Vector3 PredictedLanding => Ball.HitFlyInfo.DecisionBoundPos;

    /// <summary>The position that a ball event carries.</summary>
    protected static Vector3 PositionOf(EventArgs ballEvent) => Single.Event.GetArgs<Vector3>(ballEvent);

    protected static float FlyDistanceTo(Vector3 position) => Vector3.Distance(Single.HardValue.v_StrikeCenter, position);

    protected static void Subscribe(eBallEvent ballEvent, EventHandler handler)
    {
        if (HasBall)
        {
            Ball.AddEventFunc(ballEvent, handler, AnyFrame);
        }
    }

    protected static void Unsubscribe(eBallEvent ballEvent, EventHandler handler)
    {
        if (HasBall)
        {
            Ball.DelEventFunc(ballEvent, handler, AnyFrame);
        }
    }

    /// <summary>Takes the ball out of play.</summary>
    protected static void InitBallState()
    {
        if (HasBall)
        {
            Ball.Initialize();
            Ball.SetActive(false);
        }
    }

    protected static void HideBall()
    {
        if (HasBall)
        {
            Ball.SetActive(false);
        }
    }

    protected static eFoulAction GetFoulAction()
    {
        const float ShallowFoulDepth = 55;
        HitFlyBallInfo flight = Ball.HitFlyInfo;
        if (Vector3.Dot(Vector3.Forward, flight.GetDirToDecisionBoundPos()) <= 0)
        {
            return eFoulAction.InGroundBack;
        }

        Vector3 landing = flight.DecisionBoundPos;
        if (landing.Z >= ShallowFoulDepth || landing.X == 0 || !flight.IsColliderToPeople())
        {
            return eFoulAction.Normal;
        }

        return landing.X < 0 ? eFoulAction.OutGroundFrontLeft : eFoulAction.OutGroundFrontRight;
    }
}

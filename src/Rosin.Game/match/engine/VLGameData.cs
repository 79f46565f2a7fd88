namespace Rosin;

/// <summary>What a match is played with: the ballpark, the makers of balls and umpires, and the balance windows.</summary>
public class VLGameData
{
    /// <summary>Where the user's own player bats in the one-player modes.</summary>
    public eOrderHitters m_eSelectOnePlayer = eOrderHitters.Hitter_2;

    /// <summary>The simulator has handed a batted ball to the user's own fielder.</summary>
    public bool m_bMyDefenderTime;

    private const float PlateNudge = -0.01f;
    private const float CoverOffset = 0.3f;

    public VLStadiumController Stadium { get; private set; } = new();

    public VLObjects Object { get; private set; } = new();

    // A window maps a stat s to X + Z * (s - W) / (Y - W).
    public Vector4 RunMinMaxGap { get; set; }

    public Vector4 DefRunMinMaxGap { get; set; }

    public Vector4 DefThrowMinMaxGap { get; set; }

    public Vector4 DefenceMinMaxGap { get; set; }

    public Vector4 DefErrorMinMaxGap { get; set; }

    /// <summary>A new pool of balls at every read.</summary>
    public List<VLBall> BallList => Object.GetBalls();

    /// <summary>A new crew of umpires at every read.</summary>
    public IReadOnlyDictionary<eJudge, SceneObject> Judges => Object.GetJudges();

    public VLDynamicText DynamicText => Object.GetDynamicText();

    public SceneObject? GetRootBall() => Object.GetRootBall();

    public VLBall CreateBall(string strSuffix) => Object.CreateBallObject(strSuffix);

    /// <summary>The base on the ground; with <paramref name="bRandom"/>, a spot beside it, out of the runner's way.</summary>
    public Vector3 GetPositionToBase(eBASE eBaseID, bool bRandom = false)
    {
        Vector3 position = Stadium.GetPosToBase(eBaseID) with { Y = 0 };

        // The zero vector stands for "nowhere", so no base may lie on it.
        if (position == Vector3.Zero)
        {
            position = new Vector3(0, 0, PlateNudge);
        }
        else if (eBaseID == eBASE.BASE_HOME && position.Z == 0)
        {
            position.Z = PlateNudge;
        }

        if (!bRandom)
        {
            return position;
        }

        int degrees = VLUtil.RandomRange(-45, -90);
        if (IsRunnerReturningTo(eBaseID))
        {
            degrees = VLUtil.RandomRange(45, 90);
        }

        return position + new Vector3(0, 0, CoverOffset).RotateY(degrees * Maths.DegToRad);
    }

    public void Dispose()
    {
        Stadium = null!;
        Object = null!;
    }

    private static bool IsRunnerReturningTo(eBASE bag) => Single.GameState.m_pRunners
        .Select(order => Single.Engine.GetActionToAttacker(order))
        .Any(runner => runner != null && runner.m_eBaseOfDest == bag && runner.m_eDir == eDirectionToDepth.Back);
}

/*
 * Holds the defaults for the match as a whole: its length, ball physics, fixed positions, stat
 * scales, umpires and display. The ball's bounce values come from small builder methods, called
 * once for each field so that the live set and the five presets own separate lists.
 * GetBallBoundDescreaseGap searches only the live list, l_CollDescreaseGap, so a preset has no
 * effect on it until its rows are put there.
 */
namespace Rosin;

public sealed partial class HardValueTable
{
    // The shape of a match and the ball pool.
    public int i_MaxInning = 9;
    public int i_MaxExtendInning = 12;
    public bool b_IsTrailEffect = true;
    public int i_MaxBallCount = 2;
    public int i_MaxSimulBallCount = 100;

    // The ball, and the speed it loses in collisions.
    public float f_Mass = 1.2f;
    public float f_HitFlyMass = 1.6f;
    public float f_BallSize = 0.1f;
    public float f_FenseDecrease = 0.2f;
    public float f_ErrorCatchDecreaseSpeed = 0.3f;
    /// <summary>
    /// The order of rows matters, as the first one that covers the count wins. With the defaults,
    /// bounce 1 gives zero, bounces 2 to 10 give the first row, though the second also covers 5 to
    /// 10, and bounce 11 gives the second.
    /// </summary>
    public List<Vector3> l_CollDescreaseGap = DefaultBounceGaps();
    public List<Vector3> l_CollDecreaseSpeed = DefaultBounceSpeeds();
    public List<Vector3> l_CollDecreaseSpeedToThrow = [new(1, 0.5f, 1), new(1, 1, 1)];
    public float f_CollDecreaseSpeedToFoulY = 1.5f;

    // Bounce presets, which only the developer tools apply.
    public float f_FenseDecrease_Set1 = 0.2f;
    /// <summary>
    /// By default the presets equal the live values. Copy rows when applying one: assigning the
    /// list itself would tie two fields to one list, which Fill clears in place.
    /// </summary>
    public List<Vector3> l_CollDescreaseGap_Set1 = DefaultBounceGaps();
    public List<Vector3> l_CollDecreaseSpeed_Set1 = DefaultBounceSpeeds();
    public float f_FenseDecrease_Set2 = 0.2f;
    public List<Vector3> l_CollDescreaseGap_Set2 = DefaultBounceGaps();
    public List<Vector3> l_CollDecreaseSpeed_Set2 = DefaultBounceSpeeds();
    public float f_FenseDecrease_Set3 = 0.2f;
    public List<Vector3> l_CollDescreaseGap_Set3 = DefaultBounceGaps();
    public List<Vector3> l_CollDecreaseSpeed_Set3 = DefaultBounceSpeeds();
    public float f_FenseDecrease_Set4 = 0.2f;
    public List<Vector3> l_CollDescreaseGap_Set4 = DefaultBounceGaps();
    public List<Vector3> l_CollDecreaseSpeed_Set4 = DefaultBounceSpeeds();
    public float f_FenseDecrease_Set5 = 0.2f;
    public List<Vector3> l_CollDescreaseGap_Set5 = DefaultBounceGaps();
    public List<Vector3> l_CollDecreaseSpeed_Set5 = DefaultBounceSpeeds();

    // Figures and fixed spots, in metres.
    public float f_ActorHeight = 1.7f;
    /// <summary>
    /// The signs run opposite to the dugouts: the left hitter stands at positive X, the left dugout
    /// at negative X.
    /// </summary>
    public Vector3 v_LeftHitterPos = new(1, 0, 0);
    public Vector3 v_RightHitterPos = new(-1, 0, 0);
    public Vector3 v_LeftDugout = new(-18, 0, 0);
    public Vector3 v_RightDugout = new(18, 0, 0);
    public Vector3 v_BodyScale = new(1, 1, 1);

    // The scales of player stats.
    public int i_MaxPlayerLevel = 25;
    public int i_MaxPlayerHealth = 100;
    public float f_MinPlayerHealthGreen = 0.5f;
    public float f_MinPlayerHealthOrange = 0.36f;
    public int i_MinPlayerStat_Real = 50;
    /// <summary>
    /// The fractions in l_HA_PowerSwingToStatPlusGap are based on this 599, so a change here calls
    /// for new ones there.
    /// </summary>
    public int i_MaxPlayerStat_Real = 599;
    public int i_MaxPlayerStat_Visual = 599;
    public int i_MaxPitcherStat_Real = 435;
    public int i_MaxStamina = 100;
    public int i_MaxPlayerStrengthen = 10;

    // Umpires.
    public float f_JUG_MoveSpeed = 4.5f;
    public Vector3 v_JUG_ChiefMovePos = new(-1.453f, 0, -3.296f);
    public Vector3 v_JUG_Base1MovePos = new(20.5f, 0, 19);
    public Vector3 v_JUG_Base2MovePos_1 = new(5, 0, 40);
    public Vector3 v_JUG_Base2MovePos_3 = new(-5, 0, 40);
    public Vector3 v_JUG_Base3MovePos = new(-23.11f, 0, 22.1f);

    // The HUD, play decisions and tolerance.
    public float f_AngleToBatUI = 15;
    public float f_SpeedToBatUI = 1.3f;
    public float f_SpeedToPitchingPointUI = 1.3f;
    public float f_InInFieldFlyOfHeight = 7;
    public float f_HT_DistToNodoubtHomerun = 150;
    public float f_GSHR_FoulSkipDelay = 1.5f;
    public float f_GSNM_FoulSkipDelay = 1;
    public float f_Epsilon = 0.001f;

    // Rows of (first bounce, last bounce, value).
    private static List<Vector3> DefaultBounceGaps() => [new(2, 10, 2), new(5, 100000, 1)];

    /// <summary>
    /// Returns a new list each time, for the same reason as the gaps: six fields start from these
    /// rows, and refilling one must not alter the others.
    /// </summary>
    private static List<Vector3> DefaultBounceSpeeds() =>
        [new(0.98f, 0.325f, 0.98f), new(0.95f, 0.3f, 0.95f), new(1, 0.7f, 1), new(1, 0.6f, 1), new(1, 0.5f, 1), new(0.95f, 0.4f, 0.95f)];
}

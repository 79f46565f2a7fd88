/*
 * Holds the batting defaults of the tuning table, from the strike zone and hit area to swing
 * timing and the computer batter's choices. Loading finds a field listed in StoredNames by its
 * exact name and reads the value by its declared type, so a rename or a new type breaks the match
 * with stored files. Fill then sets plain values but clears and refills lists in place, so each
 * list field needs a list of its own.
 */
namespace Rosin;

public sealed partial class HardValueTable
{
    // The strike zone and the bat.
    public Vector3 v_StrikeCenter = new(0, 0.7f, 0);
    public Vector3 v_BatCenter = new(0, 0.7f, -0.1f);
    public int i_MaxPastBall = 10;
    public float f_LimitUnitToStrikeSize = 1.3f;
    /// <summary>
    /// Starts without rows, so a reader that indexes it before a stored form is loaded finds
    /// nothing.
    /// </summary>
    public List<List<float>> l_StrikeZoneArea = [];

    // Contact and the hit area.
    public float f_BaseContactMax = 99;
    public float f_UserContactAddStatRatio = 0.05f;
    public float f_RevisionContactStat = 20;
    public float f_HT_MaxPower = 50;
    public float f_HB_TraceError = 0.8f;
    public Vector3 v_HA_AreaSize = new(0.21f, 0.21f, 2.3f);
    public Vector3 v_HA_MinAreaBasicSize = new(0.17f, 0.12f, 1.2f);
    public Vector3 v_HA_MaxAreaBasicSize = new(0.38f, 0.33f, 3.5f);
    public Vector2 v_HA_HitArea = new(0.3f, 0.3f);
    public float f_HT_FreeHitMin = 0.5f;
    public float f_HT_FreeHitMax = 0.8f;
    public float f_HT_FindHItBalance = 0.33f;
    public float f_HA_PowerSwingToSize = 0.9f;
    public float f_HA_PowerSwingToStatGapUp = 0.007f;
    /// <summary>
    /// The first two numbers are bounds that join from 0 to 1. The last two equal whole points
    /// divided by 599, the default of i_MaxPlayerStat_Real: 35/599 = 0.0584 and 50/599 = 0.0835 in
    /// the first row. They are written out, so they do not follow a change of that maximum.
    /// </summary>
    public List<Vector4> l_HA_PowerSwingToStatPlusGap =
    [
        new(0, 0.01f, 0.058430716f, 0.08347245f), new(0.01f, 0.05f, 0.050083473f, 0.06677797f),
        new(0.05f, 0.2f, 0.041736227f, 0.058430716f), new(0.2f, 0.4f, 0.033388983f, 0.050083473f),
        new(0.4f, 0.8f, 0.025041737f, 0.041736227f), new(0.8f, 1, 0.016694492f, 0.033388983f),
    ];
    public List<int> l_HA_PowerSwingToStatGap = [45, 40, 35, 30, 25, 20];
    public float f_HA_BreakingBall = 0.033f;
    public Vector3 v_HA_OffsetWithUI = new(0, 0, 0.4f);
    public Vector3 v_HA_OffsetWithPowerUI = new(0, 0, 0.4f);
    public Vector3 v_HT_HitsRatio = new(0, 0.9f, 0.8f);
    public float f_BHT_RandRangeX = 6.75f;
    public float f_BHT_RandRangeY = 6.75f;
    public float f_BHT_BasicPower = 8;

    // Swing timing.
    public float f_HT_SwingDalyTime = 0.5f;
    public int i_HT_SwingStartFrame = 3;
    public int i_HT_SwingReadyFrame = 2;
    public int i_HT_AutoHittingFrame = 3;
    public int i_HT_DeadBallFrame = 15;
    public int i_HT_BunttingFrame = 5;

    // The computer batter: bunts, directions and swing choice.
    public List<Vector3> l_BT_FakeBuntAI = [new(0, 50, 0.05f), new(50, 70, 0.1f), new(70, 90, 0.15f), new(90, 110, 0.2f)];
    public int i_BT_FackeBuntScoreGap = 5;
    public float f_BT_RunnerState1 = 0.08f;
    public float f_BT_RunnerState1_2 = 0.02f;
    public float f_BT_Score4 = 0.005f;
    public float f_BT_Score3 = 0.01f;
    public float f_BT_Score2 = 0.02f;
    public float f_BT_Score1 = 0.02f;
    public float f_BT_ScoreSame = 0.04f;
    public float f_BT_ScoreLose = 0.08f;
    /// <summary>
    /// Neighbouring ranges share a bound: 10 ends a row with 0.02 and starts one with 0.01, so the
    /// reader's comparison decides which applies.
    /// </summary>
    public List<Vector3> l_BT_Stat =
    [
        new(-1000, -30, 0.08f), new(-30, -20, 0.04f), new(-20, -10, 0.04f), new(-10, 0, 0.02f), new(0, 10, 0.02f),
        new(10, 20, 0.01f), new(20, 30, 0.005f), new(30, 1000, 0.005f),
    ];
    public List<Vector3> l_BT_DirectionY = DefaultLaunchAngles();
    public List<Vector3> l_BT_NewDirectionY = [];
    public List<Vector3> l_BT_HomeRunModeDirectionY = DefaultLaunchAngles();
    public List<float> l_ForceHit = [];
    public List<List<float>> l_PowerType = [];
    public List<List<float>> l_PowerProbability = [];
    public float f_BT_SpecialDirectionY = 17.5f;
    public List<List<float>> l_SwingAngle = [];
    public List<float> l_SwingS_B_AI = [0.8f, 0.7f, 0.6f, 0.6f, 0.5f];
    public List<float> l_SwingB_S_AI = [0.8f, 0.7f, 0.6f, 0.6f, 0.5f];
    public List<List<float>> l_SwingArrivePos_AI = [];
    public List<List<float>> l_SwingBallType = [];
    public List<List<float>> l_SameBallTypeSwingUp = [];
    public List<List<float>> l_SameBallTypeMissSwingUp = [];
    public List<Vector3> l_SwingRevision =
    [
        new(-0.5f, -0.3f, 0.125f), new(-0.5f, -0.3f, 0), new(-0.6f, -0.4f, 0), new(-0.6f, -0.4f, 0), new(-0.6f, -0.4f, 0),
    ];
    public List<Vector3> l_HittingTimming_AI = [];
    public List<List<float>> l_SwingRevision_Area = [];
    /// <summary>
    /// The last four rows mirror the first four, with only the sign of the first number turned;
    /// change both sides together to keep them even.
    /// </summary>
    public List<Vector4> l_HitFoulFlyOut =
    [
        new(60, 150, 45, 25), new(50, 150, 45, 25), new(30, 150, 0, 20), new(30, 150, 0, 15), new(-60, 150, 45, 25),
        new(-50, 150, 45, 25), new(-30, 150, 0, 20), new(-30, 150, 0, 15),
    ];
    public float f_HitPowerPenaltyToBallPitch = -5;

    /// <summary>
    /// Builds a new list on each call, because Fill refills lists in place and two fields sharing
    /// one would overwrite each other. Rows hold lower bound, upper bound and value, joined from -1
    /// to 1: 0.3 lies between 0.27 and 0.36 and gives 21.
    /// </summary>
    private static List<Vector3> DefaultLaunchAngles() =>
    [
        new(-1, -0.833f, -28), new(-0.833f, -0.667f, -28), new(-0.667f, -0.5f, -21), new(-0.5f, -0.333f, -14),
        new(-0.333f, -0.17f, -7), new(-0.17f, 0, 0), new(0, 0.09f, 0), new(0.09f, 0.18f, 7), new(0.18f, 0.27f, 14),
        new(0.27f, 0.36f, 21), new(0.36f, 0.45f, 28), new(0.45f, 0.54f, 35), new(0.54f, 0.64f, 42), new(0.64f, 0.73f, 49),
        new(0.73f, 0.82f, 56), new(0.82f, 0.9f, 63), new(0.9f, 1, 63),
    ];
}

/*
 * Holds the fielding defaults for errors, running, throwing and catching, which Fill can replace
 * by field name. The MinMax and Gap lists are step tables: the first number of a row is where the
 * step starts, and the rest are its values. A row carries no upper bound, so its reach shows only
 * from the row after it, and new rows belong in ascending order.
 */
namespace Rosin;

public sealed partial class HardValueTable
{
    public float f_DEF_Error_Min = 0.02f;
    public float f_DEF_Error_Max = 0.12f;
    /// <summary>
    /// Has the same default rows as l_DEF_RunMinMaxList but is a separate list, so tuning one
    /// leaves the other alone.
    /// </summary>
    public List<Vector3> l_DEF_Error_MinMaxList = [new(0, 0, 0), new(200, 5, 8), new(400, 6, 9), new(600, 7, 10)];
    public List<Vector2> l_DEF_Error_GapList = [new(0, 0), new(70, 2), new(150, 2.5f), new(300, 3.5f), new(400, 4), new(500, 5)];
    public float f_DEF_BackWalkRunSpeed = 1;
    public float f_DEF_SlowWalkRunSpeed = 1;
    public float f_DEF_WalkRunSpeed = 1.5f;
    public float f_DEF_MinSlowRunSpeed = 2.5f;
    public float f_DEF_MaxSlowRunSpeed = 3.5f;
    public float f_DEF_MinNormalRunSpeed = 5.5f;
    public float f_DEF_MaxNormalRunSpeed = 9.5f;
    /// <summary>
    /// Lower than l_DEF_RunMinMaxList at each step past 0, and narrower: at 600 it spans 5.8 to 6.6
    /// against 7 to 10.
    /// </summary>
    public List<Vector3> l_ALLSTAR_DEF_RunMinMaxList = [new(0, 0, 0), new(200, 4.9f, 5.8f), new(400, 5.3f, 6.2f), new(600, 5.8f, 6.6f)];
    public List<Vector3> l_DEF_RunMinMaxList = [new(0, 0, 0), new(200, 5, 8), new(400, 6, 9), new(600, 7, 10)];
    public List<Vector2> l_DEF_RunGapList = [new(0, 0), new(70, 2), new(150, 2.5f), new(300, 3.5f), new(400, 4), new(500, 5)];
    public float f_DEF_HommingAngle = 10;
    public int i_DEF_ForceOutRevisionTic = 30;
    public float f_DEF_NotShortActionZ = 41.5f;
    public float f_DEF_ForceRelayRatio = 2.5f;
    public float f_DEF_MinThrowSpeed = 25.2f;
    public float f_DEF_MaxThrowSpeed = 31.65f;
    public List<Vector3> l_DEF_ThrowMinMaxList = [new(0, 0, 0), new(200, 24, 32), new(400, 27.5f, 35), new(600, 30, 38)];
    public List<Vector2> l_DEF_ThrowGapList = [new(0, 0), new(70, 7), new(150, 9), new(300, 11), new(400, 13), new(500, 15)];
    public float f_DEF_ThrowY_Shortest = 0.5f;
    public float f_DEF_ThrowY_Short = 0.5f;
    public float f_DEF_ThrowY_Normal = 0.3f;
    public float f_DEF_ThrowY_Long = 0.4f;
    public float f_DEF_ThrowY_Longest = 0.4f;
    public float f_DEF_ThrowDist_Shortest = 10;
    public float f_DEF_ThrowDist_Short = 20;
    public float f_DEF_ThrowDist_Normal = 30;
    public float f_DEF_ThrowDist_Longest = 40;
    public float f_DEF_DistInGround = 30;
    public int i_DEF_TicToStatOfWait = 30;
    public float f_DEF_ErrorWeight = 1;
    public float f_DEF_ErrorBasePoint = 20;
    /// <summary>
    /// Each second number is the first one's share of their sum: 5 of 10 gives 0.5, and the shares
    /// add up to 1.
    /// </summary>
    public List<Vector2> l_DEF_ErrorPoint = [new(5, 0.5f), new(3, 0.3f), new(2, 0.2f)];
    public float f_DEF_DecCatchSpeed_Sliding = 0.95f;
    public float f_DEF_DecCatchSpeed_Dive = 0.995f;
    public float f_DEF_DecCatchSpeed_ShortSliding = 0.9f;
    public float f_DEF_DecCatchSpeed_LookBack = 0.9f;
    public float f_DEF_DecCatchSpeed_SideJump = 0.93f;
    public float f_DEF_DecCatchSpeed_InRun = 0.93f;
    public float f_DEF_DistToNearForceOut = 3;
}

/*
 * Holds the pitching defaults: gauge speeds, control limits, back-up spots and the computer
 * pitcher's behaviour. Each of the computer's settings is a family of fields with the suffixes 1
 * to 6 instead of one list, so a further level needs a new field in each family, and an entry in
 * StoredNames if it is to be loaded. ControlGauge builds the control rows, so that only the low
 * and high values are written out for each level.
 */
namespace Rosin;

public sealed partial class HardValueTable
{
    // Gauges, control and the pitcher's back-up spots.
    public float f_BaseGaugeSpeed = 0.8f;
    public float f_AddGaugeSpeed = 3.5f;
    public float f_PC_PowerOfCheckBase = 25;
    public float f_PC_BasicHomingAngle = 5;
    public float f_PC_MaxRangeControll = 0.2f;
    public float f_PC_MaxRangeControllGauge = 1;
    public float f_PC_MinRangeControllGauge = 0.2f;
    public List<Vector2> l_PC_ErrorPitchingLeftPos = [];
    public List<Vector2> l_PC_ErrorPitchingRightPos = [];
    public List<Vector3> l_PitcherLeftBackUp = [];
    public List<Vector3> l_PitcherCenterBackUp = [];
    public List<Vector3> l_PitcherRightBackUp = [];

    // The computer pitcher, by level.
    public List<Vector4> l_PitchCtrlGaugeAI_1 = ControlGauge((0.3f, 1), (0.1f, 0.8f), (-0.2f, 0.7f), (-0.2f, 0.5f));
    /// <summary>
    /// ControlGauge turns these pairs into (75, 100, 0.4, 1.2), (50, 75, 0.2, 1), (25, 50, -0.2,
    /// 0.8) and (0, 25, -0.2, 0.6). It counts down from the top, so the pairs must stay in this
    /// order, and a fifth would fall below zero.
    /// </summary>
    public List<Vector4> l_PitchCtrlGaugeAI_2 = ControlGauge((0.4f, 1.2f), (0.2f, 1), (-0.2f, 0.8f), (-0.2f, 0.6f));
    public List<Vector4> l_PitchCtrlGaugeAI_3 = ControlGauge((0.5f, 1.5f), (0.3f, 1.2f), (-0.1f, 0.9f), (-0.2f, 0.8f));
    public List<Vector4> l_PitchCtrlGaugeAI_4 = ControlGauge((0.5f, 1.8f), (0.4f, 1.5f), (0, 1), (-0.2f, 0.9f));
    public List<Vector4> l_PitchCtrlGaugeAI_5 = ControlGauge((0.5f, 2), (0.5f, 1.8f), (0.1f, 1.2f), (-0.2f, 1));
    public List<Vector4> l_PitchCtrlGaugeAI_6 = ControlGauge((0.5f, 2), (0.5f, 1.8f), (0.1f, 1.2f), (-0.2f, 1));
    /// <summary>
    /// Only the lower end changes with the level, from 0.9 down to 0.5; the upper end stays at 1.5.
    /// </summary>
    public Vector2 v_PitchSpeedGaugeAI_1 = new(0.9f, 1.5f);
    public Vector2 v_PitchSpeedGaugeAI_2 = new(0.8f, 1.5f);
    public Vector2 v_PitchSpeedGaugeAI_3 = new(0.7f, 1.5f);
    public Vector2 v_PitchSpeedGaugeAI_4 = new(0.6f, 1.5f);
    public Vector2 v_PitchSpeedGaugeAI_5 = new(0.5f, 1.5f);
    public Vector2 v_PitchSpeedGaugeAI_6 = new(0.5f, 1.5f);
    public List<List<float>> l_PitchNewTypeAI = [];
    public List<List<float>> l_PitchPosAI = [];
    /// <summary>
    /// The five entries add up to 1 at each level, and the weight moves towards the third as the
    /// level rises; keep the sum when changing one.
    /// </summary>
    public List<float> l_PitchPosChallengeHitAI_1 = [0.8f, 0.2f, 0, 0, 0];
    public List<float> l_PitchPosChallengeHitAI_2 = [0.2f, 0.5f, 0.3f, 0, 0];
    public List<float> l_PitchPosChallengeHitAI_3 = [0, 0.5f, 0.5f, 0, 0];
    public List<float> l_PitchPosChallengeHitAI_4 = [0, 0.2f, 0.8f, 0, 0];
    public List<float> l_PitchPosChallengeHitAI_5 = [0, 0, 1, 0, 0];
    public List<float> l_PitchPosChallengeHitAI_6 = [0, 0, 1, 0, 0];
    public float f_BaseCheckAI_1 = 0.05f;
    public float f_BaseCheckAI_2 = 0.1f;
    public float f_BaseCheckAI_3 = 0.15f;
    public float f_BaseCheckAI_4 = 0.2f;
    public float f_BaseCheckAI_5 = 0.25f;
    public float f_BaseCheckAI_6 = 0.25f;

    public float f_CAT_ErrorCatchRatio = 1.5f;

    // One row for each quarter of the control scale, the best first.
    private static List<Vector4> ControlGauge(params (float Low, float High)[] ranges) =>
        [.. ranges.Select((range, quarter) => new Vector4(75 - 25 * quarter, 100 - 25 * quarter, range.Low, range.High))];
}

namespace Rosin;

public partial class VLHardSGT
{
    public Vector4 GetRunMinMaxGap(float fMax, float fMin) => GetMinMaxGap(
        fMax, fMin, IsOnePlayerPlay(CurrentMode) ? Tuning.l_ALLSTAR_RUN_MinMaxList : Tuning.l_RUN_MinMaxList, Tuning.l_RUN_GapList);

    public Vector4 GetDEFRunMinMaxGap(float fMax, float fMin) => GetMinMaxGap(
        fMax, fMin, IsOnePlayerPlay(CurrentMode) ? Tuning.l_ALLSTAR_DEF_RunMinMaxList : Tuning.l_DEF_RunMinMaxList,
        Tuning.l_DEF_RunGapList);

    public Vector4 GetThrowMinMaxGap(float fMax, float fMin) =>
        GetMinMaxGap(fMax, fMin, Tuning.l_DEF_ThrowMinMaxList, Tuning.l_DEF_ThrowGapList);

    public Vector4 GetErrorMinMaxGap(float fMax, float fMin) =>
        GetMinMaxGap(fMax, fMin, Tuning.l_DEF_Error_MinMaxList, Tuning.l_DEF_Error_GapList);

    /// <summary>
    /// The window that maps the stats of a match onto speeds or rates: (value at the lowest stat, highest stat, span of the values,
    /// lowest stat). When the gap list does not reach the range of the stats it has no span, and every stat maps alike.
    /// </summary>
    public Vector4 GetMinMaxGap(float fMax, float fMin, List<Vector3> listMinMax, List<Vector2> listGap)
    {
        float floor = ValueAtStat(listMinMax, fMin);
        Vector4 window = SpanOfRange(listGap, fMax - fMin) is float span
            ? new(floor, fMax, span, fMin)
            : new(floor, ValueAtStat(listMinMax, fMax), 0, 0);

        float difference = window.X - window.Y;
        if (difference > window.Z)
        {
            window.Z = difference;
        }
        else if (difference < window.Z && window.X + window.Z > listMinMax[^1].Z)
        {
            // The window slides down rather than pass the top value.
            window.X = listMinMax[^1].Z - window.Z;
        }

        return window;
    }

    /// <summary>Reads segments of (stat at the upper end, value at the lower end, value at the upper end); 0 beyond the last.</summary>
    private static float ValueAtStat(List<Vector3> segments, float stat)
    {
        float value = 0;
        for (int index = 1; index < segments.Count && value == 0; index++)
        {
            (float start, Vector3 segment) = (segments[index - 1].X, segments[index]);
            if (stat < segment.X)
            {
                value = segment.Y + ((segment.Z - segment.Y) * (stat - start) / (segment.X - start));
            }
        }

        return value;
    }

    /// <summary>Reads points of (stat range, value span); nothing beyond the last.</summary>
    private static float? SpanOfRange(List<Vector2> points, float range)
    {
        foreach ((Vector2 lower, Vector2 upper) in points.Zip(points.Skip(1)))
        {
            if (range < upper.X)
            {
                return lower.Y + ((upper.Y - lower.Y) * (range - lower.X) / (upper.X - lower.X));
            }
        }

        return null;
    }
}
